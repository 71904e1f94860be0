using Platform;

namespace QDRuna.Activities;

/// <summary>
/// The base of an event's object on the home map (a track, a balloon, a food truck and the like): the object
/// goes as soon as the map starts changing, before the next map loads. Subclasses call the base of each hook.
/// </summary>
public abstract class ActivityMapBaseController : Behaviour
{
    public const string MapChangeStartEvent = "MapChangeStartEvent";

    protected override void Awake() => EventManager.RegisterEvent(MapChangeStartEvent, BeforeChangeMap);

    protected virtual void BeforeChangeMap() => Destroy(GameObject);

    protected override void OnDestroy() => EventManager.UnregisterEvent(MapChangeStartEvent, BeforeChangeMap);
}
