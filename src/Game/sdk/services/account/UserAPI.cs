using LStarnook.Internal;
using LStarnook.User.Plat;
using Platform;
using QDRuna;
using QDRuna.Utils;
using UCommonModule.Extension;

namespace LStarnook.User;

/// <summary>
/// The account service: guest or account login, logout, the profile text, the nickname and, for the desktop
/// stub, the test account. Every answer comes once: from the platform's reply on a later frame, or at once with
/// the operation's empty answer when the request is refused.
/// </summary>
public static class UserAPI
{
    static readonly ServiceImplementation<IUser> impl = new(() => new UserEditor(), () => new UserGP());

    /// <summary>The implementation, chosen on first use and kept for the run.</summary>
    public static IUser Impl => impl.Value;

    /// <summary>Logs in; the callback gets (status is 1, the login result, the raw reply), or (false, nothing, "") when refused.</summary>
    public static void login(bool isGuest, Action<bool, GameLoginResult?, string> callback)
        => ServiceCall.Send("login", raw => OnLoginReply(raw, callback),
            (name, method) => Impl.doLogin(isGuest, 1, name, method),
            () => callback(false, null, ""));

    public static void logout() => Impl.logout();

    public static void GetUserInfo(Action<string> callback)
        => ServiceCall.Send("GetUserInfo", callback, (name, method) => Impl.GetUserInfo(name, method), () => callback(""));

    public static void UpdateUserInfo(string info, Action<string> callback)
        => ServiceCall.Send("UpdateUserInfo", callback, (name, method) => Impl.UpdateUserInfo(info, name, method), () => callback(""));

    /// <summary>Changes the nickname; the callback, when given, gets whether the reply's status is 1.</summary>
    public static void updateNickName(string nickname, Action<bool>? callback)
        => ServiceCall.Send("updateNickName", raw => callback?.Invoke(JsonExtension.optInt(ServiceCall.ReplyObject(raw), "status", 0) == 1),
            (name, method) => Impl.updateNickName(nickname, name, method),
            () => callback?.Invoke(false));

    /// <summary>Selects the account the desktop stub plays; the store build has nothing to select.</summary>
    public static void switchAccountOnPC(string username) => Impl.switchAccountOnPC(username);

    static void OnLoginReply(string raw, Action<bool, GameLoginResult?, string> callback)
    {
        var json = ServiceCall.ReplyObject(raw);
        Log.Info("登录结果: " + WithoutToken(raw, json));
        bool success = false;
        var result = new GameLoginResult();
        if (json != null)
        {
            int status = JsonExtension.optInt(json, "status", 0);
            success = status == 1;
            result = GameLoginResult.Parse(status, JsonExtension.optJson(json, "data"));
        }
        Log.Info("登录结果回调给游戏: " + (success ? "True" : "False"));
        callback(success, result, raw);
    }

    /// <summary>The reply for the log: the session token is a credential, so it never reaches the log.</summary>
    static string WithoutToken(string raw, QDJSONObject? json)
    {
        if (JsonExtension.optJson(json, "data")?.Get("token") == null) return raw;
        var copy = json!.Clone();
        JsonExtension.optJson(copy, "data")!.Set("token", "***");
        return copy.ToString();
    }
}
