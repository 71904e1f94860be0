using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Hosts a scene object inside the toolkit: the object moves onto the UI layer under the stage, its origin follows
/// a local point of its host (scaled and rotated with it, 100 pixels per world unit) and its renderers sort into the
/// UI at the host's place. It is active only while its host is shown on the stage; alpha below 1 fades its tree.
/// </summary>
public sealed class GoWrapper : IHostedContent
{
    GObject? host;
    float lastAlpha = 1;
    bool seen;

    public GameObject? WrapTarget { get; private set; }
    /// <summary>The host's local point the object's origin sits on (pixels, y down).</summary>
    public Vector2 Offset { get; set; }

    public GoWrapper(GameObject? target = null) => WrapTarget = target;

    /// <summary>Replaces the hosted object; the previous one is released where it is, not destroyed.</summary>
    public void SetWrapTarget(GameObject? target)
    {
        var owner = host;
        Detach();
        WrapTarget = target;
        if (owner != null) Attach(owner);
    }

    internal void Attach(GObject owner)
    {
        host = owner;
        var toolkit = UIToolkit.Current;
        toolkit.AddHosted(this);
        if (WrapTarget == null) return;
        WrapTarget.Transform.SetParent(toolkit.Renderer.Transform, false);
        SetLayer(WrapTarget.Transform, UIOverlay.Layer);
        Follow();
    }

    internal void Detach()
    {
        UIToolkit.CurrentOrNull?.RemoveHosted(this);
        if (WrapTarget != null && WrapTarget.Transform.Parent != null)
        {
            WrapTarget.Transform.SetParent(null, true);
            WrapTarget.SetActive(true);
        }
        host = null;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }

    /// <summary>Moves the object to its host's place for this frame (the host is shown on the stage).</summary>
    internal void Follow()
    {
        seen = true;
        if (host == null || WrapTarget == null) return;
        var toStage = Matrix3x2.CreateTranslation(Offset) * host.MatrixTo(null);
        var origin = Vector2.Transform(Vector2.Zero, toStage);
        float scaleX = new Vector2(toStage.M11, toStage.M12).Length(), scaleY = new Vector2(toStage.M21, toStage.M22).Length();
        float degrees = MathF.Atan2(toStage.M12, toStage.M11) * 180 / MathF.PI;
        var t = WrapTarget.Transform;
        var world = UIOverlay.ScreenToWorld(new Vector2(origin.X, UIToolkit.Current.Runtime.Screen.Height - origin.Y), t.LocalPosition.Z);
        t.LocalPosition = world;
        t.LocalScale = new Vector3(scaleX, scaleY, 1);
        t.LocalEulerAngles = new Vector3(0, 0, -degrees);
        if (!WrapTarget.ActiveSelf) WrapTarget.SetActive(true);
    }

    /// <summary>Slots the object's renderers in at this point of the UI's drawing and fades them with the host.</summary>
    internal void Place(UIDrawContext context, in Matrix3x2 toSpace, float alpha)
    {
        if (WrapTarget == null) return;
        var t = WrapTarget.Transform;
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

    /// <summary>After the frame's layout: objects whose host was not shown this frame are deactivated.</summary>
    void IHostedContent.EndFrame()
    {
        if (!seen && WrapTarget != null && WrapTarget.ActiveSelf) WrapTarget.SetActive(false);
        seen = false;
    }
}
