using Platform;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// One simulated rival of the rank race. Its stars climb on a clock of its own: one simulated level per step of
/// its group since its last step, at most its daily cap per rival day (days begin at the event's opening hour), none
/// before its start delay on the opening day; a large gain of the player is answered in proportion.
/// </summary>
public sealed class NPCModel
{
    public const int SecondsPerDay = 86400;

    public string uid = "";
    public string defaultHeadIconID = "";
    public string name = "";
    public int starCount;
    public long lastRefreshTime;
    public string _groupId = "";
    public NPCGroupConf? _conf;
    public int _maxLevelPerDay;
    public int _startRefreshSec;
    public int _levelPassedCurDay;
    QDJSONObject _data = QDJSONObject.CreateDict();

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included, from the engine's generator.</summary>
    public static int R(int min, int max) => SharedRandom.Range(min, max + 1);

    /// <summary>Assigns the rival to a group; a change of group draws a new daily cap and start delay.</summary>
    public void SetConf(string groupId, NPCGroupConf conf)
    {
        _conf = conf;
        if (groupId == _groupId) return;
        _maxLevelPerDay = GetMaxLevelPerDay();
        _startRefreshSec = R(0, conf.refreshTime) * 60;
        _groupId = groupId;
    }

    /// <summary>The simulated levels that fit into one day's drawn play time.</summary>
    public int GetMaxLevelPerDay()
    {
        if (_conf == null) return 0;
        int minutes = R(_conf.minRefreshTimeDuration, _conf.maxRefreshTimeDuration);
        return _conf.refreshTimeGap == 0 ? 0 : minutes / _conf.refreshTimeGap;
    }

    /// <summary>Advances the rival's stars to <paramref name="now"/> (UTC seconds), answering the player's latest gain first.</summary>
    public void RefreshBombCount(int playerStarCount, long now, DateTime localDateNow, long openTime, DateTime localDateOpenTime)
    {
        if (_conf is not { IsUsable: true } conf) return;
        int openHour = localDateOpenTime.Hour, openMinute = localDateOpenTime.Minute;
        if (lastRefreshTime == 0)
        {
            lastRefreshTime = openTime;
            starCount = R(conf.minStartStars, conf.maxStartStars);
        }
        if (playerStarCount >= conf.comboJudgeStarCount)
            starCount += R(conf.minComboJudgeStarPer, conf.maxComboJudgeStarPer) / 100 * playerStarCount;
        long step = conf.refreshTimeGap * 60L;
        long dayNow = now / SecondsPerDay;
        bool nowBeforeOpenTimeOfDay = localDateNow.Hour < openHour || (localDateNow.Hour == openHour && localDateNow.Minute < openMinute);
        while (now - lastRefreshTime > step)
        {
            long last = lastRefreshTime, c = last + step;
            if (TimeManager.IsCrossDay(c, last, openHour, false))
            {
                _maxLevelPerDay = GetMaxLevelPerDay();
                _startRefreshSec = R(0, conf.refreshTime) * 60;
                _levelPassedCurDay = 0;
            }
            long dayOfStep = c / SecondsPerDay;
            bool active = dayOfStep < dayNow || (dayOfStep == dayNow && nowBeforeOpenTimeOfDay) || c - openTime >= _startRefreshSec;
            if (active && _levelPassedCurDay < _maxLevelPerDay)
            {
                _levelPassedCurDay++;
                starCount += R(conf.minStarCountPerRefresh, conf.maxStarCountPerRefresh);
            }
            lastRefreshTime = c;
        }
    }

    /// <summary>Empty texts, zero counts and times.</summary>
    public void Reset()
    {
        uid = name = defaultHeadIconID = "";
        starCount = _maxLevelPerDay = _startRefreshSec = _levelPassedCurDay = 0;
        lastRefreshTime = 0;
        _data = QDJSONObject.CreateDict();
    }

    /// <summary>Writes the rival's keys into the object it was loaded from, so keys it does not read stay.</summary>
    public QDJSONObject SerializeToJson()
    {
        _data.Add("uid", uid);
        _data.Add("defaultHeadIconID", defaultHeadIconID);
        _data.Add("name", name);
        _data.Add("starCount", starCount);
        _data.Add("lastRefreshTime", lastRefreshTime);
        _data.Add("maxLevelPerDay", _maxLevelPerDay);
        _data.Add("startRefreshSec", _startRefreshSec);
        _data.Add("levelPassedCurDay", _levelPassedCurDay);
        return _data;
    }

    /// <summary>Reads a saved rival (none resets it); counts and times below 0 read as 0.</summary>
    public void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { isDict: true })
        {
            Reset();
            return;
        }
        _data = data;
        uid = data.GetString("uid", "") ?? "";
        defaultHeadIconID = data.GetString("defaultHeadIconID", "") ?? "";
        name = data.GetString("name", "") ?? "";
        starCount = Math.Max(0, data.GetInt("starCount", 0));
        lastRefreshTime = Math.Max(0, data.GetLong("lastRefreshTime", 0));
        _maxLevelPerDay = Math.Max(0, data.GetInt("maxLevelPerDay", 0));
        _startRefreshSec = Math.Max(0, data.GetInt("startRefreshSec", 0));
        _levelPassedCurDay = Math.Max(0, data.GetInt("levelPassedCurDay", 0));
    }
}
