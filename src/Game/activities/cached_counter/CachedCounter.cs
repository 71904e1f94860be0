using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// Won items are cached first and moved into the count one at a time; a reward is due for every
/// <see cref="ItemsPerReward"/> items counted, and at most <see cref="DailyCap"/> items are won a game day. The
/// card takes at most one reward per call; closing the event settles everything without a window.
/// </summary>
public sealed class CachedCounter(ICachedCountModel model, int itemsPerReward, int dailyCap,
    Func<int, List<SystemAwardItem>> rewardOf, Action<List<SystemAwardItem>> grant)
{
    public int ItemsPerReward => itemsPerReward;

    public int DailyCap => dailyCap;

    public bool UnderDailyCap => model.WonToday < dailyCap;

    public bool RewardDue => model.RewardsPaid < model.CountedItems / itemsPerReward;

    /// <summary>The reward the next <see cref="ItemsPerReward"/> items pay.</summary>
    public List<SystemAwardItem> NextReward() => rewardOf(model.RewardsPaid);

    /// <summary>Items still to count before the next reward is due.</summary>
    public int ItemsToNextReward() => itemsPerReward - model.CountedItems % itemsPerReward;

    /// <summary>One item won: cached and counted for the day.</summary>
    public void Win()
    {
        model.CachedItems += 1;
        model.WonToday += 1;
    }

    /// <summary>Moves cached items into the count until a reward falls due, pays it and answers it; none when no reward fell due.</summary>
    public List<SystemAwardItem>? GetCurrentAwards()
    {
        for (int n = model.CachedItems; n > 0; n--)
        {
            MoveOne();
            if (RewardDue) return Pay();
        }
        return null;
    }

    /// <summary>Moves every cached item into the count and pays every reward that falls due.</summary>
    public void SettleAll()
    {
        for (int n = model.CachedItems; n > 0; n--)
        {
            MoveOne();
            if (RewardDue) Pay();
        }
    }

    void MoveOne()
    {
        model.CountedItems += 1;
        model.CachedItems -= 1;
    }

    List<SystemAwardItem> Pay()
    {
        var reward = NextReward();
        if (reward.Count > 0) grant(reward);
        model.RewardsPaid += 1;
        return reward;
    }
}
