using System.Numerics;
using Platform.UI;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The turntable's info window: the rules, the wins still needed, the time left and the grand prize. Continue only
/// closes it, however it was opened: the level's start window opens from the Level button, never by itself. The
/// spin under the wheel takes a press only while a spin is owed, and then opens the wheel for it; until then it is
/// greyed, as the toolkit draws a button that is off.
/// </summary>
public sealed class TurntableWindow : FairyWindonBase
{
    public const string TitleKey = "ui.turntableWindow_Title";
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    sealed class Shared
    {
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static WindowName preWindowName => shared.Value.preWindowName;

    GTextField? textTitle, textMainText1, textMainText2, textContinue, timeLabel, textTag1, textTag2, textButton, textPrize;
    GButton? btnContinue, btnSpin;
    GObject? picPeople;
    ActivityClockLabel? clockLabel;
    double _lastTimeLeft = -1;
    TurntableActivityUserModel? _userModel;

    public override WindowName GetWindowName() => WindowName.TurnTableWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        shared.Value.preWindowName = preName;
        Open(new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    /// <summary>Opens the window with a request of the caller's (a level window's card passes its own transitions and way back).</summary>
    public static void Open(FairyWindowInfo info)
    {
        FairyUIPackageManage.Instance?.LoadPackage(TurntableActivityMainUI.PackageFile);
        FairyUIManager.Instance?.ShowWindow<TurntableWindow>(WindowName.TurnTableWindow, PackageName.Turntable, info);
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(TurntableActivityMainUI.PackageFile);
        ContentPane = UIPackage.CreateObject(TurntableActivityMainUI.PackageFile, nameof(WindowName.TurnTableWindow)) as GComponent;
        base.OnInit();
        var frame = ContentPane;
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        textMainText1 = FGUIUtils.GetGTextField(frame, "textMainText1");
        textMainText2 = FGUIUtils.GetGTextField(frame, "textMainText2");
        btnContinue = FGUIUtils.GetGButton(frame, "btnContinue");
        textContinue = FGUIUtils.GetGTextField(btnContinue, "title");
        timeLabel = FGUIUtils.GetGTextField(frame, "picCountDown/textCountDown");
        textTag1 = FGUIUtils.GetGTextField(frame, "picTag/textTag1");
        textTag2 = FGUIUtils.GetGTextField(frame, "picTag/textTag2");
        textButton = FGUIUtils.GetGTextField(frame, "textButton");
        textPrize = FGUIUtils.GetGTextField(frame, "textPrize");
        picPeople = FGUIUtils.GetGObject(frame, "picPeople");
        // Lowered by the window's height beyond the design's 1080, in the window's own units: the window stands
        // centred at its design size, so the picture keeps its place in the frame.
        if (picPeople != null && ContentPane != null) picPeople.Y += (ContentPane.Height / 1080f - 1) * 1080 * 0.5f;
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(frame, "picCountDown/clock"), ClockOffset);
        btnContinue?.OnClick.Set(OnClickBtnContinue);
        btnSpin = FGUIUtils.GetGButton(frame, "btnSpin");
        btnSpin?.OnClick.Set(OnClickSpin);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var controller = ActivityManager.Instance?.GetController(ActivityType.Turntable, false) as TurntableActivityController;
        _userModel = controller?.UserModel;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        int needed = _userModel == null ? 0 : _userModel.GetCurTurntableMaxDrawCount() - _userModel.winCount;
        FGUIUtils.SetText(textMainText1, SpinOwed ? lang.GetLangByKey("ui.turntableWindow_spinReady")
            : lang.GetLangByKey(needed == 1 ? "ui.turntableWindow_Dis1_one" : "ui.turntableWindow_Dis1", needed));
        ShowSpin();
        FGUIUtils.SetText(textMainText2, lang.GetLangByKey("ui.turntableWindow_Dis2"));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.turntableWindow_btn"));
        FGUIUtils.SetText(textTag1, _userModel?.GetCurfirstPrize()?.num ?? 0);
        FGUIUtils.SetText(textTag2, lang.GetLangByKey("ui.grandPrize"));
        FGUIUtils.SetText(textButton, lang.GetLangByKey("ui.turnTableBtnStar"));
        FGUIUtils.SetText(textPrize, lang.GetLangByKey("ui.turntableWindow_tag"));
        _lastTimeLeft = -1;
        UpdateTimeLeft();
        ContentPane?.GetTransition("show")?.Play();
    }

    protected override void OnShown()
    {
        base.OnShown();
        clockLabel?.ShowClockAni(true);
    }

    protected override void Update(object? param) => UpdateTimeLeft();

    void UpdateTimeLeft()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(timeLabel, UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
    }

    /// <summary>A spin was granted and not yet spun.</summary>
    public bool SpinOwed => _userModel?._needRePump == true;

    /// <summary>The spin takes presses exactly while a spin is owed; until then it is greyed.</summary>
    void ShowSpin()
    {
        if (btnSpin != null) btnSpin.Enabled = SpinOwed;
    }

    /// <summary>An owed spin: the window closes and the wheel opens for it; what this window was to do on closing waits for the wheel.</summary>
    public void OnClickSpin()
    {
        if (!SpinOwed) return;
        SoundManager.Instance?.ButtonOn();
        var then = fairyWindowInfo.TakeCloseAct();
        fairyWindowInfo.closeAct = () => TurntableActivityMainUI.ShowWindow(WindowName.TurnTableWindow, then);
        MyCloseEventHandler();
    }

    /// <summary>Closes the window with the button sound.</summary>
    public void OnClickBtnContinue()
    {
        MyCloseEventHandler();
        SoundManager.Instance?.ButtonOn();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (_userModel != null) _userModel.goStartWindow = true;
    }

    protected override void OnHide()
    {
        base.OnHide();
        clockLabel?.Reset();
    }
}
