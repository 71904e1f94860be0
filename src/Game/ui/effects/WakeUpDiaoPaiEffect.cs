using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>Plays the sign's wake-up animation "kp3" once on track 0 whenever it is enabled.</summary>
public sealed class WakeUpDiaoPaiEffect : Behaviour
{
    public const string WakeUpAnimation = "kp3";

    public SkeletonAnimation? skeleton;

    protected override void Awake() => skeleton ??= GetComponent<SkeletonAnimation>();

    protected override void OnEnable() => skeleton?.AnimationState?.SetAnimation(0, WakeUpAnimation, false);
}
