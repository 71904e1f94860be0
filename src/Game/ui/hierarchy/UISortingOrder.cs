using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Gives its object (and the children without a sorting component of their own) a drawing order: its own
/// <see cref="Order"/> plus the order of the nearest <see cref="UISortingOrderGroup"/> at or above it.
/// </summary>
public sealed class UISortingOrder : Behaviour
{
    /// <summary>The component's own order, set on its template.</summary>
    public int _order;
    UISortingOrderGroup? _group;
    readonly Action<Transform> parentChanged;

    public UISortingOrder() => parentChanged = _ => UpdateUISortingOrderGroup();

    public int Order
    {
        get => _order;
        set
        {
            if (_order == value) return;
            _order = value;
            UpdateOrder();
        }
    }

    protected override void OnEnable() => Transform.ParentChanged += parentChanged;

    protected override void OnDisable() => Transform.ParentChanged -= parentChanged;

    protected override void Start() => UpdateUISortingOrderGroup();

    /// <summary>Finds the nearest group at or above the object, lets it re-collect its components, then applies the order.</summary>
    public void UpdateUISortingOrderGroup()
    {
        _group = GameObject.GetComponentInParent<UISortingOrderGroup>(true);
        _group?.CheckAndUpdateUISortingOrders();
        UpdateOrder();
    }

    public void UpdateOrder() => SetOrder(GameObject, _order + (_group?.Order ?? 0));

    /// <summary>
    /// Sets the order on the target's canvas (made to override its parent's sorting, in its root canvas's layer)
    /// and renderers, then on each child that has no sorting component of its own.
    /// </summary>
    public static void SetOrder(GameObject target, int order)
    {
        if (target.GetComponent<Canvas>() is { OverrideSorting: false } canvas)
        {
            var layer = canvas.RootCanvas.SortingLayerId;
            canvas.OverrideSorting = true;
            canvas.SortingLayerId = layer;
        }
        foreach (var renderer in target.GetComponents<Renderer>()) renderer.SortingOrder = order;
        var transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.GetComponent<UISortingOrder>() == null) SetOrder(child, order);
        }
    }
}
