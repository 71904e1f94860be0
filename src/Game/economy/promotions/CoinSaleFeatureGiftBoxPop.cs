using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The featured coin sale: the pack's prices, its coins, and one slot per further reward, the slots left over hidden.</summary>
public sealed class CoinSaleFeatureGiftBoxPop : SalePackPopup
{
    public UITextLanguage? PriceOff;
    public Text? Price1, Price2, OriginalPrice, Gold;
    public List<GameObject> Items = [];

    protected override void Awake()
    {
        base.Awake();
        PriceOff ??= Part(nameof(PriceOff))?.GetComponent<UITextLanguage>();
        Price1 ??= Part(nameof(Price1))?.GetComponent<Text>();
        Price2 ??= Part(nameof(Price2))?.GetComponent<Text>();
        OriginalPrice ??= Part(nameof(OriginalPrice))?.GetComponent<Text>();
        Gold ??= Part(nameof(Gold))?.GetComponent<Text>();
        if (Items.Count == 0) Items = SlotsOf(nameof(Items));
    }

    /// <summary>Whether the pack can be offered: it exists and the store gives it a price.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => HasStorePrice(payItem);

    protected override void UpdateView()
    {
        if (payItem == null) return;
        iapItem = IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        if (iapItem == null) return;
        string price = StorePrice(payItem);
        SetText(Price1?.Transform, price);
        SetText(Price2?.Transform, price);
        string original = payItem.GetOriginalPriceString();
        SetText(OriginalPrice?.Transform, original.Length > 0 ? original : price);
        if (PriceOff != null) PriceOff.arg = payItem.GetOffStr();
        if (iapItem.awardItems.FirstOrDefault(r => r.type == SysteItemType.Diamond) is { } coins) SetText(Gold?.Transform, coins.numToString());
        ShowRewards(Items, iapItem.awardItems.Where(r => r.type != SysteItemType.Diamond));
    }

    /// <summary>The slots showing a reward.</summary>
    public IEnumerable<GameObject> FilledItems => Items.Where(i => i.ActiveSelf);

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideSaleFeatureGiftBoxUI(this, closeType);
}
