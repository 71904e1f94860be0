using Platform;
using Platform.UI.Widgets;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The design the gift-pack popups share: the pack's title, price, reward rows and a buy button whose content shows
/// the price. The buy goes through the purchase manager; a failed purchase leaves the popup open and changes
/// nothing, and taps on buy while a purchase runs are ignored.
/// </summary>
public abstract class GiftPackBox : ClosablePopup
{
    public Text? titleText, desText, price;
    public UITextLanguage? titleLanguage;
    public BuyContentUI? buyContent;
    public List<ShowGiftItems> showItemsList = [];
    public DiamondPayItem? payItem;
    public Platform.GameObject? payWaiting;
    bool _purchasing;

    /// <summary>The pack this popup sells.</summary>
    public abstract SDKItemID Pack { get; }

    /// <summary>Queues the popup that sells the pack; false, with nothing queued, for a pack without a popup of its own.</summary>
    public static bool ShowFor(SDKItemID pack)
    {
        switch (pack)
        {
            case SDKItemID.NewcomerPack: GiftNoviceBox.Show(); return true;
            case SDKItemID.LivesDealPack: GiftEnergyBox.Show(); return true;
            case SDKItemID.DailyPack: GiftDailyBox.Show(); return true;
            case SDKItemID.MasterPack: GiftMasterBox.Show(); return true;
            default: return false;
        }
    }

    public bool Purchasing => _purchasing;

    protected override void Awake()
    {
        base.Awake();
        titleText ??= Part("textTitle")?.GetComponent<Text>();
        titleLanguage ??= Part("textTitle")?.GetComponent<UITextLanguage>();
        desText ??= Part("textDes")?.GetComponent<Text>();
        price ??= Part("textPrice")?.GetComponent<Text>();
        buyContent ??= GetComponentsInChildren<BuyContentUI>(true).FirstOrDefault();
        payWaiting ??= GetComponentsInChildren<UIControlForPay>(true).FirstOrDefault()?.GameObject;
        if (showItemsList.Count == 0)
            for (int i = 0; Part("slot" + i) is { } slot; i++)
                showItemsList.Add(new ShowGiftItems { imgItem = slot.Find("icon")?.GetComponent<Image>(), textItem = slot.Find("text")?.GetComponent<Text>() });
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnBuy")) button.OnClick.AddListener(OnBuy);
    }

    protected Transform? Part(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnEnable()
    {
        if (_uiBoxOverlayInfo != null) _uiBoxOverlayInfo.BoxOverlayClick = OnClose;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        payItem = DiamondPayConfig.Current?.GetPayItemByID(Pack);
        if (payItem?.iapItem is not { } pack)
        {
            QDDebug.LogError("[" + GetType().Name + "] pack " + (int)Pack + " is not in the coin shop's table.");
            return;
        }
        ShowTitle(pack);
        var priceText = pack.GetPriceString(0);
        if (price != null) price.Value = priceText;
        DiamondShopGiftItem.OpenPopupShowItem(showItemsList, payItem);
        buyContent?.PriceRmb(priceText);
    }

    /// <summary>The pack's name from its language key.</summary>
    protected virtual void ShowTitle(IAPItem pack)
    {
        if (titleLanguage == null) return;
        titleLanguage.langKey = pack.iapNamKey;
        titleLanguage.Refresh();
    }

    public void OnBuy()
    {
        if (_purchasing || IsShowingOrHiding() || payItem == null || QDPurchaseManager.Instance is not { } purchases) return;
        SetPurchasing(true);
        purchases.PurchaseItem(payItem.iapId, 1, result => OnPurchaseFinished(payItem.iapKey, result));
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
        if (result != QDPurchaseResult.Succ || payItem?.iapItem is not { } pack) return;
        OnClose();
        OnPurchased(pack);
    }

    /// <summary>After the popup closed on a paid purchase: the purchase result popup credits the pack once.</summary>
    protected virtual void OnPurchased(IAPItem pack) => PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, pack));
}
