using System.Numerics;

namespace Platform.UI;

/// <summary>What a component does with children outside its rectangle.</summary>
public enum OverflowType { Visible, Hidden, Scroll }

/// <summary>
/// A container of named children, drawn in child order, with controllers and transitions. Children with a
/// sorting order above 0 stay after the others, in ascending order. With overflow Hidden or Scroll the
/// children are clipped to the component, and with Scroll a <see cref="ScrollPane"/> moves them.
/// </summary>
public class GComponent : GObject
{
    internal readonly List<GObject> children = [];
    readonly List<Controller> controllers = [];
    readonly List<Transition> transitions = [];
    OverflowType overflow;

    /// <summary>Hit on its whole rectangle, not only where children are.</summary>
    public bool Opaque { get; set; }
    public ScrollPane? ScrollPane { get; private set; }
    public IReadOnlyList<GObject> Children => children;
    public int NumChildren => children.Count;
    public IReadOnlyList<Controller> Controllers => controllers;
    public IReadOnlyList<Transition> Transitions => transitions;

    public OverflowType Overflow
    {
        get => overflow;
        set
        {
            overflow = value;
            if (value == OverflowType.Scroll) ScrollPane ??= new ScrollPane(this);
        }
    }

    /// <summary>Maps a child's parent space to this component's local space (the scroll offset).</summary>
    internal Matrix3x2 ChildToContainer => ScrollPane == null ? Matrix3x2.Identity : Matrix3x2.CreateTranslation(-ScrollPane.PosX, -ScrollPane.PosY);

    internal bool ClipsChildren => overflow != OverflowType.Visible;

    // ---- children ----

    public GObject AddChild(GObject child) => AddChildAt(child, children.Count);

    public GObject AddChildAt(GObject child, int index)
    {
        if (child == this || child.IsDisposed) return child;
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        child.Parent?.RemoveChild(child);
        index = Math.Clamp(index, 0, children.Count);
        children.Insert(SortedInsertIndex(child, index), child);
        child.Parent = this;
        ChildrenChanged();
        if (OnStage) StageChanged(child, true);
        return child;
    }

    /// <summary>The wanted index moved into the band of children with the same sorting order (children are kept sorted by it).</summary>
    int SortedInsertIndex(GObject child, int wanted)
    {
        int order = child.SortingOrder, below = 0, same = 0;
        foreach (var c in children)
        {
            if (c.SortingOrder < order) below++;
            else if (c.SortingOrder == order) same++;
        }
        return Math.Clamp(wanted, below, below + same);
    }

    internal void ChildSortingOrderChanged(GObject child)
    {
        children.Remove(child);
        children.Insert(SortedInsertIndex(child, children.Count), child);
        ChildrenChanged();
    }

    public GObject? RemoveChild(GObject child, bool dispose = false)
    {
        int index = children.IndexOf(child);
        return index < 0 ? null : RemoveChildAt(index, dispose);
    }

    public GObject? RemoveChildAt(int index, bool dispose = false)
    {
        if (index < 0 || index >= children.Count) return null;
        var child = children[index];
        children.RemoveAt(index);
        child.Parent = null;
        if (child.Group?.Parent == null) child.Group = null;
        ChildrenChanged();
        if (OnStage) StageChanged(child, false);
        if (dispose) child.Dispose();
        return child;
    }

    public void RemoveChildren(bool dispose = false)
    {
        for (int i = children.Count - 1; i >= 0; i--) RemoveChildAt(i, dispose);
    }

    public GObject? GetChildAt(int index) => index >= 0 && index < children.Count ? children[index] : null;

    public GObject? GetChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>A descendant by a "/"-separated path of child names ("frame/title"); null when any step is missing.</summary>
    public GObject? GetChildByPath(string path)
    {
        GObject? current = this;
        foreach (var name in path.Split('/'))
        {
            if (current is not GComponent component) return null;
            current = component.GetChild(name);
            if (current == null) return null;
        }
        return current;
    }

    public int GetChildIndex(GObject child) => children.IndexOf(child);

    public void SetChildIndex(GObject child, int index)
    {
        int old = children.IndexOf(child);
        if (old < 0) return;
        children.RemoveAt(old);
        children.Insert(SortedInsertIndex(child, Math.Clamp(index, 0, children.Count)), child);
        ChildrenChanged();
    }

    public void SwapChildren(GObject a, GObject b)
    {
        int ia = children.IndexOf(a), ib = children.IndexOf(b);
        if (ia < 0 || ib < 0) return;
        (children[ia], children[ib]) = (children[ib], children[ia]);
        ChildrenChanged();
    }

