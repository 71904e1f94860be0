using LSDKInterface.GP;
using LSDKInterface.Inf;
using LSDKInterface.PC;
using LStarnook.Internal;
using UCommonModule.Extension;

namespace LSDKInterface.API;

/// <summary>The platform's common service: the store's review page, the game's store page, and the request to delete the player's account.</summary>
public static class LCommonAPI
{
    static readonly ServiceImplementation<ICommon> impl = new(() => new Common_Editor(), () => new Common_GP());

    public static ICommon Impl => impl.Value;

    public static void JumpStoreCommentPage() => Impl.JumpStoreCommentPage();

    public static void JumpStoreAppPage() => Impl.JumpStoreAppPage();

    /// <summary>Asks for the account's deletion; the callback, when given, gets whether the reply's status is 1 (false at once when refused).</summary>
    public static void AccountCancellation(Action<bool>? callback)
    {
        void OnReply(string raw) => callback?.Invoke(JsonExtension.optInt(ServiceCall.ReplyObject(raw), "status", 0) == 1);
        ServiceCall.Send("AccountCancellation", OnReply, Impl.AccountCancellation, () => OnReply(""));
    }
}
