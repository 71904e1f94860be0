using System.Numerics;
using Platform.Animation;
using Platform.Tweens;

namespace Platform.Cutscenes;

/// <summary>
/// Moves the actor along "points" (world, or the parent's space with "local") over the action's duration at an even
/// speed: a Catmull-Rom path by default, straight lines with "kind": "Linear"; "ease" shapes the progress. The path
/// starts at the first point. The actor's local position is the revert record.
/// </summary>
public sealed class PathAction : CutsceneAction
{
    TweenPathCurve? path;

    public IReadOnlyList<Vector3> Points { get; set; } = [];
    public bool Local { get; set; }
    public PathKind PathKind { get; set; } = PathKind.CatmullRom;
    public Ease Ease { get; set; } = Ease.Linear;

    public override void Configure(DataRecord fields)
    {
        Points = fields.TryGet("points", out var points)
            ? [.. points.EnumerateArray().Select(p => p.EnumerateArray().Select(e => e.GetSingle()).ToArray())
                  .Select(f => new Vector3(f[0], f.Length > 1 ? f[1] : 0, f.Length > 2 ? f[2] : 0))]
            : [];
        Local = fields.Bool("local");
        PathKind = Enum.TryParse<PathKind>(fields.String("kind", "CatmullRom"), out var kind) ? kind : PathKind.CatmullRom;
        Ease = Easing.Parse(fields.String("ease", "Linear")) ?? Ease.Linear;
    }

    public override IEnumerable<RevertInfo> CacheState()
    {
        if (Actor is not { } actor) yield break;
        var t = actor.Transform;
        var p = t.LocalPosition;
        yield return new RevertInfo("localPosition", () => { if (t) t.LocalPosition = p; });
    }

    public override void Trigger() => path = Points.Count > 0 ? new TweenPathCurve(Points, PathKind) : null;

    public override void UpdateTime(float runningTime, float deltaTime)
        => Place(ActionDuration <= 0 ? 1f : Easing.Evaluate(Ease, Math.Clamp(runningTime / ActionDuration, 0f, 1f)));

    public override void End() => Place(1f);

    void Place(float share)
    {
        if (Actor is not { } actor || path == null) return;
        var p = path.PointAt(share);
        if (Local) actor.Transform.LocalPosition = p; else actor.Transform.Position = p;
    }
}
