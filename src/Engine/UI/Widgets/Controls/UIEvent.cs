namespace Platform.UI.Widgets;

/// <summary>The listeners of a control's notification; they run in the order they were added, once each.
/// A copied control starts with no listeners.</summary>
public sealed class UIEvent : IFreshInCopies
{
    readonly List<Action> listeners = [];

    public void AddListener(Action listener) { if (!listeners.Contains(listener)) listeners.Add(listener); }
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;
    object IFreshInCopies.NewForCopy() => new UIEvent();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Error($"[UI] A listener failed: {e}"); }
        }
    }
}

/// <summary>The listeners of a notification with a value.</summary>
public sealed class UIEvent<T> : IFreshInCopies
{
    readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) { if (!listeners.Contains(listener)) listeners.Add(listener); }
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;
    object IFreshInCopies.NewForCopy() => new UIEvent<T>();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { Log.Error($"[UI] A listener failed: {e}"); }
        }
    }
}
