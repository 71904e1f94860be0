using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Spring sale" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SpringSaleActivityMainUI : ClosablePopup
{
    /// <summary>Whether the pack can be offered: it exists and its store price is known.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem);
}
