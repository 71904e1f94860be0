using Platform.Animation;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// The quit-level window (package "Game"): leaving now loses a life, with the level's goals ticked or crossed and
/// the role. Back, or a tap on the background, resumes the board and the game clock; quit passes the streak-loss
/// check first, then hides goals and board and quits the level, or without a life left goes to the map.
/// </summary>
public class LifeExitWindow : FairyWindonBase
{
    sealed class Holder
    {
        public LifeExitWindow? normal;
        public LifeExitWindowHard? hard;
    }

    static readonly RuntimeScoped<Holder> shared = new(() => new Holder());

    public static LifeExitWindow? Instance => shared.Value.normal;
    internal static LifeExitWindowHard? HardInstance { get => shared.Value.hard; set => shared.Value.hard = value; }

    public GTextField? title, textDescribe;
    public GButton? btnExit, btnContinue;
    public GLabel? goal1, goal2, goal3;
    public readonly List<GLabel> goalList = new(3);
    public GLoader3D? roleSpine;
    public System.Numerics.Vector3 roleInitPos;
    public ActivityByLifeExitLabel? activityExitTipLabel;
    public bool beShowActivityExitTip;
    public bool isOpen;
    TimerCallback? _roleAgain;

    protected virtual WindowName OwnName => WindowName.LifeExitWindow;

    public override WindowName GetWindowName() => OwnName;

    /// <summary>The window the level flow opens: the hard one when the level after the highest passed level is hard.</summary>
    public static WindowName NameFor(int nextLevel) => HardLevelConfig.Instance.IsHardLevelType(nextLevel) ? WindowName.LifeExitWindowHard : WindowName.LifeExitWindow;

    /// <summary>Opens the window that fits the player's next level, unless it is open already.</summary>
    public static void Open()
    {
        int next = (GameManager.Instance?.User?.CurrMaxLevel ?? 0) + 1;
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        var info = new FairyWindowInfo("tanru", "tanchu", null, null, false);
        if (NameFor(next) == WindowName.LifeExitWindowHard)
        {
            if (HardInstance is { isOpen: true }) return;
            FairyUIManager.Instance?.ShowWindow<LifeExitWindowHard>(WindowName.LifeExitWindowHard, PackageName.Game, info);
        }
        else
        {
            if (Instance is { isOpen: true }) return;
            FairyUIManager.Instance?.ShowWindow<LifeExitWindow>(WindowName.LifeExitWindow, PackageName.Game, info);
        }
    }

    /// <summary>True while the window that fits the next level is open.</summary>
    public static bool AnyOpen => Instance is { isOpen: true } || HardInstance is { isOpen: true };

    protected override void OnInit()
    {
        Publish();
        LevelEndPackage.Load();
        ContentPane = UIPackage.CreateObject(PackageName.Game.ToString(), OwnName.ToString()) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnExit = FGUIUtils.GetGButton(frame, "btnExit");
        btnContinue = FGUIUtils.GetGButton(frame, "btnContinue");
        btnExit?.OnClick.Set(OnClickExit);
        btnContinue?.OnClick.Set(OnClickContinue);
        goal1 = FGUIUtils.GetGLabel(frame, "goal1");
        goal2 = FGUIUtils.GetGLabel(frame, "goal2");
        goal3 = FGUIUtils.GetGLabel(frame, "goal3");
        foreach (var goal in new[] { goal1, goal2, goal3 }) if (goal != null) goalList.Add(goal);
        activityExitTipLabel ??= new ActivityByLifeExitLabel();
        roleSpine = FGUIUtils.GetGLoader3D(ContentPane, "roleSpine");
        if (roleSpine == null) return;
        roleSpine.Visible = false;
        roleSpine.Url = MoveOverBase.RoleSkeleton;
        roleInitPos = new System.Numerics.Vector3(roleSpine.X, roleSpine.Y, 0);
        SetUpRole(roleSpine);
    }

    protected virtual void Publish() => shared.Value.normal = this;

    /// <summary>The normal window keeps the role's layout animation; the hard one sets its own.</summary>
    protected virtual void SetUpRole(GLoader3D role) { }

    protected override void BeforeShowAnimation()
    {
        ShowRole();
        base.BeforeShowAnimation();
        beShowActivityExitTip = false;
        activityExitTipLabel?.SetVisible(false);
        isOpen = true;
        UpdateView();
    }

    protected override void OnShown()
    {
        base.OnShown();
        ArmResumeOnPopupClose();
    }

    /// <summary>The root's next popup close resumes the board.</summary>
    protected virtual void ArmResumeOnPopupClose()
        => UIToolkit.Current.Root.closePuproWindowAction = () => LevelController.Current?.SetPauseGame(false);

    protected override void UpdateChangeLang() => UpdateView();

