using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// One rival group of the rank race: how many rivals it fields, the stars a rival gains per simulated level, its
/// answer to a large gain of the player, its starting stars and its clock (start delay, step length and play time
/// per day, in minutes).
/// </summary>
public sealed class NPCGroupConf : Rank.IRivalGroup
{
    static readonly string[] Columns =
    [
        "minDailyPass", "maxDailyPass", "minStarCountPerRefresh", "maxStarCountPerRefresh", "npcCount", "comboJudgeStarCount",
        "minComboJudgeStarPer", "maxComboJudgeStarPer", "minStartStars", "maxStartStars", "refreshTime", "refreshTimeGap",
        "minRefreshTimeDuration", "maxRefreshTimeDuration",
    ];

    public string id = "";
    public int minDailyPass, maxDailyPass;
    public int minStarCountPerRefresh, maxStarCountPerRefresh;
    public int npcCount;
    public int comboJudgeStarCount, minComboJudgeStarPer, maxComboJudgeStarPer;
    public int minStartStars, maxStartStars;
    public int refreshTime, refreshTimeGap;
    public int minRefreshTimeDuration, maxRefreshTimeDuration;

    /// <summary>A step of less than a minute cannot advance the rivals' clock; such a row is not used.</summary>
    public bool IsUsable => refreshTimeGap >= 1;

    int Rank.IRivalGroup.StartScoreMin => minStartStars;
    int Rank.IRivalGroup.StartScoreMax => maxStartStars;
    int Rank.IRivalGroup.ScorePerLevelMin => minStarCountPerRefresh;
    int Rank.IRivalGroup.ScorePerLevelMax => maxStarCountPerRefresh;
    int Rank.IRivalGroup.ComboJudgeScore => comboJudgeStarCount;
    int Rank.IRivalGroup.ComboPercentMin => minComboJudgeStarPer;
    int Rank.IRivalGroup.ComboPercentMax => maxComboJudgeStarPer;
    int Rank.IRivalGroup.StartDelayMinutes => refreshTime;
    int Rank.IRivalGroup.StepMinutes => refreshTimeGap;
    int Rank.IRivalGroup.RivalCount => npcCount;
    int Rank.IRivalGroup.PlayMinutesMin => minRefreshTimeDuration;
    int Rank.IRivalGroup.PlayMinutesMax => maxRefreshTimeDuration;

    int[] Values =>
    [
        minDailyPass, maxDailyPass, minStarCountPerRefresh, maxStarCountPerRefresh, npcCount, comboJudgeStarCount,
        minComboJudgeStarPer, maxComboJudgeStarPer, minStartStars, maxStartStars, refreshTime, refreshTimeGap,
        minRefreshTimeDuration, maxRefreshTimeDuration,
    ];

    public static NPCGroupConf FromRow(string id, QDJSONObject? row)
    {
        int Get(string key) => row?.GetInt(key, 0) ?? 0;
        return new NPCGroupConf
        {
            id = id,
            minDailyPass = Get("minDailyPass"),
            maxDailyPass = Get("maxDailyPass"),
            minStarCountPerRefresh = Get("minStarCountPerRefresh"),
            maxStarCountPerRefresh = Get("maxStarCountPerRefresh"),
            npcCount = Get("npcCount"),
            comboJudgeStarCount = Get("comboJudgeStarCount"),
            minComboJudgeStarPer = Get("minComboJudgeStarPer"),
            maxComboJudgeStarPer = Get("maxComboJudgeStarPer"),
            minStartStars = Get("minStartStars"),
            maxStartStars = Get("maxStartStars"),
            refreshTime = Get("refreshTime"),
            refreshTimeGap = Get("refreshTimeGap"),
            minRefreshTimeDuration = Get("minRefreshTimeDuration"),
            maxRefreshTimeDuration = Get("maxRefreshTimeDuration"),
        };
    }

    public QDJSONObject ToJson()
    {
        var row = QDJSONObject.CreateDict();
        var values = Values;
        for (int i = 0; i < Columns.Length; i++) row.Add(Columns[i], values[i]);
        return row;
    }
}
