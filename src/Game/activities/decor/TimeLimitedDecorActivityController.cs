using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The time-limited room-decoration event (type 39). It gives the player the event's house, hands out the key
/// through the key mail, turns the inspiration pieces collected in counted levels into the balance and closes
/// with the end prompt or a close cutscene, by map and by whether the house is complete.
/// </summary>
public class TimeLimitedDecorActivityController : ActivityController
{
    public const string LEVEL_INSPIRATION_EFFECT = LevelController.InspirationEffectPath;
    public const string LEVEL_QUIT_CONFIRM = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedGiveUp.prefab";
    const string Log = "[限时装饰] ";

    int _lastLevelWinAddedInspiration;
    PropertyViewDelayInfo<int>? _addInspirationDelayInfo;
    bool _playedHouseCompleteFeedBack;
    readonly TimeLimitedDecorActivityUserModel _userModel = new();
    TimeLimitedDecorHouseUserDataModel? _houseDataModel;

    /// <summary>The player's house data, taken from the current user on first use.</summary>
    public TimeLimitedDecorHouseUserDataModel? houseDataModel
        => _houseDataModel ??= Environment.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>();

    /// <summary>Inspiration added by the last counted level and not yet shown on the counter.</summary>
    public int lastLevelWinAddedInspiration => _lastLevelWinAddedInspiration;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override ActivityType GetActivityType() => ActivityType.TimeLimitedDecor;
    public override string GetActivityName() => "限时装饰活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The event has no button of its own among the map's event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => TimeLimitedDecorActivityBtnDeco.Instance;
    public override bool GetIsMapItemsReady() => true;

    /// <summary>The two event bundles, then the room bundles of the event house's home map.</summary>
    public override string[] GetDownloadResNames()
    {
        List<string> names = [TimeLimitedDecorActivityResource.COMMON_AB_NAME, TimeLimitedDecorActivityResource.MOOD_TEXTURE_AB_NAME];
        if (FirstHouseId() is { } houseId && Enum.TryParse<MapType>(houseId, true, out var map)) names.AddRange(AreaConfig.GetAllNeedRoomAbs(map));
        return [.. names];
    }

    protected override void OnInited()
    {
        _playedHouseCompleteFeedBack = false;
        EventManager.UnregisterEvent(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECORFEEDBACK_BOX_HIDE_EVENT, OnDecorFeedBackFinished);
        EventManager.RegisterEvent(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECORFEEDBACK_BOX_HIDE_EVENT, OnDecorFeedBackFinished);
        EventManager.UnregisterEvent<string>(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, OnGotHouseKey);
        EventManager.RegisterEvent<string>(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, OnGotHouseKey);
    }

    /// <summary>A configuration the base applies at once rebuilds the download list from the new house.</summary>
    public override void SetConfigData(QDJSONObject? data)
    {
        base.SetConfigData(data);
        if (!_userModel.isOpenCutsceneTriggered || IsEverythingFinished()) ForgetDownloadResNames();
    }

    protected override void OnUserModelDeserialized() => InitActivityHouse();

    protected override void OnActivityArchivingHandled()
    {
        base.OnActivityArchivingHandled();
        InitActivityHouse();
    }

