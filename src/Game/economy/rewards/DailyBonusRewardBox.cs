using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Daily reward" popup: it shows its layout and closes with its close button or the back key.</summary>
public class DailyBonusRewardBox : ClosablePopup
{
    public const string TemplatePath = "UIPopup/DailyBonusRewardBox";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(DailyBonusRewardBox), PopupPanelType.DailyBonusRewardBox, TemplatePath));
}
