using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Activities.ToyCar;

/// <summary>
/// One simulated team of the race. It moves one step every <c>refreshSpeed</c> minutes of its own clock; each step
/// of a game day, up to the day's cap drawn from its group's daily range, adds a random number of pillows. The
/// part of a step not yet elapsed is kept for the next refresh. It writes its keys back into the JSON object it was
/// read from, so keys it does not know survive.
/// </summary>
public sealed class NPCModel
{
    QDJSONObject _data = QDJSONObject.CreateDict();
    string? _groupId;

    public string headPicPath = "";
    public int score;
    public long lastRefreshTime;
    public int maxLevelPerDay;
    public int levelPassedCurDay;
    public int rank;
    public NPCGroupConf conf = new();

    /// <summary>The race's tables, for the pillows per rival pillow.</summary>
    public Func<ToyCarActivityConfig> Config { get; set; } = () => ToyCarActivityConfig.Current;

    public void Reset()
    {
        headPicPath = "";
        score = 0;
        lastRefreshTime = 0;
        levelPassedCurDay = 0;
    }

    /// <summary>Stores the group's row; a group other than the one held draws a new daily cap.</summary>
    public void SetConf(string groupId, NPCGroupConf? groupConf)
    {
        conf = groupConf ?? new NPCGroupConf();
        if (groupId == _groupId) return;
        _groupId = groupId;
        maxLevelPerDay = GetMaxLevelPerDay();
    }

    public int GetMaxLevelPerDay() => QDRandom.GetRandomInt(conf.minDailyPass, conf.maxDailyPass);

    /// <summary>
    /// Advances the clock up to <paramref name="now"/> (UTC seconds). A fresh clock starts at the rivals' local
    /// start moment: <paramref name="startTime"/> moved back by the gap between the two local moments.
    /// </summary>
    public void RefreshPillowCount(long now, long startTime, DateTime localDateOpenTime, DateTime localDateNPCStartTime)
    {
        if (lastRefreshTime == 0) lastRefreshTime = startTime - (long)(localDateOpenTime - localDateNPCStartTime).TotalSeconds;
        long step = conf.refreshSpeed * 60L;
        if (step <= 0) return;
        int magnification = Config().scoreMagnification;
        while (now - lastRefreshTime >= step)
        {
            long next = lastRefreshTime + step;
            if (TimeManager.IsCrossDay(next, lastRefreshTime, TimeManager.HourOfCossDay, out _, false))
            {
                maxLevelPerDay = GetMaxLevelPerDay();
                levelPassedCurDay = 0;
            }
            if (levelPassedCurDay < maxLevelPerDay)
            {
                levelPassedCurDay++;
                score += QDRandom.GetRandomInt(conf.minPillowCountPerMission, conf.maxPillowCountPerMission) * magnification;
            }
            lastRefreshTime = next;
        }
    }

    public QDJSONObject SerializeToJson()
    {
        _data.Add("headPicPath", headPicPath);
        _data.Add("score", score);
        _data.Add("lastRefreshTime", lastRefreshTime);
        _data.Add("maxLevelPerDay", maxLevelPerDay);
        _data.Add("levelPassedCurDay", levelPassedCurDay);
        return _data;
    }

    /// <summary>
    /// Reads the team; a null entry clears it but keeps its daily cap. The group is not saved, so the first
    /// configuration after a read draws a new daily cap, whether the rival is new or read back into.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? data)
    {
        _groupId = null;
        if (data is not { isDict: true })
        {
            Reset();
            return;
        }
        _data = data;
        headPicPath = data.GetString("headPicPath", "") ?? "";
        score = data.GetInt("score", 0);
        lastRefreshTime = data.GetLong("lastRefreshTime", 0);
        maxLevelPerDay = data.GetInt("maxLevelPerDay", 0);
        levelPassedCurDay = data.GetInt("levelPassedCurDay", 0);
    }
}
