using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One reward row of the ice-cream car: the count that pays and its reward units, copied into a list of its own.</summary>
public sealed record IcecreamRewardItem
{
    public int levelCount { get; }
    public List<SystemAwardItem> rewards { get; }

    public IcecreamRewardItem(int levelCount, IEnumerable<SystemAwardItem> rewards)
    {
        this.levelCount = levelCount;
        this.rewards = [.. rewards];
    }
}
