using LStarnook.Internal;

namespace LStarnook.Common;

/// <summary>The platform's common service: the request to delete the player's account.</summary>
public static class LCommonAPI
{
    /// <summary>Asks for the account's deletion; the callback gets whether the request was taken.</summary>
    public static void AccountCancellation(Action<bool> callback)
        => ServiceCall.Send("AccountCancellation",
            raw => callback(UCommonModule.Extension.JsonExtension.optInt(ServiceCall.ReplyObject(raw), "status", 0) == 1),
            (name, method) => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "AccountLogout", name, method),
            () => callback(false));
}
