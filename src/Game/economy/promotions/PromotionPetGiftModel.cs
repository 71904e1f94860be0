using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The user save's copy of the pet-gift activation: 0 not active yet, 1 active and not yet shown, 2 shown,
/// 3 expired, with the server time of the activation.
/// </summary>
public sealed class PromotionPetGiftModel : IDataModel
{
    public const string MainKey = "PromotionPetGiftModel";

    UserModel? _user;
    int _activeState;
    long _activeTime;

    public int activeState => _activeState;
    public long activeTime => _activeTime;

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _user = user;

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("activeState", _activeState);
        json.Add("activeTime", _activeTime);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        _activeState = jsonData.GetInt("activeState", 0);
        _activeTime = jsonData.GetLong("activeTime", 0);
        Refresh();
    }

    /// <summary>The first time the pet-gift task is found finished, the offer becomes active now.</summary>
    public void Refresh()
    {
        if (!IsActive() || _activeState != 0) return;
        _activeState = 1;
        _activeTime = ServerNow;
    }

    public bool IsActive()
    {
        var task = MapParrotConfig.Current.petGiftActiveTask;
        return _user != null && !string.IsNullOrEmpty(task) && _user.GetTaskInfo(task).Status == Home.TaskStatus.Finish;
    }

    /// <summary>Always -1; an active or shown offer expires once the table's activation time has passed since it began.</summary>
    public int GetLeftTime()
    {
        if (_activeState is 1 or 2 && ServerNow - _activeTime >= MapParrotConfig.Current.petGiftAutoActiveTime)
        {
            _activeState = 3;
            _activeTime = 0;
        }
        return -1;
    }

    public void SetPopup()
    {
        if (_activeState == 1) _activeState = 2;
    }

    public void Reset() => _activeState = 0;

    public void ChangeUID()
    {
    }

    static long ServerNow => TimeManager.IsInstantiated && TimeManager.Instance is { } clock ? clock.ServerTime : TimeUtil.GetUTCTimestamp(true);
}
