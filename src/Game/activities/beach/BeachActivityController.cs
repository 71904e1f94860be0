using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The beach-party event (type 42), played on the beach map: a run of eight event levels builds a sandcastle,
/// each play costing a shovel; spending the last shovel breaks the run back to 0 wins. The run pays its rewards
/// at 3, 6 and 8 wins, each once for the whole event; the third completes it. A completed event sends its mail
/// the local day after it closed.
/// </summary>
public sealed class BeachActivityController : MapEventActivityController, IObstacleVideoRecord
{
    public static readonly int[] REWARD_LEVELS = BeachActivityUserModel.REWARD_LEVELS;
    public const string FOLDER = "Assets/Art/AbResources/Activity/BeachPartyEvent/";
    public const string CUTSCENE_FOLDER = FOLDER + "Cutscenes/";
    public const string ENERGY_PROP_VIEW_PREFAB = "BeachParty_ShovelInfo.prefab";
    public const string ENERGY_ICON = "UI/Icon/Shovel";
    public const string TREASURE_BOX_PREFAB = "BeachParty_TreasureBox.prefab";
    public const string _CUTSCENE_START_ACTIVITY_MAP = "Cutscenes/E_BeachParty_Sandcastl_Intro.prefab";
    public const string _CUTSCENE_STAGE_COMPLETE_TEMPLATE = "Cutscenes/E_BeachParty_Build_Sandcastle_{0}.prefab";
    public const string _CUTSCENE_CASTLE_DESTROY = "Cutscenes/E_BeachParty_Sandcastle_fail.prefab";
    public const string ENTERY_ACTIVITY_MAP = "EnteryBeachActivityMap";
    public const string LEAVE_ACTIVITY_MAP = "LeaveBeachActivityMap";
    public const string ON_SANDCASTLE_CLICK_EVENT = "On_Sandcastle_Click";
    public const string ENERGY_COUNT_PROP_KEY = "BeachActivity.energyCount";
    public const string ENERGY_RECOVER_SEC_PROP_KEY = "BeachActivity.energyRrecoverSec";
    public const string LocalMailId = "Localmail_BranchLevelEvent";

    readonly BeachActivityUserModel _userModel = new();
    readonly Func<BeachActivityConfig> _table;
    List<SystemAwardItem>? _awardsCache;
    bool _hasGotAwardsCache;
    bool _canRefreshEnergy = true;
    bool _isCanAutoShowMainUI = true;
    bool _hasTimeUpPanelShowed;
    bool _willUpdateRewardState;
    bool _isEnergyEmpty;
    int _isCastleUpgradePlaying;
    int _isProgressPlaying;
    bool _isBeachMapBlockEnabled;
    bool _isStageCutscenePlaying;
    bool _isOpenGiftViewPlaying;
    bool _isIntroCutscenePlaying;
    bool _handlingGiftClose;
    Platform.UI.Widgets.EventSystem? _eventSystem;

    /// <summary>The last map-entry check found nothing to show.</summary>
    public bool isBlockDone { get; private set; }

    /// <summary>The win count the castle shows before a new win is animated; -1 none.</summary>
    public int CurrentWinCountBeforeWin { get; set; } = -1;

    public Action ShowMainUI { get; set; } = () => PopupPanelManager.Current?.ShowBeachActivityMainUI();
    public Action ShowIntroUI { get; set; } = () => PopupPanelManager.Current?.ShowBeachActivityIntroUI();
    public Action ShowTimeUpUI { get; set; } = () => PopupPanelManager.Current?.ShowBeachActivityTimeUpUI();
    public Action ShowBuyEnergyUI { get; set; } = () => PopupPanelManager.Current?.ShowBeachActivityBuyEnergyUI();

    /// <summary>Opens the level start for a level; the popup manager's by default.</summary>
    public Action<int> ShowLevelStart { get; set; } = level =>
        PopupPanelManager.Current?.ShowStartBox(level, PopupPanelWayType.Normal, ShowStartBoxReason.fromBeachActivity, null);

    /// <summary>Presents the cached rewards in the treasure box; the gift view by default.</summary>
    public Action<List<SystemAwardItem>> PresentAwards { get; set; }

    /// <summary>Switches maps behind the loading screen: to the beach map (true) or home (false).</summary>
    public Action<bool> SwitchMap { get; set; }

