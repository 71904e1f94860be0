using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Ranking" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LimitTimeRankActivityMainUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/LimitTimeRankActivityMainUI";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LimitTimeRankActivityMainUI), PopupPanelType.LimitTimeRankMainUI, TemplatePath));
}
