using System.Globalization;
using Platform;

namespace QDRuna.UI;

/// <summary>The canvas top resource bar; it owns the remaining-time text used across the game.</summary>
public sealed partial class UserInfo : Behaviour
{
    const int TwoDays = 172800;
    const float SecondsPerDay = 86400f;

    /// <summary>
    /// Above two days the localised "ui.days" text with the days rounded up; otherwise H:MM:SS, hours unpadded
    /// (48:00:00 at exactly two days). A negative count shows as 0:00:00.
    /// </summary>
    public static string FormatUnlimitedTime(int seconds)
    {
        if (seconds > TwoDays)
            return LangConfig.Current.GetLangByKey("ui.days", (int)Math.Ceiling(seconds / SecondsPerDay));
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }
}
