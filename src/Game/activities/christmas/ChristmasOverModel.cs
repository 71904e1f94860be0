using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas after-phase, kept on this device only: when it ends (device UTC seconds, 0 never set), the days
/// claimed at the last claim, and whether the map's Christmas ending has run. It outlives the event's run and is
/// written only in the local save of the player's own user model.
/// </summary>
public sealed class ChristmasOverModel : IDataModel
{
    public const string MainKey = "ChristmasOverModel";

    UserModel? _userModel;
    long _overTime;
    int _progress;
    bool _hasPlayed;

    public long OverTime => _overTime;

    public int Progress => _progress;

    /// <summary>True once the ending has run, and while no end was ever set; setting it true also zeroes the progress.</summary>
    public bool HasPlayed
    {
        get => _hasPlayed || _overTime == 0;
        set
        {
            _hasPlayed = value;
            if (value) _progress = 0;
        }
    }

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _userModel = user;

    /// <summary>The after-phase ends <paramref name="timeLeft"/> seconds from now plus its configured length; the ending is due again.</summary>
    public void SetOverCutsceneTime(long timeLeft)
    {
        _hasPlayed = false;
        _overTime = TimeUtil.GetUTCTimestamp(true) + timeLeft + ChristmasLoginCommonConfig.Current.OverCutsceneDurationTime;
    }

    public void SetProgress(int progress) => _progress = progress;

    /// <summary>The progress the map's decorated objects follow: always 0.</summary>
    public int GetActivityProgress() => 0;

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (type != UserDataSerializeType.Local || _userModel is not { CurrUser: true }) return null;
        var json = QDJSONObject.CreateDict();
        json.Add("overTime", _overTime);
        json.Add("progress", _progress);
        json.Add("hasPlayed", _hasPlayed);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (type != UserDataDeserializeType.Local) return;
        _overTime = jsonData.GetLong("overTime", 0);
        _progress = jsonData.GetInt("progress", 0);
        _hasPlayed = jsonData.GetBool("hasPlayed", false);
    }

    public void Reset()
    {
        _overTime = 0;
        _progress = 0;
        _hasPlayed = false;
    }

    /// <summary>The after-phase belongs to this device, not to a player id: it stays as it is when another player signs in.</summary>
    public void ChangeUID() { }
}
