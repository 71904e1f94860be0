using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "World ranking" popup: it shows its layout and closes with its close button or the back key.</summary>
public class WorldRankPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/WorldRankPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(WorldRankPopup), PopupPanelType.WorldRankPopup, TemplatePath));
}
