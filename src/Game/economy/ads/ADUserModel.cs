using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The level videos' saved record (user key "ADUserModel"): start props won by video per level, before a hard level
/// and after a failed attempt, the fail-video props of the game day, and the levels whose relive video was used.
/// It also carries the start prop a video has just won for the next level start; that one is not saved.
/// </summary>
public sealed class ADUserModel
{
    public const string UserKey = "ADUserModel";

    public readonly Dictionary<int, int> startPropWatchByLevelStart = [];
    public readonly Dictionary<int, int> startPropWatchByLevelFail = [];
    public int startPropWatchByLevelFailDay;
    public readonly List<int> levelReliveTimes = [];
    /// <summary>Server time in seconds at the last write.</summary>
    public long lastDayDateTime;
    /// <summary>Whether the pending prop came from the level-start video (else from the fail video).</summary>
    public bool beStartPropByLevelStart;
    public DefaultAwardItem? startPropReward;

    public int GetLevelStartTimes(int level) => startPropWatchByLevelStart.GetValueOrDefault(level);

    public int GetLevelFailTimes(int level) => startPropWatchByLevelFail.GetValueOrDefault(level);

    public void AddLevelStartTimes(int level) => startPropWatchByLevelStart[level] = GetLevelStartTimes(level) + 1;

    public void AddLevelFailTimes(int level) => startPropWatchByLevelFail[level] = GetLevelFailTimes(level) + 1;

    public bool CanLevelReliveWatchVideo(int level) => !levelReliveTimes.Contains(level);

    public void SetLevelReliveWatchVideoSuccess(int level) => levelReliveTimes.Add(level);

    /// <summary>The saved form; stamps the record with the server time first.</summary>
    public QDJSONObject SerializeToJson()
    {
        lastDayDateTime = TimeManager.Instance?.ServerTime ?? 0;
        var json = QDJSONObject.CreateDict();
        json.Add("startPropWatchByLevelFailDay", startPropWatchByLevelFailDay);
        json.Add("lastDayDateTime", lastDayDateTime);
        json.Add("LevelStartTimes", CountsToJson(startPropWatchByLevelStart));
        json.Add("LevelFailsTimes", CountsToJson(startPropWatchByLevelFail));
        var relives = QDJSONObject.CreateList();
        foreach (int level in levelReliveTimes) relives.Add(level);
        json.Add("LevelReliveTimes", relives);
        if (ShowLog) QDDebug.Log("[ADUserModel] " + json);
        return json;
    }

    /// <summary>
    /// Replaces the saved contents; a missing or non-object value changes nothing. The day's fail-video count
    /// starts again when the record was written on an earlier game day, or carries no write time.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        if (ShowLog) QDDebug.Log("[ADUserModel] " + json);
        if (json.TryGet("startPropWatchByLevelFailDay", out var day)) startPropWatchByLevelFailDay = day!.i;
        if (json.TryGet("lastDayDateTime", out var written))
        {
            lastDayDateTime = written!.l;
            if (TimeManager.IsCrossDayServer(lastDayDateTime, false)) startPropWatchByLevelFailDay = 0;
        }
        else startPropWatchByLevelFailDay = 0;

        startPropWatchByLevelStart.Clear();
        startPropWatchByLevelFail.Clear();
        levelReliveTimes.Clear();
        ReadCounts(json.Get("LevelStartTimes"), startPropWatchByLevelStart);
        ReadCounts(json.Get("LevelFailsTimes"), startPropWatchByLevelFail);
        if (json.Get("LevelReliveTimes") is { isList: true } relives)
            foreach (var level in relives.list!)
                if (level != null) levelReliveTimes.Add(level.i);
    }

    static bool ShowLog => GameBaseInit.Instance is { beShowLog: true };

    static QDJSONObject CountsToJson(Dictionary<int, int> counts)
    {
        var list = QDJSONObject.CreateList();
        foreach (var (level, times) in counts)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add("Level", level);
            entry.Add("Times", times);
            list.Add(entry);
        }
        return list;
    }

    /// <summary>Entries without a level are skipped; a level listed twice keeps its last count.</summary>
    static void ReadCounts(QDJSONObject? list, Dictionary<int, int> counts)
    {
        if (list is not { isList: true }) return;
        foreach (var entry in list.list!)
            if (entry is { isDict: true } && entry.TryGet("Level", out var level))
                counts[level!.i] = entry.GetInt("Times");
    }
}
