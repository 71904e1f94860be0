using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// A wishing-tree table read from the configuration pack. Each row ends at its "MaxTaps" (an absent or
/// non-numeric value makes it unlimited) and starts one after the previous row; the ribbon numbers of rows of one
/// tree version continue from each other.
/// </summary>
public class WishingTreeConfig
{
    public WishingTreeConfigItem[] items = [];

    public virtual string ConfFileName() => WishingTreeEnums.fileNames[(int)WishingTreeEnumsFileEnum.WishingTreeConf];

    public void Init() => Read(GameConfig.ReadConfig(ConfFileName(), false));

    /// <summary>Takes the rows of <paramref name="config"/>; a table without rows is logged and the old rows kept.</summary>
    public void Read(QDJSONObject? config)
    {
        if (config is not { isDict: true } || config.count == 0)
        {
            QDDebug.LogError("WishingTreeConfig::Init: Config is null.");
            return;
        }
        if (config.dict!.Values[0] is not { isDict: true, count: > 0 } rows)
        {
            QDDebug.LogError("WishingTreeConfig::Init: Config has no items.");
            return;
        }
        var read = new WishingTreeConfigItem[rows.count];
        int i = 0;
        foreach (var row in rows.dict!.Values)
        {
            read[i] = Derive(ReadRow(row), i == 0 ? null : read[i - 1]);
            i++;
        }
        items = read;
    }

    /// <summary>Fills the derived fields from the previous row; the span of an unlimited row wraps as a 32-bit int.</summary>
    static WishingTreeConfigItem Derive(WishingTreeConfigItem item, WishingTreeConfigItem? previous)
    {
        item.minTaps = previous == null ? 1 : unchecked(previous.maxTaps + 1);
        item.realRibbonCountMin = previous != null && previous.treeVersion == item.treeVersion ? previous.realRibbonCountMax + 1 : 0;
        int span = unchecked(item.maxTaps - item.minTaps + 1);
        item.realRibbonCountMax = item.realRibbonCountMin + (item.tapsPerRibbon == 0 ? 0 : span / item.tapsPerRibbon) - 1;
        return item;
    }

    static WishingTreeConfigItem ReadRow(QDJSONObject? row) => new()
    {
        maxTaps = int.TryParse(row?.Get("MaxTaps")?.s, out int max) ? max : int.MaxValue,
        treeVersion = row?.GetInt("TreeVersion") ?? 0,
        tapsPerRibbon = row?.GetInt("TapsPerRibbon") ?? 0,
    };

    /// <summary>The first row whose last tap count lies above <paramref name="taps"/>, or none.</summary>
    public WishingTreeConfigItem? GetCurTreeConfigItem(int taps) => Array.Find(items, item => item.maxTaps > taps);
}

/// <summary>The house map's wishing tree table.</summary>
public sealed class HouseWishTreeConfig : WishingTreeConfig
{
    static readonly RuntimeScoped<HouseWishTreeConfig> current = new(() => new HouseWishTreeConfig());

    public static HouseWishTreeConfig Current => current.Value;
}

/// <summary>The island map's wishing tree table.</summary>
public sealed class IslandWishTreeConfig : WishingTreeConfig
{
    static readonly RuntimeScoped<IslandWishTreeConfig> current = new(() => new IslandWishTreeConfig());

    public static IslandWishTreeConfig Current => current.Value;

    public override string ConfFileName() => WishingTreeEnums.fileNames[(int)WishingTreeEnumsFileEnum.IslandWishingTreeConf];
}

/// <summary>The downtown map's wishing tree table.</summary>
public sealed class DowntownWishTreeConfig : WishingTreeConfig
{
    static readonly RuntimeScoped<DowntownWishTreeConfig> current = new(() => new DowntownWishTreeConfig());

    public static DowntownWishTreeConfig Current => current.Value;

    public override string ConfFileName() => WishingTreeEnums.fileNames[(int)WishingTreeEnumsFileEnum.DowntownWishingTreeConf];
}
