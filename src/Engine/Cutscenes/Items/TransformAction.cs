using System.Numerics;
using Platform.Animation;
using Platform.Tweens;

namespace Platform.Cutscenes;

/// <summary>
/// Moves, turns and scales the actor over the action's duration from where it is when the action starts to
/// "position", "rotation" (Euler degrees) and "scale", each optional, in world space or, with "local", in its
/// parent's; "ease" names the ease (linear by default). The actor's local pose is the revert record.
/// </summary>
public sealed class TransformAction : CutsceneAction
{
    Vector3 fromPosition, fromScale;
    Quaternion fromRotation;

    public Vector3? Position { get; set; }
    public Vector3? Rotation { get; set; }
    public Vector3? Scale { get; set; }
    public bool Local { get; set; }
    public Ease Ease { get; set; } = Ease.Linear;

    public override void Configure(DataRecord fields)
    {
        Position = fields.Has("position") ? fields.Vector3("position") : null;
        Rotation = fields.Has("rotation") ? fields.Vector3("rotation") : null;
        Scale = fields.Has("scale") ? fields.Vector3("scale") : null;
        Local = fields.Bool("local");
        Ease = Easing.Parse(fields.String("ease", "Linear")) ?? Ease.Linear;
    }

    public override IEnumerable<RevertInfo> CacheState()
    {
        if (Actor is not { } actor) yield break;
        var t = actor.Transform;
        var (p, r, s) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        yield return new RevertInfo("localPosition", () => { if (t) t.LocalPosition = p; });
        yield return new RevertInfo("localRotation", () => { if (t) t.LocalRotation = r; });
        yield return new RevertInfo("localScale", () => { if (t) t.LocalScale = s; });
    }

    public override void Trigger()
    {
        if (Actor is not { } actor) return;
        var t = actor.Transform;
        fromPosition = Local ? t.LocalPosition : t.Position;
        fromRotation = Local ? t.LocalRotation : t.Rotation;
        fromScale = t.LocalScale;
    }

    public override void UpdateTime(float runningTime, float deltaTime)
        => Place(ActionDuration <= 0 ? 1f : Easing.Evaluate(Ease, Math.Clamp(runningTime / ActionDuration, 0f, 1f)));

    public override void End() => Place(1f);

    void Place(float f)
    {
        if (Actor is not { } actor) return;
        var t = actor.Transform;
        if (Position is { } p)
        {
            var v = Vector3.Lerp(fromPosition, p, f);
            if (Local) t.LocalPosition = v; else t.Position = v;
        }
        if (Rotation is { } r)
        {
            var q = Quaternion.Slerp(fromRotation, EulerMath.FromEuler(r), f);
            if (Local) t.LocalRotation = q; else t.Rotation = q;
        }
        if (Scale is { } s) t.LocalScale = Vector3.Lerp(fromScale, s, f);
    }
}
