using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "An invitation" popup: it shows its layout and closes with its close button or the back key.</summary>
public class TimeLimitedDecorActivityOpenMailUI : ClosablePopup
{
    public static void OpenView() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TimeLimitedDecorActivityOpenMailUI)));
}
