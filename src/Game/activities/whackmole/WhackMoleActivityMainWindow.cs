using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The event's start window: what the round is about, the event clock, the help button and "continue". Left on the
/// event's first start, it plays the start tutorial; not while it steps aside for the help window.
/// </summary>
public sealed class WhackMoleActivityMainWindow : FairyWindonBase
{
    public const string StartTutorial = "Tutorial_WhackMole1";
    /// <summary>The event's name, as its window's title reads it.</summary>
    public const string TitleKey = "ui.WhackMokeHelpTitle";
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    WhackMoleActivityUserModel? _userModel;
    bool canShowTutor;
    GTextField? lastTimeTextField;
    ActivityClockLabel? clockLabel;
    double _lastTimeLeft = -1;

    public override WindowName GetWindowName() => WindowName.WhackMoleMainWindow;

    public static void ShowWindow()
    {
        WhackMoleActivityMainUI.LoadPackage();
        FairyUIManager.Instance?.ShowWindow<WhackMoleActivityMainWindow>(WindowName.WhackMoleMainWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", null, null, true));
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), WindowName.WhackMoleMainWindow.ToString()) as GComponent;
        base.OnInit();
        beUpdate = true;
        lastTimeTextField = FGUIUtils.GetGTextField(ContentPane, "picCountDown/textCountDown");
        if (FGUIUtils.GetGObject(ContentPane, "picCountDown/clock") is GLoader3D clock) clockLabel = new ActivityClockLabel(clock, ClockOffset);
        FGUIUtils.GetGButton(ContentPane, "btnHelp")?.OnClick.Set(OnClickHelp);
        FGUIUtils.GetGButton(ContentPane, "btnContinue")?.OnClick.Set(MyCloseEventHandler);
    }

    protected override void BeforeShowAnimation()
    {
        canShowTutor = false;
        _userModel = ActivityManager.Instance?.GetUserModel<WhackMoleActivityUserModel>(ActivityType.WhackMole);
        WriteTexts();
        base.BeforeShowAnimation();
    }

    protected override void UpdateChangeLang() => WriteTexts();

    /// <summary>The window's words in the current language; the clock is written afresh on the next frame.</summary>
    void WriteTexts()
    {
        var lang = LangConfig.Current;
        if (FGUIUtils.GetGTextField(ContentPane, "textTitle") is { } title) title.Text = lang.GetLangByKey(TitleKey);
        if (FGUIUtils.GetGTextField(ContentPane, "textMainText1") is { } text) text.Text = lang.GetLangByKey("ui.WhackMokeHelpTip3");
        if (FGUIUtils.GetGButton(ContentPane, "btnContinue") is { } next)
        {
            next.Title = lang.GetLangByKey("ui.moveOver_continue");
            FairyUIManager.Instance?.AutoSetText(next.GetChild("title") as GTextField);
        }
        _lastTimeLeft = -1;
    }

    protected override void OnShown()
    {
        base.OnShown();
        clockLabel?.ShowClockAni(false);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        if (!canShowTutor && (ActivityManager.Instance?.GetActivityStartTimes(ActivityType.WhackMole) ?? 0) <= 1)
            Home.TutorialManager.Current?.Play(StartTutorial);
    }

    protected override void Update(object? param)
    {
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            MyCloseEventHandler();
            return;
        }
        if (_userModel.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = _userModel.timeLeft;
        if (lastTimeTextField != null) lastTimeTextField.Text = UserInfo.FormatUnlimitedTime((int)_lastTimeLeft);
    }

    /// <summary>Steps aside for the help window, which brings this window back when it closes.</summary>
    void OnClickHelp()
    {
        canShowTutor = true;
        FairyUIManager.Instance?.HideWindow(WindowName.WhackMoleMainWindow);
        WhackMokeHelpWindow.ShowWindow(WindowName.WhackMoleMainWindow, () => FairyUIManager.Instance?.GoBackLastWindow(1));
    }
}
