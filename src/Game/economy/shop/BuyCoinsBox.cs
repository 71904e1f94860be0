using Platform.UI.Widgets;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The popup offering the 1000-coin pack: its buy content shows the price and its tip the coins. A
/// paid pack closes the popup and the purchase result popup credits the coins; any other answer keeps it open.
/// </summary>
public class BuyCoinsBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/BuyCoinsBox";
    public const string TipKey = "BuyCoin.tip";
    public const SDKItemID CoinPack = SDKItemID.Gold1000;

    public BuyContentUI? buyContent;
    public Text? buyTip;
    public int needCount;
    public Platform.GameObject? payWaiting;
    bool _purchasing;

    /// <summary>Queues the popup with the reward popup's tracking number and the coins needed as its data.</summary>
    public static void Show(int needCount)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BuyCoinsBox), PopupPanelType.GetRewardPopup, TemplatePath);
        request.data = needCount;
        PopupPanelManager.Current?.ShowBox(request);
    }

    protected override void Awake()
    {
        base.Awake();
        buyContent ??= GetComponentsInChildren<BuyContentUI>(true).FirstOrDefault();
        payWaiting ??= GetComponentsInChildren<UIControlForPay>(true).FirstOrDefault()?.GameObject;
        buyTip ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "buyTip");
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnBuy")) button.OnClick.AddListener(OnClickBuy);
    }

    protected override void OnEnable()
    {
        if (_uiBoxOverlayInfo != null) _uiBoxOverlayInfo.BoxOverlayClick = OnClose;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        needCount = _popupPanelAnimInfo?.data is int count ? count : 0;
        if (DiamondPayConfig.Current?.GetPayItemByID(CoinPack) is not { } payItem) return;
        var priceText = payItem.iapItem?.GetPriceString(0) ?? "";
        buyContent?.PriceRmb(priceText);
        if (buyTip != null) buyTip.Value = LangConfig.Current.GetLangByKey(TipKey, priceText, payItem.awardCoinNum);
    }

    public void OnClickBuy()
    {
        if (_purchasing || IsShowingOrHiding() || QDPurchaseManager.Instance is not { } purchases) return;
        SetPurchasing(true);
        purchases.PurchaseItem((int)CoinPack, 1, result => OnPurchaseFinished(CoinPack.ToString(), result));
    }

    /// <summary>While the store is asked the payment-waiting overlay stands over the buy button.</summary>
    void SetPurchasing(bool purchasing)
    {
        _purchasing = purchasing;
        payWaiting?.SetActive(purchasing);
    }

    public override void OnClose()
    {
        if (_purchasing) return;
        base.OnClose();
    }

    public void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        SetPurchasing(false);
        if (result != QDPurchaseResult.Succ) return;
        OnClose();
        PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, (int)CoinPack));
    }
}
