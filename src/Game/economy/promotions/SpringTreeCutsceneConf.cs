/*
 * Turns the rows of one spring sale table into items in memory and answers which cutscene path
 * belongs to a map, a tree type and a first or later occasion. Init loads the table and hands it
 * to Read, which fills the list that both path lookups search through Row. Until the table has
 * been read, the lookups find no row and return null.
 */
using QDRuna.Home;
using QDRuna.Utils;
using Table = QDRuna.Economy.SpringSaleActivityConfigEnumsFileEnum;

namespace QDRuna.Economy;

/// <summary>The planting and harvest cutscene table "SpringTreeCutsceneConf"; lookups take the first matching row.</summary>
public sealed class SpringTreeCutsceneConf
{
    static readonly RuntimeScoped<SpringTreeCutsceneConf> instance = new(() => new SpringTreeCutsceneConf());

    public static SpringTreeCutsceneConf Instance => instance.Value;

    public readonly List<SpringTreeCutsceneConfItem> confItems = [];

    public void Init() => Read(SpringSaleConfigRows.Load(Table.SpringTreeCutsceneConf));

    /// <summary>
    /// Appends without clearing the list, so rows read earlier stay in front and win over later
    /// ones with the same map and tree type.
    /// </summary>
    public void Read(QDJSONObject? config)
    {
        if (SpringSaleConfigRows.Rows(config, Table.SpringTreeCutsceneConf) is not { } rows) return;
        foreach (var row in rows)
            confItems.Add(new(SpringSaleConfigRows.Map(row, Table.SpringTreeCutsceneConf), SpringSaleConfigRows.Tree(row, Table.SpringTreeCutsceneConf),
                Text(row, "FirstTimePlantCutscenePath"), Text(row, "NotFirstTimePlantCutscenePath"),
                Text(row, "FirstTimeGetAwardCutscenePath"), Text(row, "NotFirstTimeGetAwardCutscenePath")));
    }

    static string Text(QDJSONObject row, string key) => row.GetString(key, "") ?? "";

    /// <summary>
    /// Null means that no row fits; a row without a path text gives an empty string instead,
    /// because Text never returns null.
    /// </summary>
    public string? GetPlantTreeCutscenePath(MapType mapType, bool isFirstTime, SpringTreeType treeType)
        => Row(mapType, treeType) is { } row ? (isFirstTime ? row.firstTimePlantCutscenePath : row.notFirstTimePlantCutscenePath) : null;

    public string? GetGetAwardCutscenePath(MapType mapType, bool isFirstTime, SpringTreeType treeType)
        => Row(mapType, treeType) is { } row ? (isFirstTime ? row.firstTimeGetAwardCutscenePath : row.notFirstTimeGetAwardCutscenePath) : null;

    SpringTreeCutsceneConfItem? Row(MapType mapType, SpringTreeType treeType) => confItems.Find(i => i.mapType == mapType && i.TreeType == treeType);
}
