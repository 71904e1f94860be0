using QDRuna.Utils;
using Table = QDRuna.Economy.SpringSaleActivityConfigEnumsFileEnum;

namespace QDRuna.Economy;

/// <summary>The tree table "SpringTreeConf": one row per tree with its needs, lifetime and rewards.</summary>
public sealed class SpringTreeConf
{
    static readonly RuntimeScoped<SpringTreeConf> instance = new(() => new SpringTreeConf());

    public static SpringTreeConf Instance => instance.Value;

    public readonly List<SpringTreeConfItem> treeConfItems = [];

    public void Init() => Read(SpringSaleConfigRows.Load(Table.SpringTreeConf));

    /// <summary>Appends the table's rows in order.</summary>
    public void Read(QDJSONObject? config)
    {
        if (SpringSaleConfigRows.Rows(config, Table.SpringTreeConf) is { } rows) treeConfItems.AddRange(rows.Select(SpringTreeConfItem.Read));
    }

    /// <summary>The first row of the tree, or none after a log line.</summary>
    public SpringTreeConfItem? GetTreeConfItem(SpringTreeType treeType)
    {
        var item = treeConfItems.Find(i => i.treeType == treeType);
        if (item == null) QDDebug.LogErrorFormat("[SpringSale] 配置表中不存在此类型的树{0}", treeType);
        return item;
    }
}
