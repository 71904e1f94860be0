using Platform;

namespace QDRuna.UI;

/// <summary>The popup queue: alerts wait their turn and open one after another, each when the one before has closed.</summary>
public sealed class PopupPanelManager : MSingleton<PopupPanelManager>
{
    public const string AlertTemplatePrefix = "Popup/Alert_";

    /// <summary>One queued alert: its tracking number, its data and the template it opens from.</summary>
    public sealed record QueuedAlert(PopupPanelType type, AlertInfo info, AlertType alertType)
    {
        public string TemplatePath => AlertTemplatePrefix + alertType;
    }

    readonly List<QueuedAlert> _queue = [];
    AlertPopup? _popup;
    QueuedAlert? _showing;

    public static PopupPanelManager? Current => Instance;

    /// <summary>The alerts not yet closed, the one on screen first.</summary>
    public IReadOnlyList<QueuedAlert> Queue => _queue;

    public QueuedAlert? Showing => _showing;

    /// <summary>Queues the alert popup "Popup/Alert_" + the alert type's name with its tracking number.</summary>
    public void ShowAlert(PopupPanelType type, AlertInfo info, AlertType alertType)
    {
        _queue.Add(new QueuedAlert(type, info, alertType));
        Log.Warning($"[PopupPanelManager] Alert {type}: {info.content}");
        ShowNext();
    }

    /// <summary>Empties the popup queue and closes the alert on screen.</summary>
    public void Reset()
    {
        _queue.Clear();
        _showing = null;
        if (_popup is { IsDestroyed: false }) _popup.GameObject.SetActive(false);
    }

    void ShowNext()
    {
        if (_showing != null || _queue.Count == 0) return;
        if (_popup is not { IsDestroyed: false }) _popup = AlertPopup.Create();
        var next = _showing = _queue[0];
        _popup.Show(next.info, next.alertType, () => OnClosed(next));
    }

    void OnClosed(QueuedAlert alert)
    {
        _queue.Remove(alert);
        if (ReferenceEquals(_showing, alert)) _showing = null;
        ShowNext();
    }
}
