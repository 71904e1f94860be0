using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The popup form of the extra-moves offer for a level out of moves: the open goals, the price and picture of
/// the pack for this failure number, a video button while the level's relive video is unused, an optional
/// countdown and the starter-pack entry. One continuation per popup, for coins or by video, hands the pack to the
/// level; closing it ends the level after the streak-loss check. Only packs that add at least one move are sold.
/// </summary>
public class AddFiveStep : PopupPanel
{
    public const int CountdownStart = 10;
    public const int VideoMoves = 3;
    const float SlideDownTime = 0.85f, SlideUpTime = 0.6f;
    const int StarterPackItem = 921;

    static readonly string[] PromptCloseEvents =
    [
        "BalloonCollectPromptAddFive_CLOSE_EVENT", "LuckyStreakPomptAddFive_CLOSE_EVENT", "GuitarStreakPomptAddFive_CLOSE_EVENT",
        "SummerPromptQuitLevel_CLOSE_EVENT", "HalloweenPromptQuitLevel_CLOSE_EVENT", "WinStreakPomptAddFive_CLOSE_EVENT",
    ];

    public Text? moneyCostLabel, LabelCountdown, textIncreasedSteps, component2Text;
    public Require[] Requires = [];
    public GameObject? Add5Info, Add5Icon, buttonVideoRelive, buttonBuy, videoPack;
    public GameObject? GiftNoviceEntryBtn, GiftEnergyEntryBtn;
    public Text? GiftNoviceEntryText, GiftEnergyEntryText;
    public Image? componentImg;
    public List<Sprite?> revivalPropsImgs = [];
    public bool beCountDown;

    public AddMovesData? addMovesData, addMovesDataByVideo;
    public bool confirmed, showFromLevelFailed, closeTemp;
    CurveTemplate? slideDown, slideUp;
    float extraY;
    bool _gameOverSent;

