using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// The engine's interpolation helpers. <see cref="Lerp(float, float, float)"/> and its vector and rotation forms clamp
/// the parameter to [0, 1]; <see cref="LerpWrapped"/> is the other convention some callers rely on, which lets the
/// parameter run to ±2 and reduces larger ones modulo 2.
/// </summary>
public static class Interpolation
{
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Clamp01(t));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>Interpolates angles in degrees along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * Clamp01(t);
    }

    /// <summary>
    /// a + t·(b − a) for −2 ≤ t ≤ 2; beyond that t is first reduced modulo 2 keeping its sign, and an exact multiple
    /// of 2 gives b (2a − b for negative t).
    /// </summary>
    public static float LerpWrapped(float a, float b, float t) => a + (b - a) * WrapParameter(t);

    public static Vector3 LerpWrapped(Vector3 a, Vector3 b, float t) => a + (b - a) * WrapParameter(t);

    static float WrapParameter(float t)
    {
        if (t >= -2f && t <= 2f) return t;
        float r = t % 2f;
        return r == 0f ? MathF.Sign(t) : r;
    }
}
