using QDRuna.Economy;

namespace QDRuna.Activities.Balloon;

/// <summary>One award band: it pays the ranks below the previous band's <see cref="rank"/> down to and including its own.</summary>
public sealed class RankAwardsConf
{
    public int rank;
    public List<SystemAwardItem> awards = [];
}
