using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The "Chapters" popup: it shows its layout and closes with its close button or the back key.</summary>
public class MapChapterPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MapChapterPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MapChapterPopup), PopupPanelType.MapChaptersInfoUI, TemplatePath));
}
