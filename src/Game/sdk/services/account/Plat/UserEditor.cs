/*
 * Forwards each account request to TestHelper.invoke by class and method name, with the callback's
 * object and method names as plain arguments for the reply; the returned bool tells UserAPI
 * whether the request was taken.
 */
using System.Globalization;
using UCommonModule;

namespace LStarnook.User.Plat;

/// <summary>The desktop stub of the account service: hands each request to the registered test handler.</summary>
public sealed class UserEditor : IUser
{
    const string Dll = "LStarnookPCEditor";
    const string Account = "LStarnookPCEditor_Account";
    const string User = "LStarnookPCEditor_User";

    public bool UpdateUserInfo(string info, string callbackname, string method)
        => TestHelper.invoke(Dll, User, "doUpdateUserInfo", [info, callbackname, method]);

    public bool GetUserInfo(string callbackname, string method)
        => TestHelper.invoke(Dll, User, "doGetUserInfo", [callbackname, method]);

    /// <summary>
    /// The guest choice travels in the handler's name, not as an argument as in UserGP: a guest
    /// login to server 1 calls "doGuestLogin" with "1" first.
    /// </summary>
    public bool doLogin(bool isGuest, int server_id, string callbackname, string method)
        => TestHelper.invoke(Dll, Account, isGuest ? "doGuestLogin" : "doGameLogin",
            [server_id.ToString(CultureInfo.InvariantCulture), callbackname, method]);

    public bool switchAccountOnPC(string username) => TestHelper.invoke(Dll, Account, "switchAccount", [username]);

    /// <summary>
    /// Registered under Account, not User, and spelled "updateNickname" with a small n.
    /// </summary>
    public bool updateNickName(string nickname, string callbackname, string method)
        => TestHelper.invoke(Dll, Account, "updateNickname", [nickname, callbackname, method]);

    public bool logout() => TestHelper.invoke(Dll, Account, "logout", []);
}
