using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z. <see cref="OrthographicSize"/> is half the visible height in world
/// units. Screen points are surface pixels with y up from the bottom-left; viewport points are fractions.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 9.6f;
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool ClearsBackground { get; set; } = true;
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;
    public float NearClip { get; set; } = -1000f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    protected override void OnEnable() => Runtime.Rendering.AddCamera(this);
    protected override void OnDisable() => Runtime.Rendering.RemoveCamera(this);

    ScreenState Screen => Runtime.Screen;

    /// <summary>Surface pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = world - Transform.Position;
        local = Vector3.Transform(local, Quaternion.Inverse(Transform.Rotation));
        float ppu = PixelsPerUnit;
        return new Vector3(Screen.Width / 2f + local.X * ppu, Screen.Height / 2f + local.Y * ppu, local.Z);
    }

    /// <summary>The world point under a screen point; its z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float ppu = PixelsPerUnit;
        var local = new Vector3((screen.X - Screen.Width / 2f) / ppu, (screen.Y - Screen.Height / 2f) / ppu, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
        => ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));

    /// <summary>The affine map from world (x, y) to surface pixels with y down, for the draw list.</summary>
    internal Matrix3x2 WorldToSurface()
    {
        float ppu = PixelsPerUnit;
        var camPos = Transform.Position;
        float angle = -EulerMath.ToEuler(Transform.Rotation).Z * MathF.PI / 180f;
        return Matrix3x2.CreateTranslation(-camPos.X, -camPos.Y)
             * Matrix3x2.CreateRotation(angle)
             * Matrix3x2.CreateScale(ppu, -ppu)
             * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
    }
}
