/*
 * Supplies the lucky streak's play-button picture by its asset path and keeps the live decoration
 * in a scoped slot, filled on Awake and emptied on destroy, from which the activity controller
 * reads it.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>The lucky streak's picture on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class LuckyStreakActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_LevelIcon.png";

    sealed class Slot
    {
        public LuckyStreakActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static LuckyStreakActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.DailyEvent_LuckyStreak;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        // A newer decoration may already have taken the slot in its Awake; an older one destroyed
        // later must not clear it.
        if (current.Value.live == this) current.Value.live = null;
    }
}
