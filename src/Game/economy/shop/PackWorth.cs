using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Economy;

/// <summary>
/// What a pack's rewards would cost bought one by one at the store's own prices: its coins at the rate of the
/// smallest coin pack, and its boosters and lives at their coin prices in the game (the prop table's price per pack,
/// a full refill's price shared over its lives), those coins again at that rate. What the store sells no other way
/// (unlimited lives, skins) adds nothing, so the worth never claims more than a player could pay for the parts.
/// </summary>
public static class PackWorth
{
    /// <summary>The pack's worth in the store's currency; 0 when the coin pack has no price.</summary>
    public static double Of(IAPItem pack)
    {
        double perCoin = PricePerCoin();
        return Math.Round(pack.awardItems.Sum(reward => (double)Coins(reward)) * perCoin, 2);
    }

    /// <summary>The store price of one coin in the smallest coin pack.</summary>
    static double PricePerCoin()
    {
        if (IAPConfig.Current?.GetIAPItemByID(SDKItemID.Gold1000) is not { } coins) return 0;
        int amount = coins.awardItems.Where(r => r.type == SysteItemType.Diamond).Sum(r => r.num);
        return amount > 0 ? coins.GetPrice(0) / (double)amount : 0;
    }

    /// <summary>The coins the game asks for the reward.</summary>
    static long Coins(SystemAwardItem reward) => reward.type switch
    {
        SysteItemType.Diamond => reward.num,
        SysteItemType.StartProp => PropCoins(PropConfig.Current.GetPropPayItem(reward.SubTypeNumber, PropConfig.START_PROP), reward.num),
        SysteItemType.Prop => PropCoins(PropConfig.Current.GetPropPayItem(reward.SubTypeNumber, PropConfig.BOOSTER), reward.num),
        SysteItemType.Energy => (long)reward.num * CommonConfig.Instance.diamondPriceOfFullEnergy / Math.Max(1, CommonConfig.Instance.energyMax),
        _ => 0,
    };

    static long PropCoins(PropItem? row, int count) => row is { num: > 0 } ? (long)row.price * count / row.num : 0;
}
