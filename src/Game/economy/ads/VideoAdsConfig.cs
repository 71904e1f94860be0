using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>The table names of the video offers' settings, in reading order.</summary>
public enum VideoAdsEnumsFileEnum
{
    VideoAdsConfig = 0,
    VideoAdsConfig_a = 1,
    VideoAdsConfig_b = 2,
}

/// <summary>
/// The settings of the video offers. The game reads <see cref="Current"/>, always the built-in defaults; the three
/// tables ("VideoAdsConfig", "VideoAdsConfig_a", "VideoAdsConfig_b") are read by <see cref="Init"/> into
/// <see cref="confList"/>, which nothing consults. Each table holds one row of settings, each setting an object
/// with its value under "Value".
/// </summary>
public sealed class VideoAdsConfig
{
    public const int UNLOCK_LEVEL = 50;
    public const int UNLOCK_LEVEL1 = 114;
    public const string OneRowError = "VideoAdsConfig::Init: Config should has only one object.";
    public static readonly IReadOnlyList<string> VideoAdsEnums = [.. Enum.GetNames<VideoAdsEnumsFileEnum>()];

    public int unlockDays = 7;
    public bool neadRecordPay = true;
    public float coldDownTimeHours = 20;
    public int totalShowCountMax = 10;
    public int taskUnlockLevel = UNLOCK_LEVEL;
    public int taskShowCountMax = 3;
    public int taskCoinsReward = 50;
    public int energyUnlockLevel = UNLOCK_LEVEL;
    public int energyShowCountMax = 3;
    public int LevelWinUnlockLevel = UNLOCK_LEVEL;
    public int levelWinShowCountMax = 1;
    public float levelWinCoinsTimes = 2;
    public int buildingSpeedUpUnlockLevel = UNLOCK_LEVEL;
    public int buildingSpeedUpCountMax = 4;
    public float buildingSpeedUpHours = 1;
    public bool addFiveAdsOpen = true;
    public int AddFiveUnlockLevel = UNLOCK_LEVEL1;
    public int minUnlockLevel;

    static readonly RuntimeScoped<List<VideoAdsConfig>> loaded = new(() => []);

    /// <summary>The configurations <see cref="Init"/> read, in table order.</summary>
    public static List<VideoAdsConfig> confList => loaded.Value;

    /// <summary>A fresh configuration with the built-in defaults, on every call.</summary>
    public static VideoAdsConfig Current => new();

    public int unlockDaysSeconds => unlockDays * 86400;
    public int coldDownTimeSecs => (int)(coldDownTimeHours * 3600.0);
    public int buildingSpeedUpSecs => (int)(buildingSpeedUpHours * 3600.0);

    public VideoAdsConfig() { }

    /// <summary>The defaults overwritten by a table's single row; a table without rows keeps the defaults.</summary>
    public VideoAdsConfig(SerializableDictionary<string, QDJSONObject?>? table)
    {
        if (table == null) return;
        if (table.Count != 1) QDDebug.LogError(OneRowError);
        if (table.Count == 0 || table.Values[0] is not { isDict: true } row) return;
        ReadRow(row);
    }

    void ReadRow(QDJSONObject row)
    {
        unlockDays = Value(row, "unlockDays").i;
        minUnlockLevel = int.MaxValue;
        taskUnlockLevel = UnlockLevel(row, "taskUnlockLevel", taskUnlockLevel);
        energyUnlockLevel = UnlockLevel(row, "energyUnlockLevel", energyUnlockLevel);
        LevelWinUnlockLevel = UnlockLevel(row, "LevelWinUnlockLevel", LevelWinUnlockLevel);
        buildingSpeedUpUnlockLevel = UnlockLevel(row, "buildingSpeedUpUnlockLevel", buildingSpeedUpUnlockLevel);
        AddFiveUnlockLevel = UnlockLevel(row, "AddFiveUnlockLevel", AddFiveUnlockLevel);
        neadRecordPay = Value(row, "neadRecordPay").b;
        coldDownTimeHours = Value(row, "coldDownTimeHours").f;
        totalShowCountMax = Value(row, "totalShowCountMax").i;
        taskShowCountMax = Value(row, "taskShowCountMax").i;
        taskCoinsReward = Value(row, "taskCoinsReward").i;
        energyShowCountMax = Value(row, "energyShowCountMax").i;
        levelWinShowCountMax = Value(row, "levelWinShowCountMax").i;
        buildingSpeedUpCountMax = Value(row, "buildingSpeedUpCountMax").i;
        buildingSpeedUpHours = Value(row, "buildingSpeedUpHours").f;
        levelWinCoinsTimes = Value(row, "levelWinCoinsTimes").f;
        addFiveAdsOpen = Value(row, "addFiveAdsOpen").b;
    }

    int UnlockLevel(QDJSONObject row, string key, int current)
    {
        int level = row.TryGet(key, out _) ? Value(row, key).i : current;
        minUnlockLevel = Math.Min(minUnlockLevel, level);
        return level;
    }

    /// <summary>A setting's "Value"; a missing setting or value reads as 0 or false.</summary>
    static QDJSONObject Value(QDJSONObject row, string key) => row.Get(key)?.Get("Value") ?? QDJSONObject.CreateDict();

    /// <summary>Reads the three built-in tables, in order, into <see cref="confList"/>.</summary>
    public static void Init()
    {
        confList.Clear();
        foreach (var name in VideoAdsEnums)
            confList.Add(new VideoAdsConfig(GameConfig.GetConfigCompeleteScene(name, true)));
    }
}
