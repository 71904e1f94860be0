using LStarnook.Internal;

namespace LStarnook.Heart;

/// <summary>The heart service: one heartbeat, answered once with the reply text (server time and next interval).</summary>
public static class HeartAPI
{
    /// <summary>The callback gets the reply text, or "" when the request was refused.</summary>
    public static void Heart(Action<string> callback)
        => ServiceCall.Send("Heart", callback,
            (name, method) => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "doHeart", name, method),
            () => callback(""));
}
