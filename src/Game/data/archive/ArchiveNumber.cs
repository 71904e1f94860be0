using System.Globalization;

namespace QDRuna.Data;

/// <summary>
/// Number texts of saved data: written in the invariant culture (a device-dependent decimal comma would break
/// a save moved to another machine), read in the invariant culture and then, for texts written by older
/// builds, in the device's own.
/// </summary>
public static class ArchiveNumber
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    const NumberStyles FloatStyle = NumberStyles.Float;

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Format(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Format(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out int value)
    {
        value = 0;
        return !string.IsNullOrEmpty(text) && int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryParse(string? text, out long value)
    {
        value = 0;
        return !string.IsNullOrEmpty(text) && long.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryParse(string? text, out float value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        return float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out value)
            || float.TryParse(text, FloatStyle, CultureInfo.CurrentCulture, out value);
    }

    public static bool TryParse(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        return double.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out value)
            || double.TryParse(text, FloatStyle, CultureInfo.CurrentCulture, out value);
    }
}
