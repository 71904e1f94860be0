using System.Numerics;
using Platform;
using Platform.Physics;

namespace QDRuna.Home;

/// <summary>
/// The draw order of a moving map element, read from the sorting tags: colliders lying in a band above the map
/// (heights 398 to 407) whose names end in "_" and the order. A ray cast straight up from the band's floor below
/// the element's test point finds the tag over it; the same tag keeps the order it gave.
/// </summary>
public class MapSortingOrderItem : Behaviour
{
    public const float TagBandFloor = 398f;
    public const float TagBandReach = 9f;

    /// <summary>Added to the order the tags give.</summary>
    public int orderOffset;

    Collider? _currentOrderTag;
    int _currentOrder;

    /// <summary>Applies an order to the element's renderers.</summary>
    public virtual void SetOrder(int order) { }

    /// <summary>The world point whose tag decides the order.</summary>
    public virtual Vector3 CheckPositon() => Vector3.Zero;

    public void UpdateOrder() => SetOrder(CurrOrder());

    public int CurrOrder()
    {
        var p = CheckPositon();
        if (Physics.Raycast(new Vector3(p.X, TagBandFloor, p.Z), Vector3.UnitY, out var hit, TagBandReach))
        {
            if (!ReferenceEquals(hit.Collider, _currentOrderTag))
            {
                _currentOrderTag = hit.Collider;
                _currentOrder = OrderOfTag(hit.Collider.GameObject.Name);
            }
        }
        else
        {
            _currentOrder = 0;
            _currentOrderTag = null;
        }
        return _currentOrder + orderOffset;
    }

    /// <summary>The number after the last "_" of a tag's name (the whole name without one); 0 when it is no number.</summary>
    public static int OrderOfTag(string name)
        => int.TryParse(name[(name.LastIndexOf('_') + 1)..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int order) ? order : 0;
}
