using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The "Not enough storage" popup, queued when downloads find too little storage; its OK button, its close button
/// and the back key hide it through the popup manager.
/// </summary>
public class NotEnoughStorageBox : PopupPanel
{
    protected override void Awake()
    {
        base.Awake();
        if (Transform.Find("Frame/btnOK")?.GameObject.GetComponent<Button>() is { } ok) ok.OnClick.AddListener(OnClose);
    }

    public override void OnClose()
    {
        base.OnClose();
        PopupPanelManager.Current?.HideNotEnoughStorageBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
