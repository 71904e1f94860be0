using System.Globalization;
using Platform.Rendering;

/// <summary>Colour texts for logs and rich text.</summary>
public static class ColorHelper
{
    /// <summary>"#RRGGBBAA", each channel × 255 truncated ((1, 0.5, 0, 1) gives "#FF7F00FF").</summary>
    public static string ColorToString(Color color)
        => string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}{3:X2}",
            (int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255), (int)(color.A * 255));
}
