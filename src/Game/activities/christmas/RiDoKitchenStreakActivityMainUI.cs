using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The kitchen streak event's main popup: it shows its layout and closes with its close button or the back key.</summary>
public class RiDoKitchenStreakActivityMainUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/RiDoKitchenStreakActivityMainUI";

    public static void Show() => PopupPanelManager.Current?.ShowBox(
        PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(RiDoKitchenStreakActivityMainUI), PopupPanelType.RiDoKitchenStreakActivityMainUI, TemplatePath));
}
