using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Moves a vector value through offsets from its start value: evenly timed keys joined by straight lines, the
/// last one back at the start. Punches and shakes are made of these.
/// </summary>
public sealed class OffsetTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3[] keys;
    readonly float duration;
    Vector3 origin;

    internal OffsetTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets, float duration, Ease defaultEase)
        : base(defaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.duration = Math.Max(0f, duration);
        keys = [Vector3.Zero, .. offsets, Vector3.Zero];
    }

    public override float Duration => duration;

    internal override void Startup() => origin = getter();

    internal override void Apply(float eased)
    {
        float position = Math.Clamp(eased, 0f, 1f) * (keys.Length - 1);
        int i = Math.Min((int)position, keys.Length - 2);
        setter(origin + Vector3.Lerp(keys[i], keys[i + 1], position - i));
    }

    /// <summary>
    /// Offsets of a punch: out along the punch, back past the start by <paramref name="elasticity"/> of it (0 never
    /// passes the start), and so on, <paramref name="vibrato"/> swings per second with a fading strength.
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var strength = punch * (1f - (float)i / count);
            offsets[i] = i % 2 == 0 ? strength : -strength * Math.Clamp(elasticity, 0f, 1f);
        }
        return offsets;
    }

    /// <summary>
    /// Offsets of a shake: <paramref name="vibrato"/> jolts per second in the x-y plane (and along z when the strength
    /// has a z part), each turned about half a turn from the last give or take <paramref name="randomness"/> degrees,
    /// fading to nothing when <paramref name="fadeOut"/> is set. The draws come from the runtime's shared random source.
    /// </summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count];
        float angle = SharedRandom.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            float fade = fadeOut ? 1f - (float)i / count : 1f;
            angle += 180f + SharedRandom.Range(-randomness, randomness);
            float rad = angle * MathF.PI / 180f;
            float z = strength.Z == 0 ? 0 : strength.Z * SharedRandom.Range(-1f, 1f);
            offsets[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z) * fade;
        }
        return offsets;
    }
}
