namespace QDRuna.Economy;

/// <summary>
/// Whether a pack can be offered for money. The store price texts come from the purchase system; until it has
/// reported a price, a pack is offered when it exists in the purchase table.
/// </summary>
public static class PackPrice
{
    public static bool IsKnown(DiamondPayItem? payItem) => payItem?.iapItem != null;

    /// <summary>Whether the pack names a discount whose undiscounted pack exists too.</summary>
    public static bool HasUndiscounted(DiamondPayItem? payItem) =>
        payItem?.iapItem is { } item && (item.discountItemId == 0 || IAPConfig.Current?.GetIAPItemByID((SDKItemID)item.discountItemId) != null);
}
