namespace Platform.Tweens;

/// <summary>
/// Tweens a value read and written through a getter and a setter from its value at the start (taken when the delay
/// ends) to an end value. A "from" tween swaps the two: the target jumps to the given value at once and tweens
/// back to where it was.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly float duration;
    T start = default!;
    T end;
    bool fromSet;

    internal ValueTween(Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp, T end, float duration, Ease defaultEase)
        : base(defaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.end = end;
        this.duration = Math.Max(0f, duration);
    }

    public override float Duration => duration;
    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Makes this a "from" tween: the target is set to <paramref name="from"/> now and tweens to its present value.</summary>
    public ValueTween<T> From(T from)
    {
        if (IsStarted) return this;
        end = getter();
        start = from;
        fromSet = true;
        setter(from);
        return this;
    }

    /// <summary>A "from" tween from the end value given at creation.</summary>
    public ValueTween<T> From() => From(end);

    internal override void Startup()
    {
        if (!fromSet) start = getter();
    }

    internal override void Apply(float eased) => setter(lerp(start, end, eased));
}
