using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Animation;
using Platform.Rendering;

namespace Platform.Tweens;

/// <summary>
/// The tween library of the current runtime: value tweens by getter and setter, sequences, kills by target and
/// the default settings. The shortcuts on transforms and tintables are in <see cref="TweenShortcuts"/>.
/// </summary>
public static class Tweening
{
    /// <summary>The ease a tween gets unless it is given one: out-quadratic.</summary>
    public const Ease LibraryDefaultEase = Ease.OutQuad;

    static readonly ConditionalWeakTable<Runtime, TweenRunner> runners = new();

    internal static TweenRunner Runner => runners.GetValue(Runtime.Current, static r =>
    {
        var runner = new TweenRunner();
        r.AddLateSystem(runner);
        return runner;
    });

    /// <summary>Puts the library's settings back to their defaults.</summary>
    public static void Init() => Runner.DefaultEase = LibraryDefaultEase;

    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value == Ease.Unset ? LibraryDefaultEase : value;
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
        => Add(new ValueTween<float>(getter, setter, Interpolation.LerpUnclamped, end, duration, DefaultEase), target);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null)
        => Add(new ValueTween<Vector2>(getter, setter, Vector2.Lerp, end, duration, DefaultEase), target);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null)
        => Add(new ValueTween<Vector3>(getter, setter, Vector3.Lerp, end, duration, DefaultEase), target);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null)
        => Add(new ValueTween<Color>(getter, setter, LerpColor, end, duration, DefaultEase), target);

    /// <summary>Moves a position through offsets that end back at the start (punches and shakes).</summary>
    public static OffsetTween Offsets(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets, float duration, object? target = null)
        => Add(new OffsetTween(getter, setter, offsets, duration, DefaultEase), target);

    /// <summary>Moves a position along waypoints; with <paramref name="fromCurrent"/> the path starts where the position is when the tween starts.</summary>
    public static PathTween Path(Func<Vector3> getter, Action<Vector3> setter, IEnumerable<Vector3> waypoints, float duration,
        PathKind kind = PathKind.CatmullRom, int subdivisions = 10, bool fromCurrent = true, object? target = null)
        => Add(new PathTween(getter, setter, [.. waypoints], duration, kind, subdivisions, fromCurrent, DefaultEase), target);

    public static Sequence Sequence(object? target = null) => Add(new Sequence(), target);

    /// <summary>Kills every running tween of the target; with <paramref name="complete"/> each first jumps to its end. Answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int count = 0;
        foreach (var tween in Of(target).ToList())
        {
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    public static void KillAll(bool complete = false)
    {
        foreach (var tween in Runner.All.ToList()) tween.Kill(complete);
    }

    /// <summary>The running tweens (not those inside sequences) whose target is the object.</summary>
    public static IEnumerable<Tween> Of(object target) => Runner.All.Where(t => ReferenceEquals(t.Target, target));

    public static bool IsTweening(object target) => Of(target).Any();

    static T Add<T>(T tween, object? target) where T : Tween
    {
        tween.Target = target;
        Runner.Add(tween);
        return tween;
    }

    /// <summary>Colours may overshoot with the ease (out-back): interpolated without clamping.</summary>
    static Color LerpColor(Color a, Color b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
