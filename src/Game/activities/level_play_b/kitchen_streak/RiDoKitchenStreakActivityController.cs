using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen win streak (type 2): consecutive wins of main and bonus levels climb a ladder of steps whose props
/// the level flow flies onto the board. The step is lowered by one when a counted level starts, so a level that is
/// not won costs one step; a win gives it back and climbs once enough wins have gathered. Only the first run
/// ever plays the start cutscene; the event window opens by itself once per run.
/// </summary>
public sealed class RiDoKitchenStreakActivityController : ActivityController
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_WinStreakStart";
    public const string ExitTipKey = "RiDoKitchenStreakActivity.exitTip";

    readonly RiDoKitchenStreakActivityUserModel _userModel;
    readonly Func<RiDoKitchenStreakConfig> _steps;
    /// <summary>Opens the event window; the game's window by default.</summary>
    readonly Action _showWindow;
    readonly List<SystemAwardItem> _currentAwards = [];

    /// <summary>An event over <paramref name="config"/> (the live step table by default) that opens its window through <paramref name="showWindow"/>.</summary>
    public RiDoKitchenStreakActivityController(Func<RiDoKitchenStreakConfig>? config = null, Action? showWindow = null)
    {
        _steps = config ?? (() => RiDoKitchenStreakConfig.Instance);
        _showWindow = showWindow ?? RiDoKitchenStreakActivityWindow.ShowFromMap;
        _userModel = new RiDoKitchenStreakActivityUserModel(_steps);
    }

    public RiDoKitchenStreakActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.RiDoKitchenStreak;
    public override string GetActivityName() => "莉莉的魔法教室";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => RiDoKitchenStreakActivityEntry.Instance;
    /// <summary>The event decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;

    protected override void OnInited() => _currentAwards.Clear();
    protected override void OnReadyToShowMapScene(MapType mapType) => _currentAwards.Clear();

    /// <summary>Main and bonus levels count.</summary>
    /// <summary>Main and bonus levels count; levels of the other group only with developer cheat access.</summary>
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    /// <summary>Wins needed to climb from step <paramref name="step"/>; past the table, more than any run can give.</summary>
    public int CheckUpdateWinCount(int step)
    {
        var config = _steps();
        int steps = config.GetMaxLevelCount();
        if (step == 0 && config.GetWinStreakItemData(1) is { } first) return first.streakCount;
        if (step >= 1 && step < steps) return config.GetWinStreakItemData(step + 1)!.streakCount - config.GetWinStreakItemData(step)!.streakCount;
        return steps + 1;
    }

    /// <summary>The step the running level started with (<paramref name="bePlayLevel"/>), else the current step.</summary>
    public int GetWinStreak(bool bePlayLevel) => bePlayLevel ? _userModel.lastStreakCount : _userModel.streakCount;

    /// <summary>The rewards of the level's starting step or of the current step; none at step 0 or past the table.</summary>
    public IReadOnlyList<SystemAwardItem> GetAwardsByWinStreak(bool isPlayingLevel)
        => _steps().GetWinStreakItemData(GetWinStreak(isPlayingLevel))?.awardList ?? [];

    /// <summary>Saves the step and wins the level plays with and lowers the step in advance.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.lastStreakCount = _userModel.streakCount;
        _userModel.streakCount = Math.Max(_userModel.lastStreakCount - 1, 0);
        _userModel.lastWinStreak = _userModel.winStreak;
        _userModel.winStreak = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.winStreak = _userModel.lastWinStreak + 1;
        if (_userModel.lastStreakCount < _steps().GetMaxLevelCount() && _userModel.winStreak >= CheckUpdateWinCount(_userModel.lastStreakCount))
            AddWinStreak();
        else _userModel.streakCount = _userModel.lastStreakCount;
    }

    void AddWinStreak()
    {
        _userModel.winStreak = 0;
        _userModel.streakCount = Math.Min(_userModel.lastStreakCount + 1, _steps().GetMaxStreakCount());
    }

    /// <summary>A level left before any move gives the step back; the wins since the step stay cleared.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.streakCount = _userModel.lastStreakCount;
    }

    /// <summary>
    /// Counts the run and unlocks the event's characters; from the second run of the event on, the start cutscene
    /// counts as seen.
    /// </summary>
    protected override void OnStarted()
    {
        if (ActivityManager.Instance is { } manager)
        {
            if (manager.GetActivityStartTimes(ActivityType.RiDoKitchenStreak) > 0)
            {
                _userModel.isOpenCutsceneTriggered = true;
                _userModel.isOpenCutsceneFinished = true;
            }
            manager.AddActivityStartTimes(ActivityType.RiDoKitchenStreak);
        }
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    /// <summary>The start cutscene when due; otherwise the event window, once per run, on the normal map.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (!Environment.IsActiveMainMapScene || GetPeriod() != ActivityPeriod.Started || !_userModel.isOpenCutsceneFinished || _userModel.beShowMainUI)
            return false;
        _userModel.beShowMainUI = true;
        RiDoKitchenStreakActivityWindow.TO_STARTWINDOW = true;
        ShowMainWindow();
        return true;
    }

    void ShowMainWindow()
    {
        _showWindow();
        Tracker.Instance?.TrackShowPage(TrackGotSource.RiDoKitchenStreakActivity);
    }

    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    /// <summary>The event has no close cutscene: it counts as played, so the run can end; its characters are unlocked.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) ShowMainWindow();
    }

    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    /// <summary>The event has no close cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override string GetLifeExitByActivity() => LangConfig.Current.GetLangByKey(ExitTipKey);
    public override int GetActLv() => _userModel.streakCount;
}
