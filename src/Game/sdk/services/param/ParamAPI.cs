using LStarnook.Internal;
using LStarnook.Param.Plat;

namespace LStarnook.Param;

/// <summary>The parameter service: the game parameters (the event schedule), answered once as the raw reply text.</summary>
public static class ParamAPI
{
    static readonly ServiceImplementation<IParam> impl = new(() => new ParamEditor(), () => new ParamGP());

    public static IParam Impl => impl.Value;

    /// <summary>The callback gets the reply text, or "" when the request was refused.</summary>
    public static void GetGameParam(Action<string> callback) => ServiceCall.SendText("GetParam", callback, Impl.GetParam);
}