    /// <summary>The number the countdown shows; −1 once it has ended or before it started.</summary>
    public int Countdown { get; private set; } = -1;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        FindParts();
        extraY = (Camera.Main?.OrthographicSize ?? 5f) * 100 + 670;
        slideDown = Slide("YunSlideDown", SlideDownTime, OnShowEffectDone);
        slideUp = Slide("YunSlideUp", SlideUpTime, OnHideEffectDone);
        base.Awake();
        foreach (var name in PromptCloseEvents) EventManager.RegisterEvent(name, CloseSelf);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var name in PromptCloseEvents) EventManager.UnregisterEvent(name, CloseSelf);
    }

    /// <summary>The template's parts by their places in the frame; the coin and video buttons call the popup's handlers.</summary>
    void FindParts()
    {
        if (Requires.Length == 0) Requires = Transform.Find("Frame/goals")?.GetComponentsInChildren<Require>(true) ?? [];
        Add5Info ??= Transform.Find("Frame/Add5Info")?.GameObject;
        textIncreasedSteps ??= Part<Text>("Frame/Add5Info/textIncreasedSteps");
        componentImg ??= Part<Image>("Frame/Add5Info/AwardItem/componentImg");
        component2Text ??= Part<Text>("Frame/Add5Info/AwardItem/component2Text");
        Add5Icon ??= Transform.Find("Frame/Add5Icon")?.GameObject;
        buttonBuy ??= Transform.Find("Frame/btnBuy")?.GameObject;
        moneyCostLabel ??= Part<Text>("Frame/btnBuy/title");
        buttonVideoRelive ??= Transform.Find("Frame/btnVideo")?.GameObject;
        videoPack ??= Transform.Find("Frame/videoPack")?.GameObject;
        foreach (var videoSteps in new[] { "Frame/videoPack/textVideoSteps", "Frame/btnVideo/title" })
            if (Part<Text>(videoSteps) is { } steps) steps.Value = $"+{VideoMoves}";
        LabelCountdown ??= Part<Text>("Frame/LabelCountdown");
        GiftNoviceEntryBtn ??= Transform.Find("Frame/GiftNoviceEntryBtn")?.GameObject;
        GiftNoviceEntryText ??= Part<Text>("Frame/GiftNoviceEntryBtn/title");
        if (revivalPropsImgs.Count == 0)
            revivalPropsImgs = [.. new[] { "PropSpoon", "PropGlove", "PropColorBomb" }.Select(ImageUtil.GetSprite)];
        buttonBuy?.GetComponent<Button>()?.OnClick.AddListener(OnAdd5Moves);
        buttonVideoRelive?.GetComponent<Button>()?.OnClick.AddListener(OnAdd5MovesAds);
        GiftNoviceEntryBtn?.GetComponent<Button>()?.OnClick.AddListener(GiftNoviceBox.Show);
        if (Requires.Length == 0 || buttonBuy == null) QDDebug.LogError("[AddFiveStep] the layout lacks its goals or its coin button: " + GameObject.Name);
    }

    T? Part<T>(string path) where T : Component => Transform.Find(path)?.GetComponent<T>();

    CurveTemplate? Slide(string name, float duration, Action done)
    {
        var curve = AssetUtility.CreateCurveTemplate(name);
        if (curve == null) return null;
        curve.info.duration = duration;
        curve.info.distanceY = extraY;
        curve.info.autoDestroy = false;
        curve.endCallBack = done;
        curve.GameObject.Transform.SetParent(Transform, false);
        return curve;
    }

    /// <summary>Runs a slide on the content; one that could not be made ends on the next frame.</summary>
    void Run(CurveTemplate? curve, Action done)
    {
        if (curve == null || mainContent == null)
        {
            StartRoutine(NextFrame(done));
            return;
        }
        curve.target = mainContent;
        curve.isExecute = true;
    }

    static IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.DIY;

    protected override void PlayShowEffectSound() => SoundManager.Instance?.PopupWindowDown();

    protected override void PlayHideEffectSound() => SoundManager.Instance?.PopupWindowUp();

    public override void BoxOverlayClick() => OnClose();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    static LevelController? Level => LevelController.Current;

    protected override void OnShowEffectStart()
    {
        closeTemp = false;
        showFromLevelFailed = AnimInfo?.data is true;
        if (Level is { level: { } level } controller) RequireRow.Show(Requires, level.targets, RequireType.LevelAddFive, controller.levelSkinType);
        // An offer is only made after a failure: the first one counts as failure 1.
        int failed = Math.Max(1, Level?.levelLog?.failedCount ?? 1);
        addMovesData = AddMovesConfig.Instance.GetAddMovesData(failed);
        bool sold = addMovesData is { AddMove: >= 1 };
        if (moneyCostLabel != null) moneyCostLabel.Value = sold ? $"{addMovesData!.Cost}" : "";
        if (buttonBuy?.GetComponent<Button>() is { } buy) buy.Interactable = sold;
        ShowRevivalProps(failed);
        Run(slideDown, OnShowEffectDone);
        if (showFromLevelFailed) SoundManager.Instance?.StopBGMusic();
        base.OnShowEffectStart();
        int levelId = Level?.level?.id ?? 0;
        bool video = ADControl.Instance?.adUserModel.CanLevelReliveWatchVideo(levelId) ?? false;
        buttonVideoRelive?.SetActive(video);
        videoPack?.SetActive(video);
    }

    /// <summary>The pack picture for a failure number: the booster, how many and how many moves.</summary>
    public void ShowRevivalProps(int count)
    {
        if (Add5Info == null) return;
        Add5Info.SetActive(true);
        var award = Add5Info.Transform.Find("AwardItem")?.GameObject;
        if (count <= 1)
        {
            award?.SetActive(false);
            if (textIncreasedSteps is { GameObject.ActiveSelf: true }) textIncreasedSteps.Value = "+5";
            return;
        }
        award?.SetActive(true);
        var (picture, times, moves) = RevivalProps(count);
        if (componentImg != null)
        {
            componentImg.GameObject.SetActive(true);
            componentImg.Sprite = picture < revivalPropsImgs.Count ? revivalPropsImgs[picture] : null;
            componentImg.SetNativeSize();
        }
        component2Text?.GameObject.SetActive(count >= 3);
        if (component2Text != null) component2Text.Value = times;
        if (textIncreasedSteps != null) textIncreasedSteps.Value = moves;
    }

    /// <summary>The booster picture's index, its count text and the moves text of a failure number from 2 on.</summary>
    public static (int Picture, string Times, string Moves) RevivalProps(int count) => count switch
    {
        2 => (0, "x1", "+5"),
        3 => (1, "x1", "+5"),
        4 => (2, "x1", "+5"),
        5 => (2, "x2", "+5"),
        _ => (2, "x3", "+10"),
    };

    protected override void OnShowEffectDone()
    {
        if (!_showing) return;
        base.OnShowEffectDone();
        if (showFromLevelFailed) SoundManager.Instance?.PlayAdd5MovesBGM();
        if (beCountDown) StartRoutine(RunCountdown());
    }

    /// <summary>From 10 down, one a second; it holds while a rewarded video plays or payment is unavailable.</summary>
    IEnumerator RunCountdown()
    {
        Countdown = CountdownStart;
        while (Countdown >= 0)
        {
            if (LabelCountdown != null) LabelCountdown.Value = Countdown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
            if (ADControl.Instance is not { BeShowVideo: true } && QDRuna.Sdk.USDKUtils.UPay.IsCanPay) Countdown--;
        }
        Countdown = -1;
    }

    bool Blocked => IsShowingOrHiding() || confirmed;

    /// <summary>Continue for coins; the coin shop opens over the popup when they are short.</summary>
    public void OnAdd5Moves()
    {
        if (Blocked || addMovesData is not { AddMove: >= 1 } pack || GameManager.Instance?.User is not { } user) return;
        if (user.Cash < pack.Cost)
        {
            PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.AddFiveStep, null, null), false);
            return;
        }
        user.ReduceCash(pack.Cost, (int)SDKItemID.AddFiveMove, TrackGotSource.AddMoves);
        PlayContinueSounds();
        PlayAdd5Animation();
        confirmed = true;
        QDDebug.Log($"[AddFiveStep] spent {pack.Cost} coins on {pack.AddMove} moves");
    }

    /// <summary>Continue by a rewarded video: three moves, once per level.</summary>
    public void OnAdd5MovesAds()
    {
        if (Blocked) return;
        ADControl.Instance?.SetWatchVideo(WatchVideoSite.FreeRelive, success =>
        {
            if (!success || confirmed || IsDestroyed) return;
            addMovesDataByVideo = new AddMovesData { AddMove = VideoMoves };
            addMovesData = addMovesDataByVideo;
            if (Level?.level is { } level) ADControl.Instance?.adUserModel.SetLevelReliveWatchVideoSuccess(level.id);
            PlayContinueSounds();
            PlayAdd5Animation();
            confirmed = true;
        });
    }

    static void PlayContinueSounds()
    {
        SoundManager.Instance?.AddFiveStep();
        SoundManager.Instance?.PlayLevelContinue();
    }

    void PlayAdd5Animation()
    {
        if (addMovesData != null) Level?.OnConfirmAddFive(addMovesData);
        if (Add5Icon != null) GamePanel.Instance?.PlayAdd5Animation(Add5Icon.Transform.Position);
        PopupPanelManager.Current?.HideAdd5Box(this, (int)PopupPanelCloseType.OK);
    }

    /// <summary>
    /// Declining: the toy-car, bake, snowball and decoration prompts take the popup's place; the balloon, guitar,
    /// lucky, beach and Halloween prompts open over it; with none of them the game over is reported once and the
    /// popup closes, and its hide ends the level.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        if (Blocked) return;
        if (!LevelAwaitsOffer)
        {
            PopupPanelManager.Current?.HideAdd5Box(this, (int)PopupPanelCloseType.Close);
            return;
        }
        if (LevelExitStreakCheck.TryReplaceOnAddFiveClose(HandToPrompt)) return;
        if (TryShowToastBeforeClose()) return;
        ReportGameOver();
        PopupPanelManager.Current?.HideAdd5Box(this, (int)PopupPanelCloseType.Close);
    }

    void HandToPrompt()
    {
        closeTemp = true;
        PopupPanelManager.Current?.HideAdd5Box(this, (int)PopupPanelCloseType.Close);
    }

    public bool TryShowToastBeforeClose() => LevelExitStreakCheck.TryShowBeforeAddFiveClose();

    void ReportGameOver()
    {
        if (_gameOverSent) return;
        _gameOverSent = true;
        var status = GameManager.Instance?.CurrLevelStatus;
        Pelk.PelkSDK.SendGameOverLog(false, Level?.levelLog?.failedCount ?? 0, 0, 0, (int)(status?.PlayTime ?? 0), 0);
        Pelk.GameEvents.sendGameResult(status?.Level ?? 0, false);
    }

    /// <summary>A prompt over the popup closed the level: the popup closes and its hide ends the level.</summary>
    public void CloseSelf()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        PopupPanelManager.Current?.HideAdd5Box(this, (int)PopupPanelCloseType.Close);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        Run(slideUp, OnHideEffectDone);
    }

    /// <summary>
    /// Unless an event prompt took over, the level resumes with a taken pack or fails without one. A popup opened
    /// while the level still plays (the development control) hands the board back as it was when closed.
    /// </summary>
    protected override void OnHideEffectDone()
    {
        if (!_hiding) return;
        base.OnHideEffectDone();
        if (!closeTemp && (confirmed || LevelAwaitsOffer)) Level?.OnAddFiveLevelHide(confirmed ? addMovesData : null);
    }

    /// <summary>The level ran out of moves and waits for the offer's outcome.</summary>
    static bool LevelAwaitsOffer => Level is { PlayStep: LevelPlayStep.Ended };

    protected override void Update() => SetGiftActiveInAdd5();

    /// <summary>The starter-pack entry, whose press opens the starter pack's popup, shows while the pack can still be bought.</summary>
    public void SetGiftActiveInAdd5()
    {
        if (GiftNoviceEntryBtn == null) return;
        var item = DiamondPayConfig.Current?.GetPayItemByID(StarterPackItem);
        bool canBuy = item?.iapItem?.CanBuy() == true;
        GiftNoviceEntryBtn.SetActive(canBuy);
        if (canBuy && GiftNoviceEntryText != null) GiftNoviceEntryText.Value = LangConfig.Current.GetLangByKey(item!.iapItem!.iapNamKey);
    }
}
