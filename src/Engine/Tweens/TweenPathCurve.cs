using System.Numerics;

namespace Platform.Tweens;

public enum PathKind { Linear, CatmullRom }

/// <summary>
/// A path through points walked at an even speed: each segment is sampled (Catmull-Rom: <c>subdivisions</c> samples
/// per segment) and a share of the path is a share of its length. The path starts on its first point and ends on
/// its last.
/// </summary>
public sealed class TweenPathCurve
{
    readonly Vector3[] points;
    readonly PathKind kind;
    readonly float[] parameters;
    readonly float[] lengths;

    public TweenPathCurve(IReadOnlyList<Vector3> points, PathKind kind = PathKind.CatmullRom, int subdivisions = 10)
    {
        this.points = [.. points];
        this.kind = kind;
        int segments = Math.Max(1, this.points.Length - 1);
        int samples = kind == PathKind.Linear ? segments : segments * Math.Max(1, subdivisions);
        parameters = new float[samples + 1];
        lengths = new float[samples + 1];
        var previous = At(0);
        for (int i = 1; i <= samples; i++)
        {
            parameters[i] = (float)i / samples;
            var p = At(parameters[i]);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public IReadOnlyList<Vector3> Points => points;
    public float Length => lengths[^1];

    /// <summary>The point a share (0 to 1) of the length along the path.</summary>
    public Vector3 PointAt(float share)
    {
        if (points.Length == 0) return Vector3.Zero;
        if (share <= 0 || Length <= 0) return points[0];
        if (share >= 1) return points[^1];
        float target = share * Length;
        int i = Array.BinarySearch(lengths, target);
        if (i >= 0) return At(parameters[i]);
        i = ~i;
        float span = lengths[i] - lengths[i - 1];
        float f = span <= 0 ? 0 : (target - lengths[i - 1]) / span;
        return At(parameters[i - 1] + (parameters[i] - parameters[i - 1]) * f);
    }

    Vector3 At(float t)
    {
        if (points.Length < 2) return points.Length == 0 ? Vector3.Zero : points[0];
        if (kind == PathKind.CatmullRom) return CatmullRom.Evaluate(points, t);
        int segments = points.Length - 1;
        float scaled = Math.Clamp(t, 0, 1) * segments;
        int i = Math.Min((int)scaled, segments - 1);
        return Vector3.Lerp(points[i], points[i + 1], scaled - i);
    }
}
