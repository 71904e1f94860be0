using System.Globalization;
using Platform;

namespace QDRuna.Utils;

/// <summary>Number, progress and time texts for counters and timers, and small text helpers.</summary>
public static class StringUtil
{
    public static int TryParseString(string? value, int def)
        => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : def;

    public static string FormatXNum(int num) => "x" + Invariant(num);

    /// <summary>
    /// The number when it has at most <paramref name="figureLimit"/> digits, else as many nines followed by "+"
    /// (1000 with 3 gives "999+"). A negative number or a limit below 1 gives the plain number.
    /// </summary>
    public static string FormatNum(int num, int figureLimit)
    {
        if (num < 0 || figureLimit < 1) return Invariant(num);
        var digits = Invariant(num);
        return digits.Length <= figureLimit ? digits : new string('9', figureLimit) + "+";
    }

    /// <summary>The text when it fits the limit, else its start followed by "..." ("..." alone for a limit of 3 or less).</summary>
    public static string FormatString(string value, int figureLimit)
    {
        if (value.Length <= figureLimit) return value;
        return figureLimit > 3 ? value[..(figureLimit - 3)] + "..." : "...";
    }

    /// <summary>A fraction as a whole percentage, truncated (0.256 gives "25%").</summary>
    public static string ProgressString(float progress) => Invariant((int)(progress * 100)) + "%";

    /// <summary>Seconds as [hours:]minutes:seconds, two digits at least each; hours only when there are any.</summary>
    public static string FormatTime(int time)
    {
        int hours = 0, minutes = 0, seconds = time;
        if (seconds >= 3600)
        {
            hours = seconds / 3600;
            seconds %= 3600;
        }
        if (seconds >= 60)
        {
            minutes = seconds / 60;
            seconds %= 60;
        }
        var hourPart = hours > 0 ? hours.ToString("00", CultureInfo.InvariantCulture) + ":" : "";
        return hourPart + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The JSON value of a text, or null when the text is no JSON (the lenient reader never raises).</summary>
    public static QDJSONObject? DeserializeFromStringToQDJson(string? value) => QDJSON.Deserialize(value, omitError: true);

    /// <summary>A random element, or null for a missing or empty array.</summary>
    public static string? GetRandomValue(string[]? values)
        => values == null || values.Length == 0 ? null : values[SharedRandom.Range(0, values.Length)];

    static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);
}
