using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The manuscripts event (type 8): every counted win adds one won level; a step of the reward table falls due once
/// the count reaches it and the level card claims due steps one per call. The first run of the kind plays the start
/// cutscene; the main window opens by itself once per run. Steps still due when the run closes are paid then.
/// </summary>
public sealed class ManuscriptsActivityController : ActivityController
{
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_ManuscriptsStart";

    readonly ManuscriptsActivityUserModel _userModel;
    readonly Func<IReadOnlyList<ManuscriptsRewardItem>> _steps;

    /// <summary>Opens the main window; the game's window by default.</summary>
    public Action ShowMainWindow { get; set; } = () => ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>An event over the steps of <paramref name="steps"/> (the reward table by default).</summary>
    public ManuscriptsActivityController(Func<IReadOnlyList<ManuscriptsRewardItem>>? steps = null)
    {
        _steps = steps ?? (() => ManuscriptsActivityConfig.Instance.manuscriptsRewardItems);
        _userModel = new ManuscriptsActivityUserModel(() => _steps() is { Count: > 0 } rows ? rows[^1].levelCount : 0);
    }

    public ManuscriptsActivityUserModel UserModel => _userModel;

    /// <summary>The reward steps, by won-level count.</summary>
    public IReadOnlyList<ManuscriptsRewardItem> RewardSteps => _steps();

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["ui.ab", "c11.ab"];
    public override ActivityType GetActivityType() => ActivityType.Manuscripts;
    public override string GetActivityName() => "文森特手稿";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    protected override void OnUserModelDeserialized()
    {
        if (_userModel.period == 1 && _userModel.levelCount > 15) _userModel.period = 2;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) AddFood();
    }

    /// <summary>Counts one won level and marks the change for the card.</summary>
    public void AddFood()
    {
        if (_userModel.levelCount != _userModel.lastLevelCount) _userModel.boxChange = true;
        _userModel.lastLevelCount = _userModel.levelCount;
        _userModel.levelCount += 1;
    }

    /// <summary>How many won levels the current step spans; 0 without two steps to measure by.</summary>
    public int GetRewardLevelStep()
    {
        var rows = _steps();
        int i = CurrentStepIndex(rows);
        if (i == 0) return rows.Count > 0 ? rows[0].levelCount : 0;
        if (i > 0) return rows[i].levelCount - rows[i - 1].levelCount;
        return rows.Count >= 2 ? rows[^1].levelCount - rows[^2].levelCount : 0;
    }

    /// <summary>The won-level count at which the current step begins.</summary>
    public int GetLastRewardLevelStep()
    {
        var rows = _steps();
        int i = CurrentStepIndex(rows);
        if (i == 0) return 0;
        if (i > 0) return rows[i - 1].levelCount;
        return rows.Count > 0 ? rows[^1].levelCount : 0;
    }

    /// <summary>The last step's count, for the level card.</summary>
    public int GetMaxLevel() => _userModel.MaxLevel;

    /// <summary>The first step above the paid count; -1 once the paid count is at or past the last step.</summary>
    int CurrentStepIndex(IReadOnlyList<ManuscriptsRewardItem> rows)
    {
        for (int i = 0; i < rows.Count; i++)
            if (_userModel.curRewardLevelCount < rows[i].levelCount) return i;
        return -1;
    }

    /// <summary>Pays the next due step, one per call: grants its rewards and answers them; none when no step is due.</summary>
    public List<SystemAwardItem>? GetCurRewards()
    {
        while (_userModel.curRewardLevelCount < _userModel.levelCount)
        {
            _userModel.curRewardLevelCount += 1;
            if (_steps().FirstOrDefault(r => r.levelCount == _userModel.curRewardLevelCount)?.rewards is { } rewards)
            {
                Environment.User?.GetAward(rewards);
                return rewards;
            }
        }
        return null;
    }

    /// <summary>Only the first manuscripts run the player takes part in plays the start cutscene.</summary>
    protected override void OnStarted()
    {
        var manager = ActivityManager.Instance;
        if ((manager?.GetActivityStartTimes(ActivityType.Manuscripts) ?? 0) > 0)
        {
            _userModel.isOpenCutsceneTriggered = true;
            _userModel.isOpenCutsceneFinished = true;
        }
        manager?.AddActivityStartTimes(ActivityType.Manuscripts);
    }

    /// <summary>The start cutscene when due; else the main window once per run.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (!GetIsCanAutoShowMainUI()) return false;
        _userModel.beShowMainUI = true;
        ManuscriptsActivityMainUI.TO_STARTWINDOW = true;
        OpenMainWindow();
        return true;
    }

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && !_userModel.beShowMainUI;

    void OpenMainWindow()
    {
        ShowMainWindow();
        Tracker.Instance?.TrackShowPage(TrackGotSource.ManuscriptsActivity);
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) OpenMainWindow();
    }

    /// <summary>The event has no close cutscene; closing pays every step still due, without a window.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        int paid = 0;
        while (GetCurRewards() != null) paid++;
        if (paid > 0) QDDebug.Log("[ManuscriptsActivityController] the run closed with " + paid + " steps due; paid them.");
    }
}
