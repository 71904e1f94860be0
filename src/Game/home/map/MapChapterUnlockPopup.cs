using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The "New chapter" popup: it shows its layout and closes with its close button or the back key.</summary>
public class MapChapterUnlockPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MapChapterUnlockPopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MapChapterUnlockPopup), PopupPanelType.MapChapterUnlockPopup, TemplatePath));
}
