using Platform;
using Platform.Animation;

namespace QDRuna;

/// <summary>Shows its object with one pass of a named animation of the skeleton animation on it.</summary>
public sealed class SpineHideObserver : Behaviour
{
    public string? animationName;
    public SkeletonAnimation? _anim;

    protected override void Awake() => _anim = GetComponent<SkeletonAnimation>();

    public void ShowAnimation(string? name)
    {
        if (string.IsNullOrEmpty(name) || _anim?.AnimationState is not { } state) return;
        animationName = name;
        state.ClearTracks();
        state.AddAnimation(0, name, false, 0f);
        GameObject.SetActive(true);
    }
}
