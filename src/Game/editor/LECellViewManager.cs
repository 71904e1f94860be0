using Platform;

namespace LevelEditor;

/// <summary>
/// The registry of property kinds: the full-property template cell view, whose child properties are the kinds'
/// templates. Their order gives the kinds' names and drawing depths, the first kind deepest.
/// </summary>
public sealed class LECellViewManager : Behaviour
{
    public const float PROPERTY_Z_ORDER_STEP = 1.0f;
    static readonly LECurrent<LECellViewManager> _current = new();

    public static LECellViewManager? Current => _current.Value;

    /// <summary>The template cell view carrying one property of every kind.</summary>
    public LECellView? fullPropertyCellView;

    LECellProperty[]? _templates;
    Type[]? _allPropertyTypes;
    Dictionary<Type, float>? _allPropertyZOrders;

    protected override void Awake() => _current.Value = this;
    protected override void OnDestroy() => _current.Clear(this);

    public LECellProperty[] templates
        => _templates ??= fullPropertyCellView == null ? [] : [.. fullPropertyCellView.GameObject.GetComponentsInChildren<LECellProperty>(true).Where(t => t.GameObject.ActiveSelf)];

    public LECellView? CreateFullPropertyCellView() => fullPropertyCellView == null ? null : Instantiate(fullPropertyCellView);

    public T? CreateCellProperty<T>() where T : LECellProperty => (T?)CreateCellProperty(typeof(T));

    public LECellProperty? CreateCellProperty(Type type)
        => templates.FirstOrDefault(t => t.GetType() == type) is { } template ? Copy(template) : null;

    /// <summary>A detached copy of a template, named by its kind.</summary>
    public static LECellProperty Copy(LECellProperty template)
    {
        var copy = Instantiate(template);
        copy.GameObject.Name = template.PropertyName();
        copy.GameObject.SetActive(true);
        return copy;
    }

    public string? GetPropertyName(Type type) => templates.FirstOrDefault(t => t.GetType() == type)?.PropertyName();
    public string? GetPropertyName<T>() where T : LECellProperty => GetPropertyName(typeof(T));

    public Type? GetPropertyType(string propertyName) => templates.FirstOrDefault(t => t.PropertyName() == propertyName)?.GetType();

    public Type[] GetAllPropertyTypes() => _allPropertyTypes ??= [.. templates.Select(t => t.GetType()).Distinct()];

    /// <summary>The kind at position i of n gets z = n - 1 - i: the first kind lies deepest, the last at 0.</summary>
    public float GetPropertyZOrder(Type type)
    {
        if (_allPropertyZOrders == null)
        {
            var types = GetAllPropertyTypes();
            _allPropertyZOrders = [];
            for (int i = 0; i < types.Length; i++) _allPropertyZOrders[types[i]] = (types.Length - 1 - i) * PROPERTY_Z_ORDER_STEP;
        }
        return _allPropertyZOrders.GetValueOrDefault(type);
    }

    public float GetPropertyZOrder<T>() where T : LECellProperty => GetPropertyZOrder(typeof(T));

    public float GetBottomMostPropertyZOrder() => GetAllPropertyTypes() is { Length: > 0 } types ? GetPropertyZOrder(types[0]) : 0;
    public float GetTopMostPropertyZOrder() => GetAllPropertyTypes() is { Length: > 0 } types ? GetPropertyZOrder(types[^1]) : 0;
}
