using Platform;

namespace QDRuna;

/// <summary>
/// Connects model values to the views that show them. A model notifies under a property key; listeners bound
/// to the key receive the value at once or after a delay in seconds of scaled game time. After each immediate
/// notification the HUD's "refresh_data_props" fires, after each delayed one "refresh_data_tager".
/// </summary>
public sealed class ModelBinder : MSingleton<ModelBinder>
{
    /// <summary>Fired after every immediate notification (the game panel's data refresh).</summary>
    public const string REFRESH_DATA_PROPS = "refresh_data_props";
    /// <summary>Fired after every delayed notification (the game panel's target refresh).</summary>
    public const string REFRESH_DATA_TAGER = "refresh_data_tager";

    public delegate void PropChangedListener(object? changeValue);

    readonly Dictionary<string, PropChangedListener> _listeners = new(StringComparer.Ordinal);
    readonly List<ModelPropChangedData> _delayedEvents = [];

    public static void BindProp(string propKey, PropChangedListener l) => Instance?._BindProp(propKey, l);

    public static void UnbindProp(string propKey, PropChangedListener l) => Instance?._UnbindProp(propKey, l);

    public static void OnPropChanged(string propKey, object? changeValue, float delay = 0f) => Instance?._OnPropChanged(propKey, changeValue, delay);

    public static void OnPropChanged(ModelPropChangedData changedData) => Instance?._OnPropChanged(changedData);

    void _BindProp(string propKey, PropChangedListener l)
    {
        _listeners[propKey] = _listeners.TryGetValue(propKey, out var chain) ? chain + l : l;
    }

    void _UnbindProp(string propKey, PropChangedListener l)
    {
        if (!_listeners.TryGetValue(propKey, out var chain)) return;
        var rest = chain - l;
        if (rest == null) _listeners.Remove(propKey);
        else _listeners[propKey] = rest;
    }

    void _OnPropChanged(string propKey, object? changeValue, float delay)
    {
        if (delay > 0f)
        {
            _delayedEvents.Add(new ModelPropChangedData(propKey, changeValue, delay));
            return;
        }
        InvokeListeners(propKey, changeValue);
        EventManager.ExecuteEvent(REFRESH_DATA_PROPS);
    }

    void _OnPropChanged(ModelPropChangedData changedData)
    {
        if (changedData.delay > 0f) _delayedEvents.Add(changedData);
        else InvokeListeners(changedData.propKey, changedData.changeValue);
    }

    void InvokeListeners(string propKey, object? changeValue)
    {
        if (_listeners.TryGetValue(propKey, out var chain)) chain(changeValue);
    }

    /// <summary>Counts the pending notifications down, newest first, and delivers those whose time has come.</summary>
    protected override void Update()
    {
        if (_delayedEvents.Count == 0) return;
        float dt = Time.DeltaTime;
        for (int i = _delayedEvents.Count - 1; i >= 0; i--)
        {
            var record = _delayedEvents[i];
            record.delay -= dt;
            if (record.delay > 0f) continue;
            _delayedEvents.RemoveAt(i);
            InvokeListeners(record.propKey, record.changeValue);
            EventManager.ExecuteEvent(REFRESH_DATA_TAGER);
        }
    }
}
