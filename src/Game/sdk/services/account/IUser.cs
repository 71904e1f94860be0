namespace LStarnook.User;

/// <summary>The account service's operations; each answers true when the request was handed over.</summary>
public interface IUser
{
    bool UpdateUserInfo(string info, string callbackname, string method);
    bool GetUserInfo(string callbackname, string method);
    bool doLogin(bool isGuest, int server_id, string callbackname, string method);
    bool switchAccountOnPC(string username);
    bool updateNickName(string nickname, string callbackname, string method);
    bool logout();
}
