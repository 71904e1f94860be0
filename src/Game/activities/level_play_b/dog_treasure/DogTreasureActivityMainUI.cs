using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The bone treasure window: the dog, the bones toward the next reward ("6/5" counts the cached ones too), the
/// time left with its clock, the next reward in a bubble from the gift button, a help bubble and the start button;
/// once the day's limit has been announced the limit text stands instead of the counter and the gift. Opened by
/// itself on the map, its start button leads on to the level start window. It closes when the event's time is up.
/// </summary>
public sealed class DogTreasureActivityMainUI : FairyWindonBase
{
    public const string PackageFile = "BoneTreasure";
    public const string TitleKey = "DogTreasureActivity.Name";
    public const string DogTemplate = "Assets/Art/AbResources/KelUI/Activity/DogTreasureActivity/BoneTreasure.prefab";
    public const string FrameEffectPath = "Assets/Art/AbResources/KelUI/Activity/DogTreasureActivity/Effect/active_dog_SaoGuang1.prefab";
    public const float GiftBubbleDelay = 0.4f;
    const float ClockDelay = 0.15f;
    const float FrameEffectEvery = 7f;
    internal static readonly Vector2 ClockOffset = new(-35, -20);
    static readonly Vector3 HelpBubbleOffset = new(50, 110, 0);
    static readonly Vector3 GiftBubbleOffset = new(80, 0, 0);

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared
    {
        public WindowName preWindowName;
        public bool toStartWindow;
    }

    public static WindowName preWindowName => shared.Value.preWindowName;

    /// <summary>The window was opened by itself on the map: its start button leads on to the level start window.</summary>
    public static bool TO_STARTWINDOW
    {
        get => shared.Value.toStartWindow;
        set => shared.Value.toStartWindow = value;
    }

    GTextField? windowTitle, timeLabel, btnStartTitle, boneCount, textTitle;
    GButton? btnStart, btnHelp, btnGift;
    GComponent? picNumber;
    GGraph? picFrameEffect;
    UIEffectManager? picFrameSaoGuang;
    ActivityClockLabel? clockLabel;
    Transition? still, giftClick;
    GLoader3D? spineDog;
    DogTreasureActivityController? _controller;
    DogTreasureActivityUserModel? _userModel;
    Action? _callBack;
    double _lastTimeLeft = -1;
    TimerCallback? _giftBubble, _clockIn;

    public override WindowName GetWindowName() => WindowName.BoneTreasureWindow;

    public string BoneCountText => boneCount?.Text ?? "";
    public string TimeText => timeLabel?.Text ?? "";
    public bool ShowsLimitText => textTitle?.Visible == true && picNumber?.Visible == false && btnGift?.Visible == false;

    /// <summary>The bones the next reward still needs, as the gift bubble says.</summary>
    public int BonesStillNeeded => DogTreasureActivityController.REWARD_DUCK_COUNT - (_userModel?.bonesCount ?? 0) % DogTreasureActivityController.REWARD_DUCK_COUNT;

