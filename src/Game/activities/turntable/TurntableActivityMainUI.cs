using System.Numerics;
using Platform;
using Platform.Art;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The wheel window, where one granted spin is spent: the spin press draws the slot and winds the wheel back to
/// 5 degrees, the wheel speeds up, and at the stop (pressed, or by itself 8 s after the press) it slows down onto
/// the drawn slot. The prize is paid the moment the wheel stops; its copy rises, is shown, and flies to the bar
/// of lives, coins and level buttons (coins refresh the bar without flying); the wheel may rise to the next
/// level; then the window closes by itself. The back key and the background cannot close it mid-spin.
/// </summary>
public sealed partial class TurntableActivityMainUI : FairyWindonBase
{
    public const string PackageFile = "Turntable";
    public const string PrizeCopyName = "PrizeCopy";
    public const int SlotCount = 8;
    public const int SmallDigits = 5;
    public const int LargeDigits = 6;
    public const int LargeFrom = 100000;
    public const double IdleChaseInterval = 0.6;
    public const double GrandPrizeShowTime = 4.3;
    public const float CopyRiseDelay = 0.7f, CopyRise = 162, CopyRiseTime = 0.5f, FlightTime = 1f;
    public const string OpenSound = "界面落下", TickSound = "转动1", StopSound = "转动3", CollectSound = "奖励物弹出",
        GrandPrizeSound = "头奖", RiseSound = "转盘升级";

    sealed class Shared
    {
        public TurntableActivityMainUI? instance;
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static TurntableActivityMainUI? Instance => shared.Value.instance;

    public static WindowName preWindowName => shared.Value.preWindowName;

    /// <summary>Whether the back key may act: from the show to the spin press, and again once the window has hidden.</summary>
    public static bool canClose { get; private set; } = true;

    public readonly TurntableWheelMotion motion = new();
    TurntableActivityController? _controller;
    TurntableActivityUserModel? _userModel;

    GComponent? picMainTable, turnTable, picBG, picGrounpTag, btnLevelN, btnLevelH, btnLife, btnGold;
    GTextField? btnTextTitle, energyNum, countDown, coinNum, textRewardNum;
    GObject? textNumber, textNumber2, picTitleCoins, picTitleCoins2, energyImg, lifeUnlimited, enterPos, starPos, updateTip;
    GLoader? playerHead;
    Transition? turnTableIn, turnTableOut, btnIn, btnOut, guanqiaShow, guanqiaHide, guanqiaShake, livecoinsShow, livecoinsHide;
    readonly List<GComponent> rewardItems = [];
    readonly List<GComponent> lights = [];
    readonly List<GTextField> numListDown = [], numListUp = [];

    public int lightIndex = 7;
    double _chaseTime;
    bool _chasing;
    public bool itemFlyDown, turntableUpdateDown, isShowUI, finishAwradAnim;
    bool _leaving;
    float _labelsTurnedAt;
    public GComponent? flyProp;
    Action? _grandPrizeTimeout;

    public override WindowName GetWindowName() => WindowName.MainTurnTableWindow;

    /// <summary>The one button: spin, then stop, then collect.</summary>
    public GButton? SpinButton => picBG as GButton;

    /// <summary>The part of the wheel that turns.</summary>
    public GComponent? Wheel => turnTable;

    /// <summary>
    /// Opens the window for a granted spin; while the event's resources are missing the download box opens instead
    /// and <paramref name="action"/> does not run.
    /// </summary>
    public static bool ShowWindow(WindowName preName, Action? action)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.Turntable, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return false;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<TurntableActivityMainUI>(WindowName.MainTurnTableWindow, PackageName.Turntable,
            new FairyWindowInfo("frame/show", "frame/hide", null, action, false));
        return true;
    }

