using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's intro: title, text and time left; its help button opens the rules. Continue closes it, and
/// from the second event on, once the die has been tapped, opens the level start window. The first time, before
/// the die was ever tapped, the board's tutorial plays as it hides. It continues by itself when the event is over.
/// </summary>
public sealed class MiniTravelerHelp2Window : FairyWindonBase
{
    public const string TutorialName = "Tutorial_MiniTraveler1";
    /// <summary>The event's name, as its help window's title reads it.</summary>
    public const string TitleKey = "ui.miniTravelerHelp2_title";
    public const double ClockDelay = 0.15;
    internal static readonly System.Numerics.Vector2 ClockOffset = new(-35, -20);

    sealed class Shared
    {
        public WindowName preWindowName;
        public bool toStartWindow;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static WindowName preWindowName => shared.Value.preWindowName;
    /// <summary>Opened by the map's automatic show.</summary>
    public static bool TO_STARTWINDOW { get => shared.Value.toStartWindow; set => shared.Value.toStartWindow = value; }

    MiniTravelerActivityController? _activityController;
    MiniTravelerActivityUserModel? _userModel;
    GTextField? textTitle, textMainText1, textCountDown, btnTitle;
    GButton? btnHelp, btnContinue;
    ActivityClockLabel? clockLabel;
    double _clockIn = -1;
    bool _continued;

    public override WindowName GetWindowName() => WindowName.MiniTravelerHelp2Window;
    public string ContinueText => btnTitle?.Text ?? "";

    public static void ShowWindow(WindowName preName, Action? action)
    {
        FairyUIPackageManage.Instance?.LoadPackage(MiniTravelerActivityMainUI.PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<MiniTravelerHelp2Window>(WindowName.MiniTravelerHelp2Window, PackageName.MiniTraveler,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(MiniTravelerActivityMainUI.PackageFile, nameof(WindowName.MiniTravelerHelp2Window)) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        textMainText1 = FGUIUtils.GetGTextField(ContentPane, "textMainText1");
        textCountDown = FGUIUtils.GetGTextField(ContentPane, "picCountDown/textCountDown");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(ContentPane, "picCountDown/clock"), ClockOffset);
        btnHelp = FGUIUtils.GetGButton(ContentPane, "btnHelp");
        btnContinue = FGUIUtils.GetGButton(ContentPane, "btnContinue");
        btnTitle = FGUIUtils.GetGTextField(btnContinue, "title");
        btnHelp?.OnClick.Set(() => MiniTravelerHelp1Window.ShowWindow(WindowName.MiniTravelerHelp2Window, null));
        btnContinue?.OnClick.Set(OnClickSure);
        beUpdate = true;
    }

    static int StartTimes => ActivityManager.Instance?.GetActivityStartTimes(ActivityType.MiniTravelerActivity) ?? 0;

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _activityController = ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        _userModel = _activityController?.UserModel;
        _continued = false;
        if (ContentPane is { } pane)
        {
            pane.Alpha = 1;
            pane.SetScale(1, 1);
            // The hide fades the panel out; a later show brings it back.
            if (pane.GetChild("bg") is { } bg) bg.Alpha = 1;
        }
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(textMainText1, lang.GetLangByKey("ui.miniTravelerHelp2_dic"));
        FGUIUtils.SetText(btnTitle, lang.GetLangByKey(StartTimes < 2 ? "ui.moveOver_continue" : "ui.start"));
        UpdateTimeLeft();
    }

    protected override void OnShown()
    {
        base.OnShown();
        _clockIn = ClockDelay;
    }

    protected override void Update(object? param)
    {
        if (_clockIn >= 0)
        {
            _clockIn -= Platform.Runtime.Current.Time.DeltaTimeAsDouble;
            if (_clockIn <= 1e-9)
            {
                _clockIn = -1;
                clockLabel?.ShowClockAni(false);
            }
        }
        UpdateTimeLeft();
    }

    void UpdateTimeLeft()
    {
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            if (IsShowing) OnClickSure();
            return;
        }
        FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Max(0, _userModel.timeLeft)));
    }

    /// <summary>Continue: closes; from the second event on, with the die tapped once, the level start window follows.</summary>
    public void OnClickSure()
    {
        if (_continued) return;
        _continued = true;
        TO_STARTWINDOW = false;
        MyCloseEventHandler();
        if (StartTimes > 1 && _userModel is { tutor: true }) FairyUIManager.Instance?.CommonOpenWindow(WindowName.StartWindow);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        _clockIn = -1;
        if (_userModel is { tutor: false }) PlayFirstTutorial();
    }

    /// <summary>The map holds still while the first-time tutorial points at the main window's card, and moves again after it.</summary>
    static void PlayFirstTutorial()
    {
        if (FairyUIManager.HomeHost is not { } home) return;
        MainWindow.Instance?.miniTravelerMainCardBtn?.Refresh();
        home.SetMapPause(true);
        EventManager.RegisterEvent<string>(TutorialManager.TutorialFinishEvent, OnTutorialFinished);
        if (TutorialManager.Current?.Play(TutorialName) == null) OnTutorialFinished(TutorialName);
    }

    static void OnTutorialFinished(string name)
    {
        if (name != TutorialName) return;
        EventManager.UnregisterEvent<string>(TutorialManager.TutorialFinishEvent, OnTutorialFinished);
        if (FairyUIManager.HaveWindowPenetrationClick) FairyUIManager.HomeHost?.SetMapPause(false);
    }
}
