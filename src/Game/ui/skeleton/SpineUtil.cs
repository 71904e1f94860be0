/*
 * Reduces its public overloads to three private workers, Play, Add and Dress. A UI skeleton is
 * first unwrapped to its Animation, while a scene skeleton is passed as it is. The array overloads
 * of PlayAnim and AddAnim go through Longest, which calls the single overload per element and
 * keeps the greatest duration. Find decides for Play and Add whether there is anything to play,
 * and Dress makes its own check for skins. No state is kept between calls.
 */
using Platform.Animation;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// Plays, queues and dresses named skeleton animations on track 0 and answers how long an animation lasts, so that
/// callers can time what follows. A missing animation or skin is logged and answered with 0; nothing throws.
/// UI skeletons are logged as "sg", scene skeletons as "sa".
/// </summary>
public static class SpineUtil
{
    /// <summary>
    /// The kind only labels log lines, and does not change how a skeleton is handled.
    /// </summary>
    const string UIKind = "sg";
    const string SceneKind = "sa";

    public static float PlayAnim(UISkeleton? skeleton, string anim, bool loop, float delay) => Play(skeleton?.Animation, UIKind, anim, loop, delay);
    public static float PlayAnim(SkeletonAnimation? skeleton, string anim, bool loop, float delay) => Play(skeleton, SceneKind, anim, loop, delay);
    /// <summary>
    /// Each element starts within this one call, so the longest duration tells when the last
    /// animation ends, before any delay is added.
    /// </summary>
    public static float PlayAnim(UISkeleton?[]? skeletons, string anim, bool loop, float delay) => Longest(skeletons, s => PlayAnim(s, anim, loop, delay));
    public static float PlayAnim(SkeletonAnimation?[]? skeletons, string anim, bool loop, float delay) => Longest(skeletons, s => PlayAnim(s, anim, loop, delay));

    public static float AddAnim(UISkeleton? skeleton, string anim, bool loop, float delay) => Add(skeleton?.Animation, UIKind, anim, loop, delay);
    public static float AddAnim(SkeletonAnimation? skeleton, string anim, bool loop, float delay) => Add(skeleton, SceneKind, anim, loop, delay);
    public static float AddAnim(UISkeleton?[]? skeletons, string anim, bool loop, float delay) => Longest(skeletons, s => AddAnim(s, anim, loop, delay));
    public static float AddAnim(SkeletonAnimation?[]? skeletons, string anim, bool loop, float delay) => Longest(skeletons, s => AddAnim(s, anim, loop, delay));

    public static void SetSkin(UISkeleton? skeleton, string skinName) => Dress(skeleton?.Animation, UIKind, skinName);
    public static void SetSkin(SkeletonAnimation? skeleton, string skinName) => Dress(skeleton, SceneKind, skinName);

    /// <summary>
    /// A null array does nothing and logs nothing, whereas a null element reaches Dress and is
    /// logged.
    /// </summary>
    public static void SetSkin(UISkeleton?[]? skeletons, string skinName)
    {
        foreach (var s in skeletons ?? []) SetSkin(s, skinName);
    }

    public static void SetSkin(SkeletonAnimation?[]? skeletons, string skinName)
    {
        foreach (var s in skeletons ?? []) SetSkin(s, skinName);
    }

    /// <summary>Replaces track 0 with the animation and shows its first pose in this frame.</summary>
    static float Play(SkeletonAnimation? skeleton, string kind, string anim, bool loop, float delay)
    {
        // A result from Find proves that the skeleton and its AnimationState exist, which is what
        // the null-forgiving operators below rely on.
        if (Find(skeleton, anim) is not { } animation)
        {
            QDDebug.LogErrorFormat("[SpineUtil]PlayAnim: spineAnim == null!! " + kind + " = {0}, anim = {1}", Describe(skeleton), anim);
            return 0;
        }
        var entry = skeleton!.AnimationState!.SetAnimation(0, animation, loop);
        if (entry != null) entry.Delay = delay;
        // A zero step advances no time but applies the new animation's pose, so the old pose is
        // not left standing until the next update.
        skeleton.Update(0);
        // The delay is left out: an animation of 2 seconds with a delay of 0.5 answers 2, and the
        // caller must add the rest.
        return animation.Duration;
    }

    /// <summary>Queues the animation on track 0 after what plays there.</summary>
    static float Add(SkeletonAnimation? skeleton, string kind, string anim, bool loop, float delay)
    {
        if (Find(skeleton, anim) is not { } animation)
        {
            QDDebug.LogErrorFormat("[SpineUtil]AddAnim: spineAnim == null!! " + kind + " = {0}, anim = {1}", Describe(skeleton), anim);
            return 0;
        }
        // The answer below covers only the queued animation, not the time still needed by what
        // plays before it.
        skeleton!.AnimationState!.AddAnimation(0, animation, loop, delay);
        return animation.Duration;
    }

    static void Dress(SkeletonAnimation? skeleton, string kind, string skinName)
    {
        // A null anywhere in the chain makes the first test false, so skeleton.Skeleton is only
        // read on a skeleton that exists.
        if (skeleton?.SkeletonData?.FindSkin(skinName) != null && skeleton.Skeleton != null)
        {
            skeleton.SetSkin(skinName);
            return;
        }
        QDDebug.LogErrorFormat("[SpineUtil]SetSkin: spineAnim == null!! " + kind + " = {0}, skinName = {1}", Describe(skeleton), skinName);
    }

    /// <summary>
    /// Null means no skeleton, no animation state, no skeleton data or no animation of that name;
    /// the callers log all four alike.
    /// </summary>
    static AnimationData? Find(SkeletonAnimation? skeleton, string anim)
        => skeleton?.AnimationState == null ? null : skeleton.SkeletonData?.FindAnimation(anim);

    static string Describe(SkeletonAnimation? skeleton) => skeleton == null ? "null" : skeleton.GameObject.Name;

    /// <summary>
    /// Durations of 1.2, 0 and 0.8 give 1.2. A null or empty array gives 0.
    /// </summary>
    static float Longest<T>(T?[]? skeletons, Func<T?, float> play) where T : class
    {
        float longest = 0;
        foreach (var s in skeletons ?? []) longest = Math.Max(longest, play(s));
        return longest;
    }
}
