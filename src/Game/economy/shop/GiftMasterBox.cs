using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The popup selling the master pack, tracked as the lives pack popup; the purchase result popup credits a paid pack.
/// Its plain title shows the pack's name in the player's language, the table's plain name only when the name has no text.
/// </summary>
public class GiftMasterBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftMasterBox";

    public override SDKItemID Pack => SDKItemID.MasterPack;

    /// <summary>Queues the popup with its own template and the lives pack popup's tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftMasterBox), PopupPanelType.GiftEnergyBox, TemplatePath));

    protected override void ShowTitle(IAPItem pack)
    {
        if (titleText == null) return;
        var lang = LangConfig.Current;
        titleText.Value = lang.HasLangByKey(pack.iapNamKey) ? lang.GetLangByKey(pack.iapNamKey) : pack.IapNameString;
    }
}
