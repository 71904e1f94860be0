namespace QDRuna.Activities;

/// <summary>The room-decoration event's names on the event bus and the property key of the balance.</summary>
public static class TimeLimitedDecorActivityEventName
{
    /// <summary>A task was bought: house id, object id.</summary>
    public const string BOUGHT_HOUSE_OBJ = "TLDActivity.BoughtHouseObj";
    /// <summary>The event closed or was removed; its windows close.</summary>
    public const string ACTIVITY_CLOSED = "TLDActivity.Closed";
    /// <summary>The property key notified with the new balance.</summary>
    public const string INSPIRATION_PROP_KEY = "TLDActivity.Inspiration";
    /// <summary>The key of a house was taken: house id.</summary>
    public const string GOT_HOUSE_KEY = "TLDActivity.GotHouseKey";
}
