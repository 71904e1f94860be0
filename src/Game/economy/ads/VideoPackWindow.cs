using Platform.UI;
using QDRuna.Home;
using QDRuna.Purchase;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The video gift pack of the main window: one video of the main video pack's capped place, which it shares with
/// the free-coins popup, pays the place's rewards; the window then closes and the reward window shows them.
/// While the video runs the window shows its wait sign and blocks background clicks; any answer clears both. While
/// it is shown its background, stars and arrow effects run and the coin and button effects replay every 8 and 6 seconds.
/// Its watch button shows before a press whether a video can come: greyed with "Tomorrow" once today's videos are
/// used up, with "Loading" while none is loaded.
/// </summary>
public sealed class VideoPackWindow : FairyWindonBase
{
    public const string PackageFile = nameof(PackageName.VideoPack);
    public const string ComponentName = nameof(WindowName.VideoWindow);
    const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/VideoPack/Effect/";
    public const string BgEffect = EffectFolder + "gift_VideoPack_bgEffect.prefab";
    public const string StarsEffect = EffectFolder + "gift_VideoPack_starsEffect.prefab";
    public const string CoinEffect = EffectFolder + "gift_VideoPack_coinEffect.prefab";
    public const string ArrowEffect = EffectFolder + "gift_VideoPack_arowEffect.prefab";
    public const string ButtonEffect = EffectFolder + "gift_VideoPack_storkeEffect.prefab";
    public const float CoinEffectInterval = 8;
    public const float ButtonEffectInterval = 6;
    const float EffectShowSeconds = 0.4f;
    const float EffectHideSeconds = 0.2f;

    sealed class Shared
    {
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The window name the opener passed.</summary>
    public static WindowName preWindowName
    {
        get => shared.Value.preWindowName;
        set => shared.Value.preWindowName = value;
    }

    public GTextField? windowTitle, textTitle, btnTitleText, textCoins;
    public GButton? btnWatchVideo;
    public Transition? still;
    public UIEffectManager? bgEffect, startsEffect, coinEffect, arowEffect, btnEffect;

    IEnumerable<UIEffectManager?> StillEffects => [bgEffect, startsEffect, arowEffect];

    /// <summary>Loads the window's package and opens it.</summary>
    public static void ShowWindow(WindowName preName)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<VideoPackWindow>(WindowName.VideoWindow, PackageName.VideoPack, new FairyWindowInfo("frame/show", "tanchu"));
    }

    public override WindowName GetWindowName() => WindowName.VideoWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageFile, ComponentName) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        windowTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        textCoins = FGUIUtils.GetGTextField(frame, "textCoins");
        textTitle = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(frame, "picTag"), "textTitle");
        btnWatchVideo = FGUIUtils.GetGButton(frame, "btnStar");
        btnTitleText = FGUIUtils.GetGTextField(btnWatchVideo, "textWatch");
        still = frame?.GetTransition("still");
        btnWatchVideo?.OnClick.Set(OnClickToWatchVideo);
        var picTag = FGUIUtils.GetGComponent(frame, "picTag");
        bgEffect = new UIEffectManager(BgEffect, FGUIUtils.GetGGraph(frame, "bgEffect"));
        startsEffect = new UIEffectManager(StarsEffect, FGUIUtils.GetGGraph(frame, "startsEffect"));
        coinEffect = new UIEffectManager(CoinEffect, FGUIUtils.GetGGraph(frame, "coinEffect"));
        arowEffect = new UIEffectManager(ArrowEffect, FGUIUtils.GetGGraph(picTag, "arowEffect"));
        btnEffect = new UIEffectManager(ButtonEffect, FGUIUtils.GetGGraph(btnWatchVideo, "btnEffect"));
    }

    /// <summary>Seconds between two looks at whether a video can come, while the window is shown.</summary>
    const float WatchStateInterval = 0.25f;
    TimerCallback? refreshWatchState;

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // The hide transition shrinks the frame; the show plays on the frame's parts and starts it from its full size.
        FGUIUtils.GetGComponent(ContentPane, "frame")?.SetScale(1, 1);
        UpdateChangeLang();
        refreshWatchState ??= _ => RefreshWatchState();
        Timers.Inst.Add(WatchStateInterval, 0, refreshWatchState);
    }

    /// <summary>
    /// The watch button is greyed and says why while no video can come; it still takes a press, which answers as a
    /// press always does (the cap tip once today's videos are used up).
    /// </summary>
    void RefreshWatchState()
    {
        if (btnWatchVideo == null || ADControl.Instance is not { } ads) return;
        var state = ads.GetWatchState(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack);
        btnWatchVideo.Grayed = state != VideoWatchState.Ready;
        FGUIUtils.SetText(btnTitleText, ADControl.WaitingLabel(state) ?? LangConfig.Current.GetLangByKey("VideoWindow.btnVideoTitle"));
    }

    protected override void UpdateChangeLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey("VideoWindow.Title"));
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("VideoWindow.LightTitle"));
        var rewards = ADControl.Instance?.GetWatchVideoReward(WatchVideoType.MainVideoPack) ?? [];
        FGUIUtils.SetText(textCoins, rewards.Count > 0 ? "x" + rewards[0].count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        RefreshWatchState();
    }

    protected override void OnShown()
    {
        base.OnShown();
        still?.Play(-1, 0, null);
        foreach (var effect in StillEffects) effect?.ShowEffect(UIEffectManager.ShowType.Normal, EffectShowSeconds, null);
        coinEffect?.ShowEffectForLoop(CoinEffectInterval);
        btnEffect?.ShowEffectForLoop(ButtonEffectInterval);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (refreshWatchState != null) Timers.Inst.Remove(refreshWatchState);
        still?.Stop();
        foreach (var effect in StillEffects) effect?.HideEffect(UIEffectManager.ShowType.Normal, EffectHideSeconds);
        coinEffect?.HideEffectForLoop(false);
        btnEffect?.HideEffectForLoop(false);
    }

    /// <summary>Without a network the error window opens and this one closes; otherwise one capped video is asked for.</summary>
    public void OnClickToWatchVideo()
    {
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            MyCloseEventHandler();
            return;
        }
        if (ADControl.Instance is not { } ads) return;
        ShowModalWait();
        FairyUIManager.SetShieldPupop(true);
        ads.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, watched => OnVideoAnswered(ads, watched), false);
    }

    void OnVideoAnswered(ADControl ads, bool watched)
    {
        CloseModalWait();
        FairyUIManager.SetShieldPupop(false);
        if (watched)
        {
            var info = new GetRewardInfo(RewardShowType.Nomal, [.. ads.GetWatchVideoReward(WatchVideoType.MainVideoPack)], null);
            EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)SDKItemID.None, true);
            MyCloseEventHandler();
            GiftWindow1.Open([info]);
        }
        MainWindow.Instance?.InitActiveButton();
    }
}
