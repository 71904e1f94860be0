using QDRuna.Utils;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The pet-gift offer (pack 934). It becomes active once the player has finished the task the parrot's table names
/// and remembers the server time of that first activation; the offer runs for three days from it. Its pops leave
/// the day and run counts untouched, so only the round and the manager's pause hold it back.
/// </summary>
public sealed class PromotionPetGift : PromotionItem
{
    public const long PET_GIFT_ACTIVE_TIME = 259200;

    static readonly RuntimeScoped<PromotionPetGift> instance = new(() => new PromotionPetGift());

    public static PromotionPetGift Instance => instance.Value;

    bool _isActive;
    int _activeState;
    long _activeTime;

    /// <summary>0 not active yet, 1 active and not yet shown, 2 shown, 3 expired.</summary>
    public int activeState => _activeState;
    public long activeTime => _activeTime;
    public bool IsActive => _isActive;

    public override PromotionType GetPromotionType() => PromotionType.PetGift;

    public override void Init() => Init(ActivityType.PetGift, (int)SDKItemID.PetPack);

    /// <summary>The event's time left, for the window's countdown.</summary>
    public int GetLeftTime() => GetCurrentGiftLeftTime();

    /// <summary>
    /// Activates the offer when the pet-gift task is finished; the first activation records the server time. Run after
    /// the state is read and whenever the map finishes a task.
    /// </summary>
    public void Refresh()
    {
        var task = MapParrotConfig.Current.petGiftActiveTask;
        if (string.IsNullOrEmpty(task) || Environment.User is not { } user) return;
        if (user.GetTaskInfo(task).Status != Home.TaskStatus.Finish) return;
        if (_activeState == 0)
        {
            _activeState = 1;
            _activeTime = Environment.ServerTime;
        }
        _isActive = true;
    }

    /// <summary>
    /// Seconds left of the three days while active or shown, else -1. Past the end the offer expires: the state
    /// becomes 3 and the negative value is still answered once.
    /// </summary>
    public long GetActiveLeftTime()
    {
        if (_activeState is not (1 or 2)) return -1;
        long left = _activeTime + PET_GIFT_ACTIVE_TIME - Environment.ServerTime;
        if (left < 0)
        {
            _activeState = 3;
            _activeTime = 0;
        }
        return left;
    }

    public void SetPopup()
    {
        if (_activeState == 1) _activeState = 2;
    }

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        if (checkPoint != PromotionCheckPoint.MapScene || !Environment.CanBuy(_iapId)) return new(false, false);
        UpdateGift();
        bool popup = CheckAssetReady() && CheckToAutoPopup(PromotionCheckPoint.MapScene) && GetCurrentGiftLeftTime() > 0 && CheckTimes();
        if (_isActive && popup)
        {
            promotionPopup = true;
            SetPopup();
            (_controller as PetGiftActivityController)?.SetPromotionOpen();
            Environment.OpenWindow(WindowName.PetGiftWindow, PackageName.PetBag);
        }
        return new(_isActive, popup);
    }

    public override void UpdateIap() => _iapItem = Environment.GetPack((int)SDKItemID.PetPack);

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var json = base.SerializeToJson(clear);
        json.Add("activeState", _activeState);
        json.Add("activeTime", _activeTime);
        return json;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { isDict: true }) return;
        base.DeserializeFromJson(data);
        _activeState = data.GetInt("activeState", 0);
        _activeTime = data.GetLong("activeTime", 0);
        Refresh();
    }
}
