using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// Plays a skeleton on an object. Its data is named by <see cref="SkeletonDataName"/> (content "Skeletons/&lt;name&gt;.json")
/// or handed over with <see cref="ReplaceData"/>; when it wakes it builds the skeleton, wears
/// <see cref="InitialSkinName"/> and plays <see cref="AnimationName"/> on track 0. Each frame while enabled it advances
/// by the scaled frame time (or the unscaled one with <see cref="UnscaledTime"/>), so disabling it pauses it.
/// <see cref="Update(float)"/> advances and poses at once: Update(0) shows the first pose of what was just set.
/// Without valid data every call does nothing. A <c>SkeletonRenderer</c> beside it draws it in the world; UI hosts
/// draw it through <c>SkeletonDrawing</c>.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public string SkeletonDataName = "";
    public string InitialSkinName = "";
    public bool Loop;
    public float TimeScale = 1f;
    public bool UnscaledTime;
    string animationName = "";

    SkeletonData? data;
    [NonCopied] Skeleton? skeleton;
    [NonCopied] AnimationState? state;

    public SkeletonData? SkeletonData => data;
    public Skeleton? Skeleton => skeleton;
    public AnimationState? AnimationState => state;
    public bool IsValid => skeleton != null;

    /// <summary>The animation on track 0; setting a name plays it with <see cref="Loop"/>, setting an empty one clears track 0.</summary>
    public string AnimationName
    {
        get => state?.GetCurrent(0)?.Name ?? (state == null ? animationName : "");
        set => Show(value, reuseEntry: false);
    }

    /// <summary>
    /// Plays the named animation on track 0 as setting <see cref="AnimationName"/> does, with an entry the state
    /// reuses (<see cref="AnimationState.Play(int, string, bool)"/>): for callers that keep no entry of track 0.
    /// </summary>
    public void Play(string name) => Show(name, reuseEntry: true);

    void Show(string? name, bool reuseEntry)
    {
        animationName = name ?? "";
        if (state == null) return;
        if (animationName.Length == 0) state.ClearTrack(0);
        else if (reuseEntry) state.Play(0, animationName, Loop);
        else state.SetAnimation(0, animationName, Loop);
    }

    protected override void Awake() => Initialize();

    /// <summary>Builds the skeleton and animation state from the data once; with <paramref name="overwrite"/> builds them again (handlers are dropped).</summary>
    public void Initialize(bool overwrite = false)
    {
        if (skeleton != null && !overwrite) return;
        data ??= string.IsNullOrEmpty(SkeletonDataName) ? null : SkeletonAssets.Load(SkeletonDataName);
        if (data == null)
        {
            skeleton = null;
            state = null;
            return;
        }
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        if (InitialSkinName.Length > 0 && !skeleton.SetSkin(InitialSkinName))
            Log.Warning($"[Skeleton] {Name}: {data.Name} has no skin '{InitialSkinName}'.");
        if (animationName.Length > 0) state.SetAnimation(0, animationName, Loop);
        Update(0f);
    }

    /// <summary>Swaps in other skeleton data and builds the skeleton again from it.</summary>
    public void ReplaceData(SkeletonData newData)
    {
        data = newData;
        SkeletonDataName = newData.Name;
        Initialize(overwrite: true);
    }

    protected override void Update() => Update(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the animations by seconds (times <see cref="TimeScale"/>), poses the skeleton and raises its events.</summary>
    public void Update(float delta)
    {
        if (skeleton == null || state == null) return;
        state.Update(delta * TimeScale);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    public bool HasAnimation(string name) => data?.FindAnimation(name) != null;

    /// <summary>The duration of the named animation; 0 (logged) when there is none.</summary>
    public float GetAnimationDuration(string name)
    {
        if (data?.FindAnimation(name) is { } animation) return animation.Duration;
        Log.Warning($"[Skeleton] {Name}: no animation '{name}' to measure.");
        return 0f;
    }

    /// <summary>Shows the named animation at a time without playing it: set-up pose, then that pose.</summary>
    public void PoseAt(string name, float time)
    {
        if (skeleton == null || data?.FindAnimation(name) is not { } animation) return;
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>Shows the named animation at a share (0 to 1) of its duration without playing it.</summary>
    public void PoseAtPercentage(string name, float percentage)
    {
        if (data?.FindAnimation(name) is { } animation) PoseAt(name, percentage * animation.Duration);
    }

    /// <summary>Wears the named skin; false (logged) when the data has none.</summary>
    public bool SetSkin(string name)
    {
        if (skeleton == null) return false;
        if (skeleton.SetSkin(name)) return true;
        Log.Warning($"[Skeleton] {Name}: {data!.Name} has no skin '{name}'.");
        return false;
    }

    public void SetToSetupPose()
    {
        if (skeleton == null) return;
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
    }

    /// <summary>The bone's origin in world space (z of the object), or null when there is no such bone.</summary>
    public Vector3? GetBoneWorldPosition(string boneName)
    {
        if (skeleton?.FindBone(boneName) is not { } bone) return null;
        return Transform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0));
    }

    /// <summary>The bone's turn in degrees about z in world space, or null when there is no such bone.</summary>
    public float? GetBoneWorldRotation(string boneName)
    {
        if (skeleton?.FindBone(boneName) is not { } bone) return null;
        return bone.WorldRotationX + EulerMath.ToEuler(Transform.Rotation).Z;
    }

    /// <summary>The bone's scale in world space (the object's scale included), or null when there is no such bone.</summary>
    public Vector2? GetBoneWorldScale(string boneName)
    {
        if (skeleton?.FindBone(boneName) is not { } bone) return null;
        var s = Transform.LossyScale;
        return new Vector2(bone.WorldScaleX * s.X, bone.WorldScaleY * s.Y);
    }
}
