using System.Numerics;
using Platform.Animation;

namespace Platform.UI;

/// <summary>
/// The toolkit's skeleton: a <see cref="SkeletonAnimation"/> on an object of its own (it animates while the object is
/// active), drawn into the UI at 100 pixels per skeleton unit with the runtime's skeleton sprites.
/// </summary>
public sealed class UISkeleton : IUISkeleton
{
    const float PixelsPerUnit = 100;

    public SkeletonAnimation Animation { get; }
    public GameObject GameObject => Animation.GameObject;

    UISkeleton(SkeletonAnimation animation) => Animation = animation;

    /// <summary>
    /// A skeleton of the named data ("Skeletons/&lt;name&gt;.json"), or null (with a log line) when there is none. Its
    /// object outlives scene loads, as the toolkit's windows do: the loader that made it destroys it.
    /// </summary>
    public static UISkeleton? Create(string dataName)
    {
        if (SkeletonAssets.Load(dataName) == null) return null;
        var go = new GameObject("UISkeleton " + dataName);
        EngineObject.DontDestroyOnLoad(go);
        go.SetActive(false);
        var animation = go.AddComponent<SkeletonAnimation>();
        animation.SkeletonDataName = dataName;
        go.SetActive(true);
        return new UISkeleton(animation);
    }

    /// <summary>The skeleton of a scene object made elsewhere (a template instance), or null when it has none.</summary>
    public static UISkeleton? Wrap(GameObject target)
        => target.GetComponentInChildren<SkeletonAnimation>(true) is { } animation ? new UISkeleton(animation) : null;

    /// <summary>Maps skeleton space (units, y up) to pixels (y down).</summary>
    static readonly Matrix3x2 SkeletonToPixels = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit);

    public (Vector2 Min, Vector2 Max)? Bounds
    {
        get
        {
            if (Animation.Skeleton is not { } skeleton || SkeletonDrawing.LocalBounds(skeleton, SkeletonSprites.Current) is not { } box) return null;
            var a = Vector2.Transform(box.Min, SkeletonToPixels);
            var b = Vector2.Transform(box.Max, SkeletonToPixels);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public void Play(string animation, bool loop)
    {
        Animation.Loop = loop;
        Animation.AnimationName = animation;
    }

    public void Queue(string animation, bool loop)
    {
        if (Animation.AnimationState is { } state) state.AddAnimation(0, animation, loop, 0);
        else Play(animation, loop);
    }

    public void OnceComplete(Action action)
    {
        if (Animation.AnimationState?.GetCurrent(0) is not { } entry)
        {
            action();
            return;
        }
        void Done(TrackEntry _)
        {
            entry.Complete -= Done;
            action();
        }
        entry.Complete += Done;
    }

    /// <summary>Multiplied into the drawn colours; kept here, since the skeleton may be made again when its object wakes.</summary>
    public Rendering.Color Tint { get; set; } = Rendering.Color.White;

    public bool SetSkin(string skin) => Animation.SetSkin(skin);

    public void SetToSetupPose() => Animation.SetToSetupPose();

    public void Draw(UIDrawContext context, in Matrix3x2 originToSpace, float alpha)
    {
        if (Animation.Skeleton is not { } skeleton) return;
        var toSurface = SkeletonToPixels * originToSpace * context.SpaceToSurface;
        var tint = Tint;
        context.AddCustom(alpha, (list, template) =>
        {
            var tinted = template;
            tinted.Color *= tint;
            SkeletonDrawing.Emit(skeleton, SkeletonSprites.Current, list, toSurface, tinted);
        });
    }
}
