using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The lucky streak (type 26): consecutive counted wins of main and bonus levels; any counted level not won ends
/// the streak. Its rewards are looked up in grades 1 to 6 by the streak, longer streaks using grade 6, and fly onto
/// the board as start props. The streak a level started with is kept in memory only. A carriage on the home map
/// shows the event; the start cutscene of the map makes the event count levels.
/// </summary>
public sealed class LuckyStreakActivityController : ActivityController, IStreakCountEvent
{
    public const int MAX_STREAK_COUNT = 6;
    public const string MAIN_UI_PREFAB = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/MapUILuckyStreak.prefab";
    public const string LEVEL_START_UI_PREFAB = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_StartBox.prefab";
    public const string ICON_PREFAB = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreakMapIcon.prefab";
    public const string LV_BTN_IMG = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_LevelIcon.png";
    public const string ADD_FIVE_PREFAB = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_QuitComfirm.prefab";
    public const string GRADE_ICON_TEMPLETE = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_GradeIcon{0}.png";

    readonly LuckyStreakActivityUserModel _userModel = new();
    readonly Func<LuckyStreakConfig> _tables;
    /// <summary>Opens the event popup with a source text.</summary>
    readonly Action<string> _showPopup;
    int _streakCountBeforeLevel = -1;

    /// <summary>An event over <paramref name="config"/> (the live tables by default) that opens its popup through <paramref name="showPopup"/>.</summary>
    public LuckyStreakActivityController(Func<LuckyStreakConfig>? config = null, Action<string>? showPopup = null)
    {
        _tables = config ?? (() => LuckyStreakConfig.Instance);
        _showPopup = showPopup ?? (source => PopupPanelManager.Current?.ShowLuckyStreakActivityMainUI(source));
    }

    public LuckyStreakActivityUserModel UserModel => _userModel;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["dailyeventluckystreak.ab", "c103.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyEvent_LuckyStreak;
    public override string GetActivityName() => "幸运连胜活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The play-button decoration comes with the event's screens; until then none shows.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => LuckyStreakActivityLvBtnDeco.Instance;
    public override bool GetIsCanShowLvBtnDeco() => base.GetIsCanShowLvBtnDeco() && _userModel.streakCount > 0;
    public override bool GetIsMapItemsReady() => LuckyStreakCarriage.Instance != null;
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    protected override void OnInited() => _streakCountBeforeLevel = -1;

    /// <summary>The event has no start step of its own: its start cutscene opens it.</summary>
    protected override void OnStarted() { }

    /// <summary>The streak a running level started with (<paramref name="isPlayingLevel"/>, −1 before any since start-up), else the streak.</summary>
    public int GetStreakCount(bool isPlayingLevel) => isPlayingLevel ? _streakCountBeforeLevel : _userModel.streakCount;

    /// <summary>The rewards of grade min(streak, 6), or of grade 0 without a streak.</summary>
    public List<SystemAwardItem> GetAwards(bool isPlayingLevel)
    {
        int streak = GetStreakCount(isPlayingLevel);
        return _tables().GetRewardsItemsByStreakCount(streak >= 1 ? Math.Min(streak, MAX_STREAK_COUNT) : 0);
    }

    /// <summary>The streak is dropped in advance: only the level's win gives it back, one higher.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.lastStreakCount = _userModel.streakCount;
        _streakCountBeforeLevel = _userModel.streakCount;
        _userModel.streakCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.streakCount = _streakCountBeforeLevel + 1;
        if (_userModel.streakCount == 1) _userModel.roundCount++;
    }

    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
        => TryPlayStartCutscene() || TryPlayCloseCutscene();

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

    /// <summary>
    /// On the main map and not visiting: the carriage stands from the start until the close cutscene has finished,
    /// shown once the open cutscene was triggered; elsewhere it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var carriage = LuckyStreakCarriage.Instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            carriage?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (carriage != null) EngineObject.Destroy(carriage.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (carriage == null && !AreaConfig.IsActivityMap(map)) carriage = PlaceCarriage(map);
        carriage?.GameObject.SetActive(_userModel.isOpenCutsceneTriggered);
    }

    LuckyStreakCarriage? PlaceCarriage(MapType map)
    {
        if (ActivityMapItemPlacer.Place(ActivityType.DailyEvent_LuckyStreak, map) is not { } made) return null;
        var carriage = made.GetComponent<LuckyStreakCarriage>() ?? made.AddComponent<LuckyStreakCarriage>();
        EventTriggerListener.Get(made).onClick = _ => OnMapCarClicked();
        return carriage;
    }

    /// <summary>A tap on the carriage while the event runs and the map is not paused: the carriage answers and the popup opens.</summary>
    public void OnMapCarClicked()
    {
        if (GetPeriod() != ActivityPeriod.Started || MapManager.Current is { } map && map.IsPause() || LuckyStreakCarriage.Instance is not { } carriage) return;
        carriage.PlayClickAnim();
        _showPopup("2");
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath != GetStartCutscenePath(Environment.User?.CurrentMap ?? MapType.House)) return;
        LuckyStreakCarriage.Instance?.PlayStillAnim();
        if (GetPeriod() == ActivityPeriod.Started) _showPopup("0");
    }
}
