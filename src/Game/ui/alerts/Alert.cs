using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A message box with up to three buttons (ensure, cancel, close), each running the caller's action and closing
/// the box; the back key runs the caller's escape action when there is one, else the box's own way out. Its
/// template's buttons are named "btnEnsure", "btnCancel" and "btnClose" and its message text "txtMessage".
/// </summary>
public class Alert : PopupPanel
{
    public Text? txtMessage;
    protected AlertInfo? _alertInfo;
    Button? _closeButton, _cancelButton;

    protected override void Awake()
    {
        base.Awake();
        txtMessage ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "txtMessage");
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == "btnEnsure") button.OnClick.AddListener(onBtEnsure);
            else if (button.GameObject.Name == "btnCancel") (_cancelButton = button).OnClick.AddListener(onBtCancel);
            else if (button.GameObject.Name == CloseButtonName) _closeButton = button;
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

    /// <summary>
    /// The back key always stays with an open alert, so that it never reaches the screen below (on the map it would
    /// ask to quit the game): the caller's escape action when there is one; otherwise the way out the template
    /// offers, its close, else its no, else its OK. While the box is leaving, or a tutor step holds the screen, the
    /// key is taken and nothing more happens.
    /// </summary>
    public override bool CanEscape()
    {
        if (IsHiding()) return true;
        if (_alertInfo?.escapeEvent is { } escape)
        {
            escape();
            DefalutAction();
        }
        else if (!base.CanEscape()) return true;
        else if (_closeButton is { GameObject.ActiveInHierarchy: true }) OnClose();
        else if (_cancelButton is { GameObject.ActiveInHierarchy: true }) onBtCancel();
        else onBtEnsure();
        return true;
    }
}
