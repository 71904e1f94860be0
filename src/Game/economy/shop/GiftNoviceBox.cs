using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Starter pack" popup: it shows its layout and closes with its close button or the back key.</summary>
public class GiftNoviceBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/GiftNoviceBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftNoviceBox), PopupPanelType.GiftNoviceBox, TemplatePath));
}
