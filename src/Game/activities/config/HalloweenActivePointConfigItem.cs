namespace QDRuna.Activities;

/// <summary>Map points the Halloween map switches on once a period's win count reaches <see cref="progress"/>.</summary>
public sealed class HalloweenActivePointConfigItem : IComparable
{
    public int period;
    public int progress;
    public List<string> activePoins = [];

    /// <summary>By period, then progress; 1 when this item comes later, else -1 (never 0, also for equal items).</summary>
    public int CompareTo(object? obj)
    {
        if (obj is not HalloweenActivePointConfigItem other) return -1;
        if (period != other.period) return period > other.period ? 1 : -1;
        return progress > other.progress ? 1 : -1;
    }
}
