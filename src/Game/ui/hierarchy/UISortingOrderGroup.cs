using Platform;

namespace QDRuna.UI;

/// <summary>
/// Derives a drawing order from the group's place in the scene hierarchy: each level weighs a share of
/// <see cref="sortingMaxOrder"/> split into <see cref="length"/> sibling places, the root level the most. The
/// order is recomputed when the group moves and handed to the sorting components at and below it.
/// </summary>
public sealed class UISortingOrderGroup : Behaviour
{
    /// <summary>The weight budget of the whole hierarchy.</summary>
    public const int sortingMaxOrder = 32767;

    sealed class Shared
    {
        public int length = 10;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    int _order;
    int _lastSiblingIndex = -1;
    Transform? _lastParent;
    readonly List<UISortingOrder> _selfUISortingOrders = [];
    readonly List<UISortingOrder> _childrenUISortingOrders = [];

    /// <summary>How many sibling places each level of the hierarchy may use; it only grows.</summary>
    public static int length => shared.Value.length;

    public int Order => _order;

    protected override void Start() => CheckAndUpdateUISortingOrders();

    protected override void Update()
    {
        int index = Transform.GetSiblingIndex();
        if (index == _lastSiblingIndex && Transform.Parent == _lastParent) return;
        _lastSiblingIndex = index;
        _lastParent = Transform.Parent;
        UpdateOrder();
    }

    /// <summary>Collects the sorting components on the object and below it; widens <see cref="length"/> when they outnumber it.</summary>
    public void CheckAndUpdateUISortingOrders()
    {
        _selfUISortingOrders.Clear();
        GameObject.GetComponents(_selfUISortingOrders);
        _childrenUISortingOrders.Clear();
        GameObject.GetComponentsInChildren(_childrenUISortingOrders, true);
        int sum = _selfUISortingOrders.Count + _childrenUISortingOrders.Count;
        if (length < sum) UpdateLength(sum + 5);
    }

    /// <summary>Sets <see cref="length"/>; every group in the scene recomputes its order.</summary>
    public static void UpdateLength(int value)
    {
        shared.Value.length = value;
        foreach (var group in GameObject.FindObjectsOfType<UISortingOrderGroup>()) group.UpdateOrder();
    }

    public void UpdateOrder()
    {
        int order = ComputeOrder(Transform, length);
        if (order == _order) return;
        _order = order;
        UpdateUISortingOrders();
    }

    /// <summary>Sum over the levels from the root down of min(sibling index + 1, length) × the level's step.</summary>
    static int ComputeOrder(Transform transform, int length)
    {
        var places = new Stack<int>();
        for (var t = transform; t != null; t = t.Parent) places.Push(Math.Min(t.GetSiblingIndex() + 1, length));
        int step = sortingMaxOrder, order = 0;
        foreach (var place in places)
        {
            step = length == 0 ? 0 : step / length;
            order += place * step;
        }
        return order;
    }

    public void UpdateUISortingOrders()
    {
        foreach (var sorting in _selfUISortingOrders) sorting.UpdateOrder();
        foreach (var sorting in _childrenUISortingOrders) sorting.UpdateOrder();
    }
}
