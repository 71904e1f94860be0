using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Mail" popup: it shows its layout and closes with its close button or the back key.</summary>
public class MailPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MailPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MailPopup), PopupPanelType.MailPopup, TemplatePath));
}
