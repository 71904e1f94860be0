using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>Rays from a camera through screen points, for picking colliders.</summary>
public static class CameraRays
{
    /// <summary>The ray from the camera's near plane through a screen point (pixels from the bottom-left), along the camera's view.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane));
        return new Ray(origin, camera.Transform.Forward);
    }

    /// <summary>
    /// The ray through a screen point, starting at the camera itself: an orthographic camera's near plane may lie far
    /// behind it, and the ray's length then counts from the camera.
    /// </summary>
    public static Ray ScreenPointToRayFromCamera(this Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        float back = Vector3.Dot(camera.Transform.Position - ray.Origin, ray.Direction);
        return new Ray(ray.Origin + ray.Direction * back, ray.Direction);
    }
}
