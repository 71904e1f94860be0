using Platform;
using Platform.Animation;
using QDRuna.Actions;

namespace QDRuna.App;

/// <summary>
/// A loading animation that covers the screen (folding) and uncovers it (unfolding), calling back when either
/// completes. The kinds beyond the plain wallpaper belong to the map switch and the map events.
/// </summary>
public class LoadingAnimBase : Behaviour
{
    public enum LoadingAnimType
    {
        LoadingAnim = 0,
        MapSwitchAnim = 1,
        HalloweenAnim = 2,
        BeachAnim = 3,
        HardLevelAnim = 4,
    }

    protected Action<TrackEntry>? _foldingCallback;
    protected Action<TrackEntry>? _unfoldingCallback;

    public virtual LoadingAnimType LoadingType => LoadingAnimType.LoadingAnim;

    public virtual int GetSkinCount() => 1;

    public virtual bool SetSkin(int skinIndex) => true;

    public virtual void SetCallback(Action<TrackEntry>? folding, Action<TrackEntry>? unfolding)
    {
        _foldingCallback = folding;
        _unfoldingCallback = unfolding;
    }

    /// <summary>Covers (true) or uncovers (false) the screen; the base has nothing to play.</summary>
    public virtual void Play(bool isFolding)
    {
        // The base kind has no art; every kind that shows something plays its own panels.
    }

    /// <summary>Plays <paramref name="animName"/> once on track 0 and poses the graphic at once.</summary>
    public static TrackEntry? Play(SkeletonAnimation? graphic, string animName)
    {
        if (graphic?.AnimationState is not { } state) return null;
        var entry = state.SetAnimation(0, animName, false);
        graphic.Update(0);
        return entry;
    }

    /// <summary>A new skin number: 1 to 4 for the plain wallpaper, never the old one; 1 for every other kind.</summary>
    public static int GetRandomAnimIndex(LoadingAnimType type, int oldIndex)
    {
        bool plain = type == LoadingAnimType.LoadingAnim;
        int drawn = plain ? QDRandom.GetRandomInt(1, 3) : 1;
        int substitute = plain ? 4 : 1;
        return drawn == oldIndex ? substitute : drawn;
    }
}
