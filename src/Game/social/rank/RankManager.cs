using LStarnook.Rank;

namespace QDRuna.Social;

/// <summary>
/// The rank service's client. The game has no common rank list to fetch: <see cref="GetCommonRanks"/> sends
/// nothing and its callback never comes, so the events' simulated rivals keep their generated names.
/// </summary>
public sealed class RankManager
{
    static readonly RuntimeScoped<RankManager> instance = new(() => new RankManager());

    public static RankManager Instance => instance.Value;

    /// <summary>No request goes out and <paramref name="callBack"/> is never called: the service offers no common ranks.</summary>
    public void GetCommonRanks(Action<CommonRankData> callBack)
    {
        // The common rank list does not exist on this game's server; the callers live with their generated rivals.
    }
}
