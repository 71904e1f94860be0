using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The game-day tests of the events' daily limits, on the server clock or the device clock.</summary>
public static class EventDayClock
{
    /// <summary>The server clock is on a later game day than <paramref name="lastTime"/>; false while no server time is known.</summary>
    public static bool ServerDayPassed(ActivityEnvironment environment, long lastTime)
    {
        if (environment.Clock is not { } clock || clock is TimeManager { ServerTimeValid: false }) return false;
        return TimeManager.IsCrossDay(clock.ServerTime, lastTime, false);
    }

    /// <summary>The device clock is on a later game day than <paramref name="lastTime"/>.</summary>
    public static bool LocalDayPassed(long lastTime) => TimeManager.IsCrossDayLocal(lastTime, false);
}
