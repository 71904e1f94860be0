using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's main window: what the event gives for a streak of wins, the time left with its clock,
/// a help bubble and the continue button. Opened by itself on the map, continue leads to the next level's start
/// window; opened from a level window, it only closes and the opener's close action takes the player back.
/// The window closes itself when the run ends.
/// </summary>
public sealed class SmallPlaneActivityMainUI : FairyWindonBase
{
    public const string PackageFile = "SmallPlane";
    public const string TitleKey = "ui.smallPlane_title";
    public const string HelpKey = "ui.smallPlane_info";
    static readonly Vector3 HelpOffset = new(45, 100, 0);
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    GTextField? textTitle, textMainText, clockTime, textContinue;
    GComponent? picCountDown;
    GButton? btnCountDown, btnHelp;
    Transition? show;
    ActivityClockLabel? clockLabel;
    SmallPlaneActivityController? _controller;
    SmallPlaneActivityUserModel? _userModel;
    double _lastTimeLeft = -1;
    readonly TimerCallback _refreshTimeLeft, _clockIn;
    bool _continued;

    public SmallPlaneActivityMainUI()
    {
        _refreshTimeLeft = _ => RefreshTimeLeft();
        _clockIn = _ => clockLabel?.ShowClockAni(false);
    }

    public static WindowName preWindowName => shared.Value.preWindowName;

    public string CountDownText => clockTime?.Text ?? "";

    public override WindowName GetWindowName() => WindowName.SmallPlaneWindow;

    /// <summary>Opens the window, or the download box while the event's bundle is missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.SmallPlane, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        shared.Value.preWindowName = preName;
        OpenWith(new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    /// <summary>Opens the window for a level window's card, which passes its own transitions and way back.</summary>
    public static void Open(FairyWindowInfo info)
    {
        shared.Value.preWindowName = info.closeAct != null ? WindowName.SmallPlaneWindow : WindowName.None;
        OpenWith(info);
    }

    static void OpenWith(FairyWindowInfo info)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<SmallPlaneActivityMainUI>(WindowName.SmallPlaneWindow, PackageName.SmallPlane, info);
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.SmallPlaneWindow)) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        picCountDown = FGUIUtils.GetGComponent(ContentPane, "picCountDown");
        textMainText = FGUIUtils.GetGTextField(ContentPane, "textMainText");
        btnCountDown = FGUIUtils.GetGButton(ContentPane, "btnCountDown");
        textContinue = FGUIUtils.GetGTextField(btnCountDown, "title");
        btnHelp = FGUIUtils.GetGButton(ContentPane, "btnHelp");
        show = ContentPane?.GetTransition("show");
        clockTime = FGUIUtils.GetGTextField(picCountDown, "textCountDown");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(picCountDown, "clock"), ClockOffset);
        btnCountDown?.OnClick.Set(OnCLickContinueBtn);
        btnHelp?.OnClick.Set(OnClickHelpBtn);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane);
        _userModel = _controller?.UserModel;
        _continued = false;
        UpdateLangView();
        show?.Play();
        _lastTimeLeft = -1;
        Timers.Inst.AddUpdate(_refreshTimeLeft);
        RefreshTimeLeft();
    }

    protected override void UpdateChangeLang() => UpdateLangView();

    void UpdateLangView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(textMainText, lang.GetLangByKey("ui.smallPlane_tips"));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.smallPlane_btn"));
        FairyUIManager.Instance?.AutoSetText(textContinue);
    }

    /// <summary>Writes the time left when it changed; at the end of the run, or without the event, the window closes.</summary>
    void RefreshTimeLeft()
    {
        if (_userModel is not { timeLeft: > 0 } model)
        {
            MyCloseEventHandler();
            return;
        }
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        FGUIUtils.SetText(clockTime, UserInfo.FormatUnlimitedTime((int)model.timeLeft));
    }

    protected override void OnShown()
    {
        base.OnShown();
        Timers.Inst.Add(0.1f, 1, _clockIn);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (_userModel != null) _userModel.goStartWindow = true;
        Timers.Inst.Remove(_refreshTimeLeft);
        Timers.Inst.Remove(_clockIn);
        clockLabel?.HideClockAni(false);
    }

    /// <summary>After the close by continue of a window that opened by itself, the next level's start window.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (!_continued || preWindowName != WindowName.None) return;
        _continued = false;
        LivesWindowBase.OpenNextStartWindow(null);
    }

    void OnClickHelpBtn()
    {
        if (ContentPane == null || btnHelp == null || UIPackage.CreateObjectFromURL(PopupBubble.TipBubbleUrl) is not GComponent bubble) return;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "title"), UITool.Instance?.TextProcessing(HelpKey) ?? LangConfig.Current.GetLangByKey(HelpKey).Replace("$", "\n"));
        PopupBubble.Instance?.ShowTipsPopupByGobject(ContentPane, bubble, btnHelp, HelpOffset, true, null);
    }

    /// <summary>Continue: the window closes; whether a start window follows is settled once it has hidden.</summary>
    public void OnCLickContinueBtn()
    {
        _continued = true;
        MyCloseEventHandler();
        SoundManager.Instance?.ButtonOn();
    }
}
