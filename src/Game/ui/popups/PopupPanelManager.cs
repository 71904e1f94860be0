using Platform;

namespace QDRuna.UI;

/// <summary>The popup queue: popups wait their turn and open one after another from their templates.</summary>
public sealed class PopupPanelManager : MSingleton<PopupPanelManager>
{
    public const string AlertTemplatePrefix = "Popup/Alert_";

    /// <summary>One queued alert: its tracking number, its data and the template it opens from.</summary>
    public sealed record QueuedAlert(PopupPanelType type, AlertInfo info, AlertType alertType)
    {
        public string TemplatePath => AlertTemplatePrefix + alertType;
    }

    readonly List<QueuedAlert> _queue = [];

    public static PopupPanelManager? Current => Instance;

    public IReadOnlyList<QueuedAlert> Queue => _queue;

    /// <summary>Queues the alert popup "Popup/Alert_" + the alert type's name with its tracking number.</summary>
    public void ShowAlert(PopupPanelType type, AlertInfo info, AlertType alertType)
    {
        var alert = new QueuedAlert(type, info, alertType);
        _queue.Add(alert);
        Log.Warning($"[PopupPanelManager] Alert {type}: {info.content}");
    }

    /// <summary>Empties the popup queue.</summary>
    public void Reset() => _queue.Clear();
}
