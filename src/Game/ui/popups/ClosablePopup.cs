namespace QDRuna.UI;

/// <summary>
/// A popup whose close button and back key hide it with a request of its own class and the close type Close;
/// clicks during its show or hide effect are ignored.
/// </summary>
public class ClosablePopup : PopupPanel
{
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType());
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
