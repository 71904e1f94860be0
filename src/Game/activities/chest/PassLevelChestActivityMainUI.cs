using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Level chests" popup: it shows its layout and closes with its close button or the back key.</summary>
public class PassLevelChestActivityMainUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/PassLevelChestActivityMainUI";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(PassLevelChestActivityMainUI), PopupPanelType.PassLevelChestActivityMainUI, TemplatePath));
}
