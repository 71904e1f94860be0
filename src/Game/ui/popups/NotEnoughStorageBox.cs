namespace QDRuna.UI;

/// <summary>The "Not enough storage" popup, queued when downloads find too little storage; its close button and the back key hide it through the popup manager.</summary>
public class NotEnoughStorageBox : PopupPanel
{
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
