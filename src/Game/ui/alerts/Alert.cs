using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A message box with up to three buttons (ensure, cancel, close), each running the caller's action and closing
/// the box; the back key runs the caller's escape action when there is one. Its template's buttons are named
/// "btnEnsure", "btnCancel" and "btnClose" and its message text "txtMessage".
/// </summary>
public class Alert : PopupPanel
{
    public Text? txtMessage;
    protected AlertInfo? _alertInfo;

    protected override void Awake()
    {
        base.Awake();
        txtMessage ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "txtMessage");
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == "btnEnsure") button.OnClick.AddListener(onBtEnsure);
            else if (button.GameObject.Name == "btnCancel") button.OnClick.AddListener(onBtCancel);
    }

    public AlertInfo? Info => _alertInfo;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _alertInfo = _popupPanelAnimInfo?.data as AlertInfo;
        if (txtMessage != null) txtMessage.Value = _alertInfo?.content ?? "";
    }

    public void onBtEnsure() => Run(_alertInfo?.onEnsure);

    public void onBtCancel() => Run(_alertInfo?.onCancel);

    public void onBtClose() => Run(_alertInfo?.onClose);

    /// <summary>The close button: the button sound, the caller's close action, then the box closes.</summary>
    public override void OnClose()
    {
        base.OnClose();
        onBtClose();
    }

    void Run(Action? action)
    {
        action?.Invoke();
        DefalutAction();
    }

    /// <summary>Closes the alert with the request's tracking number and the close type Close.</summary>
    public void DefalutAction() =>
        PopupPanelManager.Current?.HideAlert(this, _popupPanelAnimInfo?.trackV1 ?? PopupPanelType.Default, (int)PopupPanelCloseType.Close);

    public override bool CanEscape()
    {
        if (_alertInfo?.escapeEvent is not { } escape) return false;
        escape();
        DefalutAction();
        return true;
    }
}
