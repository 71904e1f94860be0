using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The turntable event (type 12): every counted win adds a win toward the next spin; the level-end card grants
/// the spin and opens the wheel window. On the map it plays its start cutscene, opens its info window once, and
/// reopens the wheel window while a granted spin is still owed, unless the player left the wheel since the last level began.
/// </summary>
public sealed class TurntableActivityController : ActivityController
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_TurntableStart";
    public const int PageLogId = 83;

    readonly TurntableActivityUserModel _userModel;
    bool _owedSpinSetAside;

    public TurntableActivityController(TurntableConfig? config = null) => _userModel = new TurntableActivityUserModel(config);

    public TurntableActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.Turntable;
    public override string GetActivityName() => "转盘活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The turntable shows on the level windows' cards, not among the map's event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The turntable decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus != null && levelStatus.IsMainOrBonusLevel;

    /// <summary>The turntable has no opening cutscene of its own to wait for: it counts as played.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
    }

    /// <summary>
    /// The player left the wheel before its spin: the spin stays owed, and the map offers it again only after the
    /// next level has begun (or after a restart), not at once.
    /// </summary>
    public void SetAsideOwedSpin() => _owedSpinSetAside = true;

    protected override void OnLevelStarted(LevelStatus levelStatus) => _owedSpinSetAside = false;

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.winCount++;
    }

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && !IsLoadingScreenUp && GetPeriod() == ActivityPeriod.Started
           && _userModel.isOpenCutsceneFinished && !_userModel.beShowMainUI;

    public bool CheckAutoShowIntroUI() => GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished;

    static bool IsLoadingScreenUp => NewLoadingPanel.Instance != null;

    /// <summary>The start cutscene when due; else the info window once; else the wheel window for an owed spin.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (GetIsCanAutoShowMainUI())
        {
            _userModel.beShowMainUI = true;
            TurntableWindow.ShowWindow(WindowName.TurnTableWindow, null);
            Tracker.Instance?.TrackShowPage(PageLogId);
            return true;
        }
        if (CheckAutoShowIntroUI() && _userModel._needRePump && !_owedSpinSetAside)
        {
            TurntableActivityMainUI.ShowWindow(WindowName.MainTurnTableWindow, null);
            return true;
        }
        return false;
    }

    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == GetStartCutscenePath(Environment.User?.CurrentMap ?? MapType.House) && CheckAutoShowIntroUI())
            TurntableWindow.ShowWindow(WindowName.TurnTableWindow, null);
    }

    public override string? GetStartCutscenePath(MapType mapType) => mapType == MapType.House ? StartCutscenePath : null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
}
