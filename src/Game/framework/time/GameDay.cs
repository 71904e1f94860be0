using QDRuna.Utils;

namespace QDRuna;

/// <summary>
/// The game day: a local calendar day that begins at a start hour (03:00 by default), numbered as a true count of
/// days, so consecutive game days always differ by one, across month, year and leap-year ends alike.
/// </summary>
public static class GameDay
{
    /// <summary>The number of the game day holding a local date and time: the calendar day of the time moved back by the start hour.</summary>
    public static int Number(DateTime localTime, int startHour = TimeManager.HourOfCossDay)
    {
        var shifted = localTime.Ticks >= TimeSpan.TicksPerHour * startHour ? localTime.AddHours(-startHour) : DateTime.MinValue;
        return DateOnly.FromDateTime(shifted).DayNumber;
    }

    /// <summary>The number of the game day holding a timestamp (UTC seconds) in the device's time zone.</summary>
    public static int NumberOfStamp(long utcSeconds, int startHour = TimeManager.HourOfCossDay) => Number(ToLocal(utcSeconds), startHour);

    /// <summary>A timestamp as the wall-clock time of the device's zone (a date without zone).</summary>
    public static DateTime ToLocal(long utcSeconds) => ToLocal(TimeUtil.FromUTCTimestamp(utcSeconds));

    /// <summary>A date and time as wall-clock time of the device's zone: UTC values are converted, others taken as they are.</summary>
    public static DateTime ToLocal(DateTime time)
        => time.Kind == DateTimeKind.Utc
            ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(time, TimeUtil.LocalZone), DateTimeKind.Unspecified)
            : time;
}
