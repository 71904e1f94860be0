using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event (type 11): a streak of up to three counted wins, saved when a level starts, sizes the
/// level's plane bar and the planes each full bar launches. Every special piece or combination that goes off in
/// a counted level flies lights to the bar and adds its experience once. A run opens without a cutscene, so its
/// levels count at once; the main window opens by itself once per run.
/// </summary>
public sealed class SmallPlaneActivityController : ActivityController
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_SmallPlaneStart";
    public const string ExitTipKey = "RehearseSmallPlaneActivity.exitTip";

    readonly SmallPlaneActivityUserModel _userModel;
    readonly Func<SmallPlaneConfig> _table;
    /// <summary>Opens the main window; the game's window by default.</summary>
    readonly Action _showWindow;

    /// <summary>An event over <paramref name="config"/> (the live table by default) that opens its window through <paramref name="showWindow"/>.</summary>
    public SmallPlaneActivityController(Func<SmallPlaneConfig>? config = null, Action? showWindow = null)
    {
        _table = config ?? (() => SmallPlaneConfig.Instance);
        _showWindow = showWindow ?? ShowGameWindow;
        _userModel = new SmallPlaneActivityUserModel(_table);
    }

    public SmallPlaneActivityUserModel UserModel => _userModel;

    static void ShowGameWindow() => SmallPlaneActivityMainUI.ShowWindow(WindowName.None, null);

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    /// <summary>The event shows no map entry.</summary>
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The event decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.SmallPlane;
    public override string GetActivityName() => "飞机发射器";
    public override string GetLifeExitByActivity() => LangConfig.Current.GetLangByKey(ExitTipKey);
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsCanShowLvBtnDeco() => base.GetIsCanShowLvBtnDeco() && _userModel.streakCount >= 0;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    /// <summary>The event has no close cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;

    /// <summary>Main and bonus levels count; in the development profile the levels of the other group too.</summary>
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    public int GetCurStreakCount() => _userModel.streakCount;
    public int GetlastStreakCount() => _userModel.lastStreakCount;
    public int GetCurrExp() => _userModel.curExp;

    /// <summary>Planes a full bar launches for the streak saved at level start.</summary>
    public int GetCurPlaneNum() => _userModel.GetCurPlaneNum();

    /// <summary>Planes the level flow launches when the bar is full.</summary>
    public int GetProducePlaneNum() => _userModel.GetCurPlaneNum();

    public int GetCurMaxExp() => _userModel.GetCurMaxExp();

    /// <summary>Saves the streak the level plays with; the streak itself is lost unless the level is won or left untouched.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.lastStreakCount = _userModel.streakCount;
        _userModel.streakCount = 0;
        _userModel.curExp = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus))
            _userModel.streakCount = Math.Min(_userModel.lastStreakCount + 1, SmallPlaneActivityUserModel.MaxStreak);
    }

    /// <summary>A level left before any move keeps the streak.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.streakCount = _userModel.lastStreakCount;
    }

    /// <summary>The experience of a special piece or combination that went off.</summary>
    public void AddExp(SwapType swapType) => _userModel.AddCurExp(_table().GetExpValue(swapType));

    /// <summary>Adds the experience of a kind when the event still counts in the running level.</summary>
    public static void CheckAddExp(SwapType swapType)
    {
        if (ActivityManager.Instance is not { } manager || !manager.IsCanGetAwardsInLevel(ActivityType.SmallPlane, GameManager.Instance?.CurrLevelStatus)) return;
        manager.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane)?.AddExp(swapType);
    }

    /// <summary>
    /// Flies <paramref name="num"/> lights from a board point to the plane bar; the first to arrive adds the kind's
    /// experience and every arrival moves the bar. Nothing without the HUD, a saved streak, a level, or once the
    /// level's goals are met.
    /// </summary>
    public void LightFlyEffect(float x, float y, float z, int num, SwapType swapType)
    {
        _ = z;
        if (GamePanel.Instance is not { } panel || _userModel.lastStreakCount <= 0) return;
        if (LevelController.Current is not { } level || level.level is not { isComplete: false }) return;
        var start = new System.Numerics.Vector3(x, y, 0);
        var offset = panel.GetSmallButtonPos() - start;
        bool added = false;
        panel.ShowLightFlyEffect(start, offset, null, () =>
        {
            if (!added)
            {
                added = true;
                CheckAddExp(swapType);
            }
            panel.SetPlaneBar(true, _userModel.curExp, GetCurMaxExp(), null);
            panel.SetLightEffectCollection();
        }, num);
    }

    /// <summary>The open cutscene counts as played, so the run is under way at once; the event's characters are unlocked.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    /// <summary>The main window, once per run, on the normal map.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (!Environment.IsActiveMainMapScene || GetPeriod() != ActivityPeriod.Started || !_userModel.isOpenCutsceneFinished || _userModel.beShowMainUI)
            return false;
        ShowMainWindow();
        return true;
    }

    void ShowMainWindow()
    {
        _userModel.beShowMainUI = true;
        _showWindow();
        Tracker.Instance?.TrackShowPage(TrackGotSource.SmallPlaneActivity);
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) ShowMainWindow();
    }

    /// <summary>The event has no close cutscene: it counts as played, so the run can end; its characters are unlocked.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }
}
