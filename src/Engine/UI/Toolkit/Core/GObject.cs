using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A toolkit object: a rectangle in its parent component with position (its top-left corner, or its pivot when
/// <see cref="PivotAsAnchor"/>), size, pivot, scale, rotation (degrees, clockwise), alpha and the visible,
/// touchable and grayed flags. Coordinates are pixels with y down. Scale and rotation act about the pivot.
/// </summary>
public class GObject
{
    static int nextId;

    float x, y, width, height, scaleX = 1, scaleY = 1, rotation, alpha = 1;
    Vector2 pivot;
    bool pivotAsAnchor, visible = true, touchable = true, grayed;
    int sortingOrder;
    GGroup? group;

    public string Id { get; } = "n" + Interlocked.Increment(ref nextId);
    public string Name { get; set; } = "";
    public object? Data { get; set; }
    public GComponent? Parent { get; internal set; }
    /// <summary>The package item this object was made from, or null for objects made in code.</summary>
    public PackageItem? PackageItem { get; internal set; }
    public string? ResourceUrl => PackageItem?.Url;
    public bool IsDisposed { get; private set; }
    /// <summary>Lets the finger move the object; it raises the drag events and, on release, a drop on the object below.</summary>
    public bool Draggable { get; set; }

    public Relations Relations { get; }
    internal readonly List<Gear> gears = [];
    internal bool gearHidden;
    /// <summary>Set while a gear or a transition writes properties, so gears do not record them as new defaults.</summary>
    internal bool applyingGear;

    public EventListener OnClick { get; }
    public EventListener OnTouchBegin { get; }
    public EventListener OnTouchMove { get; }
    public EventListener OnTouchEnd { get; }
    public EventListener OnRollOver { get; }
    public EventListener OnRollOut { get; }
    public EventListener OnDragStart { get; }
    public EventListener OnDragMove { get; }
    public EventListener OnDragEnd { get; }
    /// <summary>Raised on the object a dragged object is released over; the context's data is the dragged object.</summary>
    public EventListener OnDrop { get; }
    public EventListener OnAddedToStage { get; }
    public EventListener OnRemovedFromStage { get; }
    public EventListener OnPositionChanged { get; }
    public EventListener OnSizeChanged { get; }

    public GObject()
    {
        Relations = new Relations(this);
        OnClick = new(this, "onClick");
        OnTouchBegin = new(this, "onTouchBegin");
        OnTouchMove = new(this, "onTouchMove");
        OnTouchEnd = new(this, "onTouchEnd");
        OnRollOver = new(this, "onRollOver");
        OnRollOut = new(this, "onRollOut");
        OnDragStart = new(this, "onDragStart");
        OnDragMove = new(this, "onDragMove");
        OnDragEnd = new(this, "onDragEnd");
        OnDrop = new(this, "onDrop");
        OnAddedToStage = new(this, "onAddedToStage");
        OnRemovedFromStage = new(this, "onRemovedFromStage");
        OnPositionChanged = new(this, "onPositionChanged");
        OnSizeChanged = new(this, "onSizeChanged");
    }

    // ---- position and size ----

    public float X { get => x; set => SetXY(value, y); }
    public float Y { get => y; set => SetXY(x, value); }
    public Vector2 XY { get => new(x, y); set => SetXY(value.X, value.Y); }

    public void SetXY(float newX, float newY)
    {
        if (newX == x && newY == y) return;
        float dx = newX - x, dy = newY - y;
        x = newX;
        y = newY;
        HandlePositionChanged(dx, dy);
        if (!applyingGear) RecordGearValues();
        OnPositionChanged.Call();
    }

    internal virtual void HandlePositionChanged(float dx, float dy) => group?.MarkBoundsDirty();

    public float Width { get => width; set => SetSize(value, height); }
    public float Height { get => height; set => SetSize(width, value); }
    public Vector2 Size { get => new(width, height); set => SetSize(value.X, value.Y); }

    /// <summary>Resizes the object; children with relations to it follow.</summary>
    public void SetSize(float newWidth, float newHeight)
    {
        newWidth = Math.Max(0, newWidth);
        newHeight = Math.Max(0, newHeight);
        if (newWidth == width && newHeight == height) return;
        float dw = newWidth - width, dh = newHeight - height;
        width = newWidth;
        height = newHeight;
        HandleSizeChanged(dw, dh);
        group?.MarkBoundsDirty();
        if (!applyingGear) RecordGearValues();
        OnSizeChanged.Call();
    }

    /// <summary>Called after the size changed by (dw, dh); components move their related children here.</summary>
    internal virtual void HandleSizeChanged(float dw, float dh) { }

    /// <summary>Sets the size without resize notifications, for objects that size themselves to their content (auto-sized text).</summary>
    internal void SetSizeDirectly(float newWidth, float newHeight)
    {
        width = newWidth;
        height = newHeight;
        group?.MarkBoundsDirty();
    }

    public Vector2 Pivot => pivot;
    public bool PivotAsAnchor => pivotAsAnchor;

    /// <summary>Sets the pivot as fractions of the size; as an anchor, <see cref="X"/>/<see cref="Y"/> place the pivot.</summary>
    public void SetPivot(float px, float py, bool asAnchor = false)
    {
        pivot = new Vector2(px, py);
        pivotAsAnchor = asAnchor;
    }

    public float ScaleX { get => scaleX; set => SetScale(value, scaleY); }
    public float ScaleY { get => scaleY; set => SetScale(scaleX, value); }
    public Vector2 Scale { get => new(scaleX, scaleY); set => SetScale(value.X, value.Y); }

    public void SetScale(float sx, float sy)
    {
        scaleX = sx;
        scaleY = sy;
        if (!applyingGear) RecordGearValues();
    }

    public float Rotation
    {
        get => rotation;
        set { rotation = value; if (!applyingGear) RecordGearValues(); }
    }

    public float Alpha
    {
        get => alpha;
        set { alpha = Math.Clamp(value, 0, 1); if (!applyingGear) RecordGearValues(); }
    }

    public bool Visible
    {
        get => visible;
        set { if (visible == value) return; visible = value; group?.MarkBoundsDirty(); }
    }

    public bool Touchable { get => touchable; set => touchable = value; }

    /// <summary>Draws the object (and a component's children) without colour.</summary>
    public virtual bool Grayed { get => grayed; set => grayed = value; }

    /// <summary>Order among the parent's children: higher draws later; equal orders keep their child order.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (value < 0) value = 0;
            if (sortingOrder == value) return;
            sortingOrder = value;
            Parent?.ChildSortingOrderChanged(this);
        }
    }

    public GGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.MarkBoundsDirty();
            group = value;
            group?.MarkBoundsDirty();
        }
    }

    /// <summary>Shown: visible, not hidden by a display gear, and every group it belongs to is shown.</summary>
    public bool IsDisplayed => visible && !gearHidden && (group == null || group.IsDisplayed);

    internal bool IsGrayedInTree => grayed || (Parent?.IsGrayedInTree ?? false);

    /// <summary>On the stage: its top ancestor is the toolkit root.</summary>
    public bool OnStage
    {
        get
        {
            GObject o = this;
            while (o.Parent != null) o = o.Parent;
            return o is GRoot;
        }
    }

    public GRoot? Root
    {
        get
        {
            GObject o = this;
            while (o.Parent != null) o = o.Parent;
            return o as GRoot;
        }
    }

    // ---- helpers ----

    public void Center() => Center(false);

    /// <summary>Centres the object in its parent (or the root when it has none); with restraint it stays centred on resize.</summary>
    public void Center(bool restraint)
    {
        var container = (GObject?)Parent ?? UIToolkit.Current.Root;
        var offset = pivotAsAnchor ? pivot * Size : Vector2.Zero;
        SetXY(MathF.Round((container.Width - width) / 2 + offset.X), MathF.Round((container.Height - height) / 2 + offset.Y));
        if (restraint)
        {
            Relations.Add(RelationType.CenterCenter);
            Relations.Add(RelationType.MiddleMiddle);
        }
    }

    /// <summary>Sizes the object to the toolkit root and keeps it so.</summary>
    public void MakeFullScreen()
    {
        var root = UIToolkit.Current.Root;
        SetSize(root.Width, root.Height);
        Relations.Add(RelationType.WidthWidth);
        Relations.Add(RelationType.HeightHeight);
    }

    public void AddRelation(RelationType type) => Relations.Add(type);
    public void RemoveRelation(RelationType type) => Relations.Remove(type);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    // ---- space conversion ----

    /// <summary>Maps this object's local space to its parent's content space.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var p = pivot * new Vector2(width, height);
            var m = Matrix3x2.CreateTranslation(-p);
            if (scaleX != 1 || scaleY != 1) m *= Matrix3x2.CreateScale(scaleX, scaleY);
            if (rotation != 0) m *= Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
            return pivotAsAnchor ? m * Matrix3x2.CreateTranslation(x, y) : m * Matrix3x2.CreateTranslation(x + p.X, y + p.Y);
        }
    }

    /// <summary>Maps local space to the space of <paramref name="ancestor"/> (null: the stage, pixels with y down).</summary>
    internal Matrix3x2 MatrixTo(GObject? ancestor)
    {
        var m = Matrix3x2.Identity;
        for (GObject? o = this; o != null && o != ancestor; o = o.Parent)
        {
            m *= o.LocalMatrix;
            if (o.Parent != null) m *= o.Parent.ChildToContainer;
        }
        return m;
    }

    /// <summary>A local point in stage pixels (the screen, y down).</summary>
    public Vector2 LocalToGlobal(Vector2 local) => Vector2.Transform(local, MatrixTo(null));

    public Vector2 GlobalToLocal(Vector2 global) => Invert(MatrixTo(null), global);

    /// <summary>A local point in toolkit root coordinates (design pixels, y down).</summary>
    public Vector2 LocalToRoot(Vector2 local) => Vector2.Transform(local, MatrixTo(Root ?? (GObject?)UIToolkit.Current.Root));

    public Vector2 RootToLocal(Vector2 rootPoint) => Invert(MatrixTo(Root ?? (GObject?)UIToolkit.Current.Root), rootPoint);

    /// <summary>A local point in the local space of another object.</summary>
    public Vector2 TransformPoint(Vector2 local, GObject target) => target.GlobalToLocal(LocalToGlobal(local));

    static Vector2 Invert(Matrix3x2 m, Vector2 p) => Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(p, inv) : p;

    // ---- tweens ----

    public GTweener TweenMove(Vector2 end, float duration) => GTween.To(XY, end, duration).SetTarget(this, TweenPropType.XY);
    public GTweener TweenMoveX(float end, float duration) => GTween.To(x, end, duration).SetTarget(this, TweenPropType.X);
    public GTweener TweenMoveY(float end, float duration) => GTween.To(y, end, duration).SetTarget(this, TweenPropType.Y);
    public GTweener TweenScale(Vector2 end, float duration) => GTween.To(Scale, end, duration).SetTarget(this, TweenPropType.Scale);
    public GTweener TweenScaleX(float end, float duration) => GTween.To(scaleX, end, duration).SetTarget(this, TweenPropType.ScaleX);
    public GTweener TweenScaleY(float end, float duration) => GTween.To(scaleY, end, duration).SetTarget(this, TweenPropType.ScaleY);
    public GTweener TweenResize(Vector2 end, float duration) => GTween.To(Size, end, duration).SetTarget(this, TweenPropType.Size);
    public GTweener TweenFade(float end, float duration) => GTween.To(alpha, end, duration).SetTarget(this, TweenPropType.Alpha);
    public GTweener TweenRotate(float end, float duration) => GTween.To(rotation, end, duration).SetTarget(this, TweenPropType.Rotation);

    // ---- gears ----

    internal void AddGear(Gear gear) => gears.Add(gear);

    /// <summary>A controller of the parent changed page: the gears tied to it apply.</summary>
    internal virtual void HandleControllerChanged(Controller controller)
    {
        applyingGear = true;
        try
        {
            foreach (var gear in gears)
                if (gear.Controller == controller) gear.Apply();
        }
        finally { applyingGear = false; }
    }

    void RecordGearValues()
    {
        foreach (var gear in gears) gear.RecordCurrent();
    }

    /// <summary>Writes a property by gear or transition without recording it as a page value.</summary>
    internal void WithoutGearRecording(Action write)
    {
        bool was = applyingGear;
        applyingGear = true;
        try { write(); }
        finally { applyingGear = was; }
    }

    // ---- colour, text and icon, for gears and transitions (objects without them ignore these) ----

    internal virtual Color? ColorValue { get => null; set { } }
    internal virtual string? TextValue { get => null; set { } }
    internal virtual string? IconValue { get => null; set { } }

    // ---- stage ----

    internal virtual void HandleAddedToStage() => OnAddedToStage.Call();
    internal virtual void HandleRemovedFromStage() => OnRemovedFromStage.Call();

    /// <summary>Runs before the object's click listeners while a click bubbles (buttons change state here).</summary>
    internal virtual void HandleClick(EventContext context) { }

    /// <summary>Run before the touch listeners while a touch begins or ends over the object (or a child).</summary>
    internal virtual void HandleTouchBegin() { }
    internal virtual void HandleTouchEnd() { }
    /// <summary>The pointer came over the object (or a child), or left it.</summary>
    internal virtual void HandleRollOver(bool over) { }

    /// <summary>The object hit at a local point, or null. Hidden and untouchable objects are never hit.</summary>
    internal GObject? HitTest(Vector2 local) => HitTest(local, false);

    /// <summary>
    /// The object hit at a local point; with <paramref name="takersOnly"/> only objects that take touches
    /// (<see cref="TakesTouches"/>) and what lies inside them are hit, so touches pass through everything else.
    /// </summary>
    internal virtual GObject? HitTest(Vector2 local, bool takersOnly)
    {
        if (!IsDisplayed || !touchable) return null;
        bool inside = local.X >= 0 && local.Y >= 0 && local.X <= width && local.Y <= height;
        return inside && (!takersOnly || TakesTouches) ? this : null;
    }

    /// <summary>The object does something with a touch: a listener for taps, touches or drags, or dragging itself.</summary>
    internal virtual bool TakesTouches =>
        Draggable || !OnClick.IsEmpty || !OnTouchBegin.IsEmpty || !OnTouchEnd.IsEmpty || !OnTouchMove.IsEmpty
        || !OnDragStart.IsEmpty || !OnDrop.IsEmpty;

    /// <summary>Adds this object's draw items; <paramref name="toSpace"/> maps local space to the drawing space.</summary>
    internal virtual void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha) { }

    /// <summary>Called once per frame on objects of the stage before drawing (lists lay out, loaders follow).</summary>
    internal virtual void Advance() { }

    /// <summary>Removes the object from its parent, stops its tweens and disposes its children.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Parent?.RemoveChild(this);
        if (UIToolkit.CurrentOrNull is { } toolkit)
        {
            toolkit.Stage.Forget(this);
            toolkit.Tweens.Kill(this, TweenPropType.None, false);
        }
        Relations.Clear();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
