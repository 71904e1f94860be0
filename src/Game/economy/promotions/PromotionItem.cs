using QDRuna.Activities;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// One timed offer the promotion manager asks: tied to one sale event and one pack. It caches the event's controller
/// and saved state only while the event is started, and keeps the limits that make its pops rare: once per level
/// round, once per local day and three times per run of the event.
/// </summary>
public abstract class PromotionItem
{
    protected ActivityType _activityType;
    protected ActivityController? _controller;
    protected ActivityUserModel? _userModel;
    protected int _iapId;
    protected IAPItem? _iapItem;
    protected bool _isOpen;

    /// <summary>The item popped in the current level round.</summary>
    public bool promotionPopup;
    /// <summary>Pops counted on the local day <see cref="openDateTime"/>.</summary>
    public int openTimeByDay;
    /// <summary>The local day of the year of the last counted pop; 0 once written on another day.</summary>
    public int openDateTime;
    /// <summary>Pops during the current run of the event.</summary>
    public int openTimes;

    public PromotionEnvironment Environment { get; set; } = PromotionEnvironment.Game;

    public ActivityController? Controller => _controller;
    public ActivityUserModel? UserModel => _userModel;
    public IAPItem? IapItem => _iapItem;
    public bool IsOpen => _isOpen;

    /// <summary>The key of the item's object in the saved promotion state.</summary>
    public virtual string SaveKey => GetType().Name;

    public abstract PromotionType GetPromotionType();

    public abstract void Init();

    public virtual void Init(ActivityType type, int iapId)
    {
        _activityType = type;
        _iapId = iapId;
        UpdateGift();
        UpdateIap();
        ResetPromotionRound();
        _isOpen = GetCurrentGiftLeftTime() > 0;
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.UnregisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchaseResult);
        EventManager.RegisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchaseResult);
    }

    public virtual void ResetPromotionRound() => promotionPopup = false;

    public virtual bool CheckActive()
    {
        _isOpen = GetCurrentGiftLeftTime() > 0;
        return _isOpen;
    }

    /// <summary>The base test: only the map check point may pop; the item counts a pop that passes with its event running.</summary>
    public virtual PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        if (checkPoint != PromotionCheckPoint.MapScene) return new(false, false);
        UpdateGift();
        _isOpen = GetCurrentGiftLeftTime() > 0;
        bool popup = CheckAssetReady() && CheckToAutoPopup(PromotionCheckPoint.MapScene) && CheckTimes()
            && _iapItem != null && _iapItem.CanBuy();
        if (_isOpen && popup) SetPopupTime();
        return new(_isOpen, popup);
    }

    public virtual bool CheckAssetReady() => Environment.Activities is { } manager && manager.GetIsResReady(_activityType);

    /// <summary>Whole seconds the event has left; -1 while it is not started or not cached.</summary>
    public virtual int GetCurrentGiftLeftTime()
    {
        if (Environment.Activities == null || _controller == null || _userModel == null) return -1;
        if (_controller.GetPeriod() != ActivityPeriod.Started) return -1;
        return (int)_userModel.timeLeft;
    }

    /// <summary>Caches the event's controller and saved state while it is started; otherwise keeps neither.</summary>
    public virtual void UpdateGift()
    {
        if (Environment.Activities is not { } manager) return;
        _controller ??= manager.GetController(_activityType, false);
        if (_controller == null || _controller.GetPeriod() != ActivityPeriod.Started)
        {
            _controller = null;
            _userModel = null;
            return;
        }
        _userModel ??= _controller.GetUserModel();
    }

    public virtual void UpdateIap() => _iapItem = Environment.GetPack(_iapId);

    /// <summary>Not yet popped this round, not yet today, and fewer than three times in this run.</summary>
    public virtual bool CheckTimes()
    {
        RollDay();
        return !promotionPopup && openTimeByDay <= 0 && openTimes < PromotionManager.PROMOTION_TIMES_ACTIVE;
    }

    /// <summary>A count of another local day no longer holds the item back.</summary>
    void RollDay()
    {
        if (openDateTime != Environment.LocalDayOfYear) openTimeByDay = 0;
    }

    public virtual void OnActivityClosed(ActivityType type)
    {
        if (type != _activityType) return;
        _isOpen = false;
        openTimes = 0;
        _controller = null;
        _userModel = null;
    }

    /// <summary>A bought pack hides the event's map entry.</summary>
    public virtual void OnPurchaseResult(int itemId, UPayResult payResult)
    {
        if (itemId != _iapId) return;
        if (_iapItem != null && payResult.code != UPayResultCode.Success) return;
        if (_controller != null && _userModel != null) _controller.GetEntry()?.UpdateView(false);
        _isOpen = false;
    }

    public virtual QDJSONObject SerializeToJson(bool clear)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("openTimeByDay", openTimeByDay);
        json.Add("openTimes", openTimes);
        json.Add("openDateTime", openDateTime);
        if (openDateTime != Environment.LocalDayOfYear) openDateTime = 0;
        return json;
    }

    public virtual void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { isDict: true }) return;
        openTimeByDay = data.GetInt("openTimeByDay", 0);
        openTimes = data.GetInt("openTimes", 0);
        openDateTime = data.GetInt("openDateTime", 0);
    }

    public virtual void Reset()
    {
        openTimeByDay = 0;
        openDateTime = 0;
        openTimes = 0;
    }

    /// <summary>Whether the map check point may pop: the main map shows with no loading screen.</summary>
    public bool CheckToAutoPopup(PromotionCheckPoint checkPoint)
        => checkPoint == PromotionCheckPoint.MapScene && Environment.IsActiveMainMapScene;

    /// <summary>Counts a pop: this round, today and this run.</summary>
    public void SetPopupTime()
    {
        promotionPopup = true;
        openTimeByDay++;
        openTimes++;
        openDateTime = Environment.LocalDayOfYear;
    }
}
