/*
 * Registers itself in a runtime-scoped slot on Awake, from which the bake controller hands it out
 * as the map's play button decoration.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>The bake event's picture on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class BakeActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/BakingEvent_LevelIcon.png";

    sealed class Slot
    {
        public BakeActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static BakeActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.HappyCooking;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this object; a newer decoration that woke
        // before this one was destroyed stays registered.
        if (current.Value.live == this) current.Value.live = null;
    }
}
