using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks pack table "FindDucksStaticConf": the six cutscene paths, the last row read winning. A row that
/// lacks one of the six columns ends the reading there, keeping the paths read before it.
/// </summary>
public sealed class FindDucksConfig : Behaviour
{
    static readonly string[] Columns =
    [
        "beginCutscenePath_House", "endCutscenePath_House", "beginCutscenePath_Island", "endCutscenePath_Island",
        "beginCutscenePath_Downtown", "endCutscenePath_Downtown",
    ];

    static readonly PersistentConfigComponent<FindDucksConfig> single = new("FindDucksConfig");

    public static FindDucksConfig Instance => single.Instance;

    public FindDucksStaticItem staticItem = FindDucksStaticItem.Empty;

    static string TableName => FindDucksActivityConfigEnums.fileNames[(int)FindDucksActivityConfigEnumsFileEnum.FindDucksStaticConf];

    public void Init() => InitStaticConfig(GameConfig.ReadConfig(TableName, false));

    public void InitStaticConfig(QDJSONObject? table)
    {
        staticItem = FindDucksStaticItem.Empty;
        var messages = new TableMessages(TableName + "::Init: Config is null", TableName + "::Init: Config should has only one object.",
            TableName + "::Init: Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(table, messages) ?? [])
        {
            var missing = row == null ? "its fields" : Columns.FirstOrDefault(key => row.Get(key) == null);
            if (missing != null)
            {
                QDDebug.LogError(TableName + "::Init: row " + id + " lacks " + missing);
                return;
            }
            var p = Columns.Select(key => row!.GetString(key) ?? "").ToArray();
            staticItem = new(p[0], p[1], p[2], p[3], p[4], p[5]);
        }
    }
}
