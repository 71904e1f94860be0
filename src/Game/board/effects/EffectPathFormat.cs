using System.Globalization;

namespace QDRuna.Board;

/// <summary>
/// Fills the one placeholder of an effect path that comes from template data. A path whose placeholder cannot be
/// filled is logged and answers the empty path, which shows nothing.
/// </summary>
public static class EffectPathFormat
{
    public static string Fill(string format, int value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            QDDebug.LogError("EffectController: bad effect path format " + format);
            return "";
        }
    }
}
