/*
 * Keeps the play-button duck reachable through one shared slot: Awake registers the new decoration
 * there, OnDestroy empties it, and the event's controller hands out whatever it holds, null when
 * there is none.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>The duck on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class FindDucksActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/DailyEventFindingDucks/MapDuckLevelIcon.png";

    sealed class Slot
    {
        public FindDucksActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FindDucksActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.DailyEvent_Ducks;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        // Clears only its own registration, so destroying an old decoration after a newer one
        // awoke leaves the newer one in place.
        if (current.Value.live == this) current.Value.live = null;
    }
}
