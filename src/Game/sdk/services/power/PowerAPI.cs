using LStarnook.Internal;
using LStarnook.Power.Plat;

namespace LStarnook.Power;

/// <summary>Asks the club for lives, and gives a life for a club member's request. Each callback gets the reply text, or "" when refused.</summary>
public static class PowerAPI
{
    static readonly ServiceImplementation<IPower> impl = new(() => new PowerEditor(), () => new PowerGP());

    public static IPower Impl => impl.Value;

    public static void SeekPower(Action<string> callback) => ServiceCall.SendText("SeekPower", callback, Impl.SeekPower);

    public static void HelpPower(string msgId, Action<string> callback) => ServiceCall.SendText("HelpPower", callback, (cb, m) => Impl.HelpPower(msgId, cb, m));
}
