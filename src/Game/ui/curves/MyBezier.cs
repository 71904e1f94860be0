using System.Numerics;

namespace QDRuna.UI;

/// <summary>Points on cubic Bézier curves.</summary>
public static class MyBezier
{
    /// <summary>The point at parameter <paramref name="t"/> (0 to 1) of the cubic curve through the four control points.</summary>
    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 GetBezierCurve(IReadOnlyList<Vector3> points, float t) => GetBezierCurve(points[0], points[1], points[2], points[3], t);

    /// <summary>The 11 points at t = 0, 0.1, …, 1 of the cubic curve of the first four control points; empty (with a log line) for fewer.</summary>
    public static List<Vector3> GetBezier(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 4)
        {
            QDDebug.LogError("[MyBezier] GetBezier needs four control points, got " + controlPoints.Count);
            return [];
        }
        var points = new List<Vector3>(11);
        for (int i = 0; i <= 10; i++) points.Add(GetBezierCurve(controlPoints, i / 10f));
        return points;
    }
}
