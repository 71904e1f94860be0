using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>The hunting event's rank window: it shows its layout and closes with its close button or the back key.</summary>
public sealed class HuntingActivityRankUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/HuntingActivityRankUI";

    /// <summary>The window to return to; kept for the caller.</summary>
    public static WindowName preWindowName;

    public static void ShowWindow(WindowName preName)
    {
        preWindowName = preName;
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityRankUI), PopupPanelType.Default, TemplatePath));
    }
}
