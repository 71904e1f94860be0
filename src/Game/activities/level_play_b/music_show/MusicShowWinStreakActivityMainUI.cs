/*
 * Shows the player's progress through the event and keeps that view in step with the user model.
 * ShowWindow asks the window manager for the window, OnInit binds the controls, and
 * BeforeShowAnimation takes the model from the controller, records what is being shown, lights the
 * reached step and fills the time label through a first Update. Later Update calls refresh that
 * label and close the window once no time is left. BeforeHideAnimation gives up the shared slot
 * and the close event taken at showing, and OnHide destroys the light.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The music show's "performance" window: the event's text, the time left and which of the three steps the
/// streak has reached, the reached step pulsing under a light. It closes itself when the run ends or the event
/// closes; the opener's close action, if any, runs once it has hidden.
/// </summary>
public sealed class MusicShowWinStreakActivityMainUI : FairyWindonBase
{
    public const string PACKAGE = "Performance";
    public const string LightPath = "Assets/Art/AbResources/KelUI/Activity/ManuscriptsActivity/Effect/active_musicShow_lightEffect.prefab";
    public const string TitleKey = "ui.MusicShow.Title";
    public const string HelpKey = "ui.musicTips";
    /// <summary>
    /// Uniform scale of the light effect by step, indexed by step minus one.
    /// </summary>
    static readonly float[] LightScales = [90, 105, 120];
    static readonly Vector3 HelpOffset = new(45, 100, 0);
    internal static readonly Vector2 ClockOffset = new(-23, -20);
    const float LightShowTime = 0.4f;

    /// <summary>
    /// The one-element array lets the field stay readonly while its slot changes: a window enters
    /// it before its show animation and leaves it before its hide animation.
    /// </summary>
    static readonly RuntimeScoped<MusicShowWinStreakActivityMainUI?[]> instance = new(() => new MusicShowWinStreakActivityMainUI?[1]);

    public static MusicShowWinStreakActivityMainUI? Instance => instance.Value[0];

    GTextField? textTitle, infoText, timeLabel, playBtnText;
    GButton? playBtn, btnHelp;
    readonly GGraph?[] itemEffects = new GGraph?[3];
    readonly Transition?[] selects = new Transition?[3];
    UIEffectManager? itemLight;
    ActivityClockLabel? clockLabel;
    MusicShowWinStreakActivityController? _controller;
    MusicShowWinStreakActivityUserModel? _userModel;
    /// <summary>
    /// Time left at the last label write; -1 can't equal the positive values Update compares it
    /// with, so the next Update writes the label.
    /// </summary>
    double _lastTimeLeft = -1;
    /// <summary>
    /// Held in a field so that registering and unregistering pass the same delegate.
    /// </summary>
    readonly Action<ActivityType> _onActivityClose;

    public MusicShowWinStreakActivityMainUI() => _onActivityClose = OnActivityClose;

    public override WindowName GetWindowName() => WindowName.PerformanceWindow;

    /// <summary>The step whose light shows, 1 to 3; 0 for none.</summary>
    public int LitStep { get; private set; }

    public UIEffectManager? Light => itemLight;

    public string CountDownText => timeLabel?.Text ?? "";

    /// <summary>Opens the window, or the download box while the event's bundle is missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        // Matches only a controller that exists and lacks its resources; with no manager or no
        // controller the window is still requested.
        if (ActivityManager.Instance?.GetController(ActivityType.MusicShowWinStreak, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PACKAGE);
        FairyUIManager.Instance?.ShowWindow<MusicShowWinStreakActivityMainUI>(WindowName.PerformanceWindow, PackageName.Performance,
            new FairyWindowInfo("tanru", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PACKAGE, nameof(WindowName.PerformanceWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        infoText = FGUIUtils.GetGTextField(frame, "textMainText");
        timeLabel = FGUIUtils.GetGTextField(frame, "picCountDown/textCountDown");
        playBtn = FGUIUtils.GetGButton(frame, "btnContinue");
        playBtnText = FGUIUtils.GetGTextField(playBtn, "title");
        btnHelp = FGUIUtils.GetGButton(frame, "btnHelp");
        playBtn?.OnClick.Set(OnClickStart);
        btnHelp?.OnClick.Set(OnClickHelp);
        // Index k serves step k + 1: index 0 pairs "picReward1/itemEffect" with the transition
        // named "1".
        for (int k = 0; k < 3; k++)
        {
            itemEffects[k] = FGUIUtils.GetGObject(frame, "picReward" + (k + 1) + "/itemEffect") as GGraph;
            selects[k] = frame?.GetTransition((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(frame, "picCountDown/clock"), ClockOffset);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        instance.Value[0] = this;
        base.BeforeShowAnimation();
        // Without a controller both fields keep what an earlier showing stored, so the null test
        // below catches a window that has never had a model.
        if (ActivityManager.Instance?.GetController<MusicShowWinStreakActivityController>(ActivityType.MusicShowWinStreak) is { } controller)
        {
            _controller = controller;
            _userModel = controller.UserModel;
        }
        if (_userModel == null)
        {
            MyCloseEventHandler();
            return;
        }
        SoundManager.Instance?.PlayGuitarSound();
        // The controller opens the window by itself only while this flag is false, so opening it
        // by hand also uses up the run's automatic opening.
        _userModel.beShowMainUI = true;
        _userModel.mainUiRecordRoundCount = _userModel.roundCount;
        _userModel.mainUiRecordCount = _userModel.streakCount;
        EventManager.RegisterEvent(ActivityManager.EVT_ACTIVITY_CLOSE, _onActivityClose);
        clockLabel?.Reset();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(infoText, lang.GetLangByKey("RehearseWinStreakActivity.Tip"));
        FGUIUtils.SetText(playBtnText, lang.GetLangByKey("ui.start"));
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        FairyUIManager.Instance?.AutoSetText(playBtnText);
        ShowStepLight(_userModel.streakCount);
        // Forces the label to be written now, before the show animation; if the time has already
        // run out, this Update closes the window instead.
        _lastTimeLeft = -1;
        Update(null);
    }

    /// <summary>No light for 0; steps 1 and 2 light their own step, any higher streak the third.</summary>
    void ShowStepLight(int streak)
    {
        QDDebug.Log("奖励等级: " + streak);
        // The previous light and the looping transitions must end first, or a reopened window
        // could show two steps as reached.
        RemoveLight();
        foreach (var select in selects) select?.Stop();
        LitStep = streak < 1 ? 0 : Math.Min(streak, 3);
        if (LitStep == 0) return;
        // A count of -1 repeats the transition until Stop. A streak of 2 plays selects[1] and puts
        // the light on itemEffects[1] at scale 105.
        selects[LitStep - 1]?.Play(-1, 0, null);
        itemLight = new UIEffectManager(LightPath, itemEffects[LitStep - 1]);
        if (itemLight.effect != null) itemLight.effect.Transform.LocalScale = new Vector3(LightScales[LitStep - 1]);
        itemLight.ShowEffect(UIEffectManager.ShowType.Normal, LightShowTime, null);
    }

    /// <summary>
    /// Clearing the field makes a repeated call harmless; both relighting and hiding come through
    /// here.
    /// </summary>
    void RemoveLight()
    {
        itemLight?.DestroyTheEffect();
        itemLight = null;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_userModel != null) clockLabel?.ShowClockAni(false);
        else MyCloseEventHandler();
    }

    protected override void Update(object? param)
    {
        // The pattern fails for a missing model as well as for zero or negative time, so both
        // close the window.
        if (_userModel is not { timeLeft: > 0 } model)
        {
            MyCloseEventHandler();
            return;
        }
        // Skips formatting and setting the text while the value is unchanged.
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        FGUIUtils.SetText(timeLabel, UserInfo.FormatUnlimitedTime((int)model.timeLeft));
    }

    void OnActivityClose(ActivityType type)
    {
        // The event reports closing activities of other types too, hence the type test.
        if (type == ActivityType.MusicShowWinStreak && ContentPane is { Visible: true }) MyCloseEventHandler();
    }

    void OnClickStart()
    {
        MyCloseEventHandler();
        SoundManager.Instance?.MapLevelButtonOn();
    }

    void OnClickHelp()
    {
        // The press does nothing if the pane, the button or the bubble is missing.
        if (ContentPane == null || btnHelp == null || UIPackage.CreateObjectFromURL(PopupBubble.TipBubbleUrl) is not GComponent bubble) return;
        // Each "$" in the language text becomes a line break, so "a$b" shows as two lines.
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "title"), LangConfig.Current.GetLangByKey(HelpKey).Replace("$", "\n"));
        PopupBubble.Instance?.ShowTipsPopupByGobject(ContentPane, bubble, btnHelp, HelpOffset, true, null);
    }

    protected override void BeforeHideAnimation()
    {
        // Clears the slot only if this window still holds it, so another window's entry survives.
        if (instance.Value[0] == this) instance.Value[0] = null;
        // Set on every hide with a model, whether the start button, the timer or the event's end
        // caused it.
        if (_userModel != null) _userModel.goStartWindow = true;
        clockLabel?.Reset();
        base.BeforeHideAnimation();
        EventManager.UnregisterEvent(ActivityManager.EVT_ACTIVITY_CLOSE, _onActivityClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Destroyed here and not in BeforeHideAnimation, so the light stays through the hide
        // animation.
        RemoveLight();
    }
}
