using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The player's progress within one group of levels: the level to play next (or just passed), whether it is
/// passed, attempts and play time, and two counters of passes at the end of the level list. A passed level N
/// is saved as N + 1, so it comes back as the next level to play.
/// </summary>
public sealed class LevelStatus
{
    public bool IsLastPass { get; set; }

    readonly UserModel _user;
    int _level;
    bool _isPass;
    int _playCount;
    long _playTimeInSeconds;
    int _levelCup;
    int _passAllLevelTimes;
    public LevelGroupType type;

    public LevelStatus(UserModel user, int level, LevelGroupType type)
    {
        _user = user;
        _level = level;
        this.type = type;
    }

    public int Level => _level;

    public int TolvarLevel
    {
        get => _level;
        set => _level = value;
    }

    public int PlayCount
    {
        get => _playCount;
        set => _playCount = value;
    }

    public long PlayTime
    {
        get => _playTimeInSeconds;
        set => _playTimeInSeconds = value;
    }

    public int PassAllLevelTimes => _passAllLevelTimes;

    public int LevelCup => _levelCup;

    public bool IsPass
    {
        get => _isPass;
        set
        {
            _isPass = value;
            if (_user.CurrUser)
            {
                _user.MarkUserDataSyncIsDirty();
                NotifyLevelInfo();
            }
            if (value) CountPassAtListEnd();
            _user.NotifyLevelChanged(this);
        }
    }

    public bool IsMainLevel => type == LevelGroupType.Main;
    public bool IsBonusLevel => type == LevelGroupType.Bonus;
    public bool IsBeachActivityLevel => type == LevelGroupType.BeachActivity;
    public bool IsHalloweenActivityLevel => type == LevelGroupType.HalloweenActivity;
    public bool IsOtherLevel => type == LevelGroupType.Other;
    public bool IsMainOrBonusLevel => type is LevelGroupType.Main or LevelGroupType.Bonus;

    /// <summary>Starts a level: no attempts, no play time, not passed; the two pass counters stay.</summary>
    public void Reset(int level)
    {
        _level = level;
        _playCount = 0;
        _playTimeInSeconds = 0;
        _isPass = false;
        if (_user.CurrUser) NotifyLevelInfo();
        _user.NotifyLevelChanged(this);
    }

    void CountPassAtListEnd()
    {
        if (_level >= LevelSetConfig.Current.MaxOpenedLevel) _passAllLevelTimes++;
        if (HardLevelConfig.Instance.IsHardLevelType(_level) && _passAllLevelTimes > 0) _levelCup++;
    }

    static void NotifyLevelInfo() => ModelBinder.OnPropChanged(nameof(ModelPropKey.UserLevelInfo), null);

    int SavedLevel => _isPass ? _level + 1 : _level;

    // ---- JSON form ----

    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("level", SavedLevel);
        json.Add("playCount", _playCount);
        if (type == UserDataSerializeType.Local)
        {
            json.Add("playTime", _playTimeInSeconds);
            json.Add("passAllLevelTimes", _passAllLevelTimes);
            json.Add("levelCup", _levelCup);
        }
        return json;
    }

    public void DeserializeFromJson(QDJSONObject curJson, UserDataDeserializeType type)
    {
        int level = curJson.GetInt("level", 1);
        if (level != _level) Reset(level);
        _playCount = curJson.GetInt("playCount", _playCount);
        _playTimeInSeconds = ReadPlayTime(curJson);
        _passAllLevelTimes = curJson.GetInt("passAllLevelTimes", _passAllLevelTimes);
        _levelCup = curJson.GetInt("levelCup", _levelCup);
    }

    /// <summary>The play time is read as text and parsed; a text that is not an integer keeps the current value.</summary>
    long ReadPlayTime(QDJSONObject curJson)
    {
        var text = curJson.GetString("playTime");
        if (text == null) return _playTimeInSeconds;
        if (ArchiveNumber.TryParse(text, out long seconds)) return seconds;
        QDDebug.LogError("[LevelStatus] playTime is not an integer: " + text);
        return _playTimeInSeconds;
    }

    // ---- archive form ----

    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 0, false)
            .AddAttr(SavedLevel)
            .AddAttr(_playCount)
            .AddAttr(_playTimeInSeconds)
            .AddAttr(_passAllLevelTimes)
            .AddAttr(_levelCup)
            .ToString();

    public void DeserializeFromVBO(string curJson)
    {
        Reset(1);
        var vbo = ArchivesVBO.NewArchivesVBO(curJson, 0, true);
        _level = vbo.GetSplitAttrInt(0, 1);
        _playCount = vbo.GetSplitAttrInt(1, 0);
        _playTimeInSeconds = vbo.GetSplitAttrLong(2, 0);
        _passAllLevelTimes = vbo.GetSplitAttrInt(3, 0);
        _levelCup = vbo.GetSplitAttrInt(4, 0);
    }
}
