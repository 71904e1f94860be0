using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Chest rewards" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LevelChestAwardBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/LevelChestAwardBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelChestAwardBox), PopupPanelType.LevelChestAwardBox, TemplatePath));
}
