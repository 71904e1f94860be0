using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "New chest" popup: it shows its layout and closes with its close button or the back key.</summary>
public class GetChestPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/GetChestPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GetChestPopup), PopupPanelType.GetChestPopup, TemplatePath));
}
