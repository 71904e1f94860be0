using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Leads a won level from its last move to the map, one step after another and each only when it applies: the
/// piggy bank's level reward, the spring-water reward, the success panel, an interstitial, the save-choice box,
/// then the map. The steps only go forward; a step whose window or popup cannot open passes on at once, so the
/// controller never waits on something that is not on screen.
/// </summary>
public sealed class RewardPanelController : Behaviour
{
    public const float DEFAULT_SHOW_UIREWARD_DELAY = 0.5f;

    public enum ExcuteStatues
    {
        WaitingBeforeAll = 0,
        WaitingLevelRewardPanel = 1,
        ShowingLevelRewardPanel = 2,
        ShowingAds = 3,
        ShowingSyncPanel = 4,
        BackMap = 5,
        ShowingPiggyReward = 6,
        ShowingSpringSaleWater = 7,
        ShowingWaterDrop = 8,
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());
    sealed class Holder { public RewardPanelController? controller; }

    ExcuteStatues _excuteStatue;
    double _statuTime;

    /// <summary>The live controller; made on its own scene object when there is none (or its scene has gone).</summary>
    public static RewardPanelController current
    {
        get
        {
            if (live.Value.controller is { IsDestroyed: false } controller) return controller;
            return live.Value.controller = new GameObject(nameof(RewardPanelController)).AddComponent<RewardPanelController>();
        }
    }

    /// <summary>The live controller, or null when no level end is running; never makes one.</summary>
    public static RewardPanelController? Running => live.Value.controller is { IsDestroyed: false } controller ? controller : null;

    public ExcuteStatues ExcuteStatue => _excuteStatue;
    public double StatuTime => _statuTime;

    /// <summary>Enters a step. The start goes straight on to the piggy bank; the waits and unknown values only set the state.</summary>
    public void Excute(ExcuteStatues state)
    {
        if (state == ExcuteStatues.WaitingBeforeAll) state = ExcuteStatues.ShowingPiggyReward;
        _excuteStatue = state;
        _statuTime = 0;
        switch (state)
        {
            case ExcuteStatues.ShowingPiggyReward: ShowPiggyReward(); break;
            case ExcuteStatues.ShowingSpringSaleWater: ShowSpringSaleWater(); break;
            case ExcuteStatues.ShowingLevelRewardPanel: ShowLevelRewardPanel(); break;
            case ExcuteStatues.ShowingAds: ShowAds(); break;
            case ExcuteStatues.ShowingSyncPanel: ShowSyncPanel(); break;
            case ExcuteStatues.BackMap: BackMap(); break;
        }
    }

    protected override void Update()
    {
        _statuTime += Time.DeltaTimeAsDouble;
        if (_statuTime <= DEFAULT_SHOW_UIREWARD_DELAY) return;
        if (_excuteStatue == ExcuteStatues.WaitingBeforeAll) Excute(ExcuteStatues.ShowingPiggyReward);
        else if (_excuteStatue == ExcuteStatues.WaitingLevelRewardPanel) Excute(ExcuteStatues.ShowingLevelRewardPanel);
    }

    static LevelStatus? Status => GameManager.Instance?.CurrLevelStatus;

    /// <summary>
    /// The piggy bank's level reward: when the bank wants its window, the HUD hides its goals and board first and
    /// then the window opens; the window, when hidden, enters the spring-water step.
    /// </summary>
    void ShowPiggyReward()
    {
        if (Status is { } status && ActivityManager.Instance?.IsNeedShowLevelAwardsUI(ActivityType.PiggyBank, status) == true)
        {
            if (GamePanel.Instance is { } panel) panel.HideTargetAndBoard(ShowPiggyLevelReward);
            else ShowPiggyLevelReward();
            return;
        }
        Excute(ExcuteStatues.ShowingSpringSaleWater);
    }

    /// <summary>The piggy bank's window for the level's coins; when it has closed the sequence enters the spring-water step.</summary>
    static void ShowPiggyLevelReward()
        => PiggyBankLevelRewardWindow.ShowWindow(WindowName.PiggyBankLevelRewardWindow, () => current.Excute(ExcuteStatues.ShowingSpringSaleWater),
            LevelController.Current?.levelLog?.piggySaveMoneyCoins ?? 0);

    /// <summary>Whether the spring trees pay water for this level: open, with a record holding water and at least one tree.</summary>
    public static bool ShowsSpringWater(bool treesOpen, int? waterCount, int treeCount)
        => treesOpen && waterCount > 0 && treeCount > 0;

    /// <summary>
    /// The spring-water reward: with a tree open and water in stock the water popup is queued and its hide moves
    /// the sequence on to the 0.5 s wait before the success panel; otherwise the step passes on at once.
    /// </summary>
    void ShowSpringSaleWater()
    {
        var trees = SpringTreeController.Instance;
        var model = trees?.treeDataModel;
        if (ShowsSpringWater(trees?.isOpen == true, model?.waterCount, model?.trees.Count ?? 0) && PopupPanelManager.Current is { } popups)
        {
            popups.ShowSpringSaleLevelReward();
            return;
        }
        Excute(ExcuteStatues.WaitingLevelRewardPanel);
    }

    /// <summary>The water popup has gone: the sequence waiting on it moves on.</summary>
    public void OnSpringWaterShown()
    {
        if (_excuteStatue == ExcuteStatues.ShowingSpringSaleWater) Excute(ExcuteStatues.WaitingLevelRewardPanel);
    }

    /// <summary>The success panel, which ends with <see cref="ExcuteStatues.BackMap"/>; without a level the ad step; a panel that cannot be made goes on to the map.</summary>
    void ShowLevelRewardPanel()
    {
        if (LevelController.Current == null || GameManager.Instance == null)
        {
            Excute(ExcuteStatues.ShowingAds);
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        GameManager.WindowManager().ShowPanel(PanelName.SucceedPanel, PackageName.Game);
        if (SucceedPanel.instance == null) Excute(ExcuteStatues.BackMap);
    }

    /// <summary>Whether the won level asks for an interstitial: main and bonus levels do, event levels do not.</summary>
    public static bool AsksForInterstitial(LevelStatus? status) => status is { IsMainOrBonusLevel: true };

    void ShowAds()
    {
        if (AsksForInterstitial(Status) && KelVideoAds.Instance?.ShowInterstitial(AdsPosition.LevelWin, _ => Excute(ExcuteStatues.ShowingSyncPanel)) == true) return;
        Excute(ExcuteStatues.ShowingSyncPanel);
    }

    void ShowSyncPanel()
    {
        if (!UserSyncChooseBox.CanShowUserSyncChooseBox(_ => Excute(ExcuteStatues.BackMap))) Excute(ExcuteStatues.BackMap);
    }

    /// <summary>To the map (the title when the game has no map scene), then the archives go up.</summary>
    void BackMap()
    {
        LevelScene.BackToMap();
        ServerArchivesManager.Instance?.UploadArchivesByLevelSuccess();
    }
}