    /// <summary>Called after children were added, removed or reordered.</summary>
    internal virtual void ChildrenChanged() => ScrollPane?.ContentChanged();

    static void StageChanged(GObject child, bool added)
    {
        if (added) child.HandleAddedToStage(); else child.HandleRemovedFromStage();
    }

    internal override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        foreach (var child in children.ToArray()) child.HandleAddedToStage();
        foreach (var t in transitions) t.OwnerAddedToStage();
    }

    internal override void HandleRemovedFromStage()
    {
        base.HandleRemovedFromStage();
        foreach (var child in children.ToArray()) child.HandleRemovedFromStage();
    }

    internal override void HandleSizeChanged(float dw, float dh)
    {
        foreach (var child in children.ToArray()) child.Relations.ParentResized(dw, dh);
        ScrollPane?.ContentChanged();
    }

    // ---- controllers and transitions ----

    public void AddController(Controller controller)
    {
        controller.Parent = this;
        controllers.Add(controller);
    }

    public Controller? GetController(string name) => controllers.Find(c => c.Name == name);
    public Controller? GetControllerAt(int index) => index >= 0 && index < controllers.Count ? controllers[index] : null;

    /// <summary>A controller of this component changed page: every child applies its gears for it.</summary>
    internal void ControllerChanged(Controller controller)
    {
        foreach (var child in children.ToArray()) child.HandleControllerChanged(controller);
    }

    internal void AddTransition(Transition transition) => transitions.Add(transition);

    public Transition? GetTransition(string name) => transitions.Find(t => t.Name == name);
    public Transition? GetTransitionAt(int index) => index >= 0 && index < transitions.Count ? transitions[index] : null;

    /// <summary>
    /// A transition by name, or by a child path and a name joined by "/" ("frame/show" is the transition "show"
    /// of the child "frame"). Null for an empty name or when nothing matches.
    /// </summary>
    public Transition? GetTransitionByPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        int slash = path.LastIndexOf('/');
        if (slash < 0) return GetTransition(path);
        return (GetChildByPath(path[..slash]) as GComponent)?.GetTransition(path[(slash + 1)..]);
    }

    // ---- frame, hit test, draw ----

    internal override void Advance()
    {
        ScrollPane?.Advance();
        foreach (var child in children.ToArray())
            if (child.IsDisplayed && !child.IsDisposed) child.Advance();
    }

    /// <summary>A layer over the whole screen that is hit only on what takes touches in it (see <see cref="Window.FullScreenLayer"/>).</summary>
    internal virtual bool PassesTouchesThrough => false;

    internal override bool TakesTouches => base.TakesTouches || ScrollPane != null;

    internal override GObject? HitTest(Vector2 local, bool takersOnly)
    {
        if (!IsDisplayed || !Touchable) return null;
        bool inside = local.X >= 0 && local.Y >= 0 && local.X <= Width && local.Y <= Height;
        if (ClipsChildren && !inside) return null;
        bool filtered = (takersOnly || PassesTouchesThrough) && !TakesTouches;
        var content = Matrix3x2.Invert(ChildToContainer, out var inv) ? Vector2.Transform(local, inv) : local;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!Matrix3x2.Invert(child.LocalMatrix, out var toChild)) continue;
            var hit = child.HitTest(Vector2.Transform(content, toChild), filtered);
            if (hit != null) return hit;
        }
        return Opaque && inside && !filtered ? this : null;
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        float alpha = parentAlpha * Alpha;
        if (alpha <= 0) return;
        DrawOwnContent(context, toSpace, alpha);
        bool clip = ClipsChildren;
        if (clip) context.PushClip(toSpace, Width, Height);
        var childBase = ChildToContainer * toSpace;
        foreach (var child in children)
        {
            if (!child.IsDisplayed) continue;
            child.Draw(context, child.LocalMatrix * childBase, alpha);
        }
        if (clip) context.PopClip();
    }

    /// <summary>Draws what the component itself shows below its children (none in a plain component).</summary>
    internal virtual void DrawOwnContent(UIDrawContext context, in Matrix3x2 toSpace, float alpha) { }

    public override void Dispose()
    {
        if (IsDisposed) return;
        foreach (var t in transitions) t.Stop(false, false);
        base.Dispose();
        foreach (var child in children.ToArray()) child.Dispose();
        children.Clear();
    }
}
