using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks event (type 27): every counted win and every duck found on the home map brings one duck, at most
/// 120 a game day of the device's clock. Ducks are cached and counted on the map; every fifth duck counted pays an
/// hour of unlimited lives, whose time the lives counter holds back until the lives popup has shown it. The run
/// cannot close while a duck is cached or a held display remains.
/// </summary>
public sealed class FindDucksActivityController : ActivityController
{
    public const int REWARD_DUCK_COUNT = 5;
    public const int ENEGY_TIME = 3600;
    public const int MAX_DUCK_COUNT_ONE_DAY = 120;
    public const string FoundADuckInMapEvent = "FindDucksActivityMapDucksManager.FoundADuckInMapEvent";
    public const string MaxDucksAlertKey = "DailyEvent_Ducks_tippop";

    public static readonly SystemAwardItem ENEGY_AWARD_ITEM = new(SysteItemType.UnlimitEnergy, 0, ENEGY_TIME);

    readonly FindDucksActivityUserModel _userModel = new();
    readonly List<PropertyViewDelayInfo<EnergyStruct>> _delayInfoEnergys = [];
    readonly CachedCounter _ducks;
    readonly Func<FindDucksConfig> _tables;

    /// <summary>An event over <paramref name="config"/>, the live table by default.</summary>
    public FindDucksActivityController(Func<FindDucksConfig>? config = null)
    {
        _tables = config ?? (() => FindDucksConfig.Instance);
        _ducks = new CachedCounter(_userModel, REWARD_DUCK_COUNT, MAX_DUCK_COUNT_ONE_DAY, _ => [ENEGY_AWARD_ITEM], PayAnHour);
    }

    public FindDucksActivityUserModel UserModel => _userModel;

    /// <summary>The lives counter that holds the hour back: the canvas top bar's, else the map's toolkit top bar's.</summary>
    public Func<PropertyView<EnergyStruct>?> LivesView { get; set; } = () =>
        (PropertyView<EnergyStruct>?)UserInfo.Current?.energyPropertyView ?? UserInfoWindow.Instance?.heldLives;

