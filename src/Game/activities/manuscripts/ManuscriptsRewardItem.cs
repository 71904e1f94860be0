using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One manuscripts step: the won-level count at which it pays and its rewards, tracked to the event.</summary>
public sealed class ManuscriptsRewardItem
{
    public readonly int levelCount;
    public readonly List<SystemAwardItem> rewards;

    public ManuscriptsRewardItem(int levelCount, IEnumerable<SystemAwardItem> rewards)
    {
        this.levelCount = levelCount;
        this.rewards = [.. rewards.Select(r => new SystemAwardItem(r) { trackSource = TrackGotSource.ManuscriptsActivity })];
    }
}
