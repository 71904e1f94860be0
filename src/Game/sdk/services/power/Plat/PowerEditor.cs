/*
 * Forwards lives requests to handlers registered by tests; true means only that a handler ran, not
 * that a reply was sent.
 */
using UCommonModule;

namespace LStarnook.Power.Plat;

/// <summary>The desktop stub of the lives requests.</summary>
public sealed class PowerEditor : IPower
{
    const string Dll = "LStarnookPCEditor";
    const string Class = "LStarnookPCEditor_Power";

    public bool SeekPower(string callbackname, string method) => TestHelper.invoke(Dll, Class, "doSeekPower", [callbackname, method]);

    /// <summary>
    /// Handlers read the array by position: msgId first, then the reply target.
    /// </summary>
    public bool HelpPower(string msgId, string callbackname, string method) => TestHelper.invoke(Dll, Class, "doHelpPower", [msgId, callbackname, method]);
}
