using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Reward" popup: it shows its layout and closes with its close button or the back key.</summary>
public class GetRewardPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/GetRewardPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GetRewardPopup), PopupPanelType.GetRewardPopup, TemplatePath));
}
