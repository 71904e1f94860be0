using Platform;
using QDRuna.Utils;

namespace QDRuna.Activities.Rank;

/// <summary>
/// One simulated rival of a competitive event. Its score climbs on a clock of its own: one simulated level per
/// step of its group since its last step, at most its daily cap per rival day (days begin at the event's opening
/// hour), none before its start delay on the opening day; a large gain of the player is answered in proportion.
/// The events differ only in the score's saved name, the head icon's form and the rival's own extra keys.
/// </summary>
public abstract class RivalModel<TGroup> where TGroup : class, IRivalGroup
{
    public const int SecondsPerDay = 86400;

    public string uid = "";
    public string name = "";
    public long lastRefreshTime;
    public string _groupId = "";
    public TGroup? _conf;
    public int _maxLevelPerDay;
    public int _startRefreshSec;
    public int _levelPassedCurDay;
    QDJSONObject _data = QDJSONObject.CreateDict();

    /// <summary>The rival's score: bombs or stars.</summary>
    public int Score { get; set; }

    /// <summary>The key the score is saved under.</summary>
    protected abstract string ScoreKey { get; }

    /// <summary>The key the rival's identity is saved under.</summary>
    protected virtual string IdKey => "uid";

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included, from the engine's generator.</summary>
    public static int R(int min, int max) => SharedRandom.Range(min, max + 1);

    /// <summary>Assigns the rival to a group; a change of group draws a new daily cap and start delay.</summary>
    public void SetConf(string groupId, TGroup conf)
    {
        _conf = conf;
        if (groupId == _groupId) return;
        _maxLevelPerDay = GetMaxLevelPerDay();
        _startRefreshSec = R(0, conf.StartDelayMinutes) * 60;
        _groupId = groupId;
    }

    /// <summary>The simulated levels that fit into one day's drawn play time.</summary>
    public int GetMaxLevelPerDay()
    {
        if (_conf == null) return 0;
        int minutes = R(_conf.PlayMinutesMin, _conf.PlayMinutesMax);
        return _conf.StepMinutes == 0 ? 0 : minutes / _conf.StepMinutes;
    }

    /// <summary>Advances the rival's score to <paramref name="now"/> (UTC seconds), answering the player's latest gain first.</summary>
    public void RefreshBombCount(int playerScore, long now, DateTime localDateNow, long openTime, DateTime localDateOpenTime)
    {
        if (_conf is not { IsUsable: true } conf) return;
        int openHour = localDateOpenTime.Hour, openMinute = localDateOpenTime.Minute;
        if (lastRefreshTime == 0)
        {
            lastRefreshTime = openTime;
            Score = R(conf.StartScoreMin, conf.StartScoreMax);
        }
        if (playerScore >= conf.ComboJudgeScore)
            Score += R(conf.ComboPercentMin, conf.ComboPercentMax) / 100 * playerScore;
        long step = conf.StepMinutes * 60L;
        long dayNow = now / SecondsPerDay;
        bool nowBeforeOpenTimeOfDay = localDateNow.Hour < openHour || (localDateNow.Hour == openHour && localDateNow.Minute < openMinute);
        while (now - lastRefreshTime > step)
        {
            long last = lastRefreshTime, c = last + step;
            if (TimeManager.IsCrossDay(c, last, openHour, false))
            {
                _maxLevelPerDay = GetMaxLevelPerDay();
                _startRefreshSec = R(0, conf.StartDelayMinutes) * 60;
                _levelPassedCurDay = 0;
            }
            long dayOfStep = c / SecondsPerDay;
            bool active = dayOfStep < dayNow || (dayOfStep == dayNow && nowBeforeOpenTimeOfDay) || c - openTime >= _startRefreshSec;
            if (active && _levelPassedCurDay < _maxLevelPerDay)
            {
                _levelPassedCurDay++;
                Score += R(conf.ScorePerLevelMin, conf.ScorePerLevelMax);
            }
            lastRefreshTime = c;
        }
    }

    /// <summary>Empty texts, zero counts and times, and the event's own fields cleared.</summary>
    public void Reset()
    {
        uid = name = "";
        Score = _maxLevelPerDay = _startRefreshSec = _levelPassedCurDay = 0;
        lastRefreshTime = 0;
        ResetOwn();
        _data = QDJSONObject.CreateDict();
    }

    /// <summary>Writes the rival's keys into the object it was loaded from, so keys it does not read stay.</summary>
    public QDJSONObject SerializeToJson()
    {
        _data.Add(IdKey, uid);
        WriteHeadIcon(_data);
        _data.Add("name", name);
        _data.Add(ScoreKey, Score);
        _data.Add("lastRefreshTime", lastRefreshTime);
        _data.Add("maxLevelPerDay", _maxLevelPerDay);
        _data.Add("startRefreshSec", _startRefreshSec);
        _data.Add("levelPassedCurDay", _levelPassedCurDay);
        WriteOwn(_data);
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
        uid = data.GetString(IdKey, "") ?? "";
        ReadHeadIcon(data);
        name = data.GetString("name", "") ?? "";
        Score = Math.Max(0, data.GetInt(ScoreKey, 0));
        lastRefreshTime = Math.Max(0, data.GetLong("lastRefreshTime", 0));
        _maxLevelPerDay = Math.Max(0, data.GetInt("maxLevelPerDay", 0));
        _startRefreshSec = Math.Max(0, data.GetInt("startRefreshSec", 0));
        _levelPassedCurDay = Math.Max(0, data.GetInt("levelPassedCurDay", 0));
        ReadOwn(data);
    }

    protected abstract void WriteHeadIcon(QDJSONObject data);
    protected abstract void ReadHeadIcon(QDJSONObject data);
    protected virtual void ResetOwn() { }
    protected virtual void WriteOwn(QDJSONObject data) { }
    protected virtual void ReadOwn(QDJSONObject data) { }
}
