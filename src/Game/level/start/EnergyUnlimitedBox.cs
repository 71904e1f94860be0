using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "Unlimited lives" popup: it shows its layout and closes with its close button or the back key.</summary>
public class EnergyUnlimitedBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/EnergyUnlimitedBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(EnergyUnlimitedBox), PopupPanelType.UnlimitedEnergyBox, TemplatePath));
}