    public void UpdateView()
    {
        foreach (var goal in goalList) goal.Visible = false;
        var controller = LevelController.Current;
        int levelNumber = GameManager.Instance?.CurrLevelStatus?.Level ?? controller?.level?.id ?? 0;
        var config = GameConfig.Instance?.GetLevel(levelNumber);
        var targets = config?.targets;
        int count = Math.Min(targets?.Count ?? 0, goalList.Count);
        for (int i = 0; i < count; i++)
            new LifeExitGoalItem(goalList[i], targets![i], controller?.level?.targets is { } live && i < live.Count ? live[i] : null);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, string.Format("{0}", lang.GetLangByKey("ui.levelQuit.title")));
        FGUIUtils.SetText(textDescribe, string.Format("{0}", lang.GetLangByKey("ui.you_will_lose")));
        if (btnExit != null) btnExit.Title = string.Format("{0}", lang.GetLangByKey("ui.quit"));
        if (btnContinue != null) btnContinue.Title = string.Format("{0}", lang.GetLangByKey("ui.back"));
        FairyUIManager.Instance?.AutoSetText(btnExit?.GetChild("title") as GTextField);
        FairyUIManager.Instance?.AutoSetText(btnContinue?.GetChild("title") as GTextField);
    }

    public void OnClickContinue()
    {
        FairyUIManager.Instance?.HideWindow(OwnName);
        LevelController.Current?.SetPauseGame(false);
    }

    /// <summary>
    /// Quit: a streak that would be lost shows first. Its label shows in the window and bars the HUD, and the next
    /// press hides goals and board and leaves; an event's prompt takes the choice itself, so the window steps aside
    /// without leaving (its hide resumes the clock and the board) and the prompt plays on or quits the level.
    /// </summary>
    public void OnClickExit()
    {
        switch (beShowActivityExitTip ? LevelExitWarning.None : TryShowToastBeforeQuit())
        {
            case LevelExitWarning.Label:
                activityExitTipLabel!.SetVisible(true);
                activityExitTipLabel.Show();
                beShowActivityExitTip = true;
                if (GamePanel.Instance is { } bar) bar.banAllBtton = true;
                break;
            case LevelExitWarning.Prompt:
                FairyUIManager.Instance?.HideWindow(OwnName);
                break;
            default:
                if (GamePanel.Instance is { } panel) panel.HideTargetAndBoard(ExitLevel);
                else ExitLevel();
                FairyUIManager.Instance?.HideWindow(OwnName);
                break;
        }
        GamePanel.Instance?.HideAllFlyItems();
    }

    public LevelExitWarning TryShowToastBeforeQuit()
        => ContentPane != null && activityExitTipLabel != null
            ? LevelExitStreakCheck.TryShowInWindow(activityExitTipLabel, ContentPane)
            : LevelExitWarning.None;

    /// <summary>With a stored life or unlimited lives the level is quit; without, the map opens and the lives-full notice is scheduled.</summary>
    public static void ExitLevel()
    {
        var energy = GameManager.Instance?.User?.EnergyStatus;
        if (energy == null || energy.RealEnegy > 0 || energy.UnLimitEnergyRemainTime > 0)
        {
            LevelController.Current?.ComfirmQuitGame();
            return;
        }
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.Invalid);
        energy.IsLackEnergyFromGame = true;
        Sdk.PushManager.Instance?.PushEnergyEmpty();
    }

    protected override void BeforeHideAnimation()
    {
        HideRole();
        base.BeforeHideAnimation();
        activityExitTipLabel?.Hide();
    }

    protected override void OnHide()
    {
        base.OnHide();
        activityExitTipLabel?.SetVisible(false);
        TimeManager.SetPause(false);
        isOpen = false;
        if (GamePanel.Instance is { } panel) panel.banAllBtton = false;
        LevelController.Current?.SetPauseGame(false);
    }

    AnimationState? RoleState => (roleSpine?.Content as UISkeleton)?.Animation.AnimationState;

    void ShowRole()
    {
        if (roleSpine == null) return;
        GTween.Kill(roleSpine, TweenPropType.X);
        roleSpine.Visible = true;
        roleSpine.SetXY(roleInitPos.X - MoveOverBase.RoleOffset, roleInitPos.Y + MoveOverBase.RoleDrop);
        roleSpine.TweenMoveX(roleInitPos.X, MoveOverBase.RoleSlideTime).SetIgnoreEngineTimeScale(true);
        if (roleSpine.Content is UISkeleton skeleton) skeleton.Animation.UnscaledTime = true;
        PlayRoleThink(null);
    }

    void PlayRoleThink(object? param)
    {
        if (RoleState?.SetAnimation(0, MoveOverBase.RoleThink, false) is not { } entry) return;
        entry.Complete += RoleThinkDone;
    }

    void RoleThinkDone(TrackEntry entry)
    {
        entry.Complete -= RoleThinkDone;
        RoleState?.SetAnimation(0, MoveOverBase.RoleLoop, true);
        _roleAgain ??= PlayRoleThink;
        Timers.Inst.Add(MoveOverBase.RoleThinkInterval, 1, _roleAgain);
    }

    void HideRole()
    {
        if (_roleAgain != null) Timers.Inst.Remove(_roleAgain);
        if (roleSpine == null) return;
        GTween.Kill(roleSpine, TweenPropType.X);
        roleSpine.TweenMoveX(roleInitPos.X - MoveOverBase.RoleOffset, MoveOverBase.RoleSlideTime).SetIgnoreEngineTimeScale(true);
    }

    public override void Dispose()
    {
        activityExitTipLabel?.Dispose();
        activityExitTipLabel = null;
        base.Dispose();
    }
}
