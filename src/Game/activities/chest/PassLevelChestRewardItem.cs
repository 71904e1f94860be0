using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One chest of the level chest track: the won-level count that opens it and what it holds.</summary>
public sealed class PassLevelChestRewardItem
{
    public readonly int levelCount;
    public readonly List<SystemAwardItem> rewardList;

    public PassLevelChestRewardItem(int levelCount, IEnumerable<SystemAwardItem> rewards)
    {
        this.levelCount = levelCount;
        rewardList = [.. rewards];
    }
}
