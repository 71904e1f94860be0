using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The guitar streak (type 36): every counted win adds one to a streak with no upper bound; the streak a counted
/// level starts with chooses the start props a guitar throws onto its board (capped at the props of 3). The
/// streak is set to 0 when a counted level starts and only its win gives it back, one higher, so a failure, a
/// quit or a leave without a move loses it. The event plays no start cutscene; the main window opens by itself
/// after each change of streak or round while the streak is at most 3.
/// </summary>
public sealed class GuitarStreakActivityController : ActivityController, IStreakCountEvent
{
    public const int MAX_STREAK_COUTN = 3;

    readonly GuitarStreakActivityUserModel _userModel = new();
    readonly Func<GuitarStreakConfig> _tables;
    /// <summary>Opens the main window; false when there is no popup manager to open it.</summary>
    readonly Func<bool> _showWindow;
    readonly List<List<SystemAwardItem>> _awardsConf = [];
    bool _mapItemPlayAnim;

    /// <summary>An event over <paramref name="config"/> (the live table by default) that opens its window through <paramref name="showWindow"/>.</summary>
    public GuitarStreakActivityController(Func<GuitarStreakConfig>? config = null, Func<bool>? showWindow = null)
    {
        _tables = config ?? (() => GuitarStreakConfig.Instance);
        _showWindow = showWindow ?? ShowGameWindow;
    }

    public GuitarStreakActivityUserModel UserModel => _userModel;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    /// <summary>The event needs no downloaded bundle.</summary>
    public override string[] GetDownloadResNames() => [];
    public override ActivityType GetActivityType() => ActivityType.DailyEvent_GuitarStreak;
    public override string GetActivityName() => "演出排练";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The play-button decoration comes with the event's screens; until then none shows.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => GuitarStreakActivityLvBtnDeco.Instance;
    public override bool GetIsCanShowLvBtnDeco() => base.GetIsCanShowLvBtnDeco() && _userModel.streakCount >= 0;
    public override bool GetIsMapItemsReady() => GuitarStreakActivityMapItem.Instance != null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;

    public override string? GetStartCutscenePath(MapType mapType) => mapType == MapType.House ? _tables().staticItem.beginCutscene_House : null;
    public override string? GetCloseCutscenePath(MapType mapType) => mapType == MapType.House ? _tables().staticItem.endCutscene_House : null;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;

    /// <summary>The award table, built in code: index i holds the props of a streak of i, the last for 3 and more.</summary>
    protected override void OnInited()
    {
        _awardsConf.Clear();
        _awardsConf.Add([]);
        _awardsConf.Add([Prop(AutoStartPropType.ColorBomb)]);
        _awardsConf.Add([Prop(AutoStartPropType.Square), Prop(AutoStartPropType.ColorBomb)]);
        _awardsConf.Add([Prop(AutoStartPropType.Square), Prop(AutoStartPropType.ColorBomb), Prop(AutoStartPropType.Line_H), Prop(AutoStartPropType.Line_V)]);
    }

    static SystemAwardItem Prop(AutoStartPropType type) => new(SysteItemType.AutoStartProp, (int)type, 1);

    /// <summary>The streak the running level started with (<paramref name="isPlayingLevel"/>), else the current streak.</summary>
    public int GetStreakCount(bool isPlayingLevel) => isPlayingLevel ? _userModel.lastStreakCount : _userModel.streakCount;

    /// <summary>The props of that streak capped at 3; none for a negative streak or without a table.</summary>
    public IReadOnlyList<SystemAwardItem>? GetAwardsByStreakCount(bool isPlayingLevel) => GetAwardsOfStreak(GetStreakCount(isPlayingLevel));

    /// <summary>The props a streak of <paramref name="streak"/> wins throws, capped at 3; none for a negative streak or without a table.</summary>
    public IReadOnlyList<SystemAwardItem>? GetAwardsOfStreak(int streak)
    {
        int index = Math.Min(streak, MAX_STREAK_COUTN);
        return index >= 0 && index < _awardsConf.Count ? _awardsConf[index] : null;
    }

    /// <summary>The open cutscene counts as played at once, so the event is Normal from its start.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        _mapItemPlayAnim = false;
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.lastStreakCount = _userModel.streakCount;
        _userModel.streakCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _mapItemPlayAnim = true;
        _userModel.streakCount = _userModel.lastStreakCount + 1;
        if (_userModel.streakCount == 1) _userModel.roundCount++;
    }

    /// <summary>Back on the map after a counted win, the guitar player plays once.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType)
    {
        if (!_mapItemPlayAnim || GuitarStreakActivityMapItem.Instance is not { } item) return;
        item.PlayLevelSucceedAnim();
        _mapItemPlayAnim = false;
    }

    /// <summary>The main window opens by itself once after each change of streak or round while the streak is 0 to 3.</summary>
    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && !_userModel.isCloseCutsceneFinished
           && _userModel.streakCount is >= 0 and <= MAX_STREAK_COUTN
           && (_userModel.mainUiRecordRoundCount != _userModel.roundCount || _userModel.mainUiRecordCount != _userModel.streakCount);

    /// <summary>
    /// On the house map the close cutscene when due; the main window once on the island or downtown map before it
    /// was ever opened, or whenever <see cref="GetIsCanAutoShowMainUI"/> holds.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayCloseCutscene()) return true;
        var map = Environment.User?.CurrentMap ?? MapType.House;
        bool firstAway = map is MapType.Island or MapType.Downtown && ActivityManager.IsStarted2Closed(GetPeriod())
                         && !_userModel.isCloseCutsceneFinished && !_userModel.isFirstOpened;
        return (firstAway || GetIsCanAutoShowMainUI()) && _showWindow();
    }

    /// <summary>What the main window records when it shows: it was opened, with this streak and round.</summary>
    public void OnMainUIShown()
    {
        _userModel.isFirstOpened = true;
        _userModel.mainUiRecordRoundCount = _userModel.roundCount;
        _userModel.mainUiRecordCount = _userModel.streakCount;
    }

    static bool ShowGameWindow()
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowGuitarStreakActivityMainUI("0");
        return true;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == _tables().staticItem.beginCutscene_House && GetPeriod() == ActivityPeriod.Started) _showWindow();
    }

    /// <summary>
    /// The guitar player stays from the start until the close cutscene has finished, on the main map and not
    /// while visiting; elsewhere it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var item = GuitarStreakActivityMapItem.Instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            item?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (item != null) EngineObject.Destroy(item.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (item != null) item.GameObject.SetActive(true);
        else if (!AreaConfig.IsActivityMap(map)) GuitarStreakActivityMapItem.Place(map);
    }

    /// <summary>Away from the house map the run finishes at once; on it the close cutscene finishes it.</summary>
    protected override void OnClosed(bool byServer)
    {
        if (Environment.User?.CurrentMap is MapType.Island or MapType.Downtown)
        {
            _userModel.isCloseCutsceneTriggered = true;
            _userModel.isCloseCutsceneFinished = true;
            CheckUnlockCharacters();
            RefreshResidentElements();
        }
        GuitarStreakActivityMainUI.Instance?.ClosePanel();
    }
}
