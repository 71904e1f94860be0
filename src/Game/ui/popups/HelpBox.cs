using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The help popup of the settings' support button: how the game is played, line by line; its OK, its close button,
/// the back key or a tap on its overlay closes it.
/// </summary>
public class HelpBox : PopupPanel
{
    public const string OkButtonName = "btnOk";

    public Animator? animator;

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == OkButtonName) button.OnClick.AddListener(OnClose);
    }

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

    /// <summary>The back key closes it as its close button does.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
