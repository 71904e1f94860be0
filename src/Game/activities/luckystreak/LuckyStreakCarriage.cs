using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// The lucky streak's carriage on the home map; it registers itself when it wakes and stays
/// <see cref="Instance"/> while it exists. It rests on "still" and plays "enter" when tapped.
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

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
    }

    SkeletonAnimation? Skeleton => GameObject.GetComponentInChildren<SkeletonAnimation>();

    public void PlayClickAnim()
    {
        if (Skeleton?.AnimationState is not { } state) return;
        state.SetAnimation(0, ClickAnim, false);
        state.AddAnimation(0, IdleAnim, true, 0f);
    }

    public void PlayIdleAnim() => Skeleton?.AnimationState?.SetAnimation(0, IdleAnim, true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }
}
