using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The guitar player on the home map, made from the event's row of the map-item table with the map's name put in.
/// While it exists it is <see cref="Instance"/>; after a counted win its guitar player plays once.
/// </summary>
public sealed class GuitarStreakActivityMapItem : ActivityMapBaseController
{
    public GuitarNPCController? guitarNPC;

    sealed class Slot
    {
        public GuitarStreakActivityMapItem? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static GuitarStreakActivityMapItem? Instance => current.Value.live;

    /// <summary>Makes the player for <paramref name="map"/>; none (logged) when the table or the template has none.</summary>
    public static GuitarStreakActivityMapItem? Place(MapType map)
        => ActivityMapItemPlacer.Place(ActivityType.DailyEvent_GuitarStreak, map) is { } made
            ? made.GetComponent<GuitarStreakActivityMapItem>() ?? made.AddComponent<GuitarStreakActivityMapItem>()
            : null;

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        guitarNPC ??= GetComponentInChildren<GuitarNPCController>(true);
    }

    public void PlayLevelSucceedAnim() => guitarNPC?.PlayLevelSucceedAnim();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }
}
