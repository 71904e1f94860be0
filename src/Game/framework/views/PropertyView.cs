using Platform;

namespace QDRuna;

/// <summary>
/// Base of the counters that follow a model value. It keeps the held changes, amounts still flying towards the
/// counter, which the derived view subtracts from the model value until they come due.
/// </summary>
public abstract class PropertyView<T> : Behaviour
{
    static readonly RuntimeScoped<List<PropertyView<T>>> registry = new(() => new List<PropertyView<T>>(20));

    /// <summary>The live views of this value type.</summary>
    public static List<PropertyView<T>> propertyViews => registry.Value;

    protected Action? onDelayInfoChanged;
    protected Action? onDelayComplete;

    readonly HashSet<PropertyViewDelayInfo<T>> _delayInfo = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<PropertyViewDelayInfo<T>> _tempInfo = new(ReferenceEqualityComparer.Instance);

    /// <summary>The held changes, walked by derived views to compute their display.</summary>
    public HashSet<PropertyViewDelayInfo<T>> DelayInfo => _delayInfo;

    /// <summary>True when a held change with a set due time exists, due or not.</summary>
    public virtual bool HasDelayInfo
    {
        get
        {
            foreach (var info in _delayInfo)
                if (!info.DelayTimeNotSure) return true;
            return false;
        }
    }

    public PropertyViewDelayInfo<T> AddDelayInfo(float delay, T value, bool delayTimeNotSure)
        => AddDelayInfo(new PropertyViewDelayInfo<T>(Time.UnscaledTimeAsDouble, delay, value, delayTimeNotSure));

    public PropertyViewDelayInfo<T> AddDelayInfo(PropertyViewDelayInfo<T> info)
    {
        if (_delayInfo.Add(info)) onDelayInfoChanged?.Invoke();
        return info;
    }

    public virtual bool RemoveDelayInfo(PropertyViewDelayInfo<T> info)
    {
        if (!_delayInfo.Remove(info)) return false;
        onDelayInfoChanged?.Invoke();
        return true;
    }

    public void ClearDelayValues()
    {
        if (_delayInfo.Count == 0) return;
        _delayInfo.Clear();
        onDelayInfoChanged?.Invoke();
    }

    public void InvokeOnDelayInfosChanged() => onDelayInfoChanged?.Invoke();

    protected override void Awake() => propertyViews.Add(this);

    protected override void OnDestroy() => propertyViews.Remove(this);

    /// <summary>Releases the changes that came due; however many, each callback runs once, completion first.</summary>
    protected override void Update()
    {
        _tempInfo.Clear();
        foreach (var info in _delayInfo)
            if (info.Check()) _tempInfo.Add(info);
        if (_tempInfo.Count == 0) return;
        _delayInfo.ExceptWith(_tempInfo);
        onDelayComplete?.Invoke();
        onDelayInfoChanged?.Invoke();
    }
}
