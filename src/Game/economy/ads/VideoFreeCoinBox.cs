using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The free-coins popup of the map: one video of the main video pack's capped place pays its coins, shown on the
/// reward popup, and closes it. It shares the place's daily count with the video gift pack window. Its watch button
/// shows before a press whether a video can come: "Tomorrow" once today's videos are used up, "Loading" while none is
/// loaded, and takes no press then.
/// </summary>
public class VideoFreeCoinBox : PopupPanel
{
    public const string PanelPath = "UIPopup/VideoFreeCoinBox";
    public const string BeUnlockKey = "FreeCoin_BeUnlock";
    public const string LastShowTimeKey = "FreeCoin_LastShowTime";
    public const string RewardCoinsChild = "rewardCoins";
    public const string RewardIconChild = "rewardIcon";
    public const string WatchButtonChild = "btnWatch";

    public Text? rewardCoins;
    public Image? rewardIcon;
    Button? watchButton;
    Text? watchLabel;
    /// <summary>Seconds between two looks at whether a video can come.</summary>
    const double WatchStateInterval = 0.25;
    double sinceWatchState;

    /// <summary>Queues the popup; it is tracked under the reward popup's number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(Request());

    static PopupPanelAnimInfo Request() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(VideoFreeCoinBox), PopupPanelType.GetRewardPopup, PanelPath);

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = Request();
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    public static bool BeUnlock
    {
        get => UPlayerUtils.GetInt(BeUnlockKey, 0) == 1;
        set => UPlayerUtils.Save(BeUnlockKey, value ? 1 : 0);
    }

    /// <summary>The server time of the last daily show, in seconds; 0 before any.</summary>
    public static long lastShowTime
    {
        get => long.TryParse(UPlayerUtils.GetString(LastShowTimeKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long time) ? time : 0;
        set => UPlayerUtils.Save(LastShowTimeKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the server time lies on a later game day than the last daily show.</summary>
    public static bool BeFirstShowByDaily => TimeManager.IsCrossDayServer(lastShowTime, false);

    /// <summary>Whether the player's level unlocks the popup: any level does.</summary>
    public static bool BeUnlockByLevel => GameManager.Instance?.User is not { } user || user.CurrMaxLevel >= 0;

    /// <summary>Whether the map shows the free-coins button: unlocked by level, and the day's videos not used up.</summary>
    public static bool CanShowEntry => BeUnlockByLevel && ADControl.Instance is { } ads && !ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack);

    protected override void Awake()
    {
        base.Awake();
        rewardCoins ??= FindChild(RewardCoinsChild)?.GetComponent<Text>();
        rewardIcon ??= FindChild(RewardIconChild)?.GetComponent<Image>();
        watchButton = FindChild(WatchButtonChild)?.GetComponent<Button>();
        watchButton?.OnClick.AddListener(OnClickToWatchVideo);
        watchLabel = watchButton?.GetComponentInChildren<Text>(true);
    }

    protected override void Update()
    {
        sinceWatchState += Time.UnscaledDeltaTimeAsDouble;
        if (sinceWatchState < WatchStateInterval) return;
        sinceWatchState = 0;
        RefreshWatchState();
    }

    /// <summary>
    /// The watch button's face is greyed and its label says why while no video can come; it still takes a press,
    /// which answers as a press always does (the cap tip once today's videos are used up).
    /// </summary>
    void RefreshWatchState()
    {
        if (watchButton == null || ADControl.Instance is not { } ads) return;
        var state = ads.GetWatchState(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack);
        if (watchButton.GetComponent<Image>() is { } face) face.Color = state == VideoWatchState.Ready ? Platform.Rendering.Color.White : WaitingFace;
        if (watchLabel != null) watchLabel.Value = ADControl.WaitingLabel(state) ?? LangConfig.Current.GetLangByKey(WatchLabelKey);
    }

    public const string WatchLabelKey = "VideoFreeCoin.Watch";

    /// <summary>The tint of the watch button's face while no video can come.</summary>
    static readonly Platform.Rendering.Color WaitingFace = new(0.62f, 0.62f, 0.62f, 1f);

    GameObject? FindChild(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    protected override void OnShowEffectStart()
    {
        var rewards = ADControl.Instance?.GetWatchVideoReward(WatchVideoType.MainVideoPack) ?? [];
        if (rewardCoins != null) rewardCoins.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", rewards.Count > 0 ? rewards[0].count : 0);
        RefreshWatchState();
        base.OnShowEffectStart();
    }

    /// <summary>A watched video closes the popup; one not watched leaves it open.</summary>
    public void OnClickToWatchVideo()
    {
        if (IsShowingOrHiding() || ADControl.Instance is not { } ads) return;
        ads.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, watched =>
        {
            if (watched && !IsDestroyed) Hide(this, PopupPanelCloseType.Close);
        }, true);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        Hide(this, PopupPanelCloseType.Close);
    }

    public override void BoxOverlayClick() => OnClose();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
