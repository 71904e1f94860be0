using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas calendar's common table "ChristmasActivityCommonConf": how long the after-phase lasts beyond the
/// event's end, and the start and close cutscene paths by map, island task and whether every day was claimed.
/// </summary>
public sealed class ChristmasLoginCommonConfig
{
    static readonly RuntimeScoped<ChristmasLoginCommonConfig> current = new(() => new ChristmasLoginCommonConfig());

    public static ChristmasLoginCommonConfig Current => current.Value;

    public int OverCutsceneDurationTime;
    public string cutsceneBeginHouse = "";
    public string cutsceneBeginIsland = "";
    public string cutsceneBeginIslandLock = "";
    public string cutsceneEndHouseUnlockAll = "";
    public string cutsceneEndHouseNoUnlockAll = "";
    public string cutsceneEndIslandUnlockAll = "";
    public string cutsceneEndIslandNoUnlockAll = "";
    public string cutsceneEndLockIslandUnlockAll = "";
    public string cutsceneEndLockIslandNoUnlockAll = "";

    static string TableName => ChristmasActivityConfigEnums.fileNames[(int)ChristmasActivityConfigEnumsFileEnum.ChristmasActivityCommonConf];

    /// <summary>The three start paths.</summary>
    public IEnumerable<string> StartPaths => [cutsceneBeginHouse, cutsceneBeginIsland, cutsceneBeginIslandLock];

    /// <summary>The six close paths.</summary>
    public IEnumerable<string> ClosePaths =>
    [
        cutsceneEndHouseUnlockAll, cutsceneEndHouseNoUnlockAll, cutsceneEndIslandUnlockAll, cutsceneEndIslandNoUnlockAll,
        cutsceneEndLockIslandUnlockAll, cutsceneEndLockIslandNoUnlockAll,
    ];

    public void Init() => Init(GameConfig.ReadConfig(TableName, false));

    /// <summary>Every row in turn sets the values, so a later row overwrites an earlier one.</summary>
    public void Init(QDJSONObject? table)
    {
        var messages = new TableMessages("Christmas CommonConfig::Init: Config is null.", "Christmas CommonConfig::Init: Config should has only one object.",
            "Christmas CommonConfig::Init: Config has no items.");
        foreach (var (_, row) in ConfigRows.Of(table, messages) ?? [])
        {
            if (row == null) continue;
            OverCutsceneDurationTime = row.GetInt("value", 0);
            cutsceneBeginHouse = row.GetString("cutsceneBeginHouse") ?? "";
            cutsceneBeginIsland = row.GetString("cutsceneBeginIsland") ?? "";
            cutsceneBeginIslandLock = row.GetString("cutsceneBeginIslandLock") ?? "";
            cutsceneEndHouseUnlockAll = row.GetString("cutsceneEndHouseUnlockAll") ?? "";
            cutsceneEndHouseNoUnlockAll = row.GetString("cutsceneEndHouseNoUnlockAll") ?? "";
            cutsceneEndIslandUnlockAll = row.GetString("cutsceneEndIslandUnlockAll") ?? "";
            cutsceneEndIslandNoUnlockAll = row.GetString("cutsceneEndIslandNoUnlockAll") ?? "";
            cutsceneEndLockIslandUnlockAll = row.GetString("cutsceneEndLockIslandUnlockAll") ?? "";
            cutsceneEndLockIslandNoUnlockAll = row.GetString("cutsceneEndLockIslandNoUnlockAll") ?? "";
        }
    }
}
