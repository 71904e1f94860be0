using LStarnook.Internal;

namespace LStarnook.Rank.Plat;

/// <summary>The store build's club ranks, on their own rank class.</summary>
public sealed class RankGP : IRank
{
    public bool GetRank(string type, string callbackname, string method) => AndroidHelper.CallStatic(AndroidHelper.GP.RankJAVA, "getRank", type, callbackname, method);
}
