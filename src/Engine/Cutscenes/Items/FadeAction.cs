using Platform.Animation;
using Platform.Rendering;

namespace Platform.Cutscenes;

/// <summary>
/// Fades every tintable of the actor and below it from "from" (its alpha when the action starts, when not given) to
/// "alpha" over the action's duration. The colours of those tintables are the revert record.
/// </summary>
public sealed class FadeAction : CutsceneAction
{
    float fromAlpha;

    public float? From { get; set; }
    public float Alpha { get; set; } = 1f;

    public override void Configure(DataRecord fields)
    {
        From = fields.Has("from") ? fields.Float("from") : null;
        Alpha = fields.Float("alpha", 1f);
    }

    public override IEnumerable<RevertInfo> CacheState()
    {
        if (Actor is not { } actor) yield break;
        foreach (var target in actor.GetComponentsInChildren<ITintable>(true))
        {
            var color = target.Color;
            yield return new RevertInfo("color", () => target.Color = color);
        }
    }

    public override void Trigger()
    {
        if (Actor is not { } actor) return;
        fromAlpha = From ?? actor.GetComponentInChildren<ITintable>(true)?.Color.A ?? 1f;
    }

    public override void UpdateTime(float runningTime, float deltaTime)
        => Place(ActionDuration <= 0 ? 1f : Math.Clamp(runningTime / ActionDuration, 0f, 1f));

    public override void End() => Place(1f);

    void Place(float f) => Tint.SetAlpha(Actor, fromAlpha + (Alpha - fromAlpha) * f);
}
