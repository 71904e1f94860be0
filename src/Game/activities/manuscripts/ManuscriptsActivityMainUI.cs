/*
 * Shows the progress of the manuscripts run and hands the player on to a level. ShowWindow stores
 * the opening context in shared state and asks the window manager for the window; OnInit then
 * binds the parts, BeforeShowAnimation fills them from the current run, and Update drives the
 * countdown until time runs out. The controller raises TO_STARTWINDOW before an automatic opening,
 * and PlayLevel reads and clears it. The window only displays progress: rewards are paid by the
 * controller.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The manuscripts window: the run's countdown, a bar over all reward steps and one award box per step, placed
/// along the bar by its won-level count. Opened by itself on the map its start button leads on to the level start
/// window; opened from a card it only closes. It closes when the run's time is up.
/// </summary>
public sealed class ManuscriptsActivityMainUI : FairyWindonBase
{
    public const string PACKAGE = "VinManuscript";
    public const string TitleKey = "ManuscriptsActivity.WindowTitle";
    const float ClockDelay = 0.15f;
    const float BoxOffsetX = 10;
    internal static readonly Vector2 ClockOffset = new(-25, -25);

    /// <summary>
    /// Kept outside the window instance because the controller and ShowWindow write these values
    /// before the window is shown.
    /// </summary>
    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared
    {
        public WindowName preWindowName;
        public bool toStartWindow;
    }

    public static WindowName preWindowName => shared.Value.preWindowName;

    /// <summary>The window was opened by itself on the map.</summary>
    public static bool TO_STARTWINDOW
    {
        get => shared.Value.toStartWindow;
        set => shared.Value.toStartWindow = value;
    }

    ManuscriptsActivityMainUIAttr _attr = new();
    ManuscriptsActivityController? _controller;
    ManuscriptsActivityUserModel? _userModel;
    GTextField? _title, _tip, _countDown, _btnStartTitle;
    ActivityClockLabel? _clock;
    GButton? _btnStart, _btnHelp;
    GProgressBar? _bar;
    Transition? _show;
    readonly List<ManuscriptsAwardBoxUI> _boxes = [];
    /// <summary>
    /// Update runs its text code only for a time above 0, so -1 can't equal a live value and the
    /// first update after each opening writes the countdown.
    /// </summary>
    double _lastTimeLeft = -1;
    /// <summary>
    /// Held in a field so that OnHide removes the very delegate that OnShown added.
    /// </summary>
    TimerCallback? _clockIn;

    public override WindowName GetWindowName() => WindowName.VinManuscriptWindow;

    public IReadOnlyList<ManuscriptsAwardBoxUI> Boxes => _boxes;
    public string CountDownText => _countDown?.Text ?? "";
    public double BarValue => _bar?.Value ?? 0;

    static ManuscriptsActivityController? Controller
        => ActivityManager.Instance?.GetController<ManuscriptsActivityController>(ActivityType.Manuscripts);

    /// <summary>Opens the window, or the resource-download box while the event's bundles are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        // Only an existing controller with missing resources stops here. Without a controller the
        // window is still requested, and BeforeShowAnimation closes it when it finds no user
        // model.
        if (Controller is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PACKAGE);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<ManuscriptsActivityMainUI>(WindowName.VinManuscriptWindow, PackageName.VinManuscript,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    /// <summary>A box's x over the bar: its step's share of the last step's count along the bar, plus 10.</summary>
    public static float GiftPosX(float barX, float barWidth, int levelCount, int maxLevel)
        => barX + (maxLevel > 0 ? (float)((double)levelCount / maxLevel) : 0f) * barWidth + BoxOffsetX;

    /// <summary>
    /// The y is the bar's middle line. For the x, take a bar at 100 that is 600 wide and a step at
    /// 5 of 20 levels: 100 + 0.25 * 600 + 10 = 260.
    /// </summary>
    public Vector2 GetGiftPos(ManuscriptsRewardItem step)
    {
        if (_bar == null) return Vector2.Zero;
        return new Vector2(GiftPosX(_bar.X, _bar.Width, step.levelCount, ManuscriptsActivityConfig.Instance.GetMaxLevel()), _bar.Y + _bar.Height * 0.5f);
    }

    protected override void OnInit()
    {
        // Registered paths replace the defaults from the field initialiser; without them the
        // default paths are used.
        if (FGUIAttributeManager.Instance?.GetAttr<ManuscriptsActivityMainUIAttr>() is { } attr) _attr = attr;
        FairyUIPackageManage.Instance?.LoadPackage(PACKAGE);
        // The package is loaded just above because the pane is created from it, and the lookups
        // below all start from this pane.
        ContentPane = UIPackage.CreateObject(PACKAGE, nameof(WindowName.VinManuscriptWindow)) as GComponent;
        base.OnInit();
        var pane = ContentPane;
        _title = FGUIUtils.GetGTextField(pane, _attr.windowTitlePath);
        _tip = FGUIUtils.GetGTextField(pane, _attr.windowTipPath);
        _countDown = FGUIUtils.GetGTextField(pane, "picCountDown/textCountDown");
        if (FGUIUtils.GetGObject(pane, "picCountDown/clock") is GLoader3D clock) _clock = new ActivityClockLabel(clock, ClockOffset);
        _bar = FGUIUtils.GetGProgressBar(pane, "barGift");
        // The bar's full length stands for the last step's count, the same scale GetGiftPos uses,
        // so the fill reaches a box's share of the bar when its step is reached.
        if (_bar != null) _bar.Max = ManuscriptsActivityConfig.Instance.GetMaxLevel();
        _btnStart = FGUIUtils.GetGButton(pane, "btnContinue");
        _btnStartTitle = FGUIUtils.GetGTextField(_btnStart, "title");
        _btnStart?.OnClick.Set(PlayLevel);
        _show = pane?.GetTransition("show");
        _btnHelp = FGUIUtils.GetGButton(pane, "btnHelp");
        _btnHelp?.OnClick.Set(OnClickToInfo);
        // One box per path entry, seven by default, whatever the number of steps in the table.
        // Boxes and steps are paired later by index.
        foreach (var boxAttr in _attr.awardBoxUIAttrs) _boxes.Add(new ManuscriptsAwardBoxUI(this, pane, boxAttr));
        beUpdate = true;
        _clockIn = _ => _clock?.ShowClockAni(true);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Looked up again on each opening, so a window that is shown more than once reads the run
        // that is current now.
        _controller = Controller;
        _userModel = _controller?.UserModel;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(_title, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(_tip, lang.GetLangByKey("ManuscriptsActivity.info"));
        FGUIUtils.SetText(_btnStartTitle, lang.GetLangByKey("ui.start"));
        FairyUIManager.Instance?.AutoSetText(_btnStartTitle);
        _show?.Play();
        if (_userModel is not { } model)
        {
            MyCloseEventHandler();
            return;
        }
        // Set here as well as in the controller, so opening the window from a card also uses up
        // the run's one automatic opening.
        model.beShowMainUI = true;
        if (_bar != null) _bar.Value = model.levelCount;
        var config = ManuscriptsActivityConfig.Instance;
        for (int i = 0; i < _boxes.Count; i++)
        {
            var step = config.GetRewardItemByIndex(i);
            // A step counts as reached from its exact count on: with 5 wins, steps at 3 and 5 are
            // reached and one at 10 is not. A box without a step gets null, false and a zero
            // position.
            _boxes[i].Refresh(i, step, step != null && model.levelCount >= step.levelCount, step == null ? Vector2.Zero : GetGiftPos(step));
        }
        _lastTimeLeft = -1;
        _clock?.Reset();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_clockIn != null) Timers.Inst.Add(ClockDelay, 1, _clockIn);
    }

    /// <summary>The countdown whenever it changes; once the run's time is up (or its record gone) the window closes.</summary>
    protected override void Update(object? param)
    {
        // The pattern fails both for a missing model and for a time of 0 or less, so either one
        // closes the window.
        if (_userModel is not { timeLeft: > 0 } model)
        {
            MyCloseEventHandler();
            return;
        }
        // Skips formatting and setting the text while the time stands still.
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        // The cast drops the fraction, so 59.7 is formatted as 59.
        FGUIUtils.SetText(_countDown, UserInfo.FormatUnlimitedTime((int)model.timeLeft));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (_userModel != null) _userModel.goStartWindow = true;
        _clock?.HideClockAni(false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Cancels a clock start that is still pending, so a window hidden within the 0.15 second
        // delay does not start its clock animation afterwards.
        if (_clockIn != null) Timers.Inst.Remove(_clockIn);
    }

    /// <summary>Closes the window; opened by itself on the map, it leads on to the level start window.</summary>
    public void PlayLevel()
    {
        ClosePanel();
        Home.TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        if (!TO_STARTWINDOW) return;
        // Cleared before the start window opens, so the automatic opening counts once and a later
        // opening from a card just closes.
        TO_STARTWINDOW = false;
        FairyUIManager.Instance?.CommonOpenWindow(WindowName.StartWindow);
    }

    /// <summary>
    /// The bubble is anchored to the help button and repeats the text of the window's tip line.
    /// </summary>
    public void OnClickToInfo()
        => UITool.ShowUIBubbleForText(ContentPane, _btnHelp, LangConfig.Current.GetLangByKey("ManuscriptsActivity.info"), _attr.btnInfoLabelOffest);

    public void ClosePanel() => MyCloseEventHandler();
}
