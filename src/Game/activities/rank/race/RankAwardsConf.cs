using QDRuna.Economy;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>One award band of the rank race: it pays the ranks below the previous band's <see cref="rank"/> down to and including its own.</summary>
public sealed class RankAwardsConf
{
    public int rank;
    public int minRank;
    public int maxRank;
    public List<SystemAwardItem> awards = [];
}
