/*
 * Tracks wins, candies and period rewards for the Halloween event and steers what its map shows
 * between levels. OnLevelStarted snapshots the counts, and a win or a leave without a move
 * rebuilds them from those snapshots. A period's last win caches and grants its awards, and the
 * period advances when the pumpkin box closes or when CheckForReissueAwards settles it. On map
 * entry OnReadyToShowMapScene prepares the HUD from the last level result, then
 * CheckBlockMapSceneAutoShow handles one blocking step per call. The cached awards, the saved user
 * model and the last level result tie these stages together.
 */
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween event (type 32), played on the Halloween map: four periods of levels, each play costing a candy.
/// Each win moves the period's win count on; the period's last win grants its awards, shown in the period's
/// pumpkin box, and the period moves on when the box closes (or, when the box was never closed, on the next
/// reissue check, which never grants twice). The event completes in the last period.
/// </summary>
public sealed class HalloweenActivityController : MapEventActivityController, IObstacleVideoRecord
{
    public const int PERIOD_AMOUNT = HalloweenActivityUserModel.PERIOD_AMOUNT;
    public const string FOLDER = "Assets/Art/AbResources/Activity/HalloweenEvent/";
    public const string ENERGY_PROP_VIEW_PREFAB = "HalloweenCandyInfo.prefab";
    public const string ENERGY_ICON = "UI/Icon/Candy";
    /// <summary>
    /// The placeholder takes the zero-based period plus one, so period 0 uses pumpkinbox1.prefab.
    /// </summary>
    public const string TREASURE_BOX_PREFAB = "pumpkinbox{0}.prefab";
    public const string MAP_UI_PREFAB = "MapUIHalloween_Normal.prefab";
    public const string _CUTSCENE_START_ACTIVITY_MAP = "Cutscenes/E_Seasonal_Halloween_Intro.prefab";
    public const string _CUTSCENE_CLOSE_HOUSE = "Cutscenes/E_Seasonal_Halloween_End.prefab";
    public const string _CUTSCENE_CLOSE_ISLAND = "Cutscenes/E_Seasonal_Halloween_End_Island.prefab";
    /// <summary>
    /// The first placeholder is the period plus one; the second is the period's win count, or the
    /// word "Complete" for the period's closing cutscene.
    /// </summary>
    public const string _CUTSCENE_LEVEL_COMPLETE_TEMPLETE = "Cutscenes/E_Seasonal_Halloween_Stage{0}_{1}.prefab";
    public const string _CUTSCENE_STAGE_FAIL_TEMPLETE = "Cutscenes/E_Seasonal_Halloween_Fail{0}.prefab";
    public const string ENTERY_ACTIVITY_MAP = "EnteryHalloweenActivityMap";
    public const string LEAVE_ACTIVITY_MAP = "LeaveHalloweenActivityMap";
    public const string ENERGY_COUNT_PROP_KEY = "HalloweenActivity.energyCount";
    public const string ENERGY_RECOVER_SEC_PROP_KEY = "HalloweenActivity.energyRrecoverSec";
    public const string SHOW_HALLOWEEN_SKIN_EVENT = "SHOW_HALLOWEEN_SKIN_EVENT";
    public const string CloseAlertKey = "Halloween_Event_End";
    public const double LeaveAfterTimeUpSec = 5;

    readonly HalloweenActivityUserModel _userModel = new();
    readonly Func<HalloweenActivityConfig> _table;
    /// <summary>
    /// The total win count as the level began; -1 when no level start is waiting to be settled.
    /// </summary>
    int _totalWinCountBeforeLevel = -1;
    /// <summary>
    /// Set when a period is fully won and cleared when its box closes or the reissue check settles
    /// it. While it is set, GetIsCanClose answers false.
    /// </summary>
    List<SystemAwardItem>? _awardsCache;
    /// <summary>
    /// Tells whether the cached awards have already been granted; the box check shows nothing until
    /// they have.
    /// </summary>
    bool _hasGotAwardsCache;
    bool _isCheckedLevelResCutscene;
    /// <summary>
    /// Seconds left before the closed event alerts the player and sends them home. Refresh counts
    /// it down, so it can end slightly below zero.
    /// </summary>
    double _leaveHalloweenSceneAfterTimeUpCDSec;
    bool _isActivityCloseAlerted;
    bool _isNeedAutoShowActivityMainUI;
    /// <summary>
    /// True between registering the box-closed handler and that handler running, so that showing
    /// the box again does not register it twice.
    /// </summary>
    bool _handlingGiftClose;

