using QDRuna.Economy;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>One star milestone of the rank race: the stars it needs and what it pays.</summary>
public sealed class LevelPassAwardsConf
{
    public int levelPass;
    public List<SystemAwardItem> awards = [];
}
