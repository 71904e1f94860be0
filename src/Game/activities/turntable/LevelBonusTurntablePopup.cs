using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Bonus wheel" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LevelBonusTurntablePopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/LevelBonusTurntablePopup";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelBonusTurntablePopup), PopupPanelType.LevelBonusTurntable, TemplatePath));
}
