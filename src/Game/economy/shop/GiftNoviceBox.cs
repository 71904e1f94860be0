using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The popup selling the starter pack; the purchase result popup credits a paid pack.</summary>
public class GiftNoviceBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftNoviceBox";

    public override SDKItemID Pack => SDKItemID.NewcomerPack;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftNoviceBox), PopupPanelType.GiftNoviceBox, TemplatePath));
}
