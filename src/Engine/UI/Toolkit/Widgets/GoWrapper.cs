using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Hosts a scene object inside the toolkit. The object sits at the origin of a holder object of the UI layer below
/// the stage, keeping its own scale, rotation and active state; the holder follows a local point of the host
/// (scaled and rotated with it, 100 pixels per world unit) and the object's renderers sort into the UI at the
/// host's place. The holder is active only while its host is shown on the stage; alpha below 1 fades the tree, and
/// an object that leaves a faded host gets its full alpha back, so that it shows in its next host.
/// The host owns what it hosts: an object still in its holder when the host lets it go (for another object, for
/// none, or as the host goes) goes with the holder. An object taken out meanwhile (back into a pool, into another
/// host) stays where it was taken.
/// </summary>
public sealed class GoWrapper : IHostedContent
{
    GObject? host;
    GameObject? holder;
    float lastAlpha = 1;
    bool seen;

    public GameObject? WrapTarget { get; private set; }
    /// <summary>The host's local point the object's origin sits on (pixels, y down).</summary>
    public Vector2 Offset { get; set; }
    public bool IsDisposed { get; private set; }

    public GoWrapper(GameObject? target = null) => WrapTarget = target;

    /// <summary>Replaces the hosted object; the previous one, when still in the holder, goes with it.</summary>
    public void SetWrapTarget(GameObject? target)
    {
        var owner = host;
        Detach();
        WrapTarget = target;
        if (owner != null) Attach(owner);
    }

    /// <summary>Leaves the host and drops the holder, with the hosted object when it still sits there.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        if (host is GGraph graph && graph.NativeObject == this) graph.SetNativeObject(null);
        else Detach();
        WrapTarget = null;
        IsDisposed = true;
    }

    /// <summary>Takes a host: a fresh holder at its place, the object moved into it (from the holder of a host it had).</summary>
    internal void Attach(GObject owner)
    {
        if (IsDisposed) return;
        var previous = holder;
        host = owner;
        var toolkit = UIToolkit.Current;
        toolkit.AddHosted(this);
        holder = new GameObject("GoWrapper") { Layer = UIOverlay.Layer };
        holder.Transform.SetParent(toolkit.Renderer.Transform, false);
        if (previous != null) EngineObject.Destroy(previous);
        if (WrapTarget == null) return;
        WrapTarget.Transform.SetParent(holder.Transform, false);
        WrapTarget.Transform.LocalPosition = Vector3.Zero;
        SetLayer(WrapTarget.Transform, UIOverlay.Layer);
        Follow();
    }

    /// <summary>Leaves the host: the holder goes, and the object with it when it still sits there.</summary>
    internal void Detach()
    {
        UIToolkit.CurrentOrNull?.RemoveHosted(this);
        if (lastAlpha != 1 && WrapTarget is { IsDestroyed: false } faded)
        {
            Tint.SetAlpha(faded, 1);
            lastAlpha = 1;
        }
        if (holder != null) EngineObject.Destroy(holder);
        holder = null;
        host = null;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }

    /// <summary>
    /// Moves the holder to its host's place for this frame (the host is shown on the stage). A host that a scroll view
    /// cuts is not shown whole, so its object sleeps until it scrolls back in: the object is no part of the toolkit's
    /// drawing, and the view's clip does not hold it.
    /// </summary>
    internal void Follow()
    {
        if (host != null && CutByScrollView(host)) return;
        seen = true;
        if (host == null || holder == null) return;
        var toStage = Matrix3x2.CreateTranslation(Offset) * host.MatrixTo(null);
        var origin = Vector2.Transform(Vector2.Zero, toStage);
        float scaleX = new Vector2(toStage.M11, toStage.M12).Length(), scaleY = new Vector2(toStage.M21, toStage.M22).Length();
        float degrees = MathF.Atan2(toStage.M12, toStage.M11) * 180 / MathF.PI;
        var t = holder.Transform;
        var world = UIOverlay.ScreenToWorld(new Vector2(origin.X, UIToolkit.Current.Runtime.Screen.Height - origin.Y), t.LocalPosition.Z);
        t.LocalPosition = world;
        t.LocalScale = new Vector3(scaleX, scaleY, 1);
        t.LocalEulerAngles = new Vector3(0, 0, -degrees);
        if (!holder.ActiveSelf) holder.SetActive(true);
    }

    static bool CutByScrollView(GObject host)
    {
        var box = StageBox(host);
        for (var view = host.Parent; view != null; view = view.Parent)
            if (view.ScrollPane != null && !Within(box, StageBox(view))) return true;
        return false;
    }

    static Rect StageBox(GObject o) => UIDrawContext.SurfaceBounds(o.MatrixTo(null), o.Width, o.Height);

    /// <summary>How far (pixels) a host may pass a view's edge and still count as inside it, for the rounding of a host laid on the edge.</summary>
    const float EdgeSlack = 0.5f;

    static bool Within(Rect inner, Rect outer)
        => inner.X >= outer.X - EdgeSlack && inner.Y >= outer.Y - EdgeSlack && inner.XMax <= outer.XMax + EdgeSlack && inner.YMax <= outer.YMax + EdgeSlack;

    /// <summary>Slots the object's renderers in at this point of the UI's drawing and fades them with the host.</summary>
    internal void Place(UIDrawContext context, in Matrix3x2 toSpace, float alpha)
    {
        if (WrapTarget == null || holder == null || WrapTarget.Transform.Parent != holder.Transform) return;
        var t = holder.Transform;
        t.LocalPosition = t.LocalPosition with { Z = context.DepthOffset };
        context.TakeDepth();
        var layer = UIToolkit.Current.Config.SortingLayer;
        foreach (var renderer in WrapTarget.GetComponentsInChildren<Renderer>(true))
        {
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = context.Order;
        }
        if (alpha != lastAlpha)
        {
            Tint.SetAlpha(WrapTarget, alpha);
            lastAlpha = alpha;
        }
    }

    /// <summary>After the frame's layout: the holder sleeps when its host was not shown this frame.</summary>
    void IHostedContent.EndFrame()
    {
        if (!seen && holder != null && holder.ActiveSelf) holder.SetActive(false);
        seen = false;
    }
}
