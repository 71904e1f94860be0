using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// One opponent group of the balloon race: how many rivals it fields, the bombs a rival gains per simulated level, its answer to a large
/// gain of the player, its starting bombs and its clock (start delay, step length and play time per day, in minutes).
/// </summary>
public sealed class NPCGroupConf : Rank.IRivalGroup
{
    public string id = "";
    public int minDailyPass, maxDailyPass;
    public int minBoomCountPerMission, maxBoomCountPerMission;
    public int npcCount;
    public int comboJudgeBoomCount, minComboBoomPer, maxComboBoomPer;
    public int minStartBombs, maxStartBombs;
    public int refreshTime, refreshTimeGap;
    public int minRefreshTimeDuration, maxRefreshTimeDuration;

    /// <summary>A step of less than a minute cannot advance an opponent; its steps are skipped.</summary>
    public bool IsUsable => refreshTimeGap >= 1;

    int Rank.IRivalGroup.StartScoreMin => minStartBombs;
    int Rank.IRivalGroup.StartScoreMax => maxStartBombs;
    int Rank.IRivalGroup.ScorePerLevelMin => minBoomCountPerMission;
    int Rank.IRivalGroup.ScorePerLevelMax => maxBoomCountPerMission;
    int Rank.IRivalGroup.ComboJudgeScore => comboJudgeBoomCount;
    int Rank.IRivalGroup.ComboPercentMin => minComboBoomPer;
    int Rank.IRivalGroup.ComboPercentMax => maxComboBoomPer;
    int Rank.IRivalGroup.StartDelayMinutes => refreshTime;
    int Rank.IRivalGroup.StepMinutes => refreshTimeGap;
    int Rank.IRivalGroup.RivalCount => npcCount;
    int Rank.IRivalGroup.PlayMinutesMin => minRefreshTimeDuration;
    int Rank.IRivalGroup.PlayMinutesMax => maxRefreshTimeDuration;

    public static NPCGroupConf FromRow(string id, QDJSONObject? row)
    {
        int Get(string key) => row?.GetInt(key, 0) ?? 0;
        return new NPCGroupConf
        {
            id = id,
            minDailyPass = Get("minDailyPass"),
            maxDailyPass = Get("maxDailyPass"),
            minBoomCountPerMission = Get("minBombCountPerMission"),
            maxBoomCountPerMission = Get("maxBombCountPerMission"),
            npcCount = Get("npcCount"),
            comboJudgeBoomCount = Get("comboJudgeBombCount"),
            minComboBoomPer = Get("minComboBombPer"),
            maxComboBoomPer = Get("maxComboBombPer"),
            minStartBombs = Get("minStartBombs"),
            maxStartBombs = Get("maxStartBombs"),
            refreshTime = Get("refreshTime"),
            refreshTimeGap = Get("refreshTimeGap"),
            minRefreshTimeDuration = Get("minRefreshTimeDuration"),
            maxRefreshTimeDuration = Get("maxRefreshTimeDuration"),
        };
    }
}
