using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Mail" notice popup: its quit button, close button and the back key hide it.</summary>
public class MailPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MailPopup";

    static PopupPanelAnimInfo Request() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MailPopup), PopupPanelType.MailPopup, TemplatePath);

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(Request());

    protected override void Awake()
    {
        Transform.Find("Frame/btnQuit")?.GetComponent<Button>()?.OnClick.AddListener(OnQuitClick);
        base.Awake();
    }

    public void OnQuitClick() => HideQuitConfirmBox(this, PopupPanelCloseType.Close);

    public static void HideQuitConfirmBox(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = Request();
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }
}
