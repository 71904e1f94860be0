/*
 * Two cutscene events that start an animation on the group's actor. Configure copies the settings
 * from the record; Trigger then looks for the animation component on the actor or below it, and
 * does nothing without one.
 */
using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>Plays a skeleton animation on the actor: "animation", "loop", "track" (0), "setupPose" (false).</summary>
public sealed class SkeletonAnimationEvent : CutsceneEvent
{
    public string Animation { get; set; } = "";
    public bool Loop { get; set; }
    public int TrackIndex { get; set; }
    public bool SetupPose { get; set; }

    public override void Configure(DataRecord fields)
    {
        Animation = fields.String("animation");
        Loop = fields.Bool("loop");
        TrackIndex = fields.Int("track");
        SetupPose = fields.Bool("setupPose");
    }

    public override void Trigger()
    {
        // A skeleton whose AnimationState is still null is passed over too.
        if (Actor?.GetComponentInChildren<SkeletonAnimation>() is not { AnimationState: { } state } skeleton) return;
        if (SetupPose) skeleton.SetToSetupPose();
        state.SetAnimation(TrackIndex, Animation, Loop);
        // A step of zero seconds updates the skeleton at once without moving the animation
        // forward.
        skeleton.Update(0);
    }
}

/// <summary>Moves the actor's animator to a state: "state", "crossFade" seconds (0 jumps), "layer" (−1 any).</summary>
public sealed class AnimatorStateEvent : CutsceneEvent
{
    public string State { get; set; } = "";
    public float CrossFade { get; set; }
    public int Layer { get; set; } = -1;

    public override void Configure(DataRecord fields)
    {
        State = fields.String("state");
        CrossFade = fields.Float("crossFade");
        // Configure overwrites the initializer, so the -1 default is repeated for records without
        // "layer".
        Layer = fields.Int("layer", -1);
    }

    public override void Trigger()
    {
        if (Actor?.GetComponentInChildren<Animator>() is not { } animator) return;
        // 0.25 blends over a quarter second; zero or a negative value jumps.
        if (CrossFade > 0) animator.CrossFadeInFixedTime(State, CrossFade, Layer);
        else animator.Play(State, Layer);
    }
}
