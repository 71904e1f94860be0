using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The alert popup of engine UI widgets: a message with the buttons of its alert type (Close; OK; Close and OK;
/// Yes and No). A button closes the alert and runs its action; the back key does so only when the alert sets one.
/// </summary>
public sealed class AlertPopup : Behaviour, IEscape
{
    public const int SortingOrder = 4000;

    Text? _message;
    Transform? _buttons;
    AlertInfo? _info;
    Action? _closed;

    public AlertInfo? Info => _info;

    public static AlertPopup Create()
    {
        var root = PopupBuilder.OverlayRoot("AlertPopup", SortingOrder);
        DontDestroyOnLoad(root);
        var (dialog, content) = PopupBuilder.DialogFrame(root.Transform, "Alert", new Vector2(900, 520));
        var popup = dialog.AddComponent<AlertPopup>();
        popup._message = PopupBuilder.PlainLabel(content, "Message", new Vector2(0, 70), new Vector2(820, 300), 36);
        popup._buttons = PopupBuilder.Node(content, "Buttons", new Vector2(0, -170), new Vector2(820, 100)).Transform;
        dialog.SetActive(false);
        return popup;
    }

    /// <summary>Shows an alert; <paramref name="closed"/> runs after the alert has closed by a button.</summary>
    public void Show(AlertInfo info, AlertType type, Action closed)
    {
        _info = info;
        _closed = closed;
        _message!.Value = info.content;
        foreach (var child in _buttons!.Children.ToArray()) Destroy(child.GameObject);
        foreach (var (key, action, offset, color) in ButtonsOf(type, info))
            PopupBuilder.Button(_buttons, key, key, new Vector2(offset, 0), new Vector2(360, 96), color, () => Close(action));
        GameObject.SetActive(true);
    }

    static IEnumerable<(string key, Action? action, float offset, Platform.Rendering.Color color)> ButtonsOf(AlertType type, AlertInfo info)
    {
        switch (type)
        {
            case AlertType.Close: yield return ("ui.close", info.onClose, 0, PopupBuilder.SecondaryColor); break;
            case AlertType.OK: yield return ("ui.confirm", info.onEnsure, 0, PopupBuilder.ConfirmColor); break;
            case AlertType.CloseOK:
                yield return ("ui.close", info.onClose, -200, PopupBuilder.SecondaryColor);
                yield return ("ui.confirm", info.onEnsure, 200, PopupBuilder.ConfirmColor);
                break;
            case AlertType.YesAndNo:
                yield return ("ui.no", info.onCancel, -200, PopupBuilder.SecondaryColor);
                yield return ("ui.yes", info.onEnsure, 200, PopupBuilder.ConfirmColor);
                break;
        }
    }

    public bool CanEscape() => _info?.escapeEvent != null;

    protected override void Update()
    {
        if (Runtime.Input.BackPressed && CanEscape()) Close(_info!.escapeEvent);
    }

    void Close(Action? action)
    {
        GameObject.SetActive(false);
        var closed = _closed;
        _info = null;
        _closed = null;
        action?.Invoke();
        closed?.Invoke();
    }
}
