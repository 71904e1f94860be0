/*
 * Awake puts the newest decoration into a shared slot that the static property reads, and
 * OnDestroy empties it again.
 */
using Platform;

namespace QDRuna.Activities.Balloon;

/// <summary>The balloon race's picture on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class BalloonActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/DailyEventBalloon/BalloonLevelIcon.png";

    sealed class Slot
    {
        public BalloonActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static BalloonActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.DailyEvent_Balloon_A;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        // If a second decoration woke before this one is destroyed, the slot already holds the
        // newer one; clearing it unconditionally would lose that live object.
        if (current.Value.live == this) current.Value.live = null;
    }
}
