/*
 * Staggers one animation over a group of skeletons gathered once in Awake. Start hooks
 * OnSpineAnimEnd to their Complete events and OnDestroy unhooks it. PlayAnim stores the callback
 * and starts the Run routine, which resets the counters and restarts the skeletons in list order.
 * Completions then raise CountOfSpine until it reaches TotalCountOfSpine. The component has one
 * set of counters, one current name and one callback.
 */
using System.Collections;
using Platform;
using Platform.Animation;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>
/// Plays one animation on every scene skeleton below its object, one after another with a fixed step, and calls
/// back with the animation's name when the last of them has completed.
/// </summary>
public sealed class SpineAnimOneByOne : Behaviour
{
    public float deltaTime;
    public string animName = "";
    public float delay;
    public float timeScale = 1;
    public bool canAutoPlay = true;
    public Action<string>? CallBackWhenFinish;

    readonly List<SkeletonAnimation> skeleAnims = [];
    public int TotalCountOfSpine { get; private set; }
    public int CountOfSpine { get; private set; }
    string curAniName = "";

    public IReadOnlyList<SkeletonAnimation> SkeletonAnimations => skeleAnims;

    protected override void Awake() => GetSkeletonAnimationsInChildren(Transform, skeleAnims);

    protected override void Start()
    {
        foreach (var skeleton in skeleAnims)
            if (skeleton.AnimationState is { } state) state.Complete += OnSpineAnimEnd;
    }

    protected override void OnDestroy()
    {
        foreach (var skeleton in skeleAnims)
            if (skeleton != null && skeleton.AnimationState is { } state) state.Complete -= OnSpineAnimEnd;
    }

    /// <summary>Adds the skeletons of an active root and of its active descendants, in hierarchy order.</summary>
    public static void GetSkeletonAnimationsInChildren(Transform root, List<SkeletonAnimation> result)
    {
        if (!root.GameObject.ActiveSelf) return;
        result.AddRange(root.GameObject.GetComponents<SkeletonAnimation>());
        for (int i = 0; i < root.ChildCount; i++) GetSkeletonAnimationsInChildren(root.GetChild(i), result);
    }

    public void PlayAnim(string? name, bool needAutoHide, Action<string>? callback)
    {
        if (needAutoHide)
            foreach (var skeleton in skeleAnims) skeleton.GameObject.SetActive(false);
        // A time scale of 0 holds the skeletons still until Restart gives each one a running scale
        // again.
        if (!canAutoPlay)
            foreach (var skeleton in skeleAnims) skeleton.TimeScale = 0;
        // The hiding and freezing above have already taken effect here, but the callback is not
        // stored.
        if (!GameObject.ActiveInHierarchy) return;
        CallBackWhenFinish = callback;
        StartRoutine(Run(string.IsNullOrEmpty(name) ? animName : name));
    }

    IEnumerator Run(string name)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        TotalCountOfSpine = skeleAnims.Count;
        CountOfSpine = 0;
        // With no skeletons no Complete event can arrive, so the callback is made here.
        if (skeleAnims.Count == 0) CallBackWhenFinish?.Invoke(name);
        curAniName = name;
        foreach (var skeleton in skeleAnims)
        {
            Restart(skeleton, name);
            if (deltaTime > 0) yield return new WaitForSeconds(deltaTime);
        }
    }

    void Restart(SkeletonAnimation skeleton, string name)
    {
        skeleton.Loop = false;
        // Clearing the name first makes the next assignment a change even when the same animation
        // was played last.
        skeleton.AnimationName = "";
        skeleton.AnimationName = name;
        skeleton.GameObject.SetActive(true);
        skeleton.Update(0);
        // A timeScale of 1 leaves the skeleton's own scale alone, unless PlayAnim froze it at 0.
        if (timeScale != 1) skeleton.TimeScale = timeScale;
        else if (!canAutoPlay) skeleton.TimeScale = 1;
    }

    public void OnSpineAnimEnd(TrackEntry entry)
    {
        CountOfSpine++;
        // With three skeletons the counts 1 and 2 do nothing and the third completion calls back.
        if (CountOfSpine >= TotalCountOfSpine && entry.Name == curAniName) CallBackWhenFinish?.Invoke(entry.Name);
    }

    /// <summary>
    /// With a step of 0.2, five skeletons and a delay of 0.5 this gives 1.0, or 1.5 with the delay.
    /// The animation's own length is not included.
    /// </summary>
    public float GetDuration(bool calculateDelay) => deltaTime * skeleAnims.Count + (calculateDelay ? delay : 0);
}
