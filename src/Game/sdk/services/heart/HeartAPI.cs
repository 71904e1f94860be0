using LStarnook.Heart.Plat;
using LStarnook.Internal;

namespace LStarnook.Heart;

/// <summary>The heart service: one heartbeat, answered once with the reply text (server time and next interval).</summary>
public static class HeartAPI
{
    static readonly ServiceImplementation<IHeart> impl = new(() => new HeartEditor(), () => new HeartGP());

    public static IHeart Impl => impl.Value;

    /// <summary>The callback gets the reply text, or "" when the request was refused.</summary>
    public static void Heart(Action<string> callback) => ServiceCall.SendText("Heart", callback, Impl.Heart);
}
