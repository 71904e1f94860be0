using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The camera that draws screen-space UI over every world camera. Its world units are screen pixels / 100
/// with y up (a point of 100 pixels per unit, like sprites), so objects hosted in the UI and drawn by it keep
/// their authored size. UI drawn by it lives on object layer <see cref="Layer"/>; world cameras that should
/// not draw UI leave that layer out of their culling mask.
/// </summary>
public sealed class UIOverlay : IFrameSystem
{
    /// <summary>The object layer of UI objects ("UI").</summary>
    public const int Layer = 5;
    public const float PixelsPerUnit = 100f;
    const float CameraDepth = 100f;

    static readonly ConditionalWeakTable<Runtime, UIOverlay> all = new();

    readonly Runtime runtime;

    public Camera Camera { get; private set; }

    UIOverlay(Runtime runtime)
    {
        this.runtime = runtime;
        Camera = CreateCamera();
        runtime.AddLateSystem(this);
        Tick(runtime.Time);
    }

    public static UIOverlay For(Runtime runtime) => all.GetValue(runtime, r => new UIOverlay(r));

    Camera CreateCamera()
    {
        var go = new GameObject("UI Camera") { Layer = Layer };
        EngineObject.DontDestroyOnLoad(go);
        var camera = go.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearsBackground = false;
        camera.BackgroundColor = Color.Black;
        camera.CullingMask = 1 << Layer;
        return camera;
    }

    /// <summary>True when the camera drawing at <paramref name="cameraOrder"/> of the frame is this overlay camera.</summary>
    public bool IsOverlayCamera(int cameraOrder)
    {
        var cameras = runtime.Rendering.Cameras;
        return cameraOrder >= 0 && cameraOrder < cameras.Count && ReferenceEquals(cameras[cameraOrder], Camera);
    }

    /// <summary>Maps screen pixels with y down (the toolkit's stage) to the overlay camera's world plane.</summary>
    public Matrix3x2 StageToWorld => new(1 / PixelsPerUnit, 0, 0, -1 / PixelsPerUnit, 0, runtime.Screen.Height / PixelsPerUnit);

    /// <summary>The overlay camera's world point of a screen point (pixels, y up).</summary>
    /// <summary>The whole screen in the overlay's world units, the bounds of renderers that draw over all of it.</summary>
    public static Bounds ScreenBounds(Runtime runtime)
    {
        var size = new Vector3(runtime.Screen.Width, runtime.Screen.Height, 0) / PixelsPerUnit;
        return new Bounds(size / 2, size);
    }

    public static Vector3 ScreenToWorld(Vector2 screen, float z = 0) => new(screen.X / PixelsPerUnit, screen.Y / PixelsPerUnit, z);

    /// <summary>Follows the screen size; recreates the camera when a scene load or a test destroyed it.</summary>
    public void Tick(TimeState time)
    {
        if (Camera == null) Camera = CreateCamera();
        var screen = runtime.Screen;
        Camera.OrthographicSize = Math.Max(1, screen.Height) / (2 * PixelsPerUnit);
        Camera.Transform.Position = new Vector3(screen.Width / (2 * PixelsPerUnit), screen.Height / (2 * PixelsPerUnit), -10);
    }
}
