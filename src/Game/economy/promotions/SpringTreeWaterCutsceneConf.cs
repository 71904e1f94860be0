using QDRuna.Home;
using QDRuna.Utils;
using Table = QDRuna.Economy.SpringSaleActivityConfigEnumsFileEnum;

namespace QDRuna.Economy;

/// <summary>The watering cutscene table "SpringWaterCutscene", keyed by map and by how many growth periods a watering crosses.</summary>
public sealed class SpringTreeWaterCutsceneConf
{
    static readonly RuntimeScoped<SpringTreeWaterCutsceneConf> instance = new(() => new SpringTreeWaterCutsceneConf());

    public static SpringTreeWaterCutsceneConf Instance => instance.Value;

    public readonly List<SpringTreeWaterCutsceneConfItem> cutsceneConfItems = [];

    public void Init() => Read(SpringSaleConfigRows.Load(Table.SpringWaterCutscene));

    public void Read(QDJSONObject? config)
    {
        if (SpringSaleConfigRows.Rows(config, Table.SpringWaterCutscene) is not { } rows) return;
        foreach (var row in rows)
            cutsceneConfItems.Add(new(SpringSaleConfigRows.Map(row, Table.SpringWaterCutscene), row.GetInt("CutsceneLength"), row.GetString("CutscenePath", "") ?? ""));
    }

    /// <summary>The first row of the map with that length, or none.</summary>
    public SpringTreeWaterCutsceneConfItem? GetTreeWaterConfItem(MapType mapType, int cutsceneLength)
        => cutsceneConfItems.Find(i => i.mapType == mapType && i.CutsceneLength == cutsceneLength);

    /// <summary>The row for a watering from <paramref name="waterBefore"/> to <paramref name="waterAfter"/>: its length is the periods crossed.</summary>
    public SpringTreeWaterCutsceneConfItem? GetTreeWaterConfItem(MapType mapType, SpringTreeConfItem tree, int waterBefore, int waterAfter)
        => GetTreeWaterConfItem(mapType, tree.GetPeriodByWaterNum(waterAfter) - tree.GetPeriodByWaterNum(waterBefore));
}
