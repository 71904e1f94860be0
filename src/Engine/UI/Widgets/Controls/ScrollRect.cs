using Platform.Rendering;
using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the enabled axes (vertical by
/// default), kept so that the content covers the viewport (content smaller than the viewport stays at its top-left).
/// After a release the content keeps gliding with its speed decaying by <see cref="DecelerationRate"/> per second until
/// it stops, hits an edge or <see cref="StopMovement"/> is called. The wheel scrolls it too. Positions are reported
/// normalised: vertical 0 is the bottom and 1 the top, horizontal 0 the left.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 dragStartPointer, dragStartContent, lastContentPosition;
    bool dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>UI units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40;
    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Stops gliding at once; the content stays where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null || !TryLocal(data, out dragStartPointer)) return;
        dragStartContent = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null || !TryLocal(data, out var pointer)) return;
        var delta = pointer - dragStartPointer;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        Content.AnchoredPosition = dragStartContent + delta;
        Clamp();
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null) return;
        StopMovement();
        var delta = data.ScrollDelta * ScrollSensitivity;
        Content.AnchoredPosition -= new Vector2(Horizontal && !Vertical ? delta.Y : 0, Vertical ? delta.Y : 0);
        Clamp();
    }

    bool TryLocal(PointerEventData data, out Vector2 local)
        => RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, data.Position, GameObject.GetComponentInParent<Canvas>()?.EventCamera, out local);

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (!dragging && Inertia && Velocity != Vector2.Zero)
        {
            var before = Content.AnchoredPosition;
            Content.AnchoredPosition = before + Velocity * dt;
            var offset = Clamp();
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (offset.X != 0) Velocity = Velocity with { X = 0 };
            if (offset.Y != 0) Velocity = Velocity with { Y = 0 };
            if (Velocity.Length() < 1) Velocity = Vector2.Zero;
        }
        else if (!Inertia && !dragging) Velocity = Vector2.Zero;
        var position = Content.AnchoredPosition;
        if (dragging && dt > 0) Velocity = Vector2.Lerp(Velocity, (position - lastContentPosition) / dt, Math.Min(1, dt * 10));
        if (position != lastContentPosition) OnValueChanged.Invoke(NormalizedPosition);
        lastContentPosition = position;
    }

    // ---- positions ----

    /// <summary>The content's and the viewport's boxes in the viewport's space (x, y, width, height; y up).</summary>
    (Vector2 ContentMin, Vector2 ContentMax, Vector2 ViewMin, Vector2 ViewMax) Boxes()
    {
        var view = ViewRect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var r = view.Rect;
        return (min, max, new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
    }

    /// <summary>Moves the content back so that it covers the viewport; answers how far it moved (viewport units).</summary>
    Vector2 Clamp()
    {
        var (cMin, cMax, vMin, vMax) = Boxes();
        var delta = new Vector2(
            Horizontal ? Offset(cMin.X, cMax.X, vMin.X, vMax.X, alignLow: true) : 0,
            Vertical ? Offset(cMin.Y, cMax.Y, vMin.Y, vMax.Y, alignLow: false) : 0);
        if (delta != Vector2.Zero) MoveContent(delta);
        return delta;
    }

    /// <summary>The shift that keeps [cMin, cMax] over [vMin, vMax]; content smaller than the view aligns to its left (low) or top (high) edge.</summary>
    static float Offset(float cMin, float cMax, float vMin, float vMax, bool alignLow)
    {
        if (cMax - cMin <= vMax - vMin) return alignLow ? vMin - cMin : vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    void MoveContent(Vector2 viewportDelta)
    {
        var world = ViewRect.TransformVector(new Vector3(viewportDelta, 0));
        var local = Content!.Parent is { } parent ? Vector3.TransformNormal(world, parent.WorldToLocalMatrix) : world;
        Content.AnchoredPosition += new Vector2(local.X, local.Y);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var (cMin, cMax, vMin, vMax) = Boxes();
            float range = (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y);
            return range <= 0 ? 1 : Math.Clamp((vMin.Y - cMin.Y) / range, 0, 1);
        }
        set
        {
            if (Content == null) return;
            var (cMin, cMax, vMin, vMax) = Boxes();
            float range = (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y);
            if (range <= 0) return;
            MoveContent(new Vector2(0, vMin.Y - Math.Clamp(value, 0, 1) * range - cMin.Y));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var (cMin, cMax, vMin, vMax) = Boxes();
            float range = (cMax.X - cMin.X) - (vMax.X - vMin.X);
            return range <= 0 ? 0 : Math.Clamp((vMin.X - cMin.X) / range, 0, 1);
        }
        set
        {
            if (Content == null) return;
            var (cMin, cMax, vMin, vMax) = Boxes();
            float range = (cMax.X - cMin.X) - (vMax.X - vMin.X);
            if (range <= 0) return;
            MoveContent(new Vector2(vMin.X - Math.Clamp(value, 0, 1) * range - cMin.X, 0));
        }
    }
}
