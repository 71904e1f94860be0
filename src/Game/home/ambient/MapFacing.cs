using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// How a model drawn in the map's plane faces a direction: the map lies in x and y with heights towards the camera,
/// so a model turns only about its upright axis, showing its drawn side (facing left) or, turned half round, its
/// mirror (facing right).
/// </summary>
public static class MapFacing
{
    static readonly Quaternion Right = EulerMath.FromEuler(0, 180, 0);

    /// <summary>The rotation of a model moving along <paramref name="direction"/>; a move with no sideways part faces left.</summary>
    public static Quaternion Along(Vector3 direction) => direction.X > 1e-6f ? Right : Quaternion.Identity;

    /// <summary>Spherical blend clamped to [0, 1].</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, double t) => Quaternion.Slerp(from, to, (float)Math.Clamp(t, 0, 1));
}
