using System.Numerics;

namespace QDRuna.UI;

/// <summary>Points on quadratic and cubic Bézier curves and on Catmull-Rom paths.</summary>
public static class MyBezier
{
    /// <summary>The point at <paramref name="t"/> of the quadratic curve through three control points.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The point at <paramref name="t"/> (0 to 1) of the cubic curve through four control points.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The cubic point of <paramref name="p0"/> to <paramref name="p3"/>; the list and the fifth point only keep the callers' form.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, IReadOnlyList<Vector3> ps, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
        => CalculateCubicBezierPoint(t, p0, p1, p2, p3);

    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => CalculateCubicBezierPoint(t, p0, p1, p2, p3);

    /// <summary>The cubic point at <paramref name="t"/> of the first four control points.</summary>
    public static Vector3 GetBezierCurve(IReadOnlyList<Vector3> points, float t) => GetBezierCurve(points[0], points[1], points[2], points[3], t);

    /// <summary>The same point; the segment count is not used.</summary>
    public static Vector3 GetBezierCurve(IReadOnlyList<Vector3> controlPoints, int segmentCount, float t) => GetBezierCurve(controlPoints, t);

    /// <summary>The 11 points at t = 0, 0.1, …, 1 of the cubic curve of the first four control points; empty (with a log line) for fewer.</summary>
    public static List<Vector3> GetBezier(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 4)
        {
            QDDebug.LogError("[MyBezier] GetBezier needs four control points, got " + controlPoints.Count);
            return [];
        }
        var points = new List<Vector3>(11);
        for (int i = 0; i <= 50; i += 5) points.Add(GetBezierCurve(controlPoints, i / 50f));
        return points;
    }

    /// <summary>
    /// The point at <paramref name="t"/> (0 to 1) of the uniform Catmull-Rom path through the points: it runs from
    /// the second point to the second-to-last, the first and last only shaping its ends. Fewer than four points give
    /// the first point (or zero) with a log line.
    /// </summary>
    public static Vector3 GetPointOnCurve(IReadOnlyList<Vector3> gizmoPoints, float t)
    {
        int n = gizmoPoints.Count;
        if (n < 4)
        {
            QDDebug.LogError("[MyBezier] GetPointOnCurve needs four points, got " + n);
            return n > 0 ? gizmoPoints[0] : Vector3.Zero;
        }
        float u = (n - 3) * t;
        int i = Math.Clamp((int)MathF.Floor(u), 0, n - 4);
        u -= i;
        Vector3 a = gizmoPoints[i], b = gizmoPoints[i + 1], c = gizmoPoints[i + 2], d = gizmoPoints[i + 3];
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (-a + c) * u + 2f * b);
    }

    /// <summary>
    /// The guide polyline of the Catmull-Rom path through the waypoints, padded at both ends ((n + 2) × 10 segments).
    /// It is an authoring aid: the game draws no guide lines, so it only answers the samples.
    /// </summary>
    public static Vector3[] SetDrawGizmosCurved(IReadOnlyList<Vector3> waypoints)
    {
        int n = waypoints.Count;
        if (n < 2)
        {
            QDDebug.LogError("[MyBezier] SetDrawGizmosCurved needs two waypoints, got " + n);
            return [];
        }
        var padded = new Vector3[n + 2];
        for (int k = 0; k < n; k++) padded[k + 1] = waypoints[k];
        padded[0] = waypoints[1];
        padded[n + 1] = waypoints[n - 1];
        int m = (n + 2) * 10;
        var samples = new Vector3[m + 1];
        for (int k = 0; k <= m; k++) samples[k] = GetPointOnCurve(padded, k / (float)m);
        return samples;
    }
}
