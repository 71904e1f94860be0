/*
 * Hands the reward text unparsed to the handler registered under this exact class and method, or
 * returns false without one.
 */
using UCommonModule;

namespace LStarnook.PassCard.Plat;

/// <summary>The desktop stub of the pass-card reward.</summary>
public sealed class PassCardEditor : IPassCard
{
    public bool SendPassCardReward(string info, string callbackname, string method)
        => TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_PassCard", "doSendPassCardReward", [info, callbackname, method]);
}
