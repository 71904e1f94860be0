using System.Numerics;

namespace Platform;

/// <summary>A rectangle in its parent rectangle: anchors (fractions of the parent), a pivot (fraction of itself),
/// the anchored position (pivot offset from the anchor reference point) and the size delta (size beyond the anchor span).</summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            var anchored = AnchoredPosition;
            int mark = CaptureDependents();
            anchorMin = value;
            RestoreDependents(mark);
            AnchoredPosition = anchored;
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            var anchored = AnchoredPosition;
            int mark = CaptureDependents();
            anchorMax = value;
            RestoreDependents(mark);
            AnchoredPosition = anchored;
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            var anchored = AnchoredPosition;
            int mark = CaptureDependents();
            pivot = value;
            RestoreDependents(mark);
            AnchoredPosition = anchored;
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            int mark = CaptureDependents();
            sizeDelta = value;
            RestoreDependents(mark);
        }
    }

    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference();
        set
        {
            var p = AnchorReference() + value;
            LocalPosition = new Vector3(p.X, p.Y, LocalPosition.Z);
        }
    }

    /// <summary>The current size: the anchor span of the parent plus the size delta.</summary>
    public Vector2 Size => (anchorMax - anchorMin) * ParentSize() + sizeDelta;

    /// <summary>The rectangle in local space, relative to the pivot (x, y, width, height; y up).</summary>
    public (float X, float Y, float Width, float Height) Rect
    {
        get
        {
            var size = Size;
            return (-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (0 horizontal, 1 vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = (anchorMax - anchorMin) * ParentSize();
        var delta = sizeDelta;
        if (axis == 0) delta.X = size - span.X; else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (x, y, w, h) = Rect;
        corners[0] = TransformPoint(new Vector3(x, y, 0));
        corners[1] = TransformPoint(new Vector3(x, y + h, 0));
        corners[2] = TransformPoint(new Vector3(x + w, y + h, 0));
        corners[3] = TransformPoint(new Vector3(x + w, y, 0));
    }

    /// <summary>True when a point in this transform's local space lies inside the rectangle.</summary>
    public bool ContainsLocalPoint(Vector2 local)
    {
        var (x, y, w, h) = Rect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }

    Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var size = p.Size;
        var parentMin = -p.pivot * size;
        var boxMin = parentMin + anchorMin * size;
        var boxMax = parentMin + anchorMax * size;
        return Vector2.Lerp(boxMin, boxMax, pivot);
    }

    /// <summary>Applies a change (to the parent), keeping the anchored position of this rectangle and its descendants.</summary>
    internal void KeepingAnchoredPosition(Action change)
    {
        var anchored = AnchoredPosition;
        int mark = CaptureDependents();
        change();
        RestoreDependents(mark);
        AnchoredPosition = anchored;
    }

    /// <summary>
    /// The anchored positions taken before a change, kept on one shared stack so that a change allocates nothing;
    /// each change owns the entries above its mark.
    /// </summary>
    [ThreadStatic] static List<(RectTransform Rect, Vector2 Anchored)>? kept;

    /// <summary>
    /// Takes the anchored positions of the rectangles a change of this one moves: its child rectangles, and the
    /// children of those that stretch with it (a child of fixed size keeps its own children where they are).
    /// Answers the mark to restore from.
    /// </summary>
    int CaptureDependents()
    {
        kept ??= [];
        int mark = kept.Count;
        Capture(this, kept);
        return mark;
    }

    static void Capture(RectTransform rect, List<(RectTransform, Vector2)> into)
    {
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child) continue;
            into.Add((child, child.AnchoredPosition));
            if (child.anchorMin != child.anchorMax) Capture(child, into);
        }
    }

    void RestoreDependents(int mark)
    {
        var list = kept!;
        for (int i = mark; i < list.Count; i++) list[i].Rect.AnchoredPosition = list[i].Anchored;
        list.RemoveRange(mark, list.Count - mark);
    }
}
