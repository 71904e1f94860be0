using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Positions and orientations on a circle in the local (x, y) plane; angles in degrees.</summary>
static class CirclePath
{
    const float DegToRad = 0.017453292f;
    const float RadToDeg = 57.29578f;

    public static Vector3 PointAt(Vector3 center, float radius, float degrees)
    {
        float angle = degrees * DegToRad;
        return new Vector3(MathF.Cos(angle) * radius + center.X, MathF.Sin(angle) * radius + center.Y, 0f);
    }

    /// <summary>The turn about z that points the x axis from the centre through the point.</summary>
    public static Quaternion FacingAway(Vector3 center, Vector3 point)
    {
        var d = point - center;
        return EulerMath.FromEuler(0f, 0f, MathF.Atan2(d.Y, d.X) * RadToDeg);
    }

    /// <summary>Turns one rotation towards another by at most the given degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = MathF.Acos(dot) * 2f * RadToDeg;
        if (angle == 0f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
