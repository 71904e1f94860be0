using Platform.UI;
using QDRuna.Home;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The video gift pack of the main window: one video of the main video pack's capped place, which it shares with
/// the free-coins popup, pays the place's rewards; the window then closes and the reward window shows them.
/// While the video runs the window shows its wait sign and blocks background clicks; any answer clears both.
/// </summary>
public sealed class VideoPackWindow : FairyWindonBase
{
    public const string PackageFile = nameof(PackageName.VideoPack);
    public const string ComponentName = nameof(WindowName.VideoWindow);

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
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateChangeLang();
    }

    protected override void UpdateChangeLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey("VideoWindow.Title"));
        FGUIUtils.SetText(btnTitleText, lang.GetLangByKey("VideoWindow.btnVideoTitle"));
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("VideoWindow.LightTitle"));
        var rewards = ADControl.Instance?.GetWatchVideoReward(WatchVideoType.MainVideoPack) ?? [];
        FGUIUtils.SetText(textCoins, rewards.Count > 0 ? "x" + rewards[0].count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
    }

    protected override void OnShown()
    {
        base.OnShown();
        still?.Play(-1, 0, null);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        still?.Stop();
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
