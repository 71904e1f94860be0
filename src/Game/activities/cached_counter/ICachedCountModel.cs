namespace QDRuna.Activities;

/// <summary>The saved counters of an event that caches won items and moves them into its count one at a time.</summary>
public interface ICachedCountModel
{
    /// <summary>Items moved into the count.</summary>
    int CountedItems { get; set; }

    /// <summary>Items won and not yet counted.</summary>
    int CachedItems { get; set; }

    /// <summary>Rewards paid.</summary>
    int RewardsPaid { get; set; }

    /// <summary>Items won in the current game day.</summary>
    int WonToday { get; set; }
}
