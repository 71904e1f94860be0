using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One wheel of the turntable: wins per spin, spins before moving on, and its slots.</summary>
public sealed class TurntableItem
{
    /// <summary>One slot: its reward, its draw weight and whether it is the grand prize.</summary>
    public sealed class RewardItem
    {
        public bool firstPrize;
        public SystemAwardItem? awardItem;
        public int probability;
    }

    public int winCountLimit = 1;
    public int drawLimit = 1;
    public readonly List<RewardItem> rewardItem = [];

    /// <summary>The reward of the first grand-prize slot, or none.</summary>
    public SystemAwardItem? GrandPrize => rewardItem.Find(r => r.firstPrize)?.awardItem;
}