    public BeachActivityController(Func<BeachActivityConfig>? config = null)
    {
        _table = config ?? (() => BeachActivityConfig.Current);
        PresentAwards = ShowTreasureBox;
        SwitchMap = toEvent => MapEventMaps.Switch(toEvent ? GotoActivityMap : GotoHomeMap, LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
    }

    public BeachActivityUserModel UserModel => _userModel;
    public IReadOnlyList<SystemAwardItem>? AwardsCache => _awardsCache;
    public bool IsOpenGiftViewPlaying => _isOpenGiftViewPlaying;
    public int winCountBeforeLevel => _winCountBeforeLevel;
    public int GetWinCount() => _userModel.winCount;

    protected override IMapEventEnergyModel EnergyModel => _userModel;
    protected override int EnergyRecoverSec => _table().energyRecoverSec;
    protected override int EnergyPrice => _table().energyPrice;
    public override string EnergyCountPropKey => ENERGY_COUNT_PROP_KEY;
    public override string EnergyRecoverSecPropKey => ENERGY_RECOVER_SEC_PROP_KEY;
    protected override PaySourceVia BuyEnergyPaySource => PaySourceVia.BranchLevelEvent;
    protected override TrackGotSource BuyEnergyTrackSource => TrackGotSource.none;
    protected override bool CanApplyRefill => _canRefreshEnergy;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() =>
    [
        "beachpartyevent.ab", "beachpartyprefab.ab", "env_beachparty_default.ab", "c10_model.ab", "c16_model.ab", "env_island_music.ab",
        "buguniao.mp4", "fengshan.mp4", "men.mp4", "taideng.mp4", "xichenqi.mp4", "zheyangsan.mp4", "zhuangxiuqu.mp4", "zihezi.mp4",
        // C6 stands on the beach map too; its model comes with the kitchen, which the player may not have opened yet.
        "c6.ab",
    ];
    public override ActivityType GetActivityType() => ActivityType.BranchLevelEvent;
    public override string GetActivityName() => "海滩派对活动";
    public override ActivityUserModel GetUserModel() => _userModel;

    /// <summary>The obstacle videos of the event's levels count as seen when they were shown at this win count already.</summary>
    public bool RecordViewing(int level) => ObstaclesIntroducePanel.BeachFirstViewing(ref _userModel.lastBlockVideoTutorLevel, _userModel.winCount);

    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus is { IsBeachActivityLevel: true };
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished && Environment.IsMainMapScene;

    bool OnBeachMap => Environment.User?.CurrentMap == MapType.BeachParty;

    /// <summary>
    /// Ready on the home maps, so the start and close cutscenes play there and the event opens; on the beach map
    /// once the map has loaded.
    /// </summary>
    public override bool GetIsMapItemsReady() => !OnBeachMap || MapEventMaps.HasMapController(MapType.BeachParty);

    public override string? GetStartCutscenePath(MapType mapType) => mapType switch
    {
        MapType.House => CUTSCENE_FOLDER + "E_BeachParty_Start_Hollin.prefab",
        MapType.Island => CUTSCENE_FOLDER + "E_BeachParty_Start_Island.prefab",
        MapType.Downtown => CUTSCENE_FOLDER + "E_BeachParty_Start_Downtown.prefab",
        _ => null,
    };

    public override string? GetCloseCutscenePath(MapType mapType) => mapType switch
    {
        MapType.House => CUTSCENE_FOLDER + "E_BeachParty_end_Hollin.prefab",
        MapType.Island => CUTSCENE_FOLDER + "E_BeachParty_end_Island.prefab",
        MapType.Downtown => CUTSCENE_FOLDER + "E_BeachParty_end_Downtown.prefab",
        _ => null,
    };

    /// <summary>The run's next level: the level at the win count, the eighth once the run is complete.</summary>
    public override int GetNextLevelId()
    {
        var levels = _table().GetLevels(_config.LevelGroup);
        return levels.Length == 0 ? -1 : levels[Math.Clamp(_userModel.winCount, 0, levels.Length - 1)];
    }

    public override void OnEnergyCounterClicked()
    {
        if (GetPeriod() is ActivityPeriod.Started or ActivityPeriod.Completed) ShowBuyEnergyUI();
    }

    // ---- lifecycle ----

    protected override void OnInited()
    {
        ResetLevelStartValues();
        if (HasHeldCounters) ClearDelayInfos();
        _lastLevelRes = -1;
        MapEventMaps.ResetEnergyPropertyView(this);
        _willUpdateRewardState = _isEnergyEmpty = false;
        _isCanAutoShowMainUI = true;
        _hasTimeUpPanelShowed = false;
        UnregisterMapEvents();
        EventManager.RegisterEvent(ENTERY_ACTIVITY_MAP, EnteryBeachMap);
        EventManager.RegisterEvent(LEAVE_ACTIVITY_MAP, LeaveBeachMap);
        EventManager.RegisterEvent(ON_SANDCASTLE_CLICK_EVENT, OnSandCastleClicked);
    }

    void UnregisterMapEvents()
    {
        EventManager.UnregisterEvent(ENTERY_ACTIVITY_MAP, EnteryBeachMap);
        EventManager.UnregisterEvent(LEAVE_ACTIVITY_MAP, LeaveBeachMap);
        EventManager.UnregisterEvent(ON_SANDCASTLE_CLICK_EVENT, OnSandCastleClicked);
    }

    protected override void OnUserModelDeserialized() => CheckForAwardsAndAnims();

    /// <summary>The event opens through its start cutscene on the home map; nothing more happens here.</summary>
    protected override void OnStarted() { }

    public override void UpdatePeriod()
    {
        base.UpdatePeriod();
        if (GetPeriod() == ActivityPeriod.Started) ActivityManager.Instance?.AddLevelStatus(LevelGroupType.BeachActivity, GetNextLevelId());
    }

    protected override void OnClosed(bool byServer)
    {
        MapEventMaps.HideWindows(typeof(BeachActivityBuyEnergyUI), typeof(BeachActivityIntroUI), typeof(BeachActivityMainUI), typeof(BeachActivityLevelStart));
        UnregisterMapEvents();
    }

    public override void OnKilled()
    {
        UnregisterMapEvents();
        if (OnBeachMap) LeaveBeachMap();
    }

    public override void OnUserLogin(bool launch)
    {
        if (!OnBeachMap) _isCanAutoShowMainUI = true;
    }

    // ---- levels ----

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        CurrentWinCountBeforeWin = _userModel.winCount;
        _winCountBeforeLevel = _userModel.winCount;
        _energyLeftBeforeLevel = _userModel.energyLeft;
        if (_winCountBeforeLevel == 0 && _userModel.challengeFailTimes >= _userModel.challengeRound) _userModel.challengeRound += 1;
        SpendEnergyAtStart();
        _canRefreshEnergy = false;
        _isEnergyEmpty = false;
    }

