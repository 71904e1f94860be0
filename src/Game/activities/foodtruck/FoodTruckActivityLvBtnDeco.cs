using Platform;

namespace QDRuna.Activities;

/// <summary>The food truck's picture on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class FoodTruckActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    sealed class Slot
    {
        public FoodTruckActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FoodTruckActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.DailyEvent_FoodTruck_B;

    public override string GetAssetPath() => FoodTruckActivityController.LV_BTN_IMG;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        if (current.Value.live == this) current.Value.live = null;
    }
}
