using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The lives popup while lives are below the maximum: the time to the next life, a full refill for coins (the
/// coin shop when coins are short), the mail box and asking or sending lives to friends. Opened from the
/// level-start popup, it brings that popup back for the same level once a life is there.
/// </summary>
public class EnergyBox : PopupPanel
{
    public enum EnergyBoxGotoType { Diamond = 0, AskFriend = 1 }

    const int LivesItemId = 4;
    const int SpentCoins = 2;
    const int BuyItemReason = 1;

    public Text? countdownText, countdownBuyButtonCostText;
    public GameObject? flyProp;
    public GameObject? _adsButton;
    public readonly int panelHeight1 = 809, panelHeight2 = 930;
    RectTransform? _mainContentRect;
    EnergyBoxInfo? _energyBoxInfo;

    public EnergyBoxInfo? Info => _energyBoxInfo;

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        countdownText ??= Transform.Find("Frame/countdownText")?.GetComponent<Text>();
        countdownBuyButtonCostText ??= Transform.Find("Frame/btnBuy/textPrice")?.GetComponent<Text>();
        flyProp ??= Transform.Find("Frame/flyProp")?.GameObject;
        _adsButton ??= Transform.Find("Frame/btnMail")?.GameObject;
        Bind("Frame/btnBuy", OnBuy);
        Bind("Frame/btnMail", OnWatchVideo);
        Bind("Frame/btnAsk", OnAskFriends);
        Bind("Frame/btnSend", OnSendFriends);
        base.Awake();
        _mainContentRect = mainContent as RectTransform;
        if (countdownBuyButtonCostText != null) countdownBuyButtonCostText.Value = CommonConfig.Instance.diamondPriceOfFullEnergy.ToString(CultureInfo.InvariantCulture);
        ModelBinder.BindProp(nameof(ModelPropKey.UserEnergy), OnInfoChanged);
    }

    void Bind(string path, Action handler) => Transform.Find(path)?.GetComponent<Button>()?.OnClick.AddListener(handler);

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserEnergy), OnInfoChanged);
        base.OnDestroy();
    }

    public override void BoxOverlayClick() => OnClose();

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _adsButton?.SetActive(User?.EnergyStatus is { IsFull: false });
        flyProp?.SetActive(true);
        _energyBoxInfo = AnimInfo?.data as EnergyBoxInfo;
        UpdateView();
    }

    /// <summary>The time to the next life while lives are below the maximum; at the maximum the text stays.</summary>
    public void UpdateView()
    {
        if (User?.EnergyStatus is not { IsFull: false } lives || countdownText == null) return;
        countdownText.Value = StringUtil.FormatTime(lives.lastEnergyCount);
    }

    void OnInfoChanged(object? _) => UpdateView();

    /// <summary>
    /// A full refill for its coin price; too few coins open the coin shop instead. Nothing is charged when the lives
    /// are full already (a life came back while the popup was open): the popup just closes as after a refill.
    /// </summary>
    public void OnBuy()
    {
        if (IsShowingOrHiding() || User is not { } user) return;
        var lives = user.EnergyStatus;
        if (lives.IsFull)
        {
            CheckClose(PopupPanelCloseType.OK);
            return;
        }
        int price = CommonConfig.Instance.diamondPriceOfFullEnergy;
        if (user.Cash < price)
        {
            PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.EnergyBox, _energyBoxInfo, typeof(EnergyBox)), false);
            PopupPanelManager.Current?.HideEnergyBox(this, PopupPanelWayType.Recover, (int)PopupPanelCloseType.Goto, nameof(EnergyBoxGotoType.Diamond));
            return;
        }
        user.ReduceCash(price, LivesItemId, TrackGotSource.BuyEnergy);
        int before = lives.Energy;
        lives.FullEnergy();
        SoundManager.Instance?.GainLife();
        CheckClose(PopupPanelCloseType.OK);
        Pelk.PelkSDK.SendConsumeLog(true, price, SpentCoins, LivesItemId, BuyItemReason);
        QDDebug.Log("[EnergyBox] OnBuy: " + (lives.Energy - before) + " lives for " + price + " coins.");
    }

    /// <summary>
    /// Leaves the popup. Opened from the level start: with a life there the level start opens again for its level
    /// and reason; without one the level scene goes back to the map.
    /// </summary>
    public void CheckClose(PopupPanelCloseType type)
    {
        var way = PopupPanelWayType.Normal;
        if (_energyBoxInfo?.backType is { } back && typeof(LevelStartBase).IsAssignableFrom(back))
        {
            if (User?.EnergyStatus.Energy >= 1)
                PopupPanelManager.Current?.ShowStartBox(LevelStartBase.LevelId, PopupPanelWayType.Recover, ShowStartBoxReason.keepSameReason, null);
            else if (GameManager.Instance is { CurrSceneType: SceneType.LevelScene } game)
                game.GotoMapScene(TrackChangeMapActionType.Invalid);
            way = PopupPanelWayType.Recover;
        }
        PopupPanelManager.Current?.HideEnergyBox(this, way, (int)type, "");
    }

    /// <summary>
    /// Asks again for the lives popup that sent the player to the coin shop or the friends. At the maximum it has no
    /// time to count down to, so the player gets what the lives counter gives there; when it came from the level start,
    /// the level start comes back instead, as it does after a refill.
    /// </summary>
    public static void ShowAgain(EnergyBoxInfo? info)
    {
        if (User?.EnergyStatus is not { } lives || PopupPanelManager.Current is not { } popups) return;
        if (!lives.IsFull) popups.ShowEnergyBox(info ?? new EnergyBoxInfo(), PopupPanelWayType.Recover);
        else if (info?.backType is { } back && typeof(LevelStartBase).IsAssignableFrom(back))
            popups.ShowStartBox(LevelStartBase.LevelId, PopupPanelWayType.Recover, ShowStartBoxReason.keepSameReason, null);
        else ShowLivesFull(lives);
    }

    /// <summary>What the lives counter gives at the maximum: the unlimited-lives box while unlimited lives run, else the tip "common.liveIsFull".</summary>
    public static void ShowLivesFull(EnergyStatus lives)
    {
        if (lives.IsUnLimitEnergy) EnergyUnlimitedBox.Show();
        else TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey("common.liveIsFull"));
    }

    /// <summary>The video button leads to the mail box, where friends' lives wait; this popup stays.</summary>
    public void OnWatchVideo() => PopupPanelManager.Current?.ShowMailBox();

    public void OnAskFriends() => GoToFriends(FriendActionType.Ask);

    public void OnSendFriends() => GoToFriends(FriendActionType.Send);

    void GoToFriends(FriendActionType action)
    {
        if (IsShowingOrHiding()) return;
        PopupPanelManager.Current?.ShowSendMessageBox(new SendMessageInfo
        {
            backType = typeof(EnergyBox),
            data = _energyBoxInfo,
            actionType = action,
            type = UserModel.GetSystemId(SysteItemType.Energy, 0),
        });
        PopupPanelManager.Current?.HideEnergyBox(this, PopupPanelWayType.Recover, (int)PopupPanelCloseType.Goto, nameof(EnergyBoxGotoType.AskFriend));
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        CheckClose(PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
