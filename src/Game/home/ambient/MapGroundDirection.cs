using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Directions on the map's ground. The map lies on the x-y plane with its depth along y (up the screen is away from
/// the viewer), so a ground direction's "depth" is its y; the models turn about the z axis, towards the camera.
/// </summary>
public static class MapGroundDirection
{
    /// <summary>The depth of a direction: above 0 away from the viewer, below 0 towards it.</summary>
    public static float Depth(Vector3 direction) => direction.Y;

    /// <summary>Turns a model so that its x axis points along the direction on the map; a direction without extent on the map leaves it.</summary>
    public static void FaceAlong(Transform transform, Vector3 direction)
    {
        if (direction.X * direction.X + direction.Y * direction.Y < 1e-12f) return;
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
    }

    /// <summary>The facing direction of a place: its own y axis on the map.</summary>
    public static Vector3 Facing(Transform place) => place.Up;
}
