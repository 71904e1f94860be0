using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The guitar streak's cutscene paths, the pack table "GuitarStreakStaticConf"; the last row read wins.</summary>
public sealed class GuitarStreakConfig : Behaviour
{
    static readonly PersistentConfigComponent<GuitarStreakConfig> single = new("GuitarStreakConfig");

    public static GuitarStreakConfig Instance => single.Instance;

    public GuitarStreakStaticItem staticItem = new("", "");

    public void Init() => InitStaticConfig(GameConfig.ReadConfig(TableName, false));

    static string TableName => GuitarStreakActivityConfigEnums.fileNames[(int)GuitarStreakActivityConfigEnumsFileEnum.GuitarStreakStaticConf];

    /// <summary>Reads the paths from <paramref name="table"/>; a missing or empty table leaves both empty, a row without
    /// both paths ends the reading there.</summary>
    public void InitStaticConfig(QDJSONObject? table)
    {
        staticItem = new("", "");
        var messages = new TableMessages(TableName + "::Init: Config is null", TableName + "::Init: Config should has only one object.", TableName + "::Init: Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(table, messages) ?? [])
        {
            if (row?.GetString("beginCutscenePath_House") is not { } begin || row.GetString("endCutscenePath_House") is not { } end)
            {
                QDDebug.LogError(TableName + "::Init: row " + id + " lacks a cutscene path");
                return;
            }
            staticItem = new(begin, end);
        }
    }
}
