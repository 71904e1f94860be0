/*
 * Computes the curves that ease states apply to progress before driving their inner actions. The
 * functions keep no state, so a result depends only on the arguments. Where a family has three
 * forms, Out is In turned round, 1 - In(1 - t), apart from a 0.001 offset in ExpoIn, and InOut
 * joins a half-size rise to its mirror at t = 0.5. Input is not clamped to 0..1, and the elastic
 * and back curves return values outside that range.
 */
namespace QDRuna.Actions;

/// <summary>
/// The ease curves, mapping a linear progress t to an eased one. Single precision except where a line says
/// otherwise; in the in-out curves t2 = 2t.
/// </summary>
public static class QDEaseMath
{
    const float PiOver2 = 1.5707964f;
    const float Pi = 3.1415927f;
    const float TwoPi = 6.2831855f;
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Comes to about 2.5949. BackInOut scales each half by 0.5, and this larger factor keeps its
    /// dip at about 0.1, the same depth as BackIn's.
    /// </summary>
    const float BackInOutOvershoot = BackOvershoot * 1.525f;

    public static float SineIn(float t) => 1f - (float)Math.Cos(t * PiOver2);
    public static float SineOut(float t) => (float)Math.Sin(t * PiOver2);
    public static float SineInOut(float t) => -0.5f * ((float)Math.Cos(t * Pi) - 1f);

    public static float QuadIn(float t) => t * t;
    public static float QuadOut(float t) => -t * (t - 2f);

