using QDRuna.Home;
using QDRuna.Utils;
using Table = QDRuna.Economy.SpringSaleActivityConfigEnumsFileEnum;

namespace QDRuna.Economy;

/// <summary>The start-cutscene table "SpringSaleCutsceneConf": the sale's opening cutscene on each home map.</summary>
public sealed class SpringSaleCutsceneConf
{
    static readonly RuntimeScoped<SpringSaleCutsceneConf> instance = new(() => new SpringSaleCutsceneConf());

    public static SpringSaleCutsceneConf Instance => instance.Value;

    public readonly List<SpringSaleCutsceneConfItem> confItems = [];

    public void Init() => Read(SpringSaleConfigRows.Load(Table.SpringSaleCutsceneConf));

    public void Read(QDJSONObject? config)
    {
        if (SpringSaleConfigRows.Rows(config, Table.SpringSaleCutsceneConf) is not { } rows) return;
        foreach (var row in rows)
            confItems.Add(new(SpringSaleConfigRows.Map(row, Table.SpringSaleCutsceneConf), row.GetString("StartCutsceneName", "") ?? ""));
    }

    /// <summary>The start cutscene name of the first row of the map; none without a row.</summary>
    public string? GetStartCutsceneName(MapType mapType) => confItems.Find(i => i.mapType == mapType)?.startCutsceneName;
}
