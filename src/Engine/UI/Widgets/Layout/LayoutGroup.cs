using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// Places the active children of its object inside its rectangle less <see cref="Padding"/>, with the block aligned
/// by <see cref="ChildAlignment"/>, and tells its own parent the size the children need. Layouts run after
/// LateUpdate (see <see cref="LayoutRebuilder"/>): first widths, then heights.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnEnable() => LayoutRebuilder.For(Runtime).Register(this);
    protected override void OnDisable() => LayoutRebuilder.For(Runtime).Unregister(this);

    public abstract LayoutSizes GetLayoutSizes(int axis);

    /// <summary>Places the children along one axis.</summary>
    internal abstract void SetLayout(int axis);

    protected List<RectTransform> Children()
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform child && LayoutUtility.TakesPart(child)) list.Add(child);
        return list;
    }

    protected float Size(int axis) => axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
    protected int PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>The share of spare room left before the block (0 start, 0.5 centre, 1 end).</summary>
    protected float Alignment(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where a block of the size starts, from the left (axis 0) or the top (axis 1).</summary>
    protected float StartOffset(int axis, float blockSize)
    {
        float surplus = Size(axis) - blockSize - PaddingOn(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * Alignment(axis);
    }

    /// <summary>Places a child at a distance from the left or top edge, with a size (or its own when null).</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        float length = size ?? Own(child, axis);
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0 };
            child.AnchorMax = child.AnchorMax with { X = 0 };
            child.SizeDelta = child.SizeDelta with { X = length };
            child.AnchoredPosition = child.AnchoredPosition with { X = position + length * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1 };
            child.AnchorMax = child.AnchorMax with { Y = 1 };
            child.SizeDelta = child.SizeDelta with { Y = length };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -(position + length * (1 - child.Pivot.Y)) };
        }
    }

    protected static float Own(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;

    protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
