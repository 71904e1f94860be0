using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The festival sale: the pack's price beside its undiscounted price, and its coins.</summary>
public sealed class DayOfTheDeadGiftBox : SalePackPopup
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
        SetText(_awardsView?.Find("CoinText"), (payItem?.awardCoinNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(_purchaseButton?.Find("Content")?.Find("txt"), price);
        Part("Content/TimeInfo")?.GameObject.SetActive(false);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideDayOfTheDeadGiftBox(this, closeType);
}
