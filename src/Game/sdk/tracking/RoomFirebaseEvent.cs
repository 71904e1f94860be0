namespace QDRuna.Sdk;

/// <summary>The one-shot milestone of one completed area; it answers only to its own area id.</summary>
public sealed class RoomFirebaseEvent : FirebaseEventBase
{
    public string areaId = "";

    public void SetEventName(string area, string key)
    {
        areaId = area;
        eventName = key;
    }

    /// <summary>The name is fixed by the area table; it never changes with the player's progress.</summary>
    public override void UpdateEventName() { }

    public override bool CanSend(object? data) => base.CanSend(data) && data as string == areaId;
}
