using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The popup selling the daily pack; the purchase result popup credits a paid pack.</summary>
public class GiftDailyBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftDailyBox";

    public override SDKItemID Pack => SDKItemID.DailyPack;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftDailyBox), PopupPanelType.GiftDailyBox, TemplatePath));
}
