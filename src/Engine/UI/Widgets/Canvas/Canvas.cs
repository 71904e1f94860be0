using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a tree of UI graphics. A root canvas in screen space fits itself to the screen (its size is the screen
/// divided by the scale factor of its <see cref="CanvasScaler"/>) and is drawn by the UI overlay camera, or, in
/// camera space, by its world camera at the plane distance; a world-space canvas is drawn by every camera that sees
/// its layer. Graphics draw in hierarchy order, faded by canvas groups and clipped by rectangular masks; a nested
/// canvas that overrides sorting draws on its own at its own sorting order.
/// </summary>
public sealed class Canvas : Renderer
{
    public RenderMode RenderMode { get; set; }
    public Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; } = 100;
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void Awake()
    {
        if (Transform is not Platform.RectTransform) GameObject.AddComponent<Platform.RectTransform>();
        UIOverlay.For(Runtime);
    }

    protected override void OnEnable() => Fit();
    protected override void LateUpdate() => Fit();

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) == null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>UI units to screen pixels: the scaler's factor (1 without a scaler).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var scaler = root.GetComponent<CanvasScaler>();
            return scaler == null ? 1 : scaler.ScaleFactorFor(new Vector2(Runtime.Screen.Width, Runtime.Screen.Height));
        }
    }

    /// <summary>Whether the canvas follows the screen (screen overlay, or camera space without a camera).</summary>
    bool IsOverlay => RenderMode == RenderMode.ScreenSpaceOverlay || (RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera == null);

    /// <summary>
    /// Places and sizes a root screen-space canvas to cover the screen; a nested canvas that sorts on its own takes
    /// its root's layer, so the cameras that draw the root draw it too.
    /// </summary>
    internal void Fit()
    {
        if (!IsRootCanvas)
        {
            if (OverrideSorting) GameObject.Layer = RootCanvas.GameObject.Layer;
            return;
        }
        if (RenderMode == RenderMode.WorldSpace || Transform is not RectTransform rect) return;
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        float factor = ScaleFactor;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / factor;
        if (IsOverlay)
        {
            GameObject.Layer = UIOverlay.Layer;
            rect.Rotation = Quaternion.Identity;
            rect.Position = UIOverlay.ScreenToWorld(screen / 2);
            SetWorldScale(factor / UIOverlay.PixelsPerUnit);
            return;
        }
        var camera = WorldCamera!;
        rect.Rotation = camera.Transform.Rotation;
        rect.Position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
        SetWorldScale(2 * camera.OrthographicSize * factor / Math.Max(1, camera.PixelRect.Height));
    }

    void SetWorldScale(float scale)
    {
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, scale / parentScale.Z);
    }

    /// <summary>The camera rays to this canvas go through: null for overlays.</summary>
    public Camera? EventCamera => IsOverlay ? null : RenderMode == RenderMode.ScreenSpaceCamera ? WorldCamera : WorldCamera ?? Camera.Main;

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            RectTransform.GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Bounds.FromMinMax(min, max);
        }
    }

    bool DrawsFor(Camera camera)
    {
        if (IsOverlay) return camera == UIOverlay.For(Runtime).Camera;
        return RenderMode == RenderMode.WorldSpace || camera == WorldCamera;
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if ((!IsRootCanvas && !OverrideSorting) || !DrawsFor(list.Passes[view.Pass].Camera)) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var template = NewItem(DrawKind.Sprite, in view, in localToWorld);
        var context = new UIDrawContext(list, template, Matrix3x2.Identity);
        var viewCopy = view;
        CanvasWalk.Visit(this, (graphic, alpha) => graphic.Draw(context, viewCopy.LocalToSurface(graphic.Transform.LocalToWorldMatrix), alpha),
            mask => context.PushClip(mask.LocalToSurface(viewCopy), mask.Rect.Width, mask.Rect.Height), _ => context.PopClip());
    }
}
