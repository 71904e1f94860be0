using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The content of the out-of-moves windows: the goals still open, the extra-moves pack of this failure with its
/// price, the coin and free +5 counters, a promotion card and the role. Continuing buys the pack with coins or
/// spends one free +5 prop; leaving passes the streak-loss check first. When the window hides, the shared flags
/// tell apart continuing, a detour that comes back (shop, pass purchase, starter pack, no network) and the loss.
/// </summary>
public sealed partial class MoveOverBase
{
    public const string PromptCloseBalloon = "BalloonCollectPromptAddFive_CLOSE_EVENT";
    public const string PromptCloseLucky = "LuckyStreakPomptAddFive_CLOSE_EVENT";
    public const string PromptCloseGuitar = "GuitarStreakPomptAddFive_CLOSE_EVENT";
    public const string PromptCloseSummer = "SummerPromptQuitLevel_CLOSE_EVENT";
    public const string PromptCloseHalloween = "HalloweenPromptQuitLevel_CLOSE_EVENT";
    public const string PromptCloseWinStreak = "WinStreakPomptAddFive_CLOSE_EVENT";
    static readonly string[] PromptCloseEvents =
        [PromptCloseBalloon, PromptCloseLucky, PromptCloseGuitar, PromptCloseSummer, PromptCloseHalloween, PromptCloseWinStreak];

    public const string BoosterIcon1 = "ui://rjsdf72rbzjqtd";
    public const string BoosterIcon2 = "ui://rjsdf72rbzjqte";
    public const string CounterGlowEffect = "Effects/Particle/txz/txz_MoveOver_light1";
    public const string ArrivalEffect = "Effects/Particle/txz/txz_MoveOver_light3";
    public const string StrokeEffect = "Effects/Particle/txz/txz_MoveOver_light4";
    public const string FreePropPicture = "PropAdd5Moves";
    public const string FreePropFlight = "AddFivePropFly";
    public const float FreePropFlightTime = 1.0f;
    public const int VideoMoves = 3;

    /// <summary>The flags both windows share (only one is open at a time), one set per running game.</summary>
    sealed class Flags
    {
        public bool isClickButton = true, isGoldLack, isClickTongXinZhen, isAddFive, netWorkError, canShowCard;
    }

    static readonly RuntimeScoped<Flags> flags = new(() => new Flags());

    public static bool isClickButton { get => flags.Value.isClickButton; set => flags.Value.isClickButton = value; }
    public static bool isGoldLack { get => flags.Value.isGoldLack; set => flags.Value.isGoldLack = value; }
    public static bool isClickTongXinZhen { get => flags.Value.isClickTongXinZhen; set => flags.Value.isClickTongXinZhen = value; }
    public static bool isAddFive { get => flags.Value.isAddFive; set => flags.Value.isAddFive = value; }
    public static bool netWorkError { get => flags.Value.netWorkError; set => flags.Value.netWorkError = value; }
    public static bool canShowCard { get => flags.Value.canShowCard; set => flags.Value.canShowCard = value; }

    readonly FairyWindonBase window;
    readonly Action closeSelfHandler;

    public GComponent? _comp;
    public GLabel? _label;
    public GTextField? title, textDescribe;
    public GLabel? goal1, goal2, goal3;
    public readonly List<GLabel> goalList = new(3);
    public readonly List<MoveOverItem> itemList = new(3);
    public GButton? closeButton, btnBuyStep;
    public GLabel? picAddStep;
    public GObject? pic1, pic2, plusImg, picGold;
    public GLabel? res1, res2;
    public GLoader? res1Loader, res2Loader, pointFly;
    public GTextField? textNum, continueText, textMoves;
    public Transition? tanchu1, tanchu2, tanchu3, tanchu4, tanchu5, tanchu6, tanchu7;
    public GGraph? lightEffectOnBtn, lightEffectOnBtn2, strokeEffect;
    public UIEffectManager? lightEffectOnBtnLight, lightEffectOnBtnLight2, strokeEffectLight;
    public GButton? btnGold, btnAddSteps;
    public GTextField? coinNum, starsNum;
    public GObject? addStepsImg;
    public GGraph? effect;
    public Platform.GameObject? effectLz;
    public GLoader3D? roleSpine;
    public System.Numerics.Vector3 roleInitPos;
    public AddMovesData? addMovesData;
    public AddMovesData? addMovesDataByVideo;
    public bool clickBtnTip;
    public bool beShowActivityExitTip;
    public ActivityByLifeExitLabel? activityExitTipLabel;
    GObject? bantouGraph;

