using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// Cross-fades the actor's animator to a state ("state", over "duration" seconds on "layer"); on a character it
/// goes through the character's own animation call, looping the "_Idle" states.
/// </summary>
public sealed class CrossFadeAnimatorEvent : CutsceneEvent
{
    public const string KindName = "crossFade";
    public const string IdleMark = "_Idle";

    public string AnimationStateName = "";
    public float TransitionDuration;
    public int Layer = -1;
    public bool isMapRole;

    public override void Configure(DataRecord fields)
    {
        AnimationStateName = fields.String("state");
        TransitionDuration = fields.Float("duration");
        Layer = fields.Int("layer", -1);
    }

    public override void Initialize() => isMapRole = Actor?.GetComponentInParent<MapRoleObject>() != null;

    public override void Trigger()
    {
        if (Actor is not { } actor) return;
        var animator = actor.GetComponent<Animator>();
        var role = actor.GetComponent<MapRoleObject>();
        if (role != null)
        {
            role.ClearAllWaitPlayAction();
            animator ??= role.animator;
        }
        if (animator == null) return;
        if (role != null) role.PlayAnim(AnimationStateName, AnimationStateName.Contains(IdleMark, StringComparison.Ordinal), TransitionDuration);
        else animator.CrossFadeInFixedTime(AnimationStateName, TransitionDuration, Layer);
    }
}