    public static float QuadInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * t2 * t2;
        // Measured from the midpoint, where both branches meet at 0.5; t = 0.75 gives u = 0.5 and
        // a result of 0.875.
        float u = t2 - 1f;
        return -0.5f * (u * (u - 2f) - 1f);
    }

    public static float CubicIn(float t) => t * t * t;

    public static float CubicOut(float t)
    {
        float u = t - 1f;
        return u * u * u + 1f;
    }

    public static float CubicInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * t2 * t2 * t2;
        // Measured back from the end, so u runs from -1 to 0 and the odd power keeps its sign; t =
        // 0.75 gives u = -0.5 and 0.9375.
        float u = t2 - 2f;
        return 0.5f * (u * u * u + 2f);
    }

    public static float QuartIn(float t) => t * t * t * t;

    public static float QuartOut(float t)
    {
        float u = t - 1f;
        // An even power loses the sign of u, hence the outer minus: t = 0.5 gives -(0.0625 - 1) =
        // 0.9375.
        return -(u * u * u * u - 1f);
    }

    public static float QuartInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * t2 * t2 * t2 * t2;
        float u = t2 - 2f;
        return -0.5f * (u * u * u * u - 2f);
    }

    public static float QuintIn(float t) => t * t * t * t * t;

    public static float QuintOut(float t)
    {
        float u = t - 1f;
        return u * u * u * u * u + 1f;
    }

    public static float QuintInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * t2 * t2 * t2 * t2 * t2;
        float u = t2 - 2f;
        return 0.5f * (u * u * u * u * u + 2f);
    }

    /// <summary>Ends at 0.999, not 1.</summary>
    public static float ExpoIn(float t) => t == 0f ? 0f : (float)Math.Pow(2, 10f * (t - 1f)) - 0.001f;

    /// <summary>
    /// The power term never reaches 0, so t = 1 is pinned to land on 1 instead of about 0.99902.
    /// </summary>
    public static float ExpoOut(float t) => t == 1f ? 1f : (float)(-Math.Pow(2, -10f * t) + 1);

    /// <summary>No special case at the ends: starts at 0.5 × 2^-10 and ends at 1 − 0.5 × 2^-10.</summary>
    public static float ExpoInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * (float)Math.Pow(2, 10f * (t2 - 1f));
        return 0.5f * (float)(-Math.Pow(2, -10f * (t2 - 1f)) + 2);
    }

    // The circle curves have no real value beyond |u| = 1, which only an outer overshooting ease reaches;
    // there the radicand is held at 0, which keeps the curve continuous at its ends.
    public static float CircIn(float t) => -(Root(1f - t * t) - 1f);

    public static float CircOut(float t)
    {
        float u = t - 1f;
        return Root(1f - u * u);
    }

    public static float CircInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return -0.5f * (Root(1f - t2 * t2) - 1f);
        float u = t2 - 2f;
        return 0.5f * (Root(1f - u * u) + 1f);
    }

    /// <summary>
    /// Without the floor, Sqrt of a negative radicand would return NaN, which would go on to the
    /// inner action as progress.
    /// </summary>
    static float Root(float radicand) => MathF.Sqrt(MathF.Max(0f, radicand));

    public static float ElasticIn(float t, float period)
    {
        // The formula misses 0 slightly at t = 0 (about -0.0005 for period 0.3), so the ends are
        // returned as they are.
        if (t == 0f || t == 1f) return t;
        // The quarter-period shift puts a peak of the swing at u = 0; with period 0.3, t = 0.7
        // gives 2^-3 = 0.125.
        float s = period / 4f;
        float u = t - 1f;
        return (float)(-Math.Pow(2, 10f * u) * Math.Sin((u - s) * TwoPi / period));
    }

    public static float ElasticOut(float t, float period)
    {
        if (t == 0f || t == 1f) return t;
        float s = period / 4f;
        return (float)(Math.Pow(2, -10f * t) * Math.Sin((t - s) * TwoPi / period) + 1);
    }

    /// <summary>A period of 0 is taken as 0.45.</summary>
    public static float ElasticInOut(float t, float period)
    {
        if (t == 0f || t == 1f) return t;
        if (period == 0f) period = 0.45f;
        float s = period / 4f;
        float u = t * 2f - 1f;
        // The swing grows up to the middle and decays after it; both branches give 0.5 at u = 0.
        if (u < 0f) return (float)(-0.5 * Math.Pow(2, 10f * u) * Math.Sin((u - s) * TwoPi / period));
        return (float)(Math.Pow(2, -10f * u) * Math.Sin((u - s) * TwoPi / period) * 0.5 + 1);
    }

    /// <summary>
    /// Negative until t passes 1.70158 / 2.70158, about 0.63, which makes the pull back before the
    /// move: t = 0.5 gives about -0.088.
    /// </summary>
    public static float BackIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float BackOut(float t)
    {
        float u = t - 1f;
        return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
    }

    public static float BackInOut(float t)
    {
        float t2 = t * 2f;
        if (t2 < 1f) return 0.5f * t2 * t2 * ((BackInOutOvershoot + 1f) * t2 - BackInOutOvershoot);
        float u = t2 - 2f;
        return 0.5f * u * u * ((BackInOutOvershoot + 1f) * u + BackInOutOvershoot) + 1f;
    }

    /// <summary>The bouncing landing: four parabolas touching 1 at 1/2.75, 2/2.75, 2.5/2.75 and 1.</summary>
    public static float BounceTime(float t)
    {
        // 7.5625 is 2.75 squared, so this arc is (2.75t)^2 and reaches 1 just where the next arc
        // takes over.
        if (t < 1 / 2.75) return 7.5625f * t * t;
        if (t < 2 / 2.75)
        {
            // Measures t from the arc's lowest point, at height 0.75; t = 0.5 becomes about
            // -0.04545 and the result is 0.765625.
            t -= 1.5f / 2.75f;
            return 7.5625f * t * t + 0.75f;
        }
        if (t < 2.5 / 2.75)
        {
            t -= 2.25f / 2.75f;
            return 7.5625f * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }

    public static float BounceIn(float t) => 1f - BounceTime(1f - t);

    public static float BounceOut(float t) => BounceTime(t);

    public static float BounceInOut(float t)
    {
        // For t = 0.25 this is 1 - BounceTime(0.5) = 0.234375, halved to 0.1171875.
        if (t < 0.5f) return (1f - BounceTime(1f - t * 2f)) * 0.5f;
        return BounceTime(t * 2f - 1f) * 0.5f + 0.5f;
    }
}
