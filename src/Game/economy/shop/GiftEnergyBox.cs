using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Lives pack" popup: it shows its layout and closes with its close button or the back key.</summary>
public class GiftEnergyBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/GiftEnergyBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftEnergyBox), PopupPanelType.GiftEnergyBox, TemplatePath));
}
