/*
 * Turns a progress value into an eased one, by a formula chosen from the Ease value or by an
 * animation curve. Many out and in-out forms are derived from an in curve through Out and InOut,
 * while bounce works the other way, from its out form. No state is kept and t is not clamped, so
 * keeping it within 0 to 1 is up to the caller.
 */
using Platform.Animation;

namespace Platform.Tweens;

/// <summary>
/// Penner's easing equations on a progress t from 0 to 1: back eases overshoot by 1.70158 (×1.525 in-out), elastic
/// eases have amplitude 1 and period 0.3 (0.45 in-out).
/// </summary>
public static class Easing
{
    /// <summary>
    /// InBack is t²·(2.70158t − 1.70158), negative until t is about 0.63 and lowest near −0.1,
    /// which is the pull back before the start.
    /// </summary>
    const float Back = 1.70158f;
    const float HalfPi = MathF.PI / 2;

    /// <summary>The ease of that name ("OutBack", "linear", …; case ignored), or null.</summary>
    public static Ease? Parse(string? name)
        => Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) && Enum.IsDefined(ease) ? ease : null;

    public static float Evaluate(AnimationCurve curve, float t) => curve.Evaluate(t);

    /// <summary>
    /// InOut runs the in curve at double speed and half height, then its mirror: InOutQuad at 0.75
    /// is 1 − 0.5²/2 = 0.875. The expo eases test the ends exactly because 2^−10 is about 0.001,
    /// not 0. Undefined values run linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Unset or Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1),
        Ease.InQuad => t * t,
        Ease.OutQuad => -t * (t - 2),
        Ease.InOutQuad => InOut(t, static u => u * u),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, static u => u * u * u),
        Ease.InOutCubic => InOut(t, static u => u * u * u),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(t, static u => u * u * u * u),
        Ease.InOutQuart => InOut(t, static u => u * u * u * u),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(t, static u => u * u * u * u * u),
        Ease.InOutQuint => InOut(t, static u => u * u * u * u * u),
        Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        Ease.InOutExpo => t == 0 || t == 1 ? t : InOut(t, static u => MathF.Pow(2, 10 * (u - 1))),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => InOut(t, static u => 1 - MathF.Sqrt(1 - u * u)),
        Ease.InElastic => InElastic(t, 0.3f),
        Ease.OutElastic => 1 - InElastic(1 - t, 0.3f),
        Ease.InOutElastic => InOut(t, static u => InElastic(u, 0.45f)),
        Ease.InBack => t * t * ((Back + 1) * t - Back),
        Ease.OutBack => Out(t, static u => u * u * ((Back + 1) * u - Back)),
        Ease.InOutBack => InOut(t, static u => u * u * ((Back * 1.525f + 1) * u - Back * 1.525f)),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    /// <summary>The out form of an in curve: 1 − in(1 − t).</summary>
    static float Out(float t, Func<float, float> inCurve) => 1 - inCurve(1 - t);

    /// <summary>The in curve on the first half, its out form on the second.</summary>
    static float InOut(float t, Func<float, float> inCurve)
        => t < 0.5f ? inCurve(2 * t) / 2 : 1 - inCurve(2 - 2 * t) / 2;

    static float InElastic(float t, float period)
    {
        // The formula alone would give about −0.0005 at t = 0 with period 0.3, so the ends are
        // returned exactly.
        if (t == 0 || t == 1) return t;
        // A quarter period of shift puts the sine at −1 when t reaches 1, so the negated product
        // arrives at 1.
        float s = period / 4;
        return -(MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - s) * 2 * MathF.PI / period));
    }

    /// <summary>
    /// Four arcs of one parabola, where 7.5625 is 2.75², so the first reaches 1 at t = 1/2.75. Each
    /// later branch recentres t on its own low point and adds that point's height, which makes
    /// neighbouring arcs meet at 1. At t = 0.5 the second gives 0.015625 + 0.75 = 0.765625.
    /// </summary>
    static float OutBounce(float t)
    {
        if (t < 1 / 2.75f) return 7.5625f * t * t;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
