using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One grade of the lucky streak: the streak it stands for and its rewards.</summary>
public sealed class LuckyStreakRewardItem(int streakCount, IEnumerable<SystemAwardItem> rewards)
{
    public readonly int streakCount = streakCount;
    public readonly List<SystemAwardItem> rewards = [.. rewards.Select(r => new SystemAwardItem(r))];
}
