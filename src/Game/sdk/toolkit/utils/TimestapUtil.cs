using System.Globalization;
using Platform;

namespace QDRuna.Sdk;

/// <summary>Texts of a moment given as Unix seconds in decimal text: its local date and time, and how long ago it was.</summary>
public static class TimestapUtil
{
    /// <summary>The local month, day, hour and minute of the moment, as "M月d日 H时mm分"; "" for a text that is not a number of seconds.</summary>
    public static string GetTime(string time)
    {
        if (ToUtc(time) is not { } utc) return "";
        var local = utc.ToLocalTime();
        return local.Month.ToString(CultureInfo.InvariantCulture) + "月" + local.Day.ToString(CultureInfo.InvariantCulture) + "日 "
            + local.Hour.ToString(CultureInfo.InvariantCulture) + "时" + local.Minute.ToString("00", CultureInfo.InvariantCulture) + "分";
    }

    /// <summary>How long ago the moment was, in the coarsest fitting step (months, weeks, days, hours, minutes, seconds).</summary>
    public static string DateStringFromNow(string dt)
    {
        if (ToUtc(dt) is not { } utc) return "";
        return Ago(Now - utc);
    }

    public static string Ago(TimeSpan span)
    {
        if (span > TimeSpan.FromDays(90)) return "3个月前";
        if (span > TimeSpan.FromDays(60)) return "2个月前";
        if (span > TimeSpan.FromDays(30)) return "1个月前";
        if (span > TimeSpan.FromDays(14)) return "2周前";
        if (span > TimeSpan.FromDays(7)) return "1周前";
        if (span > TimeSpan.FromDays(1)) return Whole("{0}天前", span.TotalDays);
        if (span > TimeSpan.FromHours(1)) return Whole("{0}小时前", span.TotalHours);
        if (span > TimeSpan.FromMinutes(1)) return Whole("{0}分钟前", span.TotalMinutes);
        if (span >= TimeSpan.FromSeconds(1)) return Whole("{0}秒前", span.TotalSeconds);
        return "1秒前";
    }

    static string Whole(string format, double amount) => string.Format(CultureInfo.InvariantCulture, format, (long)amount);

    static DateTime Now => Runtime.CurrentOrNull?.Time.Clock.UtcNow ?? DateTime.UtcNow;

    static DateTime? ToUtc(string text)
    {
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && Math.Abs(seconds) < MaxSeconds)
            return DateTime.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
        Log.Warning($"[TimestapUtil] '{text}' is not a time in seconds.");
        return null;
    }

    /// <summary>Seconds on either side of 1970 that stay inside the calendar.</summary>
    const decimal MaxSeconds = 60m * 60 * 24 * 365 * 7000;
}
