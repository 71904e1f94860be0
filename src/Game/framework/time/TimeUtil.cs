using System.Globalization;
using Platform;

namespace QDRuna.Utils;

/// <summary>
/// Conversions between dates and timestamps: counts of seconds (or milliseconds) since 1970-01-01 00:00:00
/// UTC. "Now" is the running game's clock and "local" its time zone, both replaceable under test.
/// </summary>
public static class TimeUtil
{
    public static readonly DateTime UTC_BASE = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    sealed class Zone
    {
        public TimeZoneInfo zone = TimeZoneInfo.Local;
    }

    static readonly RuntimeScoped<Zone> zone = new(() => new Zone());

    /// <summary>The device's time zone (the machine's unless a test sets another).</summary>
    public static TimeZoneInfo LocalZone
    {
        get => zone.Value.zone;
        set => zone.Value.zone = value;
    }

    static DateTime UtcNow => Runtime.CurrentOrNull?.Time.Clock.UtcNow ?? DateTime.UtcNow;

    static TimeSpan OffsetNow => LocalZone.GetUtcOffset(UtcNow);

    /// <summary>The local wall clock now, as a date without zone.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(UtcNow + OffsetNow, DateTimeKind.Unspecified);

    public static double GetUTCTimestamp() => (UtcNow - UTC_BASE).TotalSeconds;

    /// <summary>The local wall clock read as if it were UTC: UTC seconds plus the zone offset.</summary>
    public static double GetNowTimestamp() => GetUTCTimestamp() + OffsetNow.TotalSeconds;

    public static double GetUTCTimestamp(DateTime dt) => (ToUtc(dt) - UTC_BASE).TotalSeconds;

    /// <summary>Now in whole seconds or milliseconds, rounded to the nearest (halves to even).</summary>
    public static long GetUTCTimestamp(bool second)
    {
        double seconds = GetUTCTimestamp();
        return (long)Math.Round(second ? seconds : seconds * 1000.0, MidpointRounding.ToEven);
    }

    /// <summary>The UTC date of a timestamp in seconds, taken to the nearest millisecond.</summary>
    public static DateTime FromUTCTimestamp(double timestamp)
    {
        double ms = Math.Round(timestamp * 1000.0);
        double min = (DateTime.MinValue - UTC_BASE).TotalMilliseconds, max = (DateTime.MaxValue - UTC_BASE).TotalMilliseconds;
        if (double.IsNaN(ms)) ms = 0;
        return UTC_BASE.AddMilliseconds(Math.Clamp(ms, min, max));
    }

    public static DateTime GetDayStart(DateTime dt) => dt.Date;

    public static DateTime GetDayEnd(DateTime dt) => dt.Date.AddSeconds(86399);

    public static bool IsDayEnd(DateTime dt) => dt.Hour == 23 && dt.Minute == 59 && dt.Second == 59;

    /// <summary>The hours part of the zone's offset now (+05:30 gives 5, -03:30 gives -3).</summary>
    public static int GetLocalTimeZone() => OffsetNow.Hours;

    public static int GetLocalTimeZoneSeconds() => GetLocalTimeZone() * 3600;

    public static long GetFixUTCTimestamp(long checkTime, bool second) => Math.Min(GetUTCTimestamp(second), checkTime);

    /// <summary>
    /// The timestamp of a date text. A text without zone is local time, taken off by the zone's offset at that
    /// date; an empty text stands for the minimum date. A text that is no date is logged and read as empty.
    /// </summary>
    public static long GetUTCTimestamp(string? dateTime)
    {
        var dt = DateTime.MinValue;
        if (!string.IsNullOrEmpty(dateTime) && !TryParseDate(dateTime, out dt))
        {
            QDDebug.LogError("[TimeUtil]GetUTCTimestamp: not a date: " + dateTime);
            dt = DateTime.MinValue;
        }
        long offsetTicks = dt.Kind == DateTimeKind.Utc ? 0 : LocalZone.GetUtcOffset(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified)).Ticks;
        return (dt.Ticks - offsetTicks - UTC_BASE.Ticks) / TimeSpan.TicksPerSecond;
    }

    /// <summary>The epoch shifted by the zone's offset now, kind UTC.</summary>
    public static DateTime GetLocalBase() => UTC_BASE + OffsetNow;

    static bool TryParseDate(string text, out DateTime dt)
    {
        const DateTimeStyles styles = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AllowWhiteSpaces;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out dt)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out dt);
    }

    static DateTime ToUtc(DateTime dt)
    {
        if (dt.Kind == DateTimeKind.Utc) return dt;
        var local = DateTime.SpecifyKind(dt, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(local - LocalZone.GetUtcOffset(local), DateTimeKind.Utc);
    }
}
