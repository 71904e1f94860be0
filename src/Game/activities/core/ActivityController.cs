using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>The base of every event's controller: its type, its period and what it says about a level.</summary>
public abstract class ActivityController(ActivityType type)
{
    public ActivityType Type { get; } = type;

    public ActivityPeriod Period { get; protected set; } = ActivityPeriod.None;

    public ActivityPeriod GetPeriod() => Period;

    /// <summary>Whether the event can earn awards in the level of that status; most events give none.</summary>
    public virtual bool IsCanGetAwardsInLevel(LevelStatus? status) => false;

    /// <summary>Whether the event's downloadable resources are on the device; an event without any is always ready.</summary>
    public virtual bool IsResReady() => true;
}
