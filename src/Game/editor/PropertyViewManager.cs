/*
 * Turns row templates into live details rows through one generic Create, which copies, activates
 * and sizes the template and hands back its view component. Title and layers rows are filled here
 * before they are returned; the other kinds come back unfilled, and the caller has to call their
 * SetView. Awake publishes the instance through Current and OnDestroy withdraws it, so Current can
 * be null.
 */
using Platform;
using Platform.Rendering;

namespace LevelEditor;

/// <summary>
/// The factory of the details rows: each create makes a fresh copy of its row template, which belongs to whoever
/// shows it. A width above 0 sets the row's width; 0 or less keeps the template's size.
/// </summary>
public sealed class PropertyViewManager : Behaviour
{
    static readonly LECurrent<PropertyViewManager> _current = new();
    public static PropertyViewManager? Current => _current.Value;

    public GameObject? propertyTitleViewPrefab, propertyDropdownViewPrefab, propertyInputViewPrefab, propertyToggleViewPrefab,
        propertyImageToggleViewPrefab, propertyButtonViewPrefab, propertyLayersViewPrefab;

    protected override void Awake() => _current.Value = this;

    protected override void OnDestroy()
    {
        _current.Clear(this);
    }

    public PropertyTitleView? CreatePropertyTitleView(string name, Sprite? iconSprite, float width)
    {
        var row = Create<PropertyTitleView>(propertyTitleViewPrefab, width);
        // Create gives null when the template is missing, and that null is passed on, so callers
        // must check the result.
        row?.SetView(name, iconSprite);
        return row;
    }

    public PropertyLayersView? CreateLayersView(IReadOnlyList<string> names, IReadOnlyList<bool> eyes, IReadOnlyList<bool> locks,
        Action<string, bool>? onEyeChanged, Action<string, bool>? onLockChanged, float width)
    {
        var row = Create<PropertyLayersView>(propertyLayersViewPrefab, width);
        row?.SetView(names, eyes, locks, onEyeChanged, onLockChanged);
        return row;
    }

    public PropertyInputView? CreateInputView(float width) => Create<PropertyInputView>(propertyInputViewPrefab, width);
    public PropertyDropdownView? CreateDropdownView(float width) => Create<PropertyDropdownView>(propertyDropdownViewPrefab, width);
    public PropertyToggleView? CreateToggleView(float width) => Create<PropertyToggleView>(propertyToggleViewPrefab, width);
    public PropertyImageToggleView? CreateImageToggleView(float width) => Create<PropertyImageToggleView>(propertyImageToggleViewPrefab, width);
    public PropertyButtonView? CreateButtonView(float width) => Create<PropertyButtonView>(propertyButtonViewPrefab, width);

    /// <summary>
    /// T must be the component that sits on the template's root object, as it is fetched from the
    /// copy itself and not from its children.
    /// </summary>
    static T? Create<T>(GameObject? template, float width) where T : Component
    {
        if (template == null)
        {
            Log.Warning($"[PropertyViewManager] No template for {typeof(T).Name}.");
            return null;
        }
        var copy = Instantiate(template);
        // Activated here so that a template kept inactive still yields a visible row.
        copy.SetActive(true);
        // Only X is replaced, so the row keeps the template's height.
        if (width > 0 && copy.Transform is RectTransform rect) rect.SizeDelta = rect.SizeDelta with { X = width };
        return copy.GetComponent<T>();
    }
}