    /// <summary>Opens the daily main window; the popup manager's by default.</summary>
    public Action ShowMainUI { get; set; } = () => PopupPanelManager.Current?.ShowHalloweenActivityMainUI();

    /// <summary>Shows the close alert; the popup manager's by default.</summary>
    public Action ShowCloseAlertPopup { get; set; } = () => PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_HalloweenActivityClose,
        new AlertInfo { content = LangConfig.Current.GetLangByKey(CloseAlertKey) }, AlertType.OK);

    /// <summary>Presents the period's awards in its pumpkin box; the gift view by default.</summary>
    public Action<List<SystemAwardItem>> PresentAwards { get; set; }

    /// <summary>Switches maps behind the loading screen: to the Halloween map (true) or home (false).</summary>
    public Action<bool> SwitchMap { get; set; }

    public HalloweenActivityController(Func<HalloweenActivityConfig>? config = null)
    {
        // The table is looked up at each use instead of being held, so a configuration replaced
        // while the event runs is picked up.
        _table = config ?? (() => HalloweenActivityConfig.Current);
        // These two defaults are set here because they use instance members, which a property
        // initializer cannot reach.
        PresentAwards = ShowPumpkinBox;
        SwitchMap = toEvent => MapEventMaps.Switch(toEvent ? GotoHalloweenMap : GotoHomeMap, LoadingAnimBase.LoadingAnimType.HalloweenAnim);
    }

    public HalloweenActivityUserModel UserModel => _userModel;
    public IReadOnlyList<SystemAwardItem>? AwardsCache => _awardsCache;
    public bool IsActivityCloseAlerted => _isActivityCloseAlerted;

    protected override IMapEventEnergyModel EnergyModel => _userModel;
    protected override int EnergyRecoverSec => _table().energyRecoverSec;
    protected override int EnergyPrice => _table().energyPrice;
    public override string EnergyCountPropKey => ENERGY_COUNT_PROP_KEY;
    public override string EnergyRecoverSecPropKey => ENERGY_RECOVER_SEC_PROP_KEY;

    /// <summary>Opens the buy-candies window while the event runs; the popup manager's by default.</summary>
    public Action ShowBuyEnergyUI { get; set; } = () => PopupPanelManager.Current?.ShowHalloweenActivityBuyEnergyUI();

    public override void OnEnergyCounterClicked()
    {
        // Outside the Started period a tap on the candy counter does nothing.
        if (GetPeriod() == ActivityPeriod.Started) ShowBuyEnergyUI();
    }
    protected override PaySourceVia BuyEnergyPaySource => PaySourceVia.HalloweenActivityBuyEnergyBox;
    protected override TrackGotSource BuyEnergyTrackSource => TrackGotSource.BuyEnergy;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() =>
    [
        "halloweenevent.ab", "halloween_intro_cauldron.mp4", "halloween_intro_ghosts.mp4", "halloween_intro_gravestone_bat.mp4",
        "halloween_intro_lantern.mp4", "halloweenprefab.ab",
    ];
    public override ActivityType GetActivityType() => ActivityType.Halloween_Event_A;
    public override string GetActivityName() => "万圣节活动";
    public override ActivityUserModel GetUserModel() => _userModel;

    /// <summary>The obstacle videos of the event's levels count as seen when they were last shown in this very level.</summary>
    public bool RecordViewing(int level) => ObstaclesIntroducePanel.HalloweenFirstViewing(ref _userModel.lastLevelShowVideoTutorial, level);

    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus is { IsHalloweenActivityLevel: true };
    public override string? GetStartCutscenePath(MapType mapType) => null;

    /// <summary>
    /// The Halloween map itself has no close cutscene, so the ending belongs to the house or island
    /// map.
    /// </summary>
    public override string? GetCloseCutscenePath(MapType mapType) => mapType switch
    {
        MapType.House => FOLDER + _CUTSCENE_CLOSE_HOUSE,
        MapType.Island => FOLDER + _CUTSCENE_CLOSE_ISLAND,
        _ => null,
    };

    bool OnHalloweenMap => Environment.User?.CurrentMap == MapType.Halloween;

    /// <summary>On the Halloween map once its map controller is there; on any other map always.</summary>
    public override bool GetIsMapItemsReady() => !OnHalloweenMap || MapEventMaps.HasMapController(MapType.Halloween);

    /// <summary>
    /// Running out of time is not enough: awards still cached keep the event open until their box
    /// has closed or they have been settled.
    /// </summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && _awardsCache == null;

    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished && Environment.IsMainMapScene;

    /// <summary>
    /// During a level the snapshot from its start is returned, so changes made to the live total
    /// after the start do not show through.
    /// </summary>
    public int GetTotalWinCount(bool isPlayingLevel) => isPlayingLevel ? _totalWinCountBeforeLevel : _userModel.totalWinCount;

    /// <summary>
    /// The length of this list is the number of wins the current period needs. It follows the
    /// period, so read it before moving the period on.
    /// </summary>
    IReadOnlyList<int> PeriodLevels => _table().GetLevels(_userModel.period);

    // ---- lifecycle ----

    protected override void OnInited()
    {
        // Clears what an earlier run may have left in memory, so that no old result, awards or
        // timer reaches this one; the saved model is not touched here.
        ResetLevelStartValues();
        _totalWinCountBeforeLevel = -1;
        ClearDelayInfos();
        _awardsCache = null;
        _lastLevelRes = -1;
        _isCheckedLevelResCutscene = false;
        MapEventMaps.ResetEnergyPropertyView(this);
        _leaveHalloweenSceneAfterTimeUpCDSec = 0;
        _isActivityCloseAlerted = false;
        RegisterMapEvents();
    }

    void RegisterMapEvents()
    {
        // Unregistering first keeps a repeated initialization from leaving each map event handled
        // twice.
        UnregisterMapEvents();
        EventManager.RegisterEvent(ENTERY_ACTIVITY_MAP, EnteryHalloweenMap);
        EventManager.RegisterEvent(LEAVE_ACTIVITY_MAP, LeaveHalloweenMap);
    }

    void UnregisterMapEvents()
    {
        EventManager.UnregisterEvent(ENTERY_ACTIVITY_MAP, EnteryHalloweenMap);
        EventManager.UnregisterEvent(LEAVE_ACTIVITY_MAP, LeaveHalloweenMap);
    }

    /// <summary>
    /// Saved data may hold a period that was fully won without its box being closed; it is settled
    /// as soon as the model is loaded.
    /// </summary>
    protected override void OnUserModelDeserialized() => CheckForReissueAwards();

    /// <summary>The event has no start cutscene: its opening counts as played at once.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = _userModel.isOpenCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnClosed(bool byServer)
    {
        // The decoration flag is set once a win has been shown on the Halloween map. Without it
        // the close cutscene is marked as triggered and finished, so IsEverythingFinished does not
        // wait for it.
        if (!_userModel.hasGotHalloweenMapDeco)
        {
            _userModel.isCloseCutsceneTriggered = _userModel.isCloseCutsceneFinished = true;
            CheckUnlockCharacters();
            RefreshResidentElements();
        }
        if (OnHalloweenMap)
        {
            // A player still on the map gets five seconds before CheckHalloweenMapBlocks alerts
            // them; Refresh does the counting.
            _leaveHalloweenSceneAfterTimeUpCDSec = LeaveAfterTimeUpSec;
            MapEventMaps.HideWindows(typeof(HalloweenActivityBuyEnergyUI), typeof(HalloweenActivityIntroUI), typeof(HalloweenActivityMainUI), typeof(HalloweenActivityStatusUI));
        }
        // The enter and leave events stop working here; the later trip home calls
        // LeaveHalloweenMap directly.
        UnregisterMapEvents();
    }

    public override void OnKilled()
    {
        UnregisterMapEvents();
        if (OnHalloweenMap) LeaveHalloweenMap();
    }

    public override void OnEnteredLevelScene(LevelStatus levelStatus)
    {
        if (levelStatus.IsHalloweenActivityLevel) CheckForReissueAwards();
    }

    // ---- levels ----

    public override int GetNextLevelId()
    {
        // With five levels, two wins give the third level. Five wins give the first level of the
        // next period, since the period may not have moved on yet. In the last period its final
        // level is repeated, and -1 means the period has no levels.
        var levels = PeriodLevels;
        int w = _userModel.winCount;
        if (w >= 0 && w < levels.Count) return levels[w];
        if (_userModel.period < PERIOD_AMOUNT - 1 && _table().GetLevels(_userModel.period + 1) is { Count: > 0 } next) return next[0];
        return levels.Count > 0 ? levels[^1] : -1;
    }

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.AddLevelPlayCount(levelStatus.Level, 1);
        // Kept in the saved model because the win count can be zeroed by GiveUpStageProgress; the
        // skin event after a failed stage still needs the earlier value.
        _userModel.lastWinCount = _userModel.winCount;
        // The snapshots must be taken before the candy is spent, since a win and a leave without a
        // move both restore from them.
        _winCountBeforeLevel = _userModel.winCount;
        _energyLeftBeforeLevel = _userModel.energyLeft;
        _totalWinCountBeforeLevel = _userModel.totalWinCount;
        SpendEnergyAtStart();
    }

    protected override void GiveUpStageProgress()
    {
        // Only this period's wins leave the total, and they must be subtracted before being
        // zeroed: a total of 7 with 2 wins here becomes 5 and 0.
        _userModel.totalWinCount -= _userModel.winCount;
        _userModel.winCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        // Counted from the snapshot and not from the live value, so a win lands exactly one above
        // where the level started even if the live count changed meanwhile.
        _userModel.winCount = _winCountBeforeLevel + 1;
        _winCountBeforeLevel = -1;
        _userModel.totalWinCount = _totalWinCountBeforeLevel + 1;
        _totalWinCountBeforeLevel = -1;
        RestoreEnergy();
        // Must follow the new win count, which it compares with the number of levels in the
        // period.
        CheckPeriodReward();
        // Result 1 marks a win for the next map entry, where it selects the HUD step and the stage
        // cutscene.
        _lastLevelRes = 1;
    }

    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        // Puts both counts back exactly as they were at the start, so opening a level and leaving
        // it unplayed costs no progress.
        _userModel.winCount = _winCountBeforeLevel;
        _winCountBeforeLevel = -1;
        _userModel.totalWinCount = _totalWinCountBeforeLevel;
        _totalWinCountBeforeLevel = -1;
        RestoreEnergy();
        // Result 0 matches neither the win nor the fail branch, so no result cutscene plays on the
        // map.
        _lastLevelRes = 0;
    }

    /// <summary>The period's last win grants its awards at once; the period moves on when their box closes.</summary>
    void CheckPeriodReward()
    {
        if (_userModel.winCount != PeriodLevels.Count) return;
        _awardsCache = _table().GetAwards(_userModel.period);
        _hasGotAwardsCache = false;
        SendAwards();
        // Completion is recorded at the win, because closing the last period's box does not move
        // the period on.
        if (_userModel.period == PERIOD_AMOUNT - 1) _userModel.isCompleted = true;
    }

    public void SendAwards()
    {
        // Makes a second call harmless: the same cached awards are not granted again.
        if (_awardsCache == null || _hasGotAwardsCache) return;
        GrantAndHold(_awardsCache, TrackGotSource.HalloweenActivity, grant: true);
        _hasGotAwardsCache = true;
        // Recorded in the user model, so the reissue check can tell granted awards from missing
        // ones after the in-memory cache is gone.
        _userModel.SetGotPeriodAwards(_userModel.period);
    }

    /// <summary>
    /// A period whose levels are all won but whose box never closed: grants its awards when they were not
    /// granted yet (without a box), then moves to the next period with the surplus wins, or completes the event.
    /// </summary>
    public void CheckForReissueAwards()
    {
        int count = PeriodLevels.Count;
        // The zero check matters: with an empty level list, zero wins would otherwise count as a
        // finished period and grant its awards.
        if (count == 0 || _userModel.winCount < count) return;
        if (!_userModel.GetIsGotPeriodAwards(_userModel.period))
        {
            _awardsCache = _table().GetAwards(_userModel.period);
            _hasGotAwardsCache = false;
            SendAwards();
            // No box will present these awards, so the delay information meant for it is dropped.
            ClearDelayInfos();
        }
        // From here CheckShowOpenGiftView finds nothing to show, and the cache no longer holds the
        // event open.
        _awardsCache = null;
        if (_userModel.period < PERIOD_AMOUNT - 1)
        {
            _userModel.period += 1;
            // Uses the count read before the period changed. With five levels and six wins, one
            // win carries over into the new period.
            _userModel.winCount -= count;
        }
        else _userModel.isCompleted = true;
    }

    // ---- the pumpkin box ----

    /// <summary>Shows the box when awards are cached and granted; answers whether it did.</summary>
    public bool CheckShowOpenGiftView()
    {
        if (_awardsCache == null || !_hasGotAwardsCache) return false;
        ShowOpenGiftView();
        return true;
    }

    public void ShowOpenGiftView()
    {
        if (_awardsCache == null) return;
        // Registered before the awards are presented, so a presenter that closes at once still
        // reaches the handler.
        if (!_handlingGiftClose) EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _handlingGiftClose = true;
        PresentAwards(_awardsCache);
    }

    void ShowPumpkinBox(List<SystemAwardItem> awards)
    {
        // The path depends on the current period, which must not have moved on before the box is
        // shown.
        string path = FOLDER + string.Format(TREASURE_BOX_PREFAB, _userModel.period + 1);
        var data = new OpenGiftView.Data(awards, path, _currGoldDelayInfo, _currEnergyDelayInfo, null)
        {
            sourceType = RewardBoxSourceType.HalloweenActivity,
        };
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    /// <summary>The pumpkin box closed: the cache goes and the period moves on (the last period stays).</summary>
    public void OnOpenGiftViewClosed(RewardBoxSourceType sourceType)
    {
        // Other reward boxes report through the same event; only this event's box may move the
        // period.
        if (sourceType != RewardBoxSourceType.HalloweenActivity) return;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _handlingGiftClose = false;
        _awardsCache = null;
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
        // With four periods the last index is 3, which is above 2, so the last period keeps its
        // number and its full win count.
        if (_userModel.period > PERIOD_AMOUNT - 2) return;
        _userModel.period += 1;
        // Wins restart at zero here, whereas the reissue check carries a surplus over.
        _userModel.winCount = 0;
        HalloweenActivityMapUI.Instance?.InitView(_userModel.period, _userModel.winCount);
    }

    // ---- refresh ----

    public override bool Refresh(double delta)
    {
        // Counted before the base refresh, so the timer keeps running even when the base answers
        // false and the rest is skipped.
        if (_leaveHalloweenSceneAfterTimeUpCDSec > 0) _leaveHalloweenSceneAfterTimeUpCDSec -= delta;
        if (!base.Refresh(delta)) return false;
        CheckEnergyRefill();
        // Asks for the daily window once the day has changed since it was last shown. The flag
        // only requests it; CheckBlockMapSceneAutoShow opens it when nothing more urgent is
        // waiting.
        if (Environment.IsActiveMainMapScene && !_isNeedAutoShowActivityMainUI && GetPeriod() == ActivityPeriod.Started
            && TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false))
            _isNeedAutoShowActivityMainUI = true;
        return true;
    }

    // ---- map entry ----

    protected override void OnReadyToShowMapScene(MapType mapType)
    {
        ClearDelayInfos();
        if (mapType == MapType.Halloween)
        {
            // Arriving from another map and not from a level makes the last result stale; clearing
            // it prevents its cutscene from playing again.
            if (Environment.LastSceneType == SceneType.MapScene) _lastLevelRes = -1;
            var manager = ActivityManager.Instance;
            var ui = MapUI();
            // After the last candy was lost, the stored level status is pointed at the level that
            // the current win count now leads to.
            if (_lastLevelRes == 2 && _userModel.energyLeft == 0) manager?.GetLevelStatus(LevelGroupType.HalloweenActivity)?.Reset(GetNextLevelId());
            // After a win the HUD starts one win behind, for example at 2 when the count is 3;
            // OnMapSceneShown then calls OnLevelWin for the last step.
            ui?.InitView(_userModel.period, _lastLevelRes == 1 ? _userModel.winCount - 1 : _userModel.winCount);
            if (GetPeriod() == ActivityPeriod.Started) manager?.AddLevelStatus(LevelGroupType.HalloweenActivity, GetNextLevelId());
            // Allows one level-result check for this map entry.
            _isCheckedLevelResCutscene = false;
        }
        _isNeedAutoShowActivityMainUI = false;
        if (GetStatus() != ActivityStatus.Undefined && IsEverythingFinished()) OnEverythingFinshed();
    }

    protected override void OnMapSceneShown(MapType mapType)
    {
        if (mapType != MapType.Halloween || _lastLevelRes != 1) return;
        // Once set, this keeps OnClosed from marking the close cutscene as already finished.
        _userModel.hasGotHalloweenMapDeco = true;
        HalloweenActivityMapUI.Instance?.OnLevelWin();
    }

    /// <summary>The Halloween map's HUD, created into the HUD layer when none exists yet.</summary>
    static HalloweenActivityMapUI? MapUI()
    {
        // Reuses the live HUD so that a second map entry does not stack another on top; a prefab
        // that cannot be made gives null, which the caller tolerates.
        if (HalloweenActivityMapUI.Instance is { } ui) return ui;
        var made = AssetUtility.InstantiatePrefab(HalloweenActivityMapUI.TemplatePath, false);
        if (made == null) return null;
        UIManager.Instance?.AddToHolder(UIHolderType.HUD, made, false);
        return made.GetComponent<HalloweenActivityMapUI>();
    }

    /// <summary>
    /// On the Halloween map in order: the intro cutscene, the level-result cutscene, the pumpkin box, the return
    /// home after completion, the close alert once the leave timer ran out (then home); on any map the daily main
    /// window; last the close cutscene.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (Environment.IsActiveMapScene)
        {
            if (mapType == MapType.Halloween && CheckHalloweenMapBlocks()) return true;
            if (_isNeedAutoShowActivityMainUI)
            {
                ShowMainUI();
                // Stores the refresh time that was compared, so the window is not requested again
                // until the day changes.
                _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
                _isNeedAutoShowActivityMainUI = false;
                return true;
            }
        }
        return TryPlayCloseCutscene();
    }

    bool CheckHalloweenMapBlocks()
    {
        // Evaluation stops at the first step that acts, so the order of the calls is the order of
        // priority. The steps after it wait for a later call.
        if (CheckHalloweenMapIntroCutscenePlay() || CheckLevelResCutscenePlay() || CheckShowOpenGiftView()) return true;
        // The saved flag makes this trip home happen once, so a player who returns to the map
        // after completing the event is not sent away again by this step.
        if (_userModel.isCompleted && !_userModel.isAutoLeaveAfterCompleteTriggered)
        {
            LeaveHalloweenMap();
            _userModel.isAutoLeaveAfterCompleteTriggered = true;
            return true;
        }
        // Waits for both the closed event and the end of the five-second timer.
        if (GetPeriod() != ActivityPeriod.Closed || _leaveHalloweenSceneAfterTimeUpCDSec > 0) return false;
        // The first pass shows the alert and a later one leaves the map, so the player sees the
        // reason before the switch.
        if (!_isActivityCloseAlerted) ShowCloseAlert();
        else LeaveHalloweenMap();
        return true;
    }

    bool CheckHalloweenMapIntroCutscenePlay()
    {
        // Checks for finished and not merely triggered, so an intro that was cut short plays
        // again.
        if (_userModel.isHalloweenSceneOpenCutsceneFinished || !GetIsMapItemsReady()) return false;
        PlayCutscene(FOLDER + _CUTSCENE_START_ACTIVITY_MAP, CutsceneStartType.Event);
        _userModel.isHalloweenSceneOpenCutsceneTriggered = true;
        // Marks the result check as done, so no level-result cutscene follows the intro in the
        // same entry.
        _isCheckedLevelResCutscene = true;
        return true;
    }

    /// <summary>Once per map entry: the fail cutscene after the last candy was lost, a stage cutscene after a win.</summary>
    bool CheckLevelResCutscenePlay()
    {
        if (_isCheckedLevelResCutscene || !GetIsMapItemsReady()) return false;
        int stage = _userModel.period + 1;
        if (_lastLevelRes == 2 && _userModel.energyLeft == 0)
        {
            PlayCutscene(FOLDER + string.Format(_CUTSCENE_STAGE_FAIL_TEMPLETE, stage), CutsceneStartType.Event);
            // Sends the wins held when the lost level began, as the live count may already have
            // been given up.
            EventManager.ExecuteEvent(SHOW_HALLOWEEN_SKIN_EVENT, _userModel.period, _userModel.lastWinCount);
        }
        else if (_lastLevelRes == 1)
        {
            if (_userModel.winCount == PeriodLevels.Count) CheckPeriodCompleteCutscenePlay();
            else PlayCutscene(FOLDER + string.Format(_CUTSCENE_LEVEL_COMPLETE_TEMPLETE, stage, _userModel.winCount), CutsceneStartType.Event);
        }
        // This first pass answers true even when no cutscene was played, so the pumpkin box and
        // the later steps wait for the next call.
        _isCheckedLevelResCutscene = true;
        return true;
    }

    bool CheckPeriodCompleteCutscenePlay()
    {
        // The closing cutscene needs at least one candy left and plays once per period.
        if (_userModel.energyLeft < 1 || _userModel.GetIsPeriodCompleteCutsceneFinished(_userModel.period)) return false;
        PlayCutscene(FOLDER + string.Format(_CUTSCENE_LEVEL_COMPLETE_TEMPLETE, _userModel.period + 1, "Complete"), CutsceneStartType.Event);
        // Marked when playback starts, not when it ends, so it is not repeated if interrupted.
        _userModel.SetPeriodCompleteCutsceneFinished(_userModel.period);
        return true;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == FOLDER + _CUTSCENE_START_ACTIVITY_MAP) _userModel.isHalloweenSceneOpenCutsceneFinished = true;
        else if (cutscenePath == FOLDER + string.Format(_CUTSCENE_LEVEL_COMPLETE_TEMPLETE, _userModel.period + 1, PeriodLevels.Count))
            _userModel.SetPeriodCompleteCutsceneFinished(_userModel.period);
    }

    public void ShowCloseAlert()
    {
        ShowCloseAlertPopup();
        _isActivityCloseAlerted = true;
    }

    // ---- switching maps ----

    public void EnteryHalloweenMap()
    {
        if (!OnHalloweenMap) SwitchMap(true);
    }

    public void GotoHalloweenMap()
    {
        var home = KelEnvController.Current;
        home?.ChangeMap(nameof(MapType.Halloween), null, KelEnvStatus.HalloweenMap, home.Status);
        MapEventMaps.InstallEnergyPropertyView<HalloweenActivityEnergyPropertyView>(this, FOLDER + ENERGY_PROP_VIEW_PREFAB, ENERGY_ICON);
        // Entering from another map must not react to a level played earlier.
        _lastLevelRes = -1;
    }

    public void OnPrepareLeaveHalloweenMap() => CheckForReissueAwards();

    public void LeaveHalloweenMap()
    {
        if (!OnHalloweenMap) return;
        // Settles a fully won period whose box was never closed before the map goes away, since
        // the box is only offered on the Halloween map.
        CheckForReissueAwards();
        SwitchMap(false);
    }
}
