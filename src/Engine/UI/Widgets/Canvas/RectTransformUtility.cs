using Platform.Rendering;
using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// Conversions between screen points (pixels, y up), world points and UI rectangles. A null camera means the UI
/// overlay (screen-space overlay canvases).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The world point of a screen point on the rectangle's plane; false when the ray runs along the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        Vector3 origin, direction;
        if (camera == null)
        {
            origin = UIOverlay.ScreenToWorld(screenPoint, -10);
            direction = Vector3.UnitZ;
        }
        else
        {
            origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            direction = camera.Transform.Forward;
        }
        var normal = rect.Forward;
        float along = Vector3.Dot(direction, normal);
        world = origin;
        if (MathF.Abs(along) < 1e-6f) return false;
        float t = Vector3.Dot(rect.Position - origin, normal) / along;
        world = origin + direction * t;
        return true;
    }

    /// <summary>A screen point in the rectangle's local space (pivot at the origin, y up).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        local = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.ContainsLocalPoint(local);

    /// <summary>A world point on the screen of a camera (the overlay when null).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera == null) return new Vector2(world.X, world.Y) * UIOverlay.PixelsPerUnit;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Where a point of the world, seen by <paramref name="worldCamera"/>, lies in a UI rectangle seen by
    /// <paramref name="uiCamera"/> (null: an overlay canvas): for UI that follows world objects.
    /// </summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Vector3 world, Camera worldCamera, Camera? uiCamera, out Vector2 local)
        => ScreenPointToLocalPointInRectangle(rect, WorldToScreenPoint(worldCamera, world), uiCamera, out local);
}
