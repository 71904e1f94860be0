using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The guitar streak's window: the event's text, the three steps of the streak with the boosters each throws onto
/// the next board (the step the streak stands on lit), its time left, a play button that opens the level start popup
/// and a close button. As it shows it plays the guitar and records the streak and round it showed, so it opens by
/// itself only after a change; it closes when the run ends or the event closes.
/// </summary>
public sealed class GuitarStreakActivityMainUI : FairyWindonBase
{
    public const string TitleKey = "MusicStreak_BasePop_Title";
    public const string InfoKey = "MusicStreak_BasePop_Content";
    public const string PlayKey = "ui.start";

    static readonly RuntimeScoped<GuitarStreakActivityMainUI?[]> instance = new(() => new GuitarStreakActivityMainUI?[1]);

    /// <summary>The window while it is shown.</summary>
    public static GuitarStreakActivityMainUI? Instance => instance.Value[0];

    GTextField? titleLabel, infoText, timeLabel, playBtnText;
    GButton? playBtn, closeBtn;
    GuitarStreakActivityController? _controller;
    GuitarStreakActivityUserModel? _userModel;
    GuitarStreakMainUIAttr _fGUIAttr = new();
    GuitarStreakStepView[] _steps = [];
    double _lastTimeLeft = -1;
    readonly Action<ActivityType> _onActivityClose;

    public GuitarStreakActivityMainUI() => _onActivityClose = OnActivityClose;

    public override WindowName GetWindowName() => WindowName.AcitivityShow;

    public string TimeText => timeLabel?.Text ?? "";
    public GButton? PlayButton => playBtn;
    public GButton? CloseButtonOfFrame => closeBtn;
    public IReadOnlyList<GuitarStreakStepView> Steps => _steps;

    public static void ShowWindow()
    {
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.UI));
        FairyUIManager.Instance?.ShowWindow<GuitarStreakActivityMainUI>(WindowName.AcitivityShow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", null, null, false));
    }

    protected override void OnInit()
    {
        _controller = ActivityManager.Instance?.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak);
        _userModel = _controller?.UserModel;
        if (FGUIAttributeManager.Instance?.GetAttr<GuitarStreakMainUIAttr>() is { } attr) _fGUIAttr = attr;
        ContentPane = UIPackage.CreateObject(nameof(PackageName.UI), nameof(WindowName.AcitivityShow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, _fGUIAttr.framePanelPath);
        titleLabel = FGUIUtils.GetGTextField(frame, _fGUIAttr.windowTitlePath);
        infoText = FGUIUtils.GetGTextField(frame, _fGUIAttr.windowDes1Path);
        timeLabel = FGUIUtils.GetGTextField(frame, _fGUIAttr.lastTimeTextPath);
        playBtn = FGUIUtils.GetGButton(frame, _fGUIAttr.btnStartPath);
        playBtnText = FGUIUtils.GetGTextField(playBtn, "title");
        closeBtn = FGUIUtils.GetGButton(frame, _fGUIAttr.closeBtnPath);
        _steps = [.. Enumerable.Range(1, GuitarStreakActivityController.MAX_STREAK_COUTN).Select(k => new GuitarStreakStepView(FGUIUtils.GetGComponent(frame, "step" + k)))];
        CloseButton = closeBtn;
        playBtn?.OnClick.Set(OnClickToStart);
        beUpdate = true;
        SetTexts();
    }

    /// <summary>The texts in the current language: set at each show, so that a language chosen since the last one is read.</summary>
    void SetTexts()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(titleLabel, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(infoText, lang.GetLangByKey(InfoKey));
        FGUIUtils.SetText(playBtnText, lang.GetLangByKey(PlayKey));
    }

    protected override void BeforeShowAnimation()
    {
        instance.Value[0] = this;
        base.BeforeShowAnimation();
        if (_userModel == null)
        {
            MyCloseEventHandler();
            return;
        }
        SetTexts();
        ShowSteps(_userModel.streakCount);
        SoundManager.Instance?.PlayGuitarSound();
        SetButtonsTouchable(false);
        _controller?.OnMainUIShown();
        EventManager.RegisterEvent(ActivityManager.EVT_ACTIVITY_CLOSE, _onActivityClose);
        _lastTimeLeft = -1;
        Update(null);
    }

    /// <summary>The buttons take taps once the show transition has ended.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        if (_userModel == null) MyCloseEventHandler();
        else SetButtonsTouchable(true);
    }

    /// <summary>Each step with its boosters; the one a streak of <paramref name="streak"/> wins stands on is lit (none before a win).</summary>
    void ShowSteps(int streak)
    {
        int last = _steps.Length, lit = Math.Min(streak, last);
        for (int k = 1; k <= last; k++)
            _steps[k - 1].Show(k, last, _controller?.GetAwardsOfStreak(k) ?? [], k == lit);
    }

    void SetButtonsTouchable(bool touchable)
    {
        if (playBtn != null) playBtn.Touchable = touchable;
        if (closeBtn != null) closeBtn.Touchable = touchable;
    }

    protected override void Update(object? param)
    {
        if (_userModel is not { timeLeft: > 0 } model)
        {
            if (IsShowing) MyCloseEventHandler();
            return;
        }
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        FGUIUtils.SetText(timeLabel, UserInfo.FormatUnlimitedTime((int)model.timeLeft));
    }

    /// <summary>Closes the window (the event has closed).</summary>
    public void ClosePanel() => MyCloseEventHandler();

    void OnActivityClose(ActivityType type)
    {
        if (type == ActivityType.DailyEvent_GuitarStreak && ContentPane is { Visible: true }) MyCloseEventHandler();
    }

    /// <summary>The play button: the window closes and the level start popup opens for the map's next level.</summary>
    void OnClickToStart()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromGuitarStreakActivity, null);
    }

    protected override void BeforeHideAnimation()
    {
        if (instance.Value[0] == this) instance.Value[0] = null;
        base.BeforeHideAnimation();
        EventManager.UnregisterEvent(ActivityManager.EVT_ACTIVITY_CLOSE, _onActivityClose);
    }
}
