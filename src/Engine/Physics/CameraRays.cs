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
}
