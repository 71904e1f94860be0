using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The app-store feature pack: what the pack holds, one slot per reward, and its store price on the buy button.</summary>
public sealed class AmazonGiftBox : SalePackPopup
{
    public Text? _textPrice;
    public List<GameObject> Items = [];

    protected override void Awake()
    {
        base.Awake();
        _textPrice ??= Part(nameof(_textPrice))?.GetComponent<Text>();
        if (Items.Count == 0) Items = SlotsOf(nameof(Items));
    }

    /// <summary>Whether the pack can be offered: it exists and the store gives it a price.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => HasStorePrice(payItem);

    protected override void UpdateView()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        SetText(_textPrice?.Transform, StorePrice(payItem));
        ShowRewards(Items, iapItem?.awardItems ?? []);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideAmazonGiftBox(this, closeType);
}
