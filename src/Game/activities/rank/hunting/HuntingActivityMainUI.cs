using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>The hunting event's main window: it shows its layout and closes with its close button or the back key.</summary>
public sealed class HuntingActivityMainUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/HuntingActivityMainUI";

    /// <summary>The window to return to; kept for the caller.</summary>
    public static WindowName preWindowName;

    public static void ShowWindow(WindowName preName)
    {
        preWindowName = preName;
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityMainUI), PopupPanelType.Default, TemplatePath));
    }
}