    protected override void GiveUpStageProgress()
    {
        _userModel.challengeFailTimes += 1;
        _userModel.winCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.winCount = _winCountBeforeLevel + 1;
        _winCountBeforeLevel = -1;
        if (_userModel.energyLeft == 0) _userModel.challengeFailTimes -= 1;
        RestoreEnergy();
        CheckForAwardsAndAnims();
        _lastLevelRes = 1;
    }

    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.winCount = _winCountBeforeLevel;
        _winCountBeforeLevel = -1;
        if (_userModel.energyLeft == 0) _userModel.challengeFailTimes -= 1;
        RestoreEnergy();
        _lastLevelRes = 0;
    }

    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        CheckEnergyRefill();
        return true;
    }

    // ---- rewards ----

    public static bool IsRewardLevel(int wincount) => REWARD_LEVELS.Contains(wincount);

    /// <summary>
    /// Grants the reward the run has reached (the third completes the event with full shovels); without one,
    /// shows again a box granted before but never shown.
    /// </summary>
    public void CheckForAwardsAndAnims()
    {
        int due = _userModel.HaveRewardsNotRecieved();
        if (due >= 0)
        {
            _awardsCache = _table().GetAwards(_config.LevelGroup, due);
            _hasGotAwardsCache = false;
            SendAwards(false);
            if (due == 2)
            {
                _userModel.isCompleted = true;
                _userModel.energyLeft = MAX_ENERGY_COUNT;
            }
            return;
        }
        if (_awardsCache != null) return;
        int w = _userModel.winCount;
        if (w >= REWARD_LEVELS[0] && !_userModel.isFirstGiftViewShowed) OpenGiftViewShowAfterBroken(0);
        else if (w >= REWARD_LEVELS[1] && !_userModel.isSecondGiftViewShowed) OpenGiftViewShowAfterBroken(1);
        else if (w >= REWARD_LEVELS[2] && !_userModel.isThirdGiftViewShowed) OpenGiftViewShowAfterBroken(2);
    }

    public void OpenGiftViewShowAfterBroken(int index)
    {
        _awardsCache = _table().GetAwards(_config.LevelGroup, index);
        SendAwards(true);
    }

    /// <summary>Grants the cached reward once and counts it; a replay only holds the counters for the box.</summary>
    public void SendAwards(bool isGiftView)
    {
        if (_awardsCache == null || (_hasGotAwardsCache && !isGiftView)) return;
        GrantAndHold(_awardsCache, TrackGotSource.BranchLevelEvent, grant: !isGiftView);
        _hasGotAwardsCache = true;
        if (!isGiftView) _userModel.rewardStatus += 1;
    }

    /// <summary>Shows the box when rewards are cached and granted; answers whether a box is on screen.</summary>
    public bool CheckShowOpenGiftView()
    {
        if (_awardsCache != null && _hasGotAwardsCache && !_isOpenGiftViewPlaying) ShowOpenGiftView();
        return _isOpenGiftViewPlaying;
    }

    public void ShowOpenGiftView()
    {
        if (_awardsCache == null) return;
        switch (_userModel.rewardStatus)
        {
            case 1: _userModel.isFirstGiftViewShowed = true; break;
            case 2: _userModel.isSecondGiftViewShowed = true; break;
            case 3: _userModel.isThirdGiftViewShowed = true; break;
        }
        if (!_handlingGiftClose) EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _handlingGiftClose = true;
        _isOpenGiftViewPlaying = true;
        PresentAwards(_awardsCache);
    }

    void ShowTreasureBox(List<SystemAwardItem> awards)
    {
        var data = new OpenGiftView.Data(awards, FOLDER + TREASURE_BOX_PREFAB, _currGoldDelayInfo, _currEnergyDelayInfo, null)
        {
            sourceType = RewardBoxSourceType.BeachActivity,
        };
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    public void OnOpenGiftViewClosed(RewardBoxSourceType sourceType)
    {
        if (sourceType != RewardBoxSourceType.BeachActivity) return;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _handlingGiftClose = false;
        _awardsCache = null;
        _isOpenGiftViewPlaying = false;
        _willUpdateRewardState = true;
        ClearDelayInfos();
    }

    // ---- map entry ----

    public override void OnReadyToEnterMapScene(MapType mapType, bool sceneTypeChanged)
    {
        base.OnReadyToEnterMapScene(mapType, sceneTypeChanged);
        if (mapType != MapType.BeachParty)
        {
            if (BeachActivityMapUI.Instance is { } overlay) Platform.EngineObject.Destroy(overlay.GameObject);
            return;
        }
        if (Environment.LastSceneType == SceneType.MapScene) _lastLevelRes = -1;
        if (_lastLevelRes == 2 && _userModel.energyLeft == 0)
        {
            _isEnergyEmpty = true;
            ActivityManager.Instance?.GetLevelStatus(LevelGroupType.BeachActivity)?.Reset(GetNextLevelId());
        }
        MapUI()?.UpdateView(CurrentWinCountBeforeWin >= 0 ? CurrentWinCountBeforeWin : _userModel.winCount);
        _isCanAutoShowMainUI = false;
        _canRefreshEnergy = true;
    }

    /// <summary>The beach map's HUD, created into the HUD layer when none exists yet.</summary>
    static BeachActivityMapUI? MapUI()
    {
        if (BeachActivityMapUI.Instance is { } ui) return ui;
        var made = AssetUtility.InstantiatePrefab(BeachActivityMapUI.TemplatePath, false);
        if (made == null) return null;
        UIManager.Instance?.AddToHolder(UIHolderType.HUD, made, false);
        return made.GetComponent<BeachActivityMapUI>();
    }

    protected override void OnReadyToShowMapScene(MapType mapType)
    {
        if (mapType == MapType.BeachParty)
        {
            if (CurrentWinCountBeforeWin == -1) CurrentWinCountBeforeWin = _userModel.winCount;
            _isCastleUpgradePlaying = _isProgressPlaying = 0;
            _isStageCutscenePlaying = _isIntroCutscenePlaying = false;
            return;
        }
        CurrentWinCountBeforeWin = -1;
        _isBeachMapBlockEnabled = false;
    }

    protected override void OnMapSceneShown(MapType mapType)
    {
        if (mapType == MapType.BeachParty) _isBeachMapBlockEnabled = true;
    }

    /// <summary>
    /// In order: the start cutscene; on the home map the main window once a new game day; the close cutscene;
    /// on the beach map its own shows. Nothing to show sets <see cref="isBlockDone"/>.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        isBlockDone = false;
        if (TryPlayStartCutscene()) return true;
        if (CheckAutoShowMainUI()) return true;
        if (TryPlayCloseCutscene()) return true;
        if (BeachMapBlockAction(mapType)) return true;
        isBlockDone = true;
        return false;
    }

    bool CheckAutoShowMainUI()
    {
        if (!Environment.IsActiveMainMapScene || _userModel.isCompleted || _userModel.timeLeft <= 0 || !_isCanAutoShowMainUI
            || _userModel.lastAutoShowMainUITime <= 0 || !TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false))
            return false;
        ShowMainUI();
        _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
        return true;
    }

    bool BeachMapBlockAction(MapType mapType)
    {
        if (mapType != MapType.BeachParty) return false;
        if (!_userModel.isBeachSceneOpenCutsceneFinished)
        {
            _userModel.isBeachSceneOpenCutsceneFinished = true;
            PlayCutscene(FOLDER + _CUTSCENE_START_ACTIVITY_MAP, CutsceneStartType.Event);
            _isIntroCutscenePlaying = true;
        }
        if (_isIntroCutscenePlaying) return true;
        if (!_isBeachMapBlockEnabled) return false;
        if (CheckStageCutscenePlay() || CheckCastleChange() || CheckProgressUpdate()) return true;
        if (CheckShowOpenGiftView()) return true;
        if (_willUpdateRewardState)
        {
            BeachActivityMapUI.Instance?.UpdateRewardCheckStats();
            _willUpdateRewardState = false;
            return true;
        }
        return CheckShowTimeUpPanel();
    }

    /// <summary>The stage cutscene of 3, 6 or 8 wins, each once, never after a loss or without shovels.</summary>
    bool CheckStageCutscenePlay()
    {
        if (_userModel.energyLeft == 0 || _lastLevelRes == 2 || _isStageCutscenePlaying) return _isStageCutscenePlaying;
        int stage = 0;
        int w = _userModel.winCount;
        if (w >= REWARD_LEVELS[0] && !_userModel.isFirstCutsceneFinished) (stage, _userModel.isFirstCutsceneFinished) = (1, true);
        else if (w >= REWARD_LEVELS[1] && !_userModel.isSecondCutsceneFinished) (stage, _userModel.isSecondCutsceneFinished) = (2, true);
        else if (w >= REWARD_LEVELS[2] && !_userModel.isThirdCutsceneFinished) (stage, _userModel.isThirdCutsceneFinished) = (3, true);
        if (stage == 0) return false;
        bool started = BeachPartyActivityMapController.Current is { } map
            ? map.PLayStageFinishCutScene(stage)
            : PlayCutscene(FOLDER + string.Format(_CUTSCENE_STAGE_COMPLETE_TEMPLATE, stage), CutsceneStartType.Event) != null;
        _isStageCutscenePlaying = started;
        return started;
    }

    /// <summary>After a win the castle rises; after a run broken by the last shovel it falls.</summary>
    bool CheckCastleChange()
    {
        if (_isCastleUpgradePlaying != 0) return _isCastleUpgradePlaying == 1;
        var map = BeachPartyActivityMapController.Current;
        _isCastleUpgradePlaying = 1;
        // The upgrade may finish at once (no cutscene to wait for), which sets the state to done before it answers.
        if (_lastLevelRes == 1 && map != null)
        {
            if (!map.PlayCastleUpgradeAnim(OnCastleUpgradeDone)) _isCastleUpgradePlaying = 2;
        }
        else if (_lastLevelRes == 2 && _isEnergyEmpty)
        {
            bool started = map != null ? map.PlayBrokeCutScene(_winCountBeforeLevel) : PlayCutscene(FOLDER + _CUTSCENE_CASTLE_DESTROY, CutsceneStartType.Event) != null;
            if (!started) _isCastleUpgradePlaying = 2;
        }
        else _isCastleUpgradePlaying = 2;
        return _isCastleUpgradePlaying == 1;
    }

    public void OnCastleUpgradeDone() => _isCastleUpgradePlaying = 2;

    /// <summary>After a win, or a run broken by the last shovel, the HUD's castle animates to the new count.</summary>
    bool CheckProgressUpdate()
    {
        if (_isProgressPlaying != 0) return _isProgressPlaying == 1;
        if ((_isEnergyEmpty || _lastLevelRes == 1) && BeachActivityMapUI.Instance is { } ui)
        {
            _isProgressPlaying = 1;
            if (_lastLevelRes == 1 && IsRewardLevel(_userModel.winCount)) SetEventSystemEnabled(false);
            ui.UpdateProgressDynamic(OnProgressAnimComplete);
        }
        else _isProgressPlaying = 2;
        return _isProgressPlaying == 1;
    }

    public void OnProgressAnimComplete()
    {
        SetEventSystemEnabled(true);
        _isProgressPlaying = 2;
    }

    /// <summary>Switches the UI input off while a reward's progress plays, and the same input back on after.</summary>
    public void SetEventSystemEnabled(bool enabled)
    {
        if (!enabled)
        {
            _eventSystem = Platform.UI.Widgets.EventSystem.Current;
            if (_eventSystem != null) _eventSystem.Enabled = false;
            return;
        }
        if (_eventSystem != null) _eventSystem.Enabled = true;
        _eventSystem = null;
    }

    /// <summary>Once per initialisation, after the event closed: the time-up window.</summary>
    bool CheckShowTimeUpPanel()
    {
        if (_hasTimeUpPanelShowed || GetPeriod() != ActivityPeriod.Closed) return false;
        _hasTimeUpPanelShowed = true;
        ShowTimeUpUI();
        return true;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (Environment.User is { } user && cutscenePath == GetStartCutscenePath(user.CurrentMap))
        {
            if (GetPeriod() != ActivityPeriod.Started) return;
            ShowMainUI();
            _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
        }
        else if (cutscenePath == FOLDER + _CUTSCENE_START_ACTIVITY_MAP)
        {
            _isIntroCutscenePlaying = false;
            ShowIntroUI();
        }
        else if (cutscenePath == FOLDER + _CUTSCENE_CASTLE_DESTROY) _isCastleUpgradePlaying = 2;
        else if (Enumerable.Range(1, 3).Any(s => cutscenePath == FOLDER + string.Format(_CUTSCENE_STAGE_COMPLETE_TEMPLATE, s)))
            _isStageCutscenePlaying = false;
    }

    // ---- the level start and the maps ----

    public void OnSandCastleClicked()
    {
        if (GetPeriod() == ActivityPeriod.Started) ShowLevelPanel();
    }

    /// <summary>Opens the level start for the run's next level; without a shovel the buy-shovels window.</summary>
    public void ShowLevelPanel()
    {
        if (GetPeriod() != ActivityPeriod.Started) return;
        if (_userModel.energyLeft <= 0)
        {
            ShowBuyEnergyUI();
            return;
        }
        SoundManager.Instance?.MapLevelButtonOn();
        ShowLevelStart(GetNextLevelId());
    }

    public void EnteryBeachMap()
    {
        if (!OnBeachMap) SwitchMap(true);
    }

    public void GotoActivityMap()
    {
        var home = KelEnvController.Current;
        home?.ChangeMap(nameof(MapType.BeachParty), null, KelEnvStatus.BeachPartyMap, home.Status);
        MapEventMaps.InstallEnergyPropertyView<BeachActivityEnergyPropertyView>(this, FOLDER + ENERGY_PROP_VIEW_PREFAB, ENERGY_ICON);
        _lastLevelRes = -1;
    }

    public void LeaveBeachMap()
    {
        if (OnBeachMap) SwitchMap(false);
    }

    // ---- the completion mail ----

    /// <summary>
    /// The local day after a completed event closed, its mail is added once; the stored state and a running
    /// controller of the same instance both remember it was sent.
    /// </summary>
    public static void DelayOption()
    {
        if (ActivityManager.Instance is not { } manager || manager.GetLastCloseConfigAndUserData(ActivityType.BranchLevelEvent) is not [var config, var data]) return;
        if (!data.GetBool("hasSentMail") && data.GetBool("isCompleted") && TimeManager.IsCrossDayLocal(data.GetLong("lastRefreshTime"), false))
        {
            MailManager.current?.AddLocalMail(LocalMailId);
            data.Add("hasSentMail", true);
        }
        if (data.GetBool("hasSentMail") && manager.GetController<BeachActivityController>(ActivityType.BranchLevelEvent) is { } running
            && running.GetConfig().Id == config.GetInt(ActivityConfigDataModel.IdKey))
            running._userModel.hasSentMail = true;
    }
}
