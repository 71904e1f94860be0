/*
 * Makes lives requests as static Java calls; a missing class or an exception gives false, so
 * ServiceCall discards the receiver.
 */
using LStarnook.Internal;

namespace LStarnook.Power.Plat;

/// <summary>The store build's lives requests, on the team class.</summary>
public sealed class PowerGP : IPower
{
    public bool SeekPower(string callbackname, string method) => AndroidHelper.CallStatic(AndroidHelper.GP.TeamJAVA, "seekPower", callbackname, method);

    /// <summary>
    /// Arguments reach Java in this order, msgId first.
    /// </summary>
    public bool HelpPower(string msgId, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.TeamJAVA, "helpPower", msgId, callbackname, method);
}
