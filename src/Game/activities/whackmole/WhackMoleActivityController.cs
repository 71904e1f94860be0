using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole event (type 14): its start and close cutscenes, the start window once on the map, the daily
/// mission draw on the once-a-second tick, and three per-level counters of mission-relevant board events (pieces
/// cleared by the missions' element settings, and colour-bomb swaps by mission) turned into mission progress when a
/// counted level is won or lost. The event has no map objects and leaves every other event's objects alone.
/// </summary>
public sealed class WhackMoleActivityController : ActivityController, IWhackMoleMissionCounter
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_WhackMoleStart";
    public const string CloseCutscenePath = "Cutscenes/Activity/Activity_WhackMoleClose";
    public const string CloseTipKey = "ui.WhackMole_EndTips";

    readonly WhackMoleActivityUserModel _userModel;

    /// <summary>Cleared pieces of the level, one key per element setting of today's collecting missions (by identity).</summary>
    public readonly OrderedDictionary<ElementConfig, int> elimElementProgressInLevel = new(ReferenceEqualityComparer.Instance);
    /// <summary>Cleared pieces of the level, one key per element setting of today's consuming missions (by identity).</summary>
    public readonly OrderedDictionary<ElementConfig, int> usedBombProgressInLevel = new(ReferenceEqualityComparer.Instance);
    /// <summary>Matching colour-bomb swaps of the level, by mission id.</summary>
    public readonly OrderedDictionary<string, int> whackMoleInteractive = new(StringComparer.Ordinal);

    public Func<MapType, bool> IsNormalMap { get; set; } = AreaConfig.IsNormalMap;
    public Func<int, bool> IsHardLevel { get; set; } = level => HardLevelConfig.Instance.IsHardLevelType(level);

    /// <summary>An event over the missions of <paramref name="config"/>, by default the event's one configuration.</summary>
    public WhackMoleActivityController(WhackMoleActivityConfig? config = null) => _userModel = new WhackMoleActivityUserModel(config);

    public WhackMoleActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.WhackMole;
    public override string GetActivityName() => LangConfig.Current.GetLangByKey("WhackMoleActivity.Name");
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => WhackMoleActivityEntry.Instance;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus is { IsMainOrBonusLevel: true };
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => CloseCutscenePath;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    protected override void OnInited() => WhackMoleActivityMainUI.LoadPackage();

    /// <summary>From the second event of this kind on, the start cutscene (and its hammer) counts as seen.</summary>
    protected override void OnStarted()
    {
        if (ActivityManager.Instance is { } manager)
        {
            if (manager.GetActivityStartTimes(ActivityType.WhackMole) > 0)
                _userModel.isOpenCutsceneTriggered = _userModel.isOpenCutsceneFinished = true;
            RefreshResidentElements();
            manager.AddActivityStartTimes(ActivityType.WhackMole);
        }
        WhackMoleActivityMainUI.LoadPackage();
    }

    protected override void OnClosed(bool byServer) => RefreshResidentElements();

    public bool GetIsCanAutoShowMainUI() => GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished;

    /// <summary>The base tick; while the event runs on the map and its start cutscene is over, today's missions are drawn when due.</summary>
    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        CheckDayTaskRefresh();
        return true;
    }

    /// <summary>The day-task draw on server time; it waits while no server time is known.</summary>
    public void CheckDayTaskRefresh()
    {
        if (!GetIsCanAutoShowMainUI() || Environment.Clock is not { } clock || clock is TimeManager { ServerTimeValid: false }) return;
        _userModel.RefreshDayTasksIfDue(clock.ServerTime, EventDayClock.ServerDayPassed(Environment, _userModel.lastTaskRefreshTime));
    }

    /// <summary>On a normal map: the start cutscene when due; else the start window once; else the close cutscene when due.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!IsNormalMap(mapType)) return false;
        if (TryPlayStartCutscene()) return true;
        if (GetIsCanAutoShowMainUI() && _userModel.autoShowPreWidnow)
        {
            _userModel.autoShowPreWidnow = false;
            WhackMoleActivityMainWindow.ShowWindow();
            return true;
        }
        return TryPlayCloseCutscene();
    }

    /// <summary>The start cutscene gives the first hammer; the close cutscene pays one colour bomb when hammers are left.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == GetStartCutscenePath(Environment.User?.CurrentMap ?? MapType.House) && GetPeriod() == ActivityPeriod.Started)
            _userModel.AddWhackMoleHammer(1);
        else if (cutscenePath == GetCloseCutscenePath(Environment.User?.CurrentMap ?? MapType.House)) PayLeftHammers();
    }

    /// <summary>Hammers left at the close are paid with one colour-bomb start prop, however many they are; the stock stays.</summary>
    public void PayLeftHammers()
    {
        if (_userModel.whackMoleHammer <= 0) return;
        var bomb = new SystemAwardItem(SysteItemType.StartProp, (int)AutoStartPropType.ColorBomb, 1) { trackSource = TrackGotSource.WhackMoleActivity };
        Environment.User?.GetAward(bomb, TrackGotSource.WhackMoleActivity);
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, [bomb], null), null, CloseTipKey);
    }

    // ---- the level's counters ----

    /// <summary>Empties the counters and gives each element setting of today's missions its key at 0.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        elimElementProgressInLevel.Clear();
        usedBombProgressInLevel.Clear();
        whackMoleInteractive.Clear();
        foreach (var mission in _userModel.Config.GetMissions(false).Values)
        {
            var counter = mission.missionType switch
            {
                WhackMoleActivityMissionType.Collect => elimElementProgressInLevel,
                WhackMoleActivityMissionType.Consume => usedBombProgressInLevel,
                _ => null,
            };
            if (counter == null) continue;
            foreach (var element in mission.collectElement) counter.TryAdd(element, 0);
        }
    }

    /// <summary>One cleared piece: adds exactly 1 to the first key of the kind's counter that matches it.</summary>
    public void OnRefreshMissionProgress(WhackMoleActivityMissionType kind, ElementModel element, int value)
    {
        var counter = kind switch
        {
            WhackMoleActivityMissionType.Collect => elimElementProgressInLevel,
            WhackMoleActivityMissionType.Consume => usedBombProgressInLevel,
            _ => null,
        };
        if (counter == null) return;
        foreach (var key in counter.Keys)
        {
            if (!GameConfig.IsSameElement(key, element)) continue;
            counter[key]++;
            return;
        }
    }

    /// <summary>One colour-bomb swap: counts for the first active two-element consuming mission naming the pair in either order.</summary>
    public void CheckElementInteractive(ElementModel element1, ElementModel element2)
    {
        foreach (var mission in _userModel.GetTask(WhackMoleActivityUserModel.maxCardNum))
        {
            if (mission.missionType != WhackMoleActivityMissionType.Consume || mission.collectElement is not [var first, var second]) continue;
            if (!(element1.Equsl(first) && element2.Equsl(second)) && !(element1.Equsl(second) && element2.Equsl(first))) continue;
            whackMoleInteractive[mission.missionId] = whackMoleInteractive.GetValueOrDefault(mission.missionId) + 1;
            return;
        }
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        QDDebug.Log("[WhackMoleActivityController] level won: the missions take the level's counts.");
        Commit(levelStatus, true);
    }

    public override void OnLevelFaild(LevelStatus levelStatus) => Commit(levelStatus, false);

    /// <summary>A counted level turns its counters into mission progress; only a win also reports the level pass.</summary>
    void Commit(LevelStatus levelStatus, bool won)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        if (won)
            _userModel.OnRefreshMissionProgress(IsHardLevel(levelStatus.Level)
                ? WhackMoleActivityMissionType.PassHardLevel : WhackMoleActivityMissionType.PassNormalLevel, null, 1);
        foreach (var (key, count) in elimElementProgressInLevel)
            if (count >= 0) _userModel.OnRefreshMissionProgress(WhackMoleActivityMissionType.Collect, key, count);
        foreach (var (key, count) in usedBombProgressInLevel)
            if (count >= 0) _userModel.OnRefreshMissionProgress(WhackMoleActivityMissionType.Consume, key, count);
        foreach (var (id, count) in whackMoleInteractive)
            if (count >= 1) _userModel.OnRefreshMissionProgress(WhackMoleActivityMissionType.Consume, id, count);
    }
}
