using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>A final-rank reward row: ranks 1 to 3 have rows of their own, every other row closes a band of ranks.</summary>
public sealed class SnowBallRankAwardItem
{
    public int rank;
    public List<SystemAwardItem> awards = [];
}
