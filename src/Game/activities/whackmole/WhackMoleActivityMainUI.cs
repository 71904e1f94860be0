using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole window: the start screen with the hammer count, the event clock, the coin label, the mission
/// and help buttons, and the timed round played on its holes (the steps, send-outs, taps and settlement are in
/// the round's part of this class). It lives while the event's record does and the event has time left.
/// </summary>
public sealed partial class WhackMoleActivityMainUI : FairyWindonBase
{
    public const string BgmPath = "Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/背景音乐.mp3";
    public const string SkipEffectPath = "Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Effect/active_whack_tiaoGuo.prefab";
    /// <summary>The start button's hammer, the package's picture (a bare name would be looked up as art and miss).</summary>
    public const string StartIcon = "ui://WhackMoleActivity/WhackSpoon";
    public const string MissionTutorial = "Tutorial_WhackMole3";
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    sealed class Statics
    {
        public WhackMoleActivityMainUI? instance;
        public WindowName preWindowName;
        public WhackMoleActivityUserModel? record;
    }

    static readonly RuntimeScoped<Statics> statics = new(() => new Statics());

    /// <summary>The window, set when it is first initialised and cleared when the event's map entry goes.</summary>
    public static WhackMoleActivityMainUI? Instance
    {
        get => statics.Value.instance;
        set => statics.Value.instance = value;
    }

    public static WindowName preWindowName
    {
        get => statics.Value.preWindowName;
        private set => statics.Value.preWindowName = value;
    }

    ActivityController? _controller;
    WhackMoleActivityUserModel? _userModel;
    Controller? c1;
    Transition? show2;
    GComponent? picTip, btnGold, btnStartLabel, playTime, playCountDown, playScore;
    GTextField? textTip, coinNum, textCountDown, textSkip, playTimeNum, countDownNum, jumpText, numLabelNum;
    Transition? picTipShow, goldPulse, playTimeTransition, skipTransition, countDownTransition;
    GObject? picCountDown, numLabel, btnActivityMission, redPoint, btnHelp, btnSkip, bg1;
    GButton? btnStart;
    Controller? c2;
    GGraph? skipEffectGraph;
    UIEffectManager? skipEffect;
    ActivityClockLabel? clockLabel;
    double _lastTimeLeft = -1;
    Action? _callBack;
    int _cacheCash;

    public WhackMoleHoleGrid? whackHoleGrid { get; private set; }
    public WhackMoleAnimGrid? whackMoleAnimGrid { get; private set; }
    public WhackMoleScoreView? scoreView { get; private set; }
    public WhackMoleActivityUserModel? UserModel => _userModel;
    public int CacheCash => _cacheCash;
    public int ShownCoins => int.TryParse(coinNum?.Text, out int n) ? n : 0;
    public string CountDownText => countDownNum?.Text ?? "";
    public string PlayClockText => playTimeNum?.Text ?? "";
    public GButton? StartButton => btnStart;
    public GObject? SkipButton => btnSkip;
    public bool RedPointShown => redPoint?.Visible == true;
    public int Page => c1?.SelectedIndex ?? -1;

    public override WindowName GetWindowName() => WindowName.WhackMoleActivityWindow;

    /// <summary>Opens the window unless the event's resources still have to come; then the download box shows instead.</summary>
    public static void ShowWindow(WindowName preName, Action? action) => ShowWindow(preName, action, null);

