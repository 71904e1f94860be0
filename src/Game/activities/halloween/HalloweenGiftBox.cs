using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The black cat sale: the pack's price beside its undiscounted price and its rewards (coins in "CoinText", the
/// others in "Award1Text", "Award2Text", …). A bought pack completes the black cat sale.
/// </summary>
public sealed class HalloweenGiftBox : SalePackPopup
{
    public Text? _textPrice, _textOriginalPrice;
    public Platform.Transform? _awardsView, _purchaseButton;

    protected override void Awake()
    {
        base.Awake();
        _textPrice ??= Part(nameof(_textPrice))?.GetComponent<Text>();
        _textOriginalPrice ??= Part(nameof(_textOriginalPrice))?.GetComponent<Text>();
        _awardsView ??= Part(nameof(_awardsView));
        _purchaseButton ??= Part("btnBuy");
    }

    /// <summary>Whether the pack can be offered: it has a store price and an undiscounted price.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => HasStorePrice(payItem) && PackPrice.HasUndiscounted(payItem);

    protected override void UpdateView()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        string price = StorePrice(payItem);
        SetText(_textPrice?.Transform, price);
        SetText(_textOriginalPrice?.Transform, payItem?.GetOriginalPriceString() ?? "");
        int other = 0;
        foreach (var award in iapItem?.awardItems ?? [])
        {
            var target = award.type == SysteItemType.Diamond ? _awardsView?.Find("CoinText") : _awardsView?.Find("Award" + ++other + "Text");
            SetText(target, award.numToString());
        }
        SetText(_purchaseButton?.Find("Content")?.Find("txt"), price);
    }

    protected override void OnPurchaseResult(QDPurchaseResult result)
    {
        if (result == QDPurchaseResult.Succ)
            ActivityManager.Instance?.GetController<HalloweenBlackCatController>(ActivityType.Feature_Halloween_Blackcat)?.SetComplete();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftBox(this, closeType);
}
