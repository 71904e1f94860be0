using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Connected" popup: its OK and close buttons and the back key ask the popup manager to hide it.</summary>
public class FacebookConnectedBox : PopupPanel
{
    public const string OkButtonName = "btnOK";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == OkButtonName) button.OnClick.AddListener(OnClose);
    }

    public override void OnClose()
    {
        base.OnClose();
        PopupPanelManager.Current?.HideFacebookConnectedBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