    /// <summary>
    /// Opens the window on the event's record, or on <paramref name="record"/> while the event has no controller
    /// (the development test window plays rounds that way).
    /// </summary>
    public static void ShowWindow(WindowName preName, Action? action, WhackMoleActivityUserModel? record)
    {
        statics.Value.record = record;
        if (ActivityManager.Instance?.GetController<ActivityController>(ActivityType.WhackMole) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        preWindowName = preName;
        LoadPackage();
        FairyUIManager.Instance?.ShowWindow<WhackMoleActivityMainUI>(WindowName.WhackMoleActivityWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", null, action, false));
    }

    /// <summary>Registers the event's package, built into the game, once.</summary>
    public static void LoadPackage()
    {
        if (UIPackage.GetByName(PackageName.WhackMoleActivity.ToString()) == null)
            FairyUIPackageManage.Instance?.LoadPackage(PackageName.WhackMoleActivity.ToString());
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), WindowName.WhackMoleActivityWindow.ToString()) as GComponent;
        base.OnInit();
        Instance = this;
        beUpdate = true;
        var pane = ContentPane;
        c1 = pane?.GetController("c1");
        show2 = pane?.GetTransition("show2");
        picTip = FGUIUtils.GetGComponent(pane, "picTip");
        textTip = FGUIUtils.GetGTextField(picTip, "textTip");
        picTipShow = picTip?.GetTransition("show");
        btnGold = FGUIUtils.GetGComponent(pane, "btnGold");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        goldPulse = btnGold?.GetTransition("gold");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnGold, "icon"), false);
        btnHelp = FGUIUtils.GetGObject(pane, "btnHelp");
        picCountDown = FGUIUtils.GetGObject(pane, "picCountDown");
        textCountDown = FGUIUtils.GetGTextField(pane, "picCountDown/textCountDown");
        if (FGUIUtils.GetGObject(pane, "picCountDown/clock") is GLoader3D clock)
            clockLabel = new ActivityClockLabel(clock, ClockOffset);
        btnActivityMission = FGUIUtils.GetGObject(pane, "btnActivityMission");
        redPoint = FGUIUtils.GetGObject(pane, "btnActivityMission/redPoint");
        btnStartLabel = FGUIUtils.GetGComponent(pane, "btnStart");
        btnStart = FGUIUtils.GetGButton(btnStartLabel, "btnStart");
        if (btnStart != null) btnStart.Icon = StartIcon;
        btnSkip = FGUIUtils.GetGObject(pane, "btnSkip");
        textSkip = FGUIUtils.GetGTextField(pane, "btnSkip/textSkip");
        playTime = FGUIUtils.GetGComponent(pane, "PlayTime");
        playTimeNum = FGUIUtils.GetGTextField(playTime, "num");
        playTimeTransition = playTime?.GetTransition("time");
        playCountDown = FGUIUtils.GetGComponent(pane, "PlayCountDown");
        countDownNum = FGUIUtils.GetGTextField(playCountDown, "num");
        c2 = playCountDown?.GetController("c2");
        jumpText = FGUIUtils.GetGTextField(playCountDown, "jumpText");
        skipEffectGraph = FGUIUtils.GetGGraph(playCountDown, "effect");
        skipTransition = playCountDown?.GetTransition("skip");
        countDownTransition = playCountDown?.GetTransition("CountDown");
        playScore = FGUIUtils.GetGComponent(pane, "PlayScore");
        numLabel = FGUIUtils.GetGObject(pane, "numLabel");
        numLabelNum = FGUIUtils.GetGTextField(pane, "numLabel/num");
        bg1 = FGUIUtils.GetGObject(pane, "BG1");
        whackMoleAnimGrid = new WhackMoleAnimGrid(this, FGUIUtils.GetGComponent(pane, "HoleAnim1"), pane);
        whackHoleGrid = new WhackMoleHoleGrid(this, FGUIUtils.GetGComponent(pane, "HoleItem1"), whackMoleAnimGrid);
        scoreView = new WhackMoleScoreView(this, playScore);
        btnStart?.OnClick.Set(OnClickToStart);
        (btnSkip as GButton)?.OnClick.Set(OnClickToSkip);
        (btnHelp as GButton)?.OnClick.Set(OnClickHelpBtn);
        (btnActivityMission as GButton)?.OnClick.Set(OnClickTask);
        Stage.Inst.OnTouchBegin.Add(OnStageTouchBegin);
    }

    /// <summary>The game's meadow covers the screen, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        ContentPane?.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        ShowWhackBGM(true);
        _controller = ActivityManager.Instance?.GetController<ActivityController>(ActivityType.WhackMole);
        _userModel = _controller?.GetUserModel() as WhackMoleActivityUserModel ?? statics.Value.record;
        _cacheCash = 0;
        _callBack = fairyWindowInfo.TakeCloseAct();
        var lang = LangConfig.Current;
        if (jumpText != null) jumpText.Text = lang.GetLangByKey("ui.whackMoleActivityMain_Jump");
        if (textSkip != null) textSkip.Text = lang.GetLangByKey("ui.skip");
        if (btnActivityMission is GButton mission) mission.Title = lang.GetLangByKey(WhackHoleActivityTaskView.TitleKey);
        Refresh();
        RefreshGoldCount();
        if (_userModel == null)
        {
            MyCloseEventHandler();
            return;
        }
        clockLabel?.Reset();
        SetPlayStep(WhackPlayStep.Init);
        clockLabel?.ShowClockAni(false);
        RefreshRedPoint();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        ShowWhackBGM(false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }

    void RefreshRedPoint() => FGUIUtils.SetVisible(redPoint, _userModel?.CheckMissionCanGet() == true);

    /// <summary>The start button's title shows the hammers in stock.</summary>
    public void Refresh()
    {
        if (btnStart != null) btnStart.Title = (_userModel?.whackMoleHammer ?? 0).ToString();
    }

    /// <summary>The mission window stands over the round: the round's event clock and close button step aside while it shows.</summary>
    public void ShowClockAndClose(bool shown)
    {
        FGUIUtils.SetVisible(picCountDown, shown);
        FGUIUtils.SetVisible(CloseButton, shown);
    }

    public void ShowWhackBGM(bool isShow)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (isShow) sound.PlayBGMusic(BgmPath, true, true);
        else sound.PlayMapBGM(GameManager.Instance?.User?.CurrentMap ?? MapType.House);
    }

    // ---- coin label ----

    /// <summary>Where flying coins land: the image "n6" of the coin button, as a stage point.</summary>
    public Vector2 GetCoinPos() => FGUIUtils.GetGObject(btnGold, "n6") is { } target ? target.LocalToGlobal(Vector2.Zero) : Vector2.Zero;

    public int GetCacheGoldCount() => _cacheCash;

    /// <summary>Coins still flying; a fall pulses the coin button.</summary>
    public void SetCacheGoldCount(int add)
    {
        _cacheCash = Math.Max(0, _cacheCash + add);
        if (add < 0) goldPulse?.Play();
    }

    /// <summary>Shows the player's coins once no coin is in flight.</summary>
    public void RefreshGoldCount()
    {
        if (_cacheCash > 0) return;
        if (coinNum != null) coinNum.Text = (GameManager.Instance?.User?.Cash ?? 0).ToString();
    }

    /// <summary>Moves the floating tip to a stage point and plays it.</summary>
    public void ShowAddNum(Vector2 stagePoint, string text)
    {
        if (picTip == null || ContentPane == null) return;
        var local = ContentPane.GlobalToLocal(stagePoint);
        picTip.SetXY(local.X, local.Y);
        if (textTip != null) textTip.Text = text;
        picTip.Visible = true;
        picTipShow?.Play();
    }

    /// <summary>
    /// Coins of a struck animal fly from its slot to the coin label, one icon per five coins; the label holds its
    /// value until the last icon lands, and "+coins" shows at each landing.
    /// </summary>
    public void FlyCoins(Vector2 from, int coins)
    {
        int icons = (coins + WhackMoleAnimView.goldTransValue - 1) / WhackMoleAnimView.goldTransValue;
        var to = GetCoinPos();
        bool counted = false;
        void Produced()
        {
            if (counted) return;
            counted = true;
            SetCacheGoldCount(coins);
        }
        void Arrived()
        {
            SetCacheGoldCount(-WhackMoleAnimView.goldTransValue);
            ShowAddNum(to + new Vector2(250, -35), "+" + coins);
        }
        if (ContentPane == null || UITool.Instance is not { } tool || PropsFlightManager.instance == null)
        {
            RefreshGoldCount();
            return;
        }
        tool.CoinFly(ContentPane, from, to, Produced, Arrived, RefreshGoldCount, icons, WhackMoleAnimView.CoinFlySeconds, "CoinFly");
    }

    public void UpdateNumLabel(int n)
    {
        if (numLabelNum != null) numLabelNum.Text = n.ToString();
    }

    protected override void Update(object? param)
    {
        double dt = Time.DeltaTimeAsDouble;
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            MyCloseEventHandler();
            return;
        }
        if (_userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = _userModel.timeLeft;
            if (textCountDown != null) textCountDown.Text = UserInfo.FormatUnlimitedTime((int)_lastTimeLeft);
        }
        StepFrame(dt);
        whackMoleAnimGrid?.Update(dt);
        CountDownStreaks(dt);
    }

    // ---- buttons ----

    public void OnClickHelpBtn() => WhackMokeHelpWindow.ShowWindow(WindowName.None, null);

    /// <summary>Opens the mission window; the red point is refreshed when it closes.</summary>
    public void OnClickTask() => WhackHoleActivityTaskView.ShowWindow(WindowName.WhackMoleActivityWindow, RefreshRedPoint);

    public override void MyCloseEventHandler() => LeaveEarly();

    /// <summary>Closes the window itself, past the quit confirmation.</summary>
    void CloseWindow() => base.MyCloseEventHandler();
}
