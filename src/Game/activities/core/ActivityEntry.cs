namespace QDRuna.Activities;

/// <summary>
/// The base of an event's entry button in the map's column of event buttons; the event's controller shows or
/// hides it through <see cref="UpdateView"/>.
/// </summary>
public abstract class ActivityEntry
{
    public abstract ActivityType GetActivityType();

    /// <summary>Shows the entry when <paramref name="isCanShow"/> holds and the event's own rules allow it, else hides it.</summary>
    public abstract void UpdateView(bool isCanShow);
}
