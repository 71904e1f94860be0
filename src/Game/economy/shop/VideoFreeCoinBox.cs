using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Free coins" popup: it shows its layout and closes with its close button or the back key.</summary>
public class VideoFreeCoinBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/VideoFreeCoinBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(VideoFreeCoinBox), PopupPanelType.VideoFreeCoinBox, TemplatePath));
}
