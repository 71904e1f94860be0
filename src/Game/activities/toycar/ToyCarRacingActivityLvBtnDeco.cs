/*
 * Supplies the race's decoration for the map's play buttons and publishes the live one per runtime
 * scope. Awake registers it in the scoped slot, OnDestroy takes it out, and the asset path follows
 * the joined car in the record.
 */
using System.Globalization;
using Platform;

namespace QDRuna.Activities;

/// <summary>The race's car on the map's play buttons, the player's own once joined; while it exists it is <see cref="Instance"/>.</summary>
public sealed class ToyCarRacingActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    sealed class Slot
    {
        public ToyCarRacingActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static ToyCarRacingActivityLvBtnDeco? Instance => current.Value.live;

    public Func<ToyCarRacingActivityUserModel?> Record { get; set; } = () => ToyCarRacingActivityController.Current?.UserModel;

    public override ActivityType GetActivityType() => ActivityType.ToyCarEvent;

    public override string GetAssetPath()
        => Record() is { IsJoined: true } record
            ? string.Format(CultureInfo.InvariantCulture, ToyCarRacingActivityController.BTN_DECO_TEMPLETE, record.carId)
            : "";

    protected override void Awake()
    {
        decoType = DecoType.Prefab;
        current.Value.live = this;
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object; a newer decoration that woke before
        // this one was destroyed stays registered.
        if (current.Value.live == this) current.Value.live = null;
    }
}
