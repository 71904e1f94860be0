using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// Counts the levels passed per local game day and answers the count of the last earlier day that had any;
/// the competitive events pace their simulated opponents by it.
/// </summary>
public sealed class DailyPassLevelCountUserModel : IDataModel
{
    public const string MainKey = "DailyPassLevelCount";

    int _lastDailyPassLevelCount;
    int _currDailyPassLevelCount;
    long _currDailyPassLevelCheckTime;
    long _lastCheckTime;
    UserModel? _user;

    /// <summary>Levels passed on the last earlier day that had any.</summary>
    public int DailyPassLevelCount
    {
        get
        {
            CheckDay();
            return _lastDailyPassLevelCount;
        }
    }

    public UserModel? User => _user;

    public void OnPassLevel()
    {
        CheckDay();
        _currDailyPassLevelCount++;
    }

    /// <summary>For the cheat panel: sets the last day's count (at least 0); a text that is no number is refused with a log line.</summary>
    public void CheatSetDailyPassLevelCount(string countText)
    {
        if (ArchiveNumber.TryParse(countText, out int value)) _lastDailyPassLevelCount = Math.Max(value, 0);
        else QDDebug.LogError("illegal value, please input nums");
    }

    /// <summary>At most once per second: on a new game day the current count, when above 0, becomes the last day's count.</summary>
    void CheckDay()
    {
        long now = TimeUtil.GetUTCTimestamp(true);
        if (now == _lastCheckTime) return;
        _lastCheckTime = now;
        if (!TimeManager.IsCrossDay(now, _currDailyPassLevelCheckTime, false)) return;
        if (_currDailyPassLevelCount > 0) _lastDailyPassLevelCount = _currDailyPassLevelCount;
        _currDailyPassLevelCount = 0;
        _currDailyPassLevelCheckTime = now;
    }

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _user = user;

    /// <summary>Only the device keeps the counts: the server form writes nothing.</summary>
    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (type != UserDataSerializeType.Local) return null;
        var json = QDJSONObject.CreateDict();
        json.Add("lastDailyPassLevelCount", _lastDailyPassLevelCount);
        json.Add("currDailyPassLevelCount", _currDailyPassLevelCount);
        json.Add("currDailyPassLevelCheckTime", _currDailyPassLevelCheckTime);
        return json;
    }

    /// <summary>A server override leaves the counts alone.</summary>
    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (type != UserDataDeserializeType.Local || !jsonData.isDict) return;
        _lastDailyPassLevelCount = jsonData.GetInt("lastDailyPassLevelCount", 0);
        _currDailyPassLevelCount = jsonData.GetInt("currDailyPassLevelCount", 0);
        _currDailyPassLevelCheckTime = jsonData.GetLong("currDailyPassLevelCheckTime", 0);
        _lastCheckTime = 0;
    }

    public void Reset()
    {
        _lastDailyPassLevelCount = 0;
        _currDailyPassLevelCount = 0;
        _currDailyPassLevelCheckTime = 0;
        _lastCheckTime = 0;
    }

    public void ChangeUID()
    {
        // The counts hold no player id: they stay as they are when another player signs in.
    }

    public override string ToString()
        => $"lastDailyPassLevelCount = {_lastDailyPassLevelCount}, currDailyPassLevelCount = {_currDailyPassLevelCount}, currDailyPassLevelCheckTime = {_currDailyPassLevelCheckTime}, lastCheckTime = {_lastCheckTime}";
}
