using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>The "Update available" popup: its confirm button opens the app's store page and closes; its close button and the back key close it.</summary>
public class UpdateGameBox : PopupPanel
{
    protected override void Awake()
    {
        base.Awake();
        Transform.Find("Frame/btnConfirm")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(OnConfirm);
    }

    public void OnConfirm()
    {
        App.GameManager.GotoStore();
        OnClose();
    }

    public override void OnClose()
    {
        if (IsHiding()) return;
        base.OnClose();
        PopupPanelManager.Current?.HideUpdateGameBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
