/*
 * Decodes one reward entry by position, so that UPayItem.GiveReward can act on its type: "1$5$20"
 * adds 20 of item 5 and leaves key and value empty.
 */
using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>
/// The numbers are those written in the price table, so renumbering a member changes what existing
/// rows give.
/// </summary>
public enum UPayRewardType
{
    None = 0,
    AddItem = 1,
    UpgradeItem = 2,
    SaveKeyValue = 3,
}

/// <summary>One reward of a price row: "type$itemId$count$key$value".</summary>
public sealed class UPayRewardInfo
{
    public UPayRewardType type;
    public int itemId = -1;
    public int count = -1;
    public string key = "";
    public string value = "";

    /// <summary>The reward of one entry; fields the entry lacks keep their defaults.</summary>
    public static UPayRewardInfo Parse(string entry)
    {
        var parts = entry.Split('$');
        var info = new UPayRewardInfo();
        // The cast accepts any integer; a number without a member passes through and is ignored by
        // GiveReward's switch.
        if (parts.Length > 0 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)) info.type = (UPayRewardType)type;
        if (parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) info.itemId = id;
        if (parts.Length > 2 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)) info.count = count;
        if (parts.Length > 3) info.key = parts[3];
        if (parts.Length > 4) info.value = parts[4];
        return info;
    }
}
