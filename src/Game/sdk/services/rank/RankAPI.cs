using LStarnook.Internal;
using LStarnook.Rank.Plat;

namespace LStarnook.Rank;

/// <summary>Fetches a club ranking of a type; the callback gets the reply text, or "" when refused.</summary>
public static class RankAPI
{
    static readonly ServiceImplementation<IRank> impl = new(() => new RankEditor(), () => new RankGP());

    public static IRank Impl => impl.Value;

    public static void GetRank(string type, Action<string> callback) => ServiceCall.SendText("GetRank", callback, (cb, m) => Impl.GetRank(type, cb, m));
}
