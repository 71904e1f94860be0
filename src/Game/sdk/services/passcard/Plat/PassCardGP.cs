using LStarnook.Internal;

namespace LStarnook.PassCard.Plat;

/// <summary>The store build's pass-card reward, on the team class.</summary>
public sealed class PassCardGP : IPassCard
{
    public bool SendPassCardReward(string info, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.TeamJAVA, "sendPassCard", info, callbackname, method);
}
