using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas calendar (type 37): one day opens per game day, changing at 03:00 local time, up to 14; every
/// counted win claims the next opened day not yet claimed. A claimed day shows on the calendar and plays its day
/// cutscene on the house or island map. The close cutscene depends on the map and on whether all 14 days were
/// claimed; when it ends the final reward is paid. The after-phase end is kept in <see cref="ChristmasOverModel"/>.
/// </summary>
public sealed class ChristmasLoginActivityController : ActivityController
{
    public const int MAX_GET_COUNT = 14;
    public const int ENEGY_TIME = 7200;
    public const int CrossDayHour = 3;
    public const string StateChangedEvent = "ChristmasLoginActivityController.StateChanged";
    public const string IslandEntranceTask = "T_IMEntranceEnterGate";
    public const string DayCutscenePathFormat = "Assets/Art/AbResources/Activity/ChristmasLogin/Cutscenes/{0}.prefab";
    public const string MapTemplatePath = "Assets/Art/AbResources/Activity/ChristmasLogin/ChristmasMap.prefab";

    readonly ChristmasLoginActivityUserModel _userModel = new();
    readonly List<SystemAwardItem> _awardsConf = [];
    readonly Func<ChristmasLoginConfig> _days;
    readonly Func<ChristmasLoginCommonConfig> _common;
    bool _isCanShowTutoUI;

    /// <summary>An event over the day table and common table given, the live ones by default.</summary>
    public ChristmasLoginActivityController(Func<ChristmasLoginConfig>? days = null, Func<ChristmasLoginCommonConfig>? common = null)
    {
        _days = days ?? (() => ChristmasLoginConfig.Instance);
        _common = common ?? (() => ChristmasLoginCommonConfig.Current);
        PayFinalReward = PresentFinalReward;
        IslandGateOpen = () => Environment.User?.GetTaskInfo(IslandEntranceTask).Status == Home.TaskStatus.Finish;
    }

    public ChristmasLoginActivityUserModel UserModel => _userModel;

    public IReadOnlyList<SystemAwardItem> FinalReward => _awardsConf;

    /// <summary>Opens the pre popup in its tutorial form.</summary>
    public Action ShowTutorialPopup { get; set; } = () => PopupPanelManager.Current?.ShowChristmasLoginActivityPreUI(false);

    /// <summary>Opens the calendar in its forced form.</summary>
    public Action ShowCalendarForced { get; set; } = () => PopupPanelManager.Current?.ShowChristmasLoginActivityMainUI(true);

    /// <summary>Presents and credits the final reward.</summary>
    public Action<List<SystemAwardItem>> PayFinalReward { get; set; }

    /// <summary>The reward-collection popup credits the rewards as it is made; without popups they are credited directly.</summary>
    void PresentFinalReward(List<SystemAwardItem> awards)
    {
        if (PopupPanelManager.Current is { } popups)
            popups.ShowCollectAwardsView(new CollectAwardsView.CollectAwardsViewData(awards, RewardBoxSourceType.ChristmasLoginActivity));
        else Environment.User?.GetAward(awards);
    }

    /// <summary>Whether a popup manager is there to open the tutorial popup.</summary>
    public Func<bool> HasPopups { get; set; } = () => PopupPanelManager.Current != null;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>Whether the island's entrance task is finished.</summary>
    public Func<bool> IslandGateOpen { get; set; }

    ChristmasOverModel? OverModel => Environment.User?.GetDataModel<ChristmasOverModel>();

    MapType CurrentMap => Environment.User?.CurrentMap ?? MapType.House;

    bool IslandEntranceFinished => IslandGateOpen();

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;

    public override string[] GetDownloadResNames()
        => ["christmasloginactivity.ab", "imentranceprefab.ab", .. RoomAbInfo.roomAbs.GetValueOrDefault("IMEntrance") ?? []];

    public override ActivityType GetActivityType() => ActivityType.ChristmasLogin;
    public override string GetActivityName() => "圣诞登录活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => ChristmasActivityMapController.Current != null;
    /// <summary>The framework closes a started event on the map as soon as this holds: only once its time is up.</summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>The counting rule alone: the card shows whether or not the level was won.</summary>
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => base.IsCanGetAwardsInLevel(levelStatus);

    /// <summary>The final reward: two hours of unlimited lives and one square, colour bomb and stripe start prop.</summary>
    protected override void OnInited()
    {
        _awardsConf.Clear();
        _awardsConf.Add(new SystemAwardItem(SysteItemType.UnlimitEnergy, 0, ENEGY_TIME));
        _awardsConf.Add(new SystemAwardItem(SysteItemType.StartProp, StartPropType.Square, 1));
        _awardsConf.Add(new SystemAwardItem(SysteItemType.StartProp, StartPropType.ColorBomb, 1));
        _awardsConf.Add(new SystemAwardItem(SysteItemType.StartProp, StartPropType.Stripe, 1));
        foreach (var item in _awardsConf) item.trackSource = TrackGotSource.ChristmasLoginActivity;
    }

    protected override void OnPreStarted() => RaiseStateChanged();

    /// <summary>The after-phase ends with the run plus its configured length; the opened days are counted.</summary>
    protected override void OnStarted()
    {
        OverModel?.SetOverCutsceneTime((long)_userModel.timeLeft);
        _userModel.mayGetCount = GetAlreadyOpenDay();
        RaiseStateChanged();
    }

    protected override void OnClosed(bool byServer) => RaiseStateChanged();

    static void RaiseStateChanged() => EventManager.ExecuteEvent(StateChangedEvent);