    public MoveOverBase(FairyWindonBase window)
    {
        this.window = window;
        closeSelfHandler = CloseSelf;
    }

    static LevelController? Level => LevelController.Current;
    static LevelLog? Log => Level?.levelLog;
    static UserModel? User => GameManager.Instance?.User;

    /// <summary>The free +5 props the player owns.</summary>
    static int FreeProps => User?.GetProp(PropsType.Add5Moves, true) ?? 0;

    /// <summary>The out-of-moves window that fits the level being played.</summary>
    public static WindowName CurrentWindowName =>
        Level?.level is { } level && HardLevelConfig.Instance.IsHardLevelType(level.id) ? WindowName.MoveOverWindowHard : WindowName.MoveOverWindow;

    /// <summary>Opens the out-of-moves window of the level being played.</summary>
    public static void OpenForCurrentLevel(string tanru = "tanru", string tanchu = "tanchu")
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        var info = new FairyWindowInfo(tanru, tanchu, null, null, false);
        if (CurrentWindowName == WindowName.MoveOverWindowHard)
            FairyUIManager.Instance?.ShowWindow<MoveOverWindowHard>(WindowName.MoveOverWindowHard, PackageName.Game, info);
        else FairyUIManager.Instance?.ShowWindow<MoveOverWindow>(WindowName.MoveOverWindow, PackageName.Game, info);
    }

    /// <summary>Binds the content once: every child, the two buttons, the role, the counter glow and the streak label.</summary>
    public void Show(GComponent comp)
    {
        _comp = comp;
        _label = FGUIUtils.GetGLabel(comp, "frame");
        title = FGUIUtils.GetGTextField(_label, "title");
        textDescribe = FGUIUtils.GetGTextField(_label, "textDescribe");
        goal1 = FGUIUtils.GetGLabel(_label, "goal1");
        goal2 = FGUIUtils.GetGLabel(_label, "goal2");
        goal3 = FGUIUtils.GetGLabel(_label, "goal3");
        goalList.Clear();
        foreach (var goal in new[] { goal1, goal2, goal3 }) if (goal != null) goalList.Add(goal);
        closeButton = FGUIUtils.GetGButton(_label, "closeButton");
        BindBuyButton(FGUIUtils.GetGButton(_label, "btnBuyStep"));
        BindCounters(comp);
        BindCard(comp);
        bantouGraph = comp.GetChild("bantou");
        btnBuyStep?.OnClick.Set(OnAdd5Moves);
        closeButton?.OnClick.Set(OnClickExit);
        BindRole(comp);
        strokeEffectLight ??= new UIEffectManager(StrokeEffect, strokeEffect);
        activityExitTipLabel ??= new ActivityByLifeExitLabel();
    }

    void BindBuyButton(GButton? button)
    {
        btnBuyStep = button;
        picAddStep = FGUIUtils.GetGLabel(button, "picAddStep");
        pic1 = FGUIUtils.GetGObject(picAddStep, "pic1");
        pic2 = FGUIUtils.GetGObject(picAddStep, "pic2");
        plusImg = FGUIUtils.GetGObject(button, "n10");
        res1 = FGUIUtils.GetGLabel(button, "Res1");
        res2 = FGUIUtils.GetGLabel(button, "Res2");
        res1Loader = FGUIUtils.GetGLoader(res1, "picItem");
        res2Loader = FGUIUtils.GetGLoader(res2, "picItem");
        pointFly = FGUIUtils.GetGLoader(button, "pointFly");
        picGold = FGUIUtils.GetGObject(button, "picGold");
        textNum = FGUIUtils.GetGTextField(button, "textNum");
        continueText = FGUIUtils.GetGTextField(button, "continueText");
        textMoves = FGUIUtils.GetGTextField(button, "textMoves");
        tanchu1 = button?.GetTransition("7");
        tanchu2 = button?.GetTransition("3");
        tanchu3 = button?.GetTransition("3");
        tanchu4 = button?.GetTransition("4");
        tanchu5 = button?.GetTransition("5");
        tanchu6 = button?.GetTransition("6");
        tanchu7 = button?.GetTransition("8");
        lightEffectOnBtn = FGUIUtils.GetGGraph(button, "lightEffect");
        lightEffectOnBtn2 = FGUIUtils.GetGGraph(button, "lightEffect2");
        strokeEffect = FGUIUtils.GetGGraph(button, "strokeEffect");
    }

    void BindCounters(GComponent comp)
    {
        btnGold = FGUIUtils.GetGButton(comp, "btnGold");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        btnAddSteps = FGUIUtils.GetGButton(comp, "btnAddSteps");
        starsNum = FGUIUtils.GetGTextField(btnAddSteps, "starsNum");
        addStepsImg = FGUIUtils.GetGObject(btnAddSteps, "n16");
        effect = FGUIUtils.GetGGraph(btnAddSteps, "effect");
        if (effectLz != null) return;
        effectLz = AssetUtility.InstantiatePrefab(CounterGlowEffect, true, true, true);
        if (effectLz == null) return;
        effect?.SetNativeObject(new GoWrapper(effectLz));
        effectLz.SetActive(false);
    }

    /// <summary>Every opening: the row and price, goals, texts, flags, the card, the paid or free look, the prompt listeners, the role and the counters.</summary>
    public void BaseOnShow()
    {
        clickBtnTip = true;
        UpdateView();
        UpdateTarget();
        UpdateTexts();
        beShowActivityExitTip = false;
        isClickButton = true;
        isGoldLack = false;
        SetButtonsTouchable(false);
        ShowCard();
        FGUIUtils.SetVisible(pointFly, false);
        FGUIUtils.SetVisible(picGold, true);
        if (continueText != null)
        {
            continueText.Visible = false;
            continueText.Alpha = 1;
        }
        FGUIUtils.SetVisible(textNum, true);
        activityExitTipLabel?.SetVisible(false);
        btnBuyStep?.OnClick.Set(OnAdd5Moves);
        if (FreeProps < 1)
        {
            ShowAddProp(Log?.failedCount ?? 0, false, null);
            SetButtonsTouchable(true);
        }
        else ShowFreeOffer();
        foreach (var name in PromptCloseEvents) EventManager.RegisterEvent(name, closeSelfHandler);
        ShowRole();
        ShowCounters();
    }

    /// <summary>The title and description in the current language; the free-prop caption too while it shows.</summary>
    public void UpdateTexts()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.out_of_moves"));
        FairyUIManager.Instance?.AutoSetText(title);
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.almost_there_what"));
        FGUIUtils.SetText(textMoves, lang.GetLangByKey("gameProp.name.Add5Moves"));
        if (FreeProps > 0) FGUIUtils.SetText(continueText, lang.GetLangByKey("ui.moveOver_continue"));
    }

    void ShowFreeOffer()
    {
        if (User is { } user) user.isUserAddFive = true;
        foreach (var part in new GObject?[] { picAddStep, res1, res2, plusImg, pic1, pic2, textNum, picGold, textMoves }) FGUIUtils.SetVisible(part, false);
        FGUIUtils.SetText(continueText, LangConfig.Current.GetLangByKey("ui.moveOver_continue"));
        FairyUIManager.Instance?.AutoSetText(continueText);
        AddFivePropFly();
        btnBuyStep?.OnClick.Set(OnAddFiveByProp);
    }

    /// <summary>
    /// The buy and close buttons take touches, or stop; while they do not, the content's background takes them.
    /// A buy button without a pack to sell stays off: leaving still works.
    /// </summary>
    internal void SetButtonsTouchable(bool touchable)
    {
        if (btnBuyStep != null)
        {
            bool sellable = addMovesData != null;
            btnBuyStep.Touchable = touchable && sellable;
            btnBuyStep.Grayed = !sellable;
        }
        if (closeButton != null) closeButton.Touchable = touchable;
        if (bantouGraph != null) bantouGraph.Touchable = !touchable;
    }

    void ShowCounters()
    {
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnGold, "icon"), false);
        FGUIUtils.SetText(coinNum, string.Format("{0}", User?.Cash ?? 0));
        int props = FreeProps;
        FGUIUtils.SetText(starsNum, string.Format("{0}", props));
        FGUIUtils.SetVisible(btnAddSteps, props > 0);
    }

    /// <summary>The failure number of this opening: the fail count, or while free props are owned, the props spent plus one.</summary>
    public static int FailureNumber(int failedCount, int failedCountByAddFive, int freeProps)
        => freeProps < 1 ? failedCount : failedCountByAddFive + 1;

    /// <summary>Only a row that adds at least one move is sold.</summary>
    public static AddMovesData? SellableRow(AddMovesData? row) => row is { AddMove: >= 1 } ? row : null;

    /// <summary>The pack on offer: the table row of the failure number, when it adds at least one move.</summary>
    public void UpdateView()
    {
        int number = FailureNumber(Log?.failedCount ?? 0, Log?.failedCountByAddFive ?? 0, FreeProps);
        var row = AddMovesConfig.Instance.GetAddMovesData(number);
        addMovesData = SellableRow(row);
        if (row != null && addMovesData == null) QDDebug.LogWarning($"[MoveOverBase] The extra-moves row for failure {number} adds no moves; it is not sold.");
        if (!isAddFive && addMovesData != null) FGUIUtils.SetText(textNum, string.Format("{0}", addMovesData.Cost));
    }

    void UpdateTarget()
    {
        itemList.Clear();
        var targets = Level?.level?.targets;
        int count = Math.Min(targets?.Count ?? 0, goalList.Count);
        for (int i = 0; i < count; i++) itemList.Add(new MoveOverItem(goalList[i], targets![i]));
        for (int i = count; i < goalList.Count; i++) goalList[i].Visible = false;
    }

    /// <summary>The paid look of a failure number: which of the plus-moves picture, plus sign and booster icons show, and the button's transition.</summary>
    public static (string? res1Icon, bool plus, bool res1, bool res2, string? transition) PaidLook(int number) => number switch
    {
        < 1 => (null, false, false, false, null),
        1 => (null, false, false, false, "7"),
        2 => (BoosterIcon1, true, true, false, "3"),
        3 => (BoosterIcon2, true, true, false, "3"),
        _ => (BoosterIcon2, true, true, true, "4"),
    };

    public void ShowAddProp(int number, bool isFree, Action? action)
    {
        foreach (var part in new GObject?[] { picAddStep, plusImg, res1, res2, pic2, textMoves }) FGUIUtils.SetVisible(part, false);
        if (!isFree) FGUIUtils.SetVisible(pic1, true);
        var look = PaidLook(number);
        if (look.transition == null) return;
        FGUIUtils.SetVisible(picAddStep, true);
        // The pack's name fills the place of the booster icons while the pack has none.
        FGUIUtils.SetVisible(textMoves, !look.plus);
        if (look.res1Icon != null && res1Loader != null) res1Loader.Url = look.res1Icon;
        FGUIUtils.SetVisible(plusImg, look.plus);
        FGUIUtils.SetVisible(res1, look.res1);
        FGUIUtils.SetVisible(res2, look.res2);
        PlayNextTick(btnBuyStep?.GetTransition(look.transition), action);
    }

    /// <summary>The free look after a prop landed, by the props spent so far: icons set, then shown on the next tick with their transition.</summary>
    public static (string? res1Icon, string? res2Icon, string? transition) FreeLook(int number) => number switch
    {
        < 0 => (null, null, null),
        0 => (null, null, null),
        1 => (null, BoosterIcon1, "5"),
        2 => (BoosterIcon2, null, "6"),
        _ => (BoosterIcon2, BoosterIcon1, "8"),
    };

    public void ShowAddProp2(int number)
    {
        foreach (var part in new GObject?[] { picAddStep, plusImg, res1, res2, pic1, textMoves }) FGUIUtils.SetVisible(part, false);
        FGUIUtils.SetVisible(pic2, true);
        if (number < 0) return;
        if (number == 0)
        {
            FGUIUtils.SetVisible(continueText, true);
            return;
        }
        var look = FreeLook(number);
        if (look.res1Icon != null && res1Loader != null) res1Loader.Url = look.res1Icon;
        if (look.res2Icon != null && res2Loader != null) res2Loader.Url = look.res2Icon;
        Timers.Inst.Add(0, 1, _ =>
        {
            FGUIUtils.SetVisible(picAddStep, true);
            FGUIUtils.SetVisible(plusImg, true);
            FGUIUtils.SetVisible(res1, look.res1Icon != null);
            FGUIUtils.SetVisible(res2, look.res2Icon != null);
            FGUIUtils.SetVisible(btnBuyStep, true);
            btnBuyStep?.GetTransition(look.transition!)?.Play();
        });
    }

    static void PlayNextTick(Transition? transition, Action? action)
    {
        if (transition == null) return;
        Timers.Inst.Add(0, 1, _ => transition.Play(() => action?.Invoke()));
    }

    /// <summary>One free +5 prop flies from the counter onto the buy button; the button takes a press only after it has landed.</summary>
    void AddFivePropFly()
    {
        if (_comp == null || addStepsImg == null || btnAddSteps == null || btnBuyStep == null)
        {
            ShowAddProp2(Log?.failedCountByAddFive ?? 0);
            SetButtonsTouchable(true);
            return;
        }
        bool first = (Log?.failedCountByAddFive ?? 0) < 1;
        var start = new System.Numerics.Vector2(addStepsImg.X + btnAddSteps.X, addStepsImg.Y + btnAddSteps.Y);
        GObject? landing = first ? pointFly : lightEffectOnBtn2;
        var end = landing == null || FairyUIManager.Instance is not { } ui ? start : ui.WorldToSceenPoint(landing, _comp);
        int shown = FreeProps;
        if (PropsFlightManager.instance is not { } flights)
        {
            FGUIUtils.SetText(starsNum, string.Format("{0}", shown - 1));
            PropLanded(first);
            ShowAddProp2(Log?.failedCountByAddFive ?? 0);
            SetButtonsTouchable(true);
            return;
        }
        flights.ShowPorpFly(_comp, ImageUtil.GetSprite(FreePropPicture), flightTailType.Prop, FreePropFlight, start, end,
            new System.Numerics.Vector2(1.3f, 1.3f),
            () =>
            {
                effectLz?.SetActive(true);
                FGUIUtils.SetText(starsNum, string.Format("{0}", shown - 1));
            },
            () =>
            {
                ShowAddProp2(Log?.failedCountByAddFive ?? 0);
                SetButtonsTouchable(true);
            },
            () => PropLanded(first), 1, FreePropFlightTime);
    }

    void PropLanded(bool first)
    {
        if (first) lightEffectOnBtnLight ??= new UIEffectManager(ArrivalEffect, lightEffectOnBtn);
        else lightEffectOnBtnLight2 ??= new UIEffectManager(ArrivalEffect, lightEffectOnBtn2);
        (first ? lightEffectOnBtnLight : lightEffectOnBtnLight2)?.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
        FGUIUtils.SetVisible(first ? pointFly : pic2, true);
    }

    /// <summary>Continue for coins: one counted press per opening; too few coins opens the shop, which brings the offer back.</summary>
    public void OnAdd5Moves()
    {
        if (!clickBtnTip || addMovesData is not { } pack) return;
        clickBtnTip = false;
        if (User is not { } user) return;
        if (user.Cash < pack.Cost)
        {
            isGoldLack = true;
            window.Hide();
            OpenShop();
            return;
        }
        isClickButton = false;
        user.ReduceCash(pack.Cost, (int)SDKItemID.AddFiveMove, TrackGotSource.AddMoves);
        PlayContinueSounds();
        PlayAdd5Animation(true);
    }

    /// <summary>The coin shop over the level; its close brings the same offer back.</summary>
    static void OpenShop()
    {
        bool hard = CurrentWindowName == WindowName.MoveOverWindowHard;
        var request = new FairyWindowInfo(ShopArr.tanru, ShopArr.tanchu, null, () =>
        {
            OpenForCurrentLevel(hard ? "tanru" : "frame/tanru", hard ? "tanchu" : "frame/tanchu");
            isGoldLack = false;
        }, false) { showGold = true };
        FairyUIManager.Instance?.ShowWindow<ShopAllWindow2>(WindowName.ShopWindow, PackageName.Shop, request);
    }

    /// <summary>Continue with one free +5 prop: counted once per opening, after the prop's flight.</summary>
    public void OnAddFiveByProp()
    {
        if (!clickBtnTip || addMovesData == null) return;
        clickBtnTip = false;
        isAddFive = true;
        isClickButton = false;
        PlayContinueSounds();
        User?.ReduceProp(PropsType.Add5Moves, 1, TrackGotSource.AddMoves);
        PlayAdd5Animation(true);
    }

    /// <summary>Continue by a rewarded video: three moves without boosters. No control of the window calls it.</summary>
    public void OnAdd5MovesAds()
    {
        ADControl.Instance?.SetWatchVideo(WatchVideoSite.FreeRelive, success =>
        {
            if (!success) return;
            isClickButton = false;
            addMovesDataByVideo = new AddMovesData { AddMove = VideoMoves };
            addMovesData = addMovesDataByVideo;
            if (Level?.level is { } level) ADControl.Instance?.adUserModel.SetLevelReliveWatchVideoSuccess(level.id);
            PlayContinueSounds();
            PlayAdd5Animation(true);
        });
    }

    static void PlayContinueSounds()
    {
        SoundManager.Instance?.AddFiveStep();
        SoundManager.Instance?.PlayLevelContinue();
    }

    /// <summary>Hands the pack to the level: its moves, the HUD's animation, the window's hide, then play resumes.</summary>
    public void PlayAdd5Animation(bool needCloseThisWindow)
    {
        var pack = addMovesData;
        if (pack != null) Level?.OnConfirmAddFive(pack);
        GamePanel.Instance?.PlayAdd5Animation();
        if (needCloseThisWindow) window.Hide();
        Level?.OnAddFiveLevelHide(pack);
    }

    /// <summary>Leave: the streak loss shows first (label or prompt); the next press leaves, and the hide fails the level.</summary>
    public void OnClickExit()
    {
        if (!beShowActivityExitTip && _comp != null && activityExitTipLabel != null && TryShowToastBeforeQuit() != LevelExitWarning.None)
        {
            activityExitTipLabel.SetVisible(true);
            activityExitTipLabel.Show();
            beShowActivityExitTip = true;
            return;
        }
        window.Hide();
    }

    public LevelExitWarning TryShowToastBeforeQuit() => LevelExitStreakCheck.TryShowInWindow(activityExitTipLabel!, _comp!);

    /// <summary>An event prompt gave up the level: goals and board hide, then the window hides and the level fails.</summary>
    public void CloseSelf()
    {
        if (GamePanel.Instance is { } panel) panel.HideTargetAndBoard(window.Hide);
        else window.Hide();
    }

    public void baseBeforeHide()
    {
        window.HideShadowBg();
        activityExitTipLabel?.Hide();
    }

    /// <summary>After the hide: the loss when the player left without continuing and no detour runs, then the free-prop count.</summary>
    public void OnWindowHidden()
    {
        if (isClickButton && !isGoldLack && !isClickTongXinZhen && !isAddFive && !netWorkError)
        {
            isClickButton = false;
            Level?.OnAddFiveLevelHide(null);
            if (Log is { } log) log.failedCountByAddFive = 0;
            if (GameManager.Instance?.CurrLevelStatus is { } status) GiftManager.Instance.UpdatePackageStateByLevelFail(status.Level);
        }
        netWorkError = false;
        if (isAddFive)
        {
            isAddFive = false;
            if (Log is { } log)
            {
                log.failedCount = 0;
                log.failedCountByAddFive += 1;
            }
        }
        BaseOnHide();
    }

    public void BaseOnHide()
    {
        foreach (var name in PromptCloseEvents) EventManager.UnregisterEvent(name, closeSelfHandler);
        effectLz?.SetActive(false);
        activityExitTipLabel?.SetVisible(false);
    }

    public void Dispose()
    {
        activityExitTipLabel?.Dispose();
        activityExitTipLabel = null;
    }
}
