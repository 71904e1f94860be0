using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The popup selling the master pack, titled with the pack's plain name and tracked as the lives pack popup; the purchase result popup credits a paid pack.</summary>
public class GiftMasterBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftMasterBox";

    public override SDKItemID Pack => SDKItemID.MasterPack;

    /// <summary>Queues the popup with its own template and the lives pack popup's tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftMasterBox), PopupPanelType.GiftEnergyBox, TemplatePath));

    protected override void ShowTitle(IAPItem pack)
    {
        if (titleText != null) titleText.Value = pack.IapNameString;
    }
}
