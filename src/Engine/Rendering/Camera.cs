using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// An orthographic camera looking along its +z axis. <see cref="OrthographicSize"/> is half the visible height in
/// world units. It draws into its <see cref="Rect"/> (a fraction of the screen, or of <see cref="TargetTexture"/>).
/// Screen points are pixels with y up from the bottom-left of the screen (or target); viewport points are fractions
/// of the camera's rectangle; the z of a screen or viewport point is the distance in front of the camera.
/// Cameras drawing into textures draw before those drawing to the screen; within each group, lower depth first.
/// </summary>
public sealed class Camera : Behaviour
{
    float? aspect;

    public float OrthographicSize { get; set; } = 5.4f;
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Clears its viewport to <see cref="BackgroundColor"/> first; when false it draws over what earlier cameras drew.</summary>
    public bool ClearsBackground { get; set; } = true;
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>Items whose distance in front of the camera lies outside these planes are not drawn.</summary>
    public float NearClipPlane { get; set; } = -1000f;
    public float FarClipPlane { get; set; } = 1000f;
    /// <summary>The viewport: a fraction of the target, (0, 0) its bottom-left corner.</summary>
    public Rect Rect { get; set; } = Rect.Unit;
    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    public static IReadOnlyList<Camera> AllCameras => Runtime.Current.Rendering.Cameras;

    protected override void OnEnable() => Runtime.Rendering.AddCamera(this);
    protected override void OnDisable() => Runtime.Rendering.RemoveCamera(this);

    /// <summary>Width over height of the view; follows the pixel rectangle until set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelRect.Height > 0 ? PixelRect.Width / PixelRect.Height : 1f);
        set => aspect = value;
    }

    public void ResetAspect() => aspect = null;

    public int TargetWidth => TargetTexture?.Width ?? Runtime.Screen.Width;
    public int TargetHeight => TargetTexture?.Height ?? Runtime.Screen.Height;

    /// <summary>The viewport in target pixels, from the bottom-left.</summary>
    public Rect PixelRect
    {
        get
        {
            var r = Rect.Intersect(Rect.Unit);
            return new Rect(r.X * TargetWidth, r.Y * TargetHeight, r.Width * TargetWidth, r.Height * TargetHeight);
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Target pixels per world unit, vertically and horizontally.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);
    float PixelsPerUnitX => PixelRect.Width / (2f * OrthographicSize * Aspect);

    /// <summary>World space to the camera's own space (x right, y up, z forward), ignoring the camera's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var px = PixelRect;
        return new Vector3(px.X + px.Width / 2 + local.X * PixelsPerUnitX, px.Y + px.Height / 2 + local.Y * PixelsPerUnit, local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var px = PixelRect;
        var local = new Vector3((screen.X - px.X - px.Width / 2) / PixelsPerUnitX, (screen.Y - px.Y - px.Height / 2) / PixelsPerUnit, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var px = PixelRect;
        return new Vector3((screen.X - px.X) / px.Width, (screen.Y - px.Y) / px.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var px = PixelRect;
        return new Vector3(px.X + viewport.X * px.Width, px.Y + viewport.Y * px.Height, viewport.Z);
    }

    /// <summary>The mapping of this frame from world space to the target's pixels (y down), for the draw list.</summary>
    internal CameraView CreateView(int pass)
    {
        var px = PixelRect;
        return new CameraView(WorldToCameraMatrix, PixelsPerUnitX, PixelsPerUnit,
            px.X + px.Width / 2, TargetHeight - (px.Y + px.Height / 2), NearClipPlane, FarClipPlane, pass);
    }
}
