using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Festival sale" popup: it shows its layout and closes with its close button or the back key.</summary>
public class DayOfTheDeadGiftBox : ClosablePopup
{
    /// <summary>Whether the pack can be offered: it exists and its store price and undiscounted price are known.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem) && PackPrice.HasUndiscounted(payItem);
}
