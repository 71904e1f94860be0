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
            QDDebug.LogError("SDKItemID is None");
            return;
        }
        payItem = DiamondPayConfig.Current?.GetPayItemByID(ItemID);
        iapItem = payItem?.iapItem;
        if (buyCount != null && payItem?.awardItems.FirstOrDefault() is { } first) buyCount.Value = first.num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price shows the pack's price text, which is shown as it stands when it is no language key.</summary>
    protected override void OnEnable()
    {
        if (price == null || iapItem == null) return;
        price.langKey = iapItem.GetPriceString(0);
        price.Refresh();
    }

    protected override SDKItemID BuyId => payItem?.itemId ?? SDKItemID.None;
}
