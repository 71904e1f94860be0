using System.Globalization;
using LStarnook.Internal;

namespace LStarnook.User.Plat;

/// <summary>The store build's account service: static methods of the account class and, for the nickname, of the platform SDK.</summary>
public sealed class UserGP : IUser
{
    public bool UpdateUserInfo(string info, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "updateUserInfo", info, callbackname, method);

    public bool GetUserInfo(string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "getUserInfo", callbackname, method);

    public bool doLogin(bool isGuest, int server_id, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "doGameLogin",
            isGuest, server_id.ToString(CultureInfo.InvariantCulture), callbackname, method);

    /// <summary>The phone has no test accounts to choose from; the call is taken and changes nothing.</summary>
    public bool switchAccountOnPC(string username) => true;

    public bool updateNickName(string nickname, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "updateNickname", nickname, callbackname, method);

    public bool logout() => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "quitGameLogin");
}
