using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Decoration is over" popup: it shows its layout and closes with its close button or the back key.</summary>
public class TimeLimitedDecoActivityEndPromptUI : ClosablePopup
{
    public static void OpenView() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TimeLimitedDecoActivityEndPromptUI)));
}
