using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Daily pack" popup: it shows its layout and closes with its close button or the back key.</summary>
public class GiftDailyBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/GiftDailyBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftDailyBox), PopupPanelType.GiftDailyBox, TemplatePath));
}
