using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Water the tree" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SpringTreeAddWaterPromptUI : ClosablePopup
{
    /// <summary>Queues the prompt with the default request of its type.</summary>
    public static void OpenView() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(SpringTreeAddWaterPromptUI)));
}
