using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Buy coins" popup: it shows its layout and closes with its close button or the back key.</summary>
public class BuyCoinsBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/BuyCoinsBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BuyCoinsBox), PopupPanelType.BuyCoinsBox, TemplatePath));
}
