using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>
/// A sale popup that offers its pack at a store price beside the undiscounted one: the two price texts, the awards
/// view and the buy button, whose label shows the price too.
/// </summary>
public abstract class DiscountedPackPopup : SalePackPopup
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

    /// <summary>Looks the pack's store row up and writes its price, undiscounted price and the buy button's label.</summary>
    protected void ShowPrices()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        string price = StorePrice(payItem);
        SetText(_textPrice?.Transform, price);
        SetText(_textOriginalPrice?.Transform, payItem?.GetOriginalPriceString() ?? "");
        SetText(_purchaseButton?.Find("Content/txt") ?? _purchaseButton?.Find("ButtonContent/txt"), price);
    }
}