    protected override void OnInit()
    {
        shared.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.MainTurnTableWindow)) as GComponent;
        base.OnInit();
        BindChildren();
        beUpdate = true;
        motion.Blink = HorseRaceLamp;
        motion.SectorTick = () => PlaySound(TickSound);
        motion.SelfStopDue = RotateToStop;
        motion.Finished = RotateFinish;
    }

    void BindChildren()
    {
        var main = FGUIUtils.GetGComponent(ContentPane, "picMainTurnTable");
        picMainTable = FGUIUtils.GetGComponent(main, "picMainTable");
        turnTable = picMainTable;
        turnTableIn = turnTable?.GetTransition("change");
        turnTableOut = turnTable?.GetTransition("change1");
        for (int i = 1; i <= SlotCount; i++)
        {
            if (FGUIUtils.GetGComponent(picMainTable, "picTableReward/picReward" + i) is { } slot) rewardItems.Add(slot);
            if (FGUIUtils.GetGComponent(main, "picLight1/picLight" + i) is { } lamp) lights.Add(lamp);
        }
        textNumber = FGUIUtils.GetGObject(main, "textNumber");
        textNumber2 = FGUIUtils.GetGObject(main, "textNumber2");
        for (int i = 1; i <= SmallDigits; i++)
            if (FGUIUtils.GetGTextField(main, "textNum" + i) is { } digit) numListDown.Add(digit);
        for (int i = 7; i <= 12; i++)
            if (FGUIUtils.GetGTextField(main, "textNum" + i) is { } digit) numListUp.Add(digit);
        picTitleCoins = FGUIUtils.GetGObject(main, "picTitleCoins");
        picTitleCoins2 = FGUIUtils.GetGObject(main, "picTitleCoins2");
        picBG = FGUIUtils.GetGComponent(main, "picBG");
        btnTextTitle = FGUIUtils.GetGTextField(picBG, "textTitle");
        btnIn = picBG?.GetTransition("button2");
        btnOut = picBG?.GetTransition("button3");
        picGrounpTag = FGUIUtils.GetGComponent(ContentPane, "picGrounpTag");
        textRewardNum = FGUIUtils.GetGTextField(picGrounpTag, "textRewardNum");
        playerHead = FGUIUtils.GetGLoader(FGUIUtils.GetGComponent(picGrounpTag, "picPlayerHead"), "head");
        btnLevelN = FGUIUtils.GetGComponent(ContentPane, "btnLeveleasy");
        btnLevelH = FGUIUtils.GetGComponent(ContentPane, "btnLevelhard");
        btnLife = FGUIUtils.GetGComponent(ContentPane, "btnLife");
        energyNum = FGUIUtils.GetGTextField(btnLife, "energyNum");
        energyImg = FGUIUtils.GetGObject(btnLife, "n14");
        lifeUnlimited = FGUIUtils.GetGObject(btnLife, "lifeUnlimited");
        countDown = FGUIUtils.GetGTextField(btnLife, "countDown");
        btnGold = FGUIUtils.GetGComponent(ContentPane, "btnGold");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnGold, "icon"), false);
        enterPos = FGUIUtils.GetGObject(ContentPane, "enterPos");
        starPos = FGUIUtils.GetGObject(ContentPane, "starPos");
        updateTip = FGUIUtils.GetGObject(ContentPane, "updateTip");
        guanqiaShow = ContentPane?.GetTransition("guanqia_show");
        guanqiaHide = ContentPane?.GetTransition("guanqia_hide");
        guanqiaShake = ContentPane?.GetTransition("guanqia_doudong");
        livecoinsShow = ContentPane?.GetTransition("livecoins_show");
        livecoinsHide = ContentPane?.GetTransition("liveconis_hide");
    }

    // ---- show preparation ----

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController(ActivityType.Turntable, false) as TurntableActivityController;
        _userModel = _controller?.UserModel;
        motion.Reset();
        SetWheelRotation(0);
        isShowUI = itemFlyDown = turntableUpdateDown = finishAwradAnim = _leaving = false;
        if (_userModel != null) _userModel._needRePump = true;
        // Parked off the stage at the places they come in at, inside the curtains.
        if (btnLife != null) btnLife.XY = new Vector2(btnLife.X, -2000);
        if (btnGold != null) btnGold.XY = new Vector2(btnGold.X, -2000);
        if (btnLevelH != null) btnLevelH.XY = new Vector2(btnLevelH.X, 3000);
        if (btnLevelN != null) btnLevelN.XY = new Vector2(btnLevelN.X, 3000);
        FGUIUtils.SetVisible(updateTip, false);
        DisposeCopy();
        UpdateLangView();
        UpdateCardHead();
        if (_userModel != null)
        {
            SetTurntableSkin(_userModel._curRurntableLevel);
            if (_userModel.GetCurTruntableConf() is { } wheel) SetTurntable(wheel);
            SetNumber(_userModel.GetCurfirstPrize()?.num ?? 0);
        }
        SetHorseRaceLamp(false, true);
        UpdateUIBar();
        FGUIUtils.SetVisible(picBG, true);
        SetButton(OnClickDrawBtn);
        PlaySound(OpenSound);
        canClose = true;
        FGUIUtils.SetVisible(CloseButton, true);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_userModel is { tutor: false } && GameBaseInit.Instance is not { bePassAllTutorial: true } && TutorManager.IsInstantiated)
        {
            TutorManager.Instance!.AddTutoLayerList(TutorLayer.CreateForTurntabel(SpinButton));
            _userModel.tutor = true;
        }
    }

    void SetButton(Action? click)
    {
        if (picBG is GButton button)
        {
            if (click == null) button.OnClick.Clear();
            else button.OnClick.Set(click);
        }
    }

    // ---- the spin ----

    /// <summary>The spin press: the slot is drawn now, then the wheel winds back to 5 degrees over 1 s and speeds up.</summary>
    public void OnClickDrawBtn()
    {
        if (_userModel == null) return;
        // The spin is what the wheel's tutorial asks for: the press through its hole ends the step.
        if (TutorManager.IsInstantiated && TutorManager.Instance!.StepTargets(TutorObjName.turnTabel)) TutorManager.Instance.TutoDone();
        canClose = false;
        FGUIUtils.SetVisible(CloseButton, false);
        SoundManager.Instance?.ButtonOn();
        SetButton(null);
        motion.Press(_userModel.GetDrawRewards());
        if (turnTable == null) OnWindBackDone();
        else turnTable.TweenRotate(TurntableWheelMotion.springbackValue, 1).OnComplete(OnWindBackDone);
    }

    void OnWindBackDone()
    {
        motion.StartSpinning();
        StopChase();
        PlayButtonChange("ui.turnTableBtnStop", () => SetButton(ClickToStop));
    }

    /// <summary>
    /// Plays "button2", then sets the text and plays "button3"; <paramref name="done"/> runs when that ends. Without
    /// a text the button has nothing to do and goes, so that no blank button stands under the wheel's change.
    /// </summary>
    void PlayButtonChange(string? textKey, Action? done)
    {
        void Second()
        {
            FGUIUtils.SetText(btnTextTitle, textKey == null ? "" : LangConfig.Current.GetLangByKey(textKey));
            FGUIUtils.SetVisible(picBG, textKey != null);
            if (btnOut == null) done?.Invoke();
            else btnOut.Play(done);
        }
        if (btnIn == null) Second();
        else btnIn.Play(Second);
    }

    public void ClickToStop()
    {
        SoundManager.Instance?.ButtonOn();
        RotateToStop();
    }

    public void RotateToStop()
    {
        SetButton(null);
        motion.RotateToStop();
    }

    void RotateFinish()
    {
        SetHorseRaceLamp(true, false);
        PlayRewardAnim();
        PlaySound(StopSound);
    }

    void SetWheelRotation(float angle)
    {
        if (turnTable != null) turnTable.Rotation = angle;
        TurnLabels();
    }

    protected override void Update(object? param)
    {
        double dt = Runtime.Current.Time.DeltaTimeAsDouble;
        bool turning = motion.isOpenUpdate;
        motion.Step(dt);
        if (turning) SetWheelRotation(motion.Rotation);
        // The wind-back before the spin turns the wheel by a tween of its own.
        else if (turnTable != null && turnTable.Rotation != _labelsTurnedAt) TurnLabels();
        StepChase(dt);
        UpdateTime();
    }

    /// <summary>
    /// The slots' labels as the wheel stands: each amount runs along its slot's radius from its prize, read from the
    /// centre outward or, where that would read leftward, from the rim inward; the grand prize's caption across its slot turns over
    /// where it would read leftward. No label stands on its head at any angle of the wheel.
    /// </summary>
    void TurnLabels()
    {
        float wheel = turnTable?.Rotation ?? 0;
        _labelsTurnedAt = wheel;
        foreach (var slot in rewardItems)
        {
            // A slot's own text reads along this direction (clockwise from rightward); outward is a quarter turn back.
            float across = wheel + slot.Rotation;
            if (slot.GetChild(AmountChild) is GTextField amount)
            {
                // Read outward, the amount ends at its prize; read inward, it starts there.
                bool inward = WheelLabelTurn.ReadsLeftward(across - WheelLabelTurn.AlongRadius);
                amount.Rotation = inward ? WheelLabelTurn.AlongRadius : -WheelLabelTurn.AlongRadius;
                amount.Align = inward ? AlignType.Left : AlignType.Right;
            }
            foreach (var name in GrandPrizeCaptions)
                if (slot.GetChild(name) is { } caption) caption.Rotation = WheelLabelTurn.ReadsLeftward(across) ? 180 : 0;
        }
    }

    const string AmountChild = "textRewardNum";
    static readonly string[] GrandPrizeCaptions = ["textRewardNum1", "textRewardNum2"];

    // ---- lamps ----

    public void SetHorseRaceLamp(bool isOpen, bool isNormol)
    {
        if (!isOpen)
        {
            motion.isOpenUpdate = false;
            _chasing = true;
            _chaseTime = 0;
            return;
        }
        StopChase();
        motion.SetBlinking(isNormol);
    }

    void StopChase() => _chasing = false;

    void StepChase(double dt)
    {
        if (!_chasing) return;
        _chaseTime += dt;
        if (_chaseTime < IdleChaseInterval) return;
        _chaseTime = 0;
        SetLamp(lightIndex % SlotCount, true);
        SetLamp((lightIndex - 1 + SlotCount) % SlotCount, false);
        lightIndex++;
    }

    /// <summary>A blink: even lamps on and odd off for a positive phase, the reverse for a negative one.</summary>
    public void HorseRaceLamp(int v)
    {
        if (v == 0) return;
        for (int i = 0; i < lights.Count; i++) SetLamp(i, (i % 2 == 0) == (v > 0));
    }

    void SetLamp(int index, bool on)
    {
        if (index < 0 || index >= lights.Count) return;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(lights[index], "picYes"), on);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(lights[index], "picYes2"), on);
    }

    /// <summary>Whether lamp <paramref name="index"/> is lit (both its pictures show).</summary>
    public bool IsLampOn(int index)
        => index >= 0 && index < lights.Count && FGUIUtils.GetGObject(lights[index], "picYes") is { Visible: true }
           && FGUIUtils.GetGObject(lights[index], "picYes2") is { Visible: true };

    static void PlaySound(string name) => SoundManager.Instance?.PlaySound(name);

    // ---- leaving ----

    /// <summary>
    /// The window's own close at the end of the spin's shows, or the player's (the close button, the back key)
    /// before the spin, which leaves the spin owed until the wheel's next arrival; user closes are refused mid-spin.
    /// </summary>
    public override void MyCloseEventHandler()
    {
        if (!canClose && !_leaving) return;
        if (!_leaving && IsShowing && _userModel is { _needRePump: true }) _controller?.SetAsideOwedSpin();
        base.MyCloseEventHandler();
    }

    void Leave()
    {
        _leaving = true;
        MyCloseEventHandler();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        SetHorseRaceLamp(false, true);
        _grandPrizeTimeout = null;
        canClose = true;
    }

    protected override void OnHide()
    {
        base.OnHide();
        DisposeCopy();
        canClose = true;
    }
}
