using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The out-of-moves warning of the hunting event: it shows the bombs counted in the running level and behaves as
/// the balloon race's warning does (keep playing hides it, closing gives the level up and fires the shared close
/// event). It has no entry of its own in the popup table.
/// </summary>
public sealed class HuntingCollectPromptAddFive : BalloonCollectPromptAddFive
{
    public const string TemplatePath = "UIPopup/HuntingCollectPromptAddFive";

    public static void Show()
        => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingCollectPromptAddFive), PopupPanelType.Default, TemplatePath));
}