    /// <summary>Opens the window, or the resource-download box while the event's bundles are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        if (ActivityManager.Instance?.GetController<DogTreasureActivityController>(ActivityType.DogTreasure) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<DogTreasureActivityMainUI>(WindowName.BoneTreasureWindow, PackageName.BoneTreasure,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.BoneTreasureWindow)) as GComponent;
        base.OnInit();
        var pane = ContentPane;
        windowTitle = FGUIUtils.GetGTextField(pane, "picTitle/title");
        btnStart = FGUIUtils.GetGButton(pane, "btnContinue");
        btnStartTitle = FGUIUtils.GetGTextField(btnStart, "textContinue");
        timeLabel = FGUIUtils.GetGTextField(pane, "picCountDown/textCountDown");
        btnHelp = FGUIUtils.GetGButton(pane, "btnHelp");
        picNumber = FGUIUtils.GetGComponent(pane, "picNumber");
        boneCount = FGUIUtils.GetGTextField(picNumber, "textNumber");
        btnGift = FGUIUtils.GetGButton(pane, "btnGift");
        textTitle = FGUIUtils.GetGTextField(pane, "textTitle");
        if (FGUIUtils.GetGObject(pane, "picCountDown/clock") is GLoader3D clock) clockLabel = new ActivityClockLabel(clock, ClockOffset);
        picFrameEffect = FGUIUtils.GetGGraph(picNumber, "picFrameEffect");
        picFrameSaoGuang = new UIEffectManager(FrameEffectPath, picFrameEffect);
        btnStart?.OnClick.Set(OnClickToPlayLevel);
        btnHelp?.OnClick.Set(OnClickToInfo);
        btnGift?.OnClick.Set(OnClickGift);
        beUpdate = true;
        still = pane?.GetTransition("still");
        giftClick = btnGift?.GetTransition("click");
        spineDog = FGUIUtils.GetGObject(pane, "picGou/spineDog") as GLoader3D;
        UITool.SetSpine(spineDog, DogTemplate);
        _clockIn = _ => clockLabel?.ShowClockAni(true);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController<DogTreasureActivityController>(ActivityType.DogTreasure);
        _userModel = _controller?.UserModel;
        _callBack = fairyWindowInfo.TakeCloseAct();
        still?.Play(-1, 0, null);
        if (spineDog != null)
        {
            spineDog.SetToSetupPose();
            spineDog.Loop = true;
            spineDog.Animation = "still";
        }
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(btnStartTitle, lang.GetLangByKey("ui.start"));
        FairyUIManager.Instance?.AutoSetText(btnStartTitle);
        FGUIUtils.SetText(boneCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            (_userModel?.bonesCount ?? 0) % DogTreasureActivityController.REWARD_DUCK_COUNT + (_userModel?.bonesCache ?? 0),
            DogTreasureActivityController.REWARD_DUCK_COUNT));
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("ui.dogTreasure_maxBone"));
        if (_userModel is not { } model)
        {
            MyCloseEventHandler();
            return;
        }
        model.isFirstStart = false;
        bool limit = model.hasAlertedMaxBoneCount;
        FGUIUtils.SetVisible(picNumber, !limit);
        FGUIUtils.SetVisible(btnGift, !limit);
        FGUIUtils.SetVisible(textTitle, limit);
        _lastTimeLeft = -1;
        clockLabel?.Reset();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_clockIn != null) Timers.Inst.Add(ClockDelay, 1, _clockIn);
        picFrameSaoGuang?.ShowEffectForLoop(FrameEffectEvery);
    }

    /// <summary>The time left whenever it changes; once the event's time is up (or its record gone) the window closes.</summary>
    protected override void Update(object? param)
    {
        if (_userModel is not { timeLeft: > 0 } model)
        {
            MyCloseEventHandler();
            return;
        }
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        FGUIUtils.SetText(timeLabel, UserInfo.FormatUnlimitedTime((int)model.timeLeft));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        still?.Stop();
        if (spineDog != null)
        {
            spineDog.Loop = false;
            spineDog.Animation = "xiaoshi";
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_clockIn != null) Timers.Inst.Remove(_clockIn);
        if (_giftBubble != null) Timers.Inst.Remove(_giftBubble);
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
        picFrameSaoGuang?.HideEffectForLoop(false);
    }

    /// <summary>Closes the window; opened by itself on the map, it leads on to the level start window.</summary>
    public void OnClickToPlayLevel()
    {
        ClosePanel();
        if (!TO_STARTWINDOW) return;
        TO_STARTWINDOW = false;
        FairyUIManager.Instance?.CommonOpenWindow(WindowName.StartWindow);
    }

    public void OnClickToInfo()
        => UITool.ShowUIBubbleForText(ContentPane, btnHelp, LangConfig.Current.GetLangByKey("DogTreasureActivity.info"), HelpBubbleOffset);

    /// <summary>The gift bounces and, 0.4 s later, the next reward shows in a bubble with the bones it still needs.</summary>
    public void OnClickGift()
    {
        if (_controller == null) return;
        var rewards = _controller.GetRewards();
        giftClick?.Play();
        if (_giftBubble != null) Timers.Inst.Remove(_giftBubble);
        int needed = BonesStillNeeded;
        _giftBubble = _ => UITool.ShowUIBubbleForAwards(ContentPane, btnGift, rewards,
            LangConfig.Current.GetLangByKey("ui.boneTreasureTip1", needed.ToString(CultureInfo.InvariantCulture)), GiftBubbleOffset);
        Timers.Inst.Add(GiftBubbleDelay, 1, _giftBubble);
    }

    public void ClosePanel() => MyCloseEventHandler();
}
