namespace QDRuna.Activities;

/// <summary>
/// The base of an event's decoration on the map's play buttons; the event's controller shows it through
/// <see cref="UpdateView"/> while the event is the latest one that decorates them.
/// </summary>
public abstract class ActivityMapPlayBtnDeco
{
    public abstract ActivityType GetActivityType();

    /// <summary>The asset path of the decoration's image or template; empty when the event has none.</summary>
    public abstract string GetAssetPath();

    public abstract void UpdateView(bool show);
}
