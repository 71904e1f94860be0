using Platform;
using Platform.Animation;

namespace QDRuna;

/// <summary>Plays its skeleton animation's <see cref="animationName"/> once from a clean state when it starts.</summary>
public sealed class SpineDestroyer : Behaviour
{
    public string? animationName;
    public SkeletonAnimation? _anim;

    protected override void Start()
    {
        _anim = GetComponent<SkeletonAnimation>();
        if (string.IsNullOrEmpty(animationName) || _anim?.AnimationState is not { } state) return;
        state.ClearTracks();
        state.AddAnimation(0, animationName, false, 0f);
    }
}
