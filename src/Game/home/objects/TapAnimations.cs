using Platform.Animation;
using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// The bounces a tapped decor plays around its resting local position and scale: the squash of "Shake" and the
/// six-step hop of "Change"; and the restart of a named skeletal animation on every skeleton under an object.
/// </summary>
public static class TapAnimations
{
    /// <summary>Squash to (1.041, 0.935) of the scale in 2/15 s, back in 11/60 s.</summary>
    public static QDFiniteTimeAction Shake(Vector3 scale)
        => new QDSequence(
            new QDScaleTo(2f / 15f, scale.X * 1.041f, scale.Y * 0.935f, scale.Z),
            new QDScaleTo(11f / 60f, scale));

    static readonly (float Time, Vector2 Offset, Vector2 Scale)[] ChangeSteps =
    [
        (2f / 15f, new(0.021f, 0.219f), new(0.983f, 0.972f)),
        (0.05f, new(0.0065f, 0.219f), new(0.995f, 0.955f)),
        (1f / 30f, new(0.005f, 0.0365f), new(0.996f, 0.929f)),
        (0.05f, Vector2.Zero, Vector2.One),
        (0.1f, new(-0.0045f, -0.158f), new(1.037f, 0.923f)),
        (0.1f, Vector2.Zero, Vector2.One),
    ];

    /// <summary>Six moves, each with a scale run beside it, one after the other.</summary>
    public static QDFiniteTimeAction Change(Vector3 position, Vector3 scale)
        => new QDSequence([.. ChangeSteps.Select(step => (QDFiniteTimeAction)new QDSpawn(
            new QDMoveTo(step.Time, position + new Vector3(step.Offset, 0), false),
            new QDScaleTo(step.Time, scale.X * step.Scale.X, scale.Y * step.Scale.Y, scale.Z)))]);

    /// <summary>Starts the animation on track 0 of every skeleton under the object (hidden ones included).</summary>
    public static void PlaySpine(GameObject target, string animName, bool loop, float startTime)
    {
        foreach (var skeleton in target.GetComponentsInChildren<SkeletonAnimation>(true))
        {
            skeleton.Initialize();
            if (skeleton.AnimationState?.SetAnimation(0, animName, loop) is { } entry) entry.TrackTime = startTime;
        }
    }
}
