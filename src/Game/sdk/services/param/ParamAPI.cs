using LStarnook.Internal;

namespace LStarnook.Param;

/// <summary>The parameter service: the game parameters (the event schedule), answered once as the raw reply text.</summary>
public static class ParamAPI
{
    /// <summary>The callback gets the reply text, or "" when the request was refused.</summary>
    public static void GetGameParam(Action<string> callback)
        => ServiceCall.Send("GetGameParam", callback,
            (name, method) => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "getParam", name, method),
            () => callback(""));
}