    /// <summary>Queues the lives popup; false when it cannot be shown.</summary>
    public Func<bool> ShowLivesPopup { get; set; } = () =>
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowFindDucksActivityMapEnegyUI();
        return true;
    };

    /// <summary>Shows the daily-limit alert; false without a popup manager.</summary>
    public Func<bool> ShowLimitAlert { get; set; } = () =>
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowAlert(PopupPanelType.Alert_FindDucksActivityMaxDucks,
            new AlertInfo { content = LangConfig.Current.GetLangByKey(MaxDucksAlertKey) }, AlertType.OK);
        return true;
    };

    /// <summary>Opens the main popup as an automatic show.</summary>
    public Action ShowMainPopup { get; set; } = () => PopupPanelManager.Current?.ShowFindDucksActivityMainUI(true);

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["dailyeventfindingducks.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyEvent_Ducks;
    public override string GetActivityName() => "找鸭子活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The event has no entry button on the map.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => FindDucksActivityLvBtnDeco.Instance;
    public override bool GetIsMapItemsReady() => FindDucksActivityMapDucksManager.Instance != null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>The framework's rule, with the day's ducks below the limit as they stand now.</summary>
    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => base.IsCanGetAwardsInLevel(levelStatus) && _ducks.UnderDailyCap;

    protected override void OnInited()
    {
        ClearDelayInfos();
        EventManager.UnregisterEvent<Vector3>(FoundADuckInMapEvent, FoundADuckInMap);
        EventManager.RegisterEvent<Vector3>(FoundADuckInMapEvent, FoundADuckInMap);
    }

    /// <summary>Nothing happens when a duck hunt starts: its start cutscene, ducks and popup come with the map's shows.</summary>
    protected override void OnStarted() { }

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.isOncePlayedLevel = true;
    }

    /// <summary>The duck is cached when the level counts with the day's ducks as they stand at the win.</summary>
    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _ducks.Win();
    }

    /// <summary>
    /// A duck tapped on the map at <paramref name="screenPos"/> is cached and flies out of its egg; the end of its
    /// flight counts it (at once when no flying duck can be made). Nothing happens at the day's limit.
    /// </summary>
    public void FoundADuckInMap(Vector3 screenPos)
    {
        if (!_ducks.UnderDailyCap) return;
        _ducks.Win();
        if (FindDucksActivityMapDuckFly.Create() is { } fly) fly.Play(screenPos, OnMapDuckFlyComplete);
        else OnMapDuckFlyComplete();
        if (!_ducks.UnderDailyCap) UpdateMapItemsStatus(Environment.HomeStatus);
    }

    public void OnMapDuckFlyComplete() => UpdateDucksCountAndCheckSendAwards();

    /// <summary>
    /// Counts every cached duck and pays an hour for each fifth; when an hour was paid the lives popup is queued to
    /// show it, and the held displays are let go at once when the popup cannot be shown.
    /// </summary>
    public void UpdateDucksCountAndCheckSendAwards()
    {
        int paid = _userModel.awardReceivedCount;
        _ducks.SettleAll();
        if (_userModel.awardReceivedCount > paid && !ShowLivesPopup()) ClearDelayInfos();
    }

    void PayAnHour(List<SystemAwardItem> reward)
    {
        if (LivesView() is { } lives) _delayInfoEnergys.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, ENEGY_TIME), true));
        Environment.User?.GetAward(ENEGY_AWARD_ITEM, TrackGotSource.FindDucksActivity);
    }

    /// <summary>Lets the lives counter show every held hour; nothing while the top bar is missing.</summary>
    public void ClearDelayInfos()
    {
        if (_delayInfoEnergys.Count == 0 || LivesView() is not { } lives) return;
        foreach (var info in _delayInfoEnergys) lives.RemoveDelayInfo(info);
        _delayInfoEnergys.Clear();
    }

    public int GetDelayInfoEnergyCount() => _delayInfoEnergys.Count;

    /// <summary>After the base tick, a later game day of the device's clock starts the day's ducks over while the map ducks exist.</summary>
    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        if (FindDucksActivityMapDucksManager.Instance is { } manager && EventDayClock.LocalDayPassed(_userModel.lastPutDucksTime))
        {
            _userModel.lastPutDucksTime = TimeUtil.GetUTCTimestamp(true);
            _userModel.ducksCountOneDay = 0;
            _userModel.hasAlertedMaxDuckCount = false;
            manager.HideDucks(false);
            manager.Refresh();
            manager.ShowDucks();
        }
        return true;
    }

    /// <summary>Places, shows or hides the map ducks by the home's status, the period and the day's ducks.</summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var manager = FindDucksActivityMapDucksManager.Instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            manager?.HideDucks(true);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (manager == null) return;
            manager.Reset();
            EngineObject.DestroyImmediate(manager.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (manager == null && !AreaConfig.IsActivityMap(map)) ActivityMapItemPlacer.Place(ActivityType.DailyEvent_Ducks, map);
        manager = FindDucksActivityMapDucksManager.Instance;
        if (manager == null) return;
        if (!_userModel.isOpenCutsceneFinished || _userModel.isCloseCutsceneTriggered) manager.HideDucks(true);
        else if (_ducks.UnderDailyCap) manager.ShowDucks();
        else manager.HideDucks(false);
    }

    /// <summary>On the active map the cached ducks are counted.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType)
    {
        if (Environment.IsActiveMainMapScene && _userModel.ducksCache > 0 && FindDucksActivityMapDuckFly.instanceCount == 0) UpdateDucksCountAndCheckSendAwards();
    }

    /// <summary>The start cutscene; else, once a day at the limit with nothing pending, the limit alert; else the close cutscene.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!Environment.IsActiveMainMapScene) return false;
        if (TryPlayStartCutscene()) return true;
        if (!_ducks.UnderDailyCap && !_userModel.hasAlertedMaxDuckCount && _userModel.ducksCache == 0 && _delayInfoEnergys.Count == 0)
            return ShowMaxDuckCountAlert();
        return TryPlayCloseCutscene();
    }

    /// <summary>The daily-limit alert; marked shown only when it could be shown.</summary>
    public bool ShowMaxDuckCountAlert()
    {
        if (!ShowLimitAlert()) return false;
        _userModel.hasAlertedMaxDuckCount = true;
        return true;
    }

    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && _userModel.ducksCache < 1 && _delayInfoEnergys.Count == 0;

    protected override void OnClosed(bool byServer) => UpdateDucksCountAndCheckSendAwards();

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == GetStartCutscenePath(Environment.User?.CurrentMap ?? MapType.House) && GetPeriod() == ActivityPeriod.Started) ShowMainPopup();
    }

    public override string? GetStartCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        return mapType switch
        {
            MapType.House => paths.beginCutscene_House,
            MapType.Island => paths.beginCutscene_Island,
            MapType.Downtown => paths.beginCutscene_Downtown,
            _ => null,
        };
    }

    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        return mapType switch
        {
            MapType.House => paths.endCutscene_House,
            MapType.Island => paths.endCutscene_Island,
            MapType.Downtown => paths.endCutscene_Downtown,
            _ => null,
        };
    }
}