    /// <summary>
    /// The days opened by the event clock: one on the open game day, one more for every game day after it (the day
    /// changing at 03:00 local time), at most 14.
    /// </summary>
    public int GetAlreadyOpenDay()
    {
        bool later = TimeManager.IsCrossDay(_userModel.lastRefreshTime, _config.OpenTime, CrossDayHour, out int days, false);
        return later ? Math.Min(days + 1, MAX_GET_COUNT) : 1;
    }

    public bool IsCanGetAward()
        => GetPeriod() == ActivityPeriod.Started && GetStatus() == ActivityStatus.Normal && _userModel.alreadyGetCount < _userModel.mayGetCount;

    public int GetAwardDay() => IsCanGetAward() ? _userModel.alreadyGetCount + 1 : -1;

    public bool CanShow() => GetPeriod() is ActivityPeriod.PreStarted or ActivityPeriod.Started && ActivityManager.Instance != null && IsResReady;

    public ChristmasLoginItem GetXmasLoginConfigItemByDay(int day) => _days().configItems.FirstOrDefault(i => i.day == day) ?? ChristmasLoginItem.Empty;

    /// <summary>The day cutscene of the current map; none away from the house and island maps.</summary>
    public string? GetWillPlayCutScenePath(int day)
    {
        var item = GetXmasLoginConfigItemByDay(day);
        string? name = CurrentMap switch
        {
            MapType.House => item.houseCutscene,
            MapType.Island => IslandEntranceFinished ? item.islandUnlockCutscene : item.islandLockCutscene,
            _ => null,
        };
        return name == null ? null : string.Format(DayCutscenePathFormat, name);
    }

    /// <summary>The last claimed day's cutscene has not started yet.</summary>
    public bool CheckMissCutscene() => _userModel.alreadyGetCount >= 1 && !_userModel.IsDayCutsceneStarted(_userModel.alreadyGetCount);

    /// <summary>Every level start drops a claim still waiting for its calendar.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus) => _userModel.isCanUpdateProgress = false;

    /// <summary>A counted win claims the next opened day, one at most.</summary>
    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus) || _userModel.alreadyGetCount >= _userModel.mayGetCount) return;
        _userModel.alreadyGetCount++;
        _userModel.isCanUpdateProgress = true;
        OverModel?.SetProgress(_userModel.alreadyGetCount);
    }

    public override void CheckNoBlockMapSceneAutoShow(MapType mapType)
    {
        _userModel.mayGetCount = GetAlreadyOpenDay();
        RaiseStateChanged();
    }

    /// <summary>The start cutscene, the tutorial popup, the calendar of a new claim, the last day's missed cutscene or the close cutscene.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (_isCanShowTutoUI && HasPopups())
        {
            _isCanShowTutoUI = false;
            ShowTutorialPopup();
            return true;
        }
        if (_userModel.isCanUpdateProgress && Environment.IsActiveMainMapScene)
        {
            _userModel.isCanUpdateProgress = false;
            ShowCalendarForced();
            return true;
        }
        if (CheckMissCutscene() && Environment.IsActiveMainMapScene)
        {
            int day = _userModel.alreadyGetCount;
            var path = GetWillPlayCutScenePath(day);
            if (string.IsNullOrEmpty(path)) return false;
            PlayCutscene(path, CutsceneStartType.Event);
            _userModel.MarkDayCutsceneStarted(day);
            return true;
        }
        return TryPlayCloseCutscene();
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        var common = _common();
        if (common.StartPaths.Contains(cutscenePath) && GetPeriod() == ActivityPeriod.Started)
        {
            _isCanShowTutoUI = true;
            RaiseStateChanged();
        }
        else if (common.ClosePaths.Contains(cutscenePath)) PayFinalReward([.. _awardsConf]);
    }

    public override string? GetStartCutscenePath(MapType mapType)
    {
        var common = _common();
        return mapType switch
        {
            MapType.House => common.cutsceneBeginHouse,
            MapType.Island => IslandEntranceFinished ? common.cutsceneBeginIsland : common.cutsceneBeginIslandLock,
            _ => null,
        };
    }

    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var common = _common();
        bool all = _userModel.alreadyGetCount == MAX_GET_COUNT;
        return mapType switch
        {
            MapType.House => all ? common.cutsceneEndHouseUnlockAll : common.cutsceneEndHouseNoUnlockAll,
            MapType.Island when IslandEntranceFinished => all ? common.cutsceneEndIslandUnlockAll : common.cutsceneEndIslandNoUnlockAll,
            MapType.Island => all ? common.cutsceneEndLockIslandUnlockAll : common.cutsceneEndLockIslandNoUnlockAll,
            _ => null,
        };
    }

    /// <summary>
    /// On the normal map the Christmas map object stands from the start until the close cutscene has finished,
    /// shown once the start cutscene was triggered; elsewhere it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var map = ChristmasActivityMapController.Current;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            map?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (map != null) EngineObject.DestroyImmediate(map.GameObject);
            return;
        }
        map ??= PlaceMapObject();
        map?.GameObject.SetActive(_userModel.isOpenCutsceneTriggered);
    }

    static ChristmasActivityMapController? PlaceMapObject()
    {
        if (AssetUtility.LoadAsset(MapTemplatePath) is not { } template)
        {
            QDDebug.LogError(MapTemplatePath + " has downloaded but load failed!");
            return null;
        }
        var made = EngineObject.Instantiate(template);
        made.Name = ChristmasActivityMapController.ObjectName;
        EngineObject.DontDestroyOnLoad(made);
        return made.GetComponent<ChristmasActivityMapController>() ?? made.AddComponent<ChristmasActivityMapController>();
    }
}
