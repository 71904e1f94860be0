using System.Numerics;

namespace Platform.Tweens;

/// <summary>Moves a position along a path at an even speed, the ease shaping the share of the way covered.</summary>
public sealed class PathTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3[] waypoints;
    readonly bool fromCurrent;
    readonly PathKind kind;
    readonly int subdivisions;
    readonly float duration;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathKind kind,
        int subdivisions, bool fromCurrent, Ease defaultEase) : base(defaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.waypoints = waypoints;
        this.duration = Math.Max(0f, duration);
        this.kind = kind;
        this.subdivisions = subdivisions;
        this.fromCurrent = fromCurrent;
    }

    public override float Duration => duration;

    /// <summary>The path walked; it exists once the tween started.</summary>
    public TweenPathCurve? Path { get; private set; }

    internal override void Startup() => Path = new TweenPathCurve(fromCurrent ? [getter(), .. waypoints] : waypoints, kind, subdivisions);

    internal override void Apply(float eased) => setter(Path!.PointAt(eased));
}
