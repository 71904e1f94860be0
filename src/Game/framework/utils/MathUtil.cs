using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Utils;

/// <summary>Clamping, wrapping, weighted choices and the extrapolating interpolation used by effects and rewards.</summary>
public static class MathUtil
{
    /// <summary>The value kept between the bounds; with the minimum above the maximum the maximum wins.</summary>
    public static double Clamp(double value, double minimum, double maximum) => Math.Min(maximum, Math.Max(minimum, value));

    /// <summary>The value clamped between the smaller and the larger of two bounds given in any order.</summary>
    public static double Between(double a, double b, double value) => Clamp(value, Math.Min(a, b), Math.Max(a, b));

    /// <summary>A value past one bound wraps once to the other bound (no modulo); values inside are kept.</summary>
    public static double BetweenLoop(int a, int b, int value)
    {
        int lo = Math.Min(a, b), hi = Math.Max(a, b);
        if (value > hi) return lo;
        if (value < lo) return hi;
        return value;
    }

    /// <summary>An index drawn with chances proportional to the weights; the last index when all are 0; -1 when there are none.</summary>
    public static int RandomByWeight(IReadOnlyList<int>? weights)
    {
        if (weights == null || weights.Count == 0) return -1;
        int sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += weights[i];
        int r = QDRandom.Next(sum);
        int runningTotal = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            if (runningTotal > r) return i - 1;
            runningTotal += weights[i];
        }
        return weights.Count - 1;
    }

    /// <summary>
    /// a + (b − a) × t for t in [−2, 2]; beyond that t wraps with period 2, so a large t jumps back towards a.
    /// A negative t mirrors b about a.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        var start = a;
        var end = b;
        if (t < 0)
        {
            end = a - (b - a);
            t = -t;
        }
        if (t > 2)
        {
            t %= 2;
            if (t == 0) return end;
        }
        if (t > 1)
        {
            var next = 2 * end - start;
            start = end;
            end = next;
            t -= 1;
        }
        return Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The angle in degrees between two vectors, negative when the cross product points down (y &lt; 0); 0 for a zero vector.</summary>
    public static float AngleBetweenVectors(Vector3 one, Vector3 two)
    {
        float oneSquared = one.LengthSquared(), twoSquared = two.LengthSquared();
        if (oneSquared == 0 || twoSquared == 0) return 0f;
        float cos = Vector3.Dot(one, two) / MathF.Sqrt(oneSquared * twoSquared);
        float angle = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / 3.1415927f;
        return Vector3.Cross(one, two).Y < 0 ? -angle : angle;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with the first m elements of <paramref name="data"/> after m random swaps
    /// (position i with a random position); <paramref name="data"/> is left reordered. Nothing unless 1 ≤ m ≤ n.
    /// </summary>
    public static void RandomGetMFromN(int[] data, int[] result)
    {
        int m = result.Length, n = data.Length;
        if (m < 1 || m > n) return;
        for (int i = 0; i < m; i++)
        {
            int j = SharedRandom.Range(0, n);
            (data[i], data[j]) = (data[j], data[i]);
        }
        Array.Copy(data, result, m);
    }
}
