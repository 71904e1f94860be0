/*
 * Turns one text row of the price table into fields, and pays out the rewards it names. Parse
 * reads the fields by position, CompareTo gives the order that the lookup in UPaymentConfigManager
 * depends on, and GiveReward decodes the reward text each time it is called. The store price is
 * not kept in the row but read from the charge table through chargeId.
 */
using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>
/// One price row of the toolkit charge table: "reason_count_coins_diamonds_materials_(unused)_less_charge_rewards_id".
/// A row whose numbers stop parsing keeps the fields read before the failure.
/// </summary>
public sealed class UPayItem : IComparable<UPayItem>
{
    /// <summary>
    /// Stays negative when the row brings no id; Install indexes only rows with an id of 0 or more.
    /// </summary>
    public int id = -2;
    public int isBuy;
    public int count;
    public int priceInCoin;
    public int priceInDiamond;
    public List<UInternalItem>? priceInFragments;
    public int priceInLess;
    public int chargeId;
    public string giveReward = "";

    /// <summary>The money of the row's store charge; -1 when it has none.</summary>
    public float priceInRMB => chargeId < 1 ? -1f : UPaymentConfigManager.GetCharge(chargeId)?.money ?? 0f;

    public static UPayItem Parse(string row)
    {
        var item = new UPayItem();
        var parts = row.Split('_');
        // A short row reads as empty text past its end, which Int turns into 0, so trailing
        // columns may be left out.
        string Part(int i) => i < parts.Length ? parts[i] : "";
        if (!Int(Part(0), out item.isBuy) || !Int(Part(1), out item.count) || !Int(Part(2), out item.priceInCoin)
            || !Int(Part(3), out item.priceInDiamond)) return item;
        // For example "3*2#4*1" becomes two of item 3 and one of item 4.
        item.priceInFragments = Materials(Part(4));
        if (!Int(Part(6), out item.priceInLess) || !Int(Part(7), out item.chargeId)) return item;
        // The row is already cut at "_" here, so a reward's key or value cannot contain that
        // character.
        item.giveReward = Part(8);
        if (parts.Length > 9 && Int(parts[9], out int id)) item.id = id;
        return item;
    }

    static bool Int(string text, out int value)
    {
        // An empty column counts as a valid 0; only text that is not an integer reports failure
        // and stops Parse.
        if (text.Length == 0)
        {
            value = 0;
            return true;
        }
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    static List<UInternalItem>? Materials(string text)
    {
        if (text.Length == 0) return null;
        var list = new List<UInternalItem>();
        foreach (var entry in text.Split('#'))
        {
            var pair = entry.Split('*');
            // A malformed entry is skipped and the others are kept, so the list can come out
            // empty; HasMaterials treats that like null.
            if (pair.Length < 2) continue;
            if (int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                list.Add(new UInternalItem(id, count));
        }
        return list;
    }

    public bool HasMaterials => priceInFragments is { Count: > 0 };

    public List<UPayRewardInfo> GetRewards()
        => [.. giveReward.Split('*').Where(e => e.Length > 0).Select(UPayRewardInfo.Parse)];

    /// <summary>Gives the row's rewards to the game through its inventory adapter and the toolkit preferences.</summary>
    public void GiveReward()
    {
        foreach (var reward in GetRewards())
        {
            // Type None and unknown numbers give nothing. Without an inventory adapter the item
            // rewards are skipped, while key and value pairs are still saved.
            switch (reward.type)
            {
                case UPayRewardType.AddItem: UDataSupport.Instance?.AddItemCount(reward.itemId, reward.count); break;
                case UPayRewardType.UpgradeItem: UDataSupport.Instance?.UpgradeItemLevel(reward.itemId, reward.count); break;
                case UPayRewardType.SaveKeyValue: UPlayerUtils.Save(reward.key, reward.value); break;
            }
        }
    }

    public int CompareTo(UPayItem? other)
    {
        if (other == null) return 1;
        // Ascending counts within a reason let the lookup stop at the first row that reaches the
        // wanted count, which is then the smallest one.
        int byReason = isBuy.CompareTo(other.isBuy);
        return byReason != 0 ? byReason : count.CompareTo(other.count);
    }

    public override string ToString()
    {
        var prices = new List<string>();
        if (priceInCoin > 0) prices.Add("金币" + priceInCoin);
        if (priceInDiamond > 0) prices.Add("钻石" + priceInDiamond);
        foreach (var m in priceInFragments ?? []) prices.Add("材料：" + (UDataSupport.Instance?.GetItemName(m.itemId) ?? "") + " * " + m.Count + "；");
        // Shown for any positive charge id, with a price of 0 when the charge table lacks it.
        if (chargeId > 0) prices.Add("￥" + priceInRMB.ToString(CultureInfo.InvariantCulture) + "(计费点" + chargeId + ")");
        var text = prices.Count == 0 ? "免费" : string.Join("", prices);
        return (UDealPayReason)isBuy switch
        {
            UDealPayReason.Buy => "购买 " + text,
            UDealPayReason.Upgrade => "升级 " + text,
            _ => text + "一键满级",
        };
    }
}
