using QDRuna.Activities;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The conditions the walkers, cars and their places share: a user model to show them to and events that close them.</summary>
public static class AmbientConditions
{
    public static bool HasUser => GameManager.Instance?.User != null;

    /// <summary>True when the event is set, running and its resources are ready.</summary>
    public static bool IsRunning(ActivityType type)
        => type != ActivityType.Undefined && ActivityManager.Instance is { } activities
            && activities.GetActivityPeriod(type) == ActivityPeriod.Started && activities.GetIsResReady(type);

    /// <summary>True when any listed event is running with its resources ready.</summary>
    public static bool AnyRunning(ActivityType[] types)
    {
        foreach (var type in types)
            if (IsRunning(type)) return true;
        return false;
    }
}
