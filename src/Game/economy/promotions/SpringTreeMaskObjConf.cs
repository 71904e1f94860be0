using QDRuna.Home;
using QDRuna.Utils;
using Table = QDRuna.Economy.SpringSaleActivityConfigEnumsFileEnum;

namespace QDRuna.Economy;

/// <summary>The masked map objects table "SpringTreeMaskObjConf"; "MaskObjs" is a list of names or one name.</summary>
public sealed class SpringTreeMaskObjConf
{
    static readonly RuntimeScoped<SpringTreeMaskObjConf> instance = new(() => new SpringTreeMaskObjConf());

    public static SpringTreeMaskObjConf Instance => instance.Value;

    public readonly List<SpringTreeMaskObjConfItem> maskObjsConfItems = [];

    public void Init() => Read(SpringSaleConfigRows.Load(Table.SpringTreeMaskObjConf));

    public void Read(QDJSONObject? config)
    {
        if (SpringSaleConfigRows.Rows(config, Table.SpringTreeMaskObjConf) is not { } rows) return;
        foreach (var row in rows)
            maskObjsConfItems.Add(new(SpringSaleConfigRows.Map(row, Table.SpringTreeMaskObjConf), SpringSaleConfigRows.Texts(row, "MaskObjs")));
    }

    /// <summary>The names of the first row of the map, or none.</summary>
    public List<string>? GetMaskObjs(MapType mapType) => maskObjsConfItems.Find(i => i.mapType == mapType)?.MaskObjs;
}
