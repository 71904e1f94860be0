using Platform.Animation;

namespace QDRuna.UI;

/// <summary>The help popup of the settings' support button: a tap on its overlay or its close button closes it.</summary>
public class HelpBox : PopupPanel
{
    public Animator? animator;

    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HelpBox)));

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HelpBox));
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void OnEnable()
    {
        if (GetComponent<UIBoxOverlayInfo>() is not { } overlay) return;
        overlay.BoxOverlayClick = OnClose;
        (animator ?? GetComponent<Animator>())?.Play("Help");
    }

    public override void OnClose()
    {
        base.OnClose();
        Hide(this, PopupPanelCloseType.Close);
    }
}
