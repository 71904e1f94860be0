using Platform;

namespace QDRuna.Activities;

/// <summary>The room-decoration event's icon on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class TimeLimitedDecorActivityBtnDeco : ActivityMapPlayBtnDeco
{
    sealed class Slot
    {
        public TimeLimitedDecorActivityBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static TimeLimitedDecorActivityBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.TimeLimitedDecor;

    public override string GetAssetPath() => TimeLimitedDecorActivityResource.DECO_ASSET_PATH;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        if (current.Value.live == this) current.Value.live = null;
    }
}