    /// <summary>Main and bonus levels count; levels of the other group only while the cheat menu is authorised.</summary>
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || IsCheatAuthorised() && levelStatus.IsOtherLevel);

    /// <summary>Whether the cheat menu's authorisation is in force.</summary>
    protected virtual bool IsCheatAuthorised() => GameManager.IsCheat;

    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => IsCanGetAwardsInLevel(levelStatus);

    protected override void OnStarted()
    {
        houseDataModel?.ClearInspiration();
        if (GetDefaultHouseInfo() is not { gotHouseKey: true }) return;
        MarkKeyTaken();
        RefreshResidentElements();
    }

    protected override void OnLevelStarted(LevelStatus levelStatus) => _lastLevelWinAddedInspiration = 0;

    /// <summary>A counted win pays the inspiration pieces collected so far.</summary>
    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _lastLevelWinAddedInspiration = CurrentLevelInspiration();
        houseDataModel?.AddInspiration(_lastLevelWinAddedInspiration, AddInspirationSource.LevelWin);
        QDDebug.Log(Log + "关卡胜利, 获得灵感 " + _lastLevelWinAddedInspiration);
    }

    /// <summary>The level's end pays the pieces collected after the win, while the remaining moves played out.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus)
    {
        int collected = CurrentLevelInspiration();
        if (collected <= _lastLevelWinAddedInspiration) return;
        houseDataModel?.AddInspiration(collected - _lastLevelWinAddedInspiration, AddInspirationSource.LevelWin);
        QDDebug.Log(Log + "关卡结束, 追加灵感 " + (collected - _lastLevelWinAddedInspiration));
        _lastLevelWinAddedInspiration = collected;
    }

    /// <summary>The inspiration pieces the running level has collected.</summary>
    protected virtual int CurrentLevelInspiration() => LevelController.Current?.levelLog?.inspiration ?? 0;

    /// <summary>Back in the house after a level that paid inspiration, the counter keeps the old balance until the house shows.</summary>
    protected override void OnReadyToShowMapScene(MapType mapType)
    {
        if (_lastLevelWinAddedInspiration <= 0 || !AreaConfig.IsTimeLimitedDecorMap(mapType)) return;
        TimeLimitedDecorHouseUserDataModel.TryCreateInspirationPropertyView();
        if (CurrentInspirationCounter() is { } counter)
            _addInspirationDelayInfo = counter.AddDelayInfo(float.MaxValue, _lastLevelWinAddedInspiration, false);
    }

    /// <summary>Once the house shows, the held gain counts up on the counter; on the main map it is dropped.</summary>
    protected override void OnMapSceneShown(MapType mapType)
    {
        if (Environment.IsMainMapScene)
        {
            if (_lastLevelWinAddedInspiration > 0) _lastLevelWinAddedInspiration = 0;
            return;
        }
        if (!AreaConfig.IsTimeLimitedDecorMap(mapType) || _lastLevelWinAddedInspiration < 1) return;
        if (CurrentInspirationCounter() is { } counter)
        {
            if (_addInspirationDelayInfo != null) counter.RemoveDelayInfo(_addInspirationDelayInfo);
            _addInspirationDelayInfo = null;
            counter.PlayAddInspirationAnim(_lastLevelWinAddedInspiration);
        }
        _lastLevelWinAddedInspiration = 0;
    }

    /// <summary>The key mail on the main map, else the close: the end prompt or a close cutscene.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (GetDefaultHouseInfo() is not { } house) return false;
        if (Environment.IsMainMapScene) return CheckMainMapShow(house);
        if (!AreaConfig.IsTimeLimitedDecorMap(mapType)) return false;
        if (GetPeriod() != ActivityPeriod.Closed || GetStatus() != ActivityStatus.Normal || _userModel.isCloseCutsceneTriggered || !GetIsMapItemsReady())
            return false;
        if (!house.UnlockedAllObjs())
        {
            TimeLimitedDecoActivityEndPromptUI.OpenView();
            return true;
        }
        if (!_playedHouseCompleteFeedBack) return false;
        var path = GetCloseCutscenePath(mapType);
        return !string.IsNullOrEmpty(path) && PlayCutscene(path, CutsceneStartType.Event) != null;
    }

    bool CheckMainMapShow(TimeLimitedDecorHouseInfo house)
    {
        if (!house.gotHouseKey && PopupPanelManager.Current != null && GetPeriod() == ActivityPeriod.Started)
        {
            // The letter hands over the key when the player takes it; until then it comes back at each arrival.
            TimeLimitedDecorActivityOpenMailUI.OpenView();
            return true;
        }
        if (house.UnlockedAllObjs()) return false;
        return TryPlayCloseCutscene();
    }

    /// <summary>The event closes when its time is up, or early once every task of its house is unlocked.</summary>
    public override bool GetIsCanClose()
    {
        if (_userModel.timeLeft <= 0) return true;
        if (!IsAllHouseObjsUnlocked()) return false;
        _userModel.isCompleted = true;
        return true;
    }

    protected override void OnClosed(bool byServer)
    {
        if (houseDataModel is { } data) data.inspiration = 0;
        EventManager.ExecuteEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED);
    }

    public override void OnKilled() => EventManager.ExecuteEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED);

    public override string? GetStartCutscenePath(MapType mapType) => null;

    /// <summary>The house's close cutscene for the map: its complete one once every task is unlocked, else the map's unfinished one.</summary>
    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var name = TimeLimitedDecorActivityCutsceneConf.Instance.GetCutsceneName(FirstHouseId(), mapType, IsAllHouseObjsUnlocked());
        return string.IsNullOrEmpty(name) ? null : TimeLimitedDecorActivityResource.FormatPath(TimeLimitedDecorActivityResource.CUTSCENE_PATH_FORMATOR, name);
    }

    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    /// <summary>The houses the configuration opens, the event's own house first.</summary>
    public string[] UnlockHouseIds => _config.UnlockHouseIds ?? [];

    /// <summary>Counts the shown balance up by the amount when the top bar's star slot holds the inspiration counter.</summary>
    public void PlayAddInspiration(int inspirationNum) => CurrentInspirationCounter()?.PlayAddInspirationAnim(inspirationNum);

    /// <summary>The inspiration counter when it holds the star slot of the top bar that shows.</summary>
    static TimeLimitedDecoActivityInspirationPropertyView? CurrentInspirationCounter()
        => (UserInfo.Current?.currShowingStarPropertyView ?? UserInfoWindow.Instance?.currShowingStarPropertyView) as TimeLimitedDecoActivityInspirationPropertyView;

    string? FirstHouseId() => _config.UnlockHouseIds is { Length: > 0 } ids ? ids[0] : null;

    /// <summary>The event's house as the player has it; none without a house in the configuration or in the player's list.</summary>
    public TimeLimitedDecorHouseInfo? GetDefaultHouseInfo() => FirstHouseId() is { } id ? houseDataModel?.GetHouseInfo(id) : null;

    public bool IsHouseOfActivity(string? houseId) => houseId != null && _config.UnlockHouseIds.Contains(houseId, StringComparer.Ordinal);

    /// <summary>Every house of the event that the player has is complete; houses the player lacks are passed over.</summary>
    public bool IsAllHouseObjsUnlocked()
        => houseDataModel is not { } data || _config.UnlockHouseIds.All(id => data.GetHouseInfo(id) is not { } house || house.UnlockedAllObjs());

    /// <summary>Gives the event's house and closes the event at once when that house is already complete.</summary>
    public void InitActivityHouse()
    {
        if (houseDataModel is not { } data) return;
        if (FirstHouseId() is { } houseId)
        {
            if (data.GetHouseInfo(houseId) is { } existing)
            {
                if (existing.unlockedTimestamp == 0) existing.unlockedTimestamp = _config.OpenTime;
                if (existing.gotHouseKey) data.lastVisitedHouseId = houseId;
            }
            else data.AddUnlockHouse(houseId, _config.OpenTime);
        }
        if (GetDefaultHouseInfo() is { } house)
        {
            if (house.gotHouseKey) MarkKeyTaken();
            if (house.UnlockedAllObjs() && !_userModel.isClosed) CloseCompleteHouse(data);
        }
        if (_userModel.isClosed && Environment.IsMainMapScene) _userModel.isCloseCutsceneTriggered = true;
    }

    void CloseCompleteHouse(TimeLimitedDecorHouseUserDataModel data)
    {
        QDDebug.Log(Log + "房间已完成, 活动结束");
        _userModel.isClosed = _userModel.isCompleted = true;
        MarkKeyTaken();
        _userModel.isCloseCutsceneFinished = _userModel.isCloseCutsceneTriggered = true;
        data.inspiration = 0;
    }

    void MarkKeyTaken() => _userModel.isOpenCutsceneTriggered = _userModel.isOpenCutsceneFinished = true;

    void OnGotHouseKey(string houseId)
    {
        if (GetDefaultHouseInfo() is not { } house || !string.Equals(house.houseId, houseId, StringComparison.Ordinal)) return;
        EventManager.UnregisterEvent<string>(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, OnGotHouseKey);
        MarkKeyTaken();
        RefreshResidentElements();
    }

    void OnDecorFeedBackFinished() => _playedHouseCompleteFeedBack = GetDefaultHouseInfo()?.UnlockedAllObjs() == true;
}
