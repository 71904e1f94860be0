using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// The uniform Catmull-Rom spline through keys: an extra control point before the first key at
/// first + (first − second) and one after the last at last + (last − second-to-last), or, when the first and last
/// keys are equal, the keys taken as a closed loop. The parameter 0 to 1 is spread evenly over the segments
/// (not by length); values past 1 continue along the last segment.
/// </summary>
public static class CatmullRom
{
    public static Vector3 Evaluate(IReadOnlyList<Vector3> keys, float t)
    {
        int n = keys.Count;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return keys[0];
        int segments = n - 1;
        float scaled = t * segments;
        int i = Math.Clamp((int)MathF.Floor(scaled), 0, segments - 1);
        float u = scaled - i;
        return Segment(Control(keys, i - 1), keys[i], keys[i + 1], Control(keys, i + 2), u);
    }

    /// <summary>The keys extended by one control point at each end.</summary>
    static Vector3 Control(IReadOnlyList<Vector3> keys, int index)
    {
        int n = keys.Count;
        if (index >= 0 && index < n) return keys[index];
        bool closed = n > 2 && keys[0] == keys[n - 1];
        if (index < 0) return closed ? keys[n - 2] : keys[0] + (keys[0] - keys[1]);
        return closed ? keys[1] : keys[n - 1] + (keys[n - 1] - keys[n - 2]);
    }

    public static Vector3 Segment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }
}
