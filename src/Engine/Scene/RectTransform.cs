using System.Numerics;

namespace Platform;

/// <summary>A rectangle in its parent rectangle: anchors (fractions of the parent), a pivot (fraction of itself),
/// the anchored position (pivot offset from the anchor reference point) and the size delta (size beyond the anchor span).</summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => KeepingAnchoredPosition(() => anchorMin = value); }
    public Vector2 AnchorMax { get => anchorMax; set => KeepingAnchoredPosition(() => anchorMax = value); }

    public Vector2 Pivot
    {
        get => pivot;
        set => KeepingAnchoredPosition(() => pivot = value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => ChangingSize(() => sizeDelta = value);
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

    /// <summary>Applies a change (to the anchors, the pivot or the parent), keeping the anchored position of this rectangle and its descendants.</summary>
    internal void KeepingAnchoredPosition(Action change)
    {
        var anchored = AnchoredPosition;
        ChangingSize(change);
        AnchoredPosition = anchored;
    }

    /// <summary>Applies a change that may resize this rectangle, keeping the anchored position of every descendant.</summary>
    void ChangingSize(Action change)
    {
        var kept = new List<(RectTransform Rect, Vector2 Anchored)>();
        CaptureDescendants(this, kept);
        change();
        foreach (var (rect, anchored) in kept) rect.AnchoredPosition = anchored;
    }

    static void CaptureDescendants(Transform t, List<(RectTransform, Vector2)> into)
    {
        foreach (var child in t.Children)
        {
            if (child is not RectTransform r) continue;
            into.Add((r, r.AnchoredPosition));
            CaptureDescendants(r, into);
        }
    }
}
