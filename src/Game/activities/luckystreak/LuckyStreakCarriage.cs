using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// The lucky streak's carriage on the home map; it registers itself when it wakes and stays
/// <see cref="Instance"/> while it exists. It rests on "still" and plays "enter" once when tapped, then runs the
/// tap's action and rests again.
/// </summary>
public sealed class LuckyStreakCarriage : ActivityMapBaseController
{
    public const string IdleAnim = "still";
    public const string ClickAnim = "enter";

    sealed class Slot
    {
        public LuckyStreakCarriage? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static LuckyStreakCarriage? Instance => current.Value.live;

    public SkeletonAnimation? spine;
    public SkeletonAnimation? spine1;
    public Action? onClickAnimComplete;
    AnimationState? _listenedState;

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        spine ??= GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        spine?.Initialize();
    }

    protected override void Start() => PlayStillAnim();

    protected override void OnEnable() => PlayStillAnim();

    public void PlayStillAnim() => spine?.AnimationState?.SetAnimation(0, IdleAnim, true);

    /// <summary>Plays "enter" once; when it ends, <paramref name="onComplete"/> runs once and the carriage rests again.</summary>
    public void PlayClickAnim(Action? onComplete = null)
    {
        if (spine?.AnimationState is not { } state) return;
        onClickAnimComplete = onComplete;
        StopListening();
        state.Complete += OnClickComplete;
        _listenedState = state;
        state.SetAnimation(0, ClickAnim, false);
    }

    void OnClickComplete(TrackEntry entry)
    {
        if (entry.Name != ClickAnim) return;
        StopListening();
        var done = onClickAnimComplete;
        onClickAnimComplete = null;
        done?.Invoke();
        PlayStillAnim();
    }

    void StopListening()
    {
        if (_listenedState != null) _listenedState.Complete -= OnClickComplete;
        _listenedState = null;
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }
}
