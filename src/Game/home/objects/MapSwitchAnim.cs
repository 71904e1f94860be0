/*
 * Plays one of two skeleton animations and ties the matching inherited callback to its completion;
 * without a skeleton state, Play does nothing and no callback is attached.
 */
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The loading animation of a map switch: "in" folds over the screen, "out" unfolds off it.</summary>
public sealed class MapSwitchAnim : LoadingAnimBase
{
    public const string FoldingAnimName = "in";
    public const string UnfoldingAnimName = "out";

    public SkeletonAnimation? Anim;

    protected override void Awake() => Anim ??= GetComponentInChildren<SkeletonAnimation>();

    public override LoadingAnimType LoadingType => LoadingAnimType.MapSwitchAnim;

    public override void Play(bool isFolding)
    {
        if (Anim?.AnimationState is not { } state) return;
        // Both callbacks come off before one goes on, so folding twice does not call back twice
        // and unfolding does not fire the folding callback.
        if (_foldingCallback != null) state.Complete -= _foldingCallback;
        if (_unfoldingCallback != null) state.Complete -= _unfoldingCallback;
        var callback = isFolding ? _foldingCallback : _unfoldingCallback;
        if (callback != null) state.Complete += callback;
        Play(Anim, isFolding ? FoldingAnimName : UnfoldingAnimName);
    }
}
