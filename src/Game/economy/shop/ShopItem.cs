/*
 * Binds one coin row to its pay item: Awake looks the item up by ItemID and writes the amount of
 * its first award, and OnEnable shows the price of the iapItem that Awake stored.
 */
using System.Globalization;
using Platform;

namespace QDRuna.Economy;

/// <summary>A coin row of the coin-shop popup: the pack's coin amount and its store price.</summary>
public sealed class ShopItem : DiamondShopItem
{
    public SDKItemID ItemID = SDKItemID.None;
    public DiamondPayItem? payItem;
    public bool IsHide;

    protected override void Awake()
    {
        base.Awake();
        if (ItemID == SDKItemID.None)
        {
            // Without an id the lookup is skipped; while payItem stays null, BuyId answers None.
            QDDebug.LogError("SDKItemID is None");
            return;
        }
        payItem = DiamondPayConfig.Current?.GetPayItemByID(ItemID);
        iapItem = payItem?.iapItem;
        if (buyCount != null && payItem?.awardItems.FirstOrDefault() is { } first) buyCount.Value = first.num.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (iapItem != null) ShowStorePrice(iapItem);
    }

    protected override SDKItemID BuyId => payItem?.itemId ?? SDKItemID.None;
}
