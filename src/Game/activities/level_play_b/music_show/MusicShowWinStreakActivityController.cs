using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The music show (type 5), a win streak like the guitar's capped at 3: the streak a counted level starts with
/// chooses the props flown onto its board (the third list ends with a line bomb of random direction). A counted
/// level sets the streak to 0 at its start; its win gives it back one higher, leaving without a move gives it back
/// unchanged. Only the first run on an account plays the start cutscene; the main window opens by itself once per run.
/// </summary>
public sealed class MusicShowWinStreakActivityController : ActivityController, IStreakCountEvent
{
    public const int MAX_STREAK_COUTN = 3;
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_MusicShowStart";
    public const string ExitTipKey = "RehearseWinStreakActivity.exitTip";

    readonly MusicShowWinStreakActivityUserModel _userModel = new();
    readonly List<List<SystemAwardItem>> _awardsConf = [];

    /// <summary>Opens the main window; the game's window by default.</summary>
    public Action ShowMainWindow { get; set; } = () => MusicShowWinStreakActivityMainUI.ShowWindow(WindowName.None, null);

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public MusicShowWinStreakActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.MusicShowWinStreak;
    public override string GetActivityName() => "演出排练";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The event decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsCanShowLvBtnDeco() => base.GetIsCanShowLvBtnDeco() && _userModel.streakCount >= 0;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    /// <summary>The event has no close cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override string GetLifeExitByActivity() => LangConfig.Current.GetLangByKey(ExitTipKey);
    public override int GetActLv() => _userModel.streakCount;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>The award table, built in code: index i holds the props of a streak of i.</summary>
    protected override void OnInited()
    {
        _awardsConf.Clear();
        _awardsConf.Add([]);
        _awardsConf.Add([Prop(AutoStartPropType.ColorBomb)]);
        _awardsConf.Add([Prop(AutoStartPropType.Square), Prop(AutoStartPropType.ColorBomb)]);
        _awardsConf.Add([Prop(AutoStartPropType.Square), Prop(AutoStartPropType.ColorBomb), Prop(AutoStartPropType.Line)]);
    }

    static SystemAwardItem Prop(AutoStartPropType type) => new(SysteItemType.AutoStartProp, (int)type, 1);

    public int GetStreakCount(bool isPlayingLevel) => isPlayingLevel ? _userModel.lastStreakCount : _userModel.streakCount;

    /// <summary>The props of that streak capped at 3; none for a negative streak.</summary>
    public IReadOnlyList<SystemAwardItem>? GetAwardsByStreakCount(bool isPlayingLevel)
    {
        int index = Math.Min(GetStreakCount(isPlayingLevel), MAX_STREAK_COUTN);
        return index >= 0 && index < _awardsConf.Count ? _awardsConf[index] : null;
    }

    /// <summary>Counts the run; from the second run of the event on, the start cutscene counts as seen.</summary>
    protected override void OnStarted()
    {
        if (ActivityManager.Instance is { } manager)
        {
            if (manager.GetActivityStartTimes(ActivityType.MusicShowWinStreak) > 0)
            {
                _userModel.isOpenCutsceneTriggered = true;
                _userModel.isOpenCutsceneFinished = true;
            }
            manager.AddActivityStartTimes(ActivityType.MusicShowWinStreak);
        }
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.lastStreakCount = _userModel.streakCount;
        _userModel.streakCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.streakCount = Math.Min(_userModel.lastStreakCount + 1, MAX_STREAK_COUTN);
        if (_userModel.streakCount == 1) _userModel.roundCount++;
    }

    /// <summary>A level left before any move keeps the streak.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.streakCount = _userModel.lastStreakCount;
    }

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && !_userModel.beShowMainUI;

    /// <summary>The start cutscene when due; otherwise the main window, once per run.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (!GetIsCanAutoShowMainUI()) return false;
        _userModel.beShowMainUI = true;
        OpenMainWindow();
        return true;
    }

    void OpenMainWindow()
    {
        ShowMainWindow();
        Tracker.Instance?.TrackShowPage(TrackGotSource.MusicShowActivity);
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) OpenMainWindow();
    }

    /// <summary>The event has no close cutscene: closing finishes it on every map.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }
}
