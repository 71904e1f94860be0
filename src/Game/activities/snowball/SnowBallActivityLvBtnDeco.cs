/*
 * Registers itself in a runtime-scoped slot on Awake and leaves it on destruction, so the snowball
 * controller can fetch the current decoration through a static property.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>The snowball on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class SnowBallActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBall_LevelIcon.png";

    sealed class Slot
    {
        public SnowBallActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static SnowBallActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.SnowballEvent;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        // A newer decoration may already hold the slot, and destroying the older one must not
        // empty it.
        if (current.Value.live == this) current.Value.live = null;
    }
}
