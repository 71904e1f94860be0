using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// One sellable entry of the coin shop or the gift packs: its item id, linked on first use to the purchasable item
/// of that id. Every price, reward and icon is read through that link; without it the entry answers neutral values.
/// </summary>
public sealed class DiamondPayItem
{
    public const string PriceKey = "common.buyRMB";

    public SDKItemID itemId;
    IAPItem? _iapItem;

    public DiamondPayItem() { }

    public DiamondPayItem(SDKItemID itemId) => this.itemId = itemId;

    public int iapId => (int)itemId;

    public string iapKey => itemId.ToString();

    /// <summary>The purchasable item of the same id; a missing one is asked for again on the next read.</summary>
    public IAPItem? iapItem => _iapItem ??= IAPConfig.Current?.GetIAPItemByID(itemId);

    public int chargeId => iapItem?.GetChargeId(0) ?? 0;

    public float Price => iapItem?.GetPrice(0) ?? 0f;

    /// <summary>The price in the price text of the current language, its figure written as the store writes it.</summary>
    public string PriceString => LangConfig.Current.GetLangByKey(PriceKey, Pelk.SkuDetails.DisplayAmount(Price));

    /// <summary>The pack's own reward list (shared; callers must not change it), or a new empty list.</summary>
    public List<SystemAwardItem> awardItems => iapItem?.awardItems ?? [];

    /// <summary>The amount of the first coin reward; 0 when there is none.</summary>
    public int awardCoinNum => awardItems.Find(a => a.type == SysteItemType.Diamond)?.num ?? 0;

    public string icon => iapItem?.icon ?? "";

    /// <summary>Whether the pack can be offered now: the purchase road and the table are up and the pack is still for sale.</summary>
    public bool PriceAvailable() => QDPurchaseManager.Instance != null && IAPConfig.Current != null && iapItem is { } item && item.CanBuy();

    /// <summary>The summed amounts of the rewards of a type; with a sub-type, only rewards of that sub-type's value.</summary>
    public int GetAwardNum(SysteItemType type, object? subType = null) => SystemAwardItem.GetAwardNum(awardItems, type, subType);

    public string GetOffStr() => "";

    /// <summary>
    /// The price before the sale, struck through beside the price: <see cref="GetOriginalPriceDouble"/> in the form of
    /// the pack's store price, so that a sale never strikes out the price it sells at. Without the pack both are nought.
    /// </summary>
    public string GetOriginalPriceString() => iapItem?.InFormOfPrice(GetOriginalPriceDouble()) ?? PriceString;

    /// <summary>Twice the price, doubled in single precision and then widened, as the offer windows show it.</summary>
    public double GetOriginalPriceDouble() => Price * 2f;
}
