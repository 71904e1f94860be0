using System.Globalization;
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna;

/// <summary>
/// The game's diagnostic log. Every form writes only while the live start-up component's log switch is on;
/// otherwise nothing is formatted and nothing is written.
/// </summary>
public static class QDDebug
{
    static bool Enabled => GameBaseInit.Instance is { beShowLog: true };

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void Log(Color color, string message) => WriteColored(LogLevel.Info, color, message);
    public static void LogFormat(string format, params object?[] args) => WriteFormat(LogLevel.Info, format, args);
    public static void LogFormat(Color color, string format, params object?[] args) => WriteColoredFormat(LogLevel.Info, color, format, args);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogWarning(Color color, string message) => WriteColored(LogLevel.Warning, color, message);
    public static void LogWarningFormat(string format, params object?[] args) => WriteFormat(LogLevel.Warning, format, args);
    public static void LogWarningFormat(Color color, string format, params object?[] args) => WriteColoredFormat(LogLevel.Warning, color, format, args);

    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogError(Color color, string message) => WriteColored(LogLevel.Error, color, message);
    public static void LogErrorFormat(string format, params object?[] args) => WriteFormat(LogLevel.Error, format, args);
    public static void LogErrorFormat(Color color, string format, params object?[] args) => WriteColoredFormat(LogLevel.Error, color, format, args);

    static void Write(LogLevel level, object? message)
    {
        if (Enabled) Platform.Log.Write(level, message?.ToString() ?? "Null");
    }

    static void WriteFormat(LogLevel level, string format, object?[] args)
    {
        if (Enabled) Platform.Log.Write(level, Format(format, args));
    }

    static void WriteColored(LogLevel level, Color color, string message)
    {
        if (Enabled) Platform.Log.Write(level, ColorMessage(color, message));
    }

    static void WriteColoredFormat(LogLevel level, Color color, string format, object?[] args)
    {
        if (Enabled) Platform.Log.Write(level, ColorMessage(color, Format(format, args)));
    }

    /// <summary>The format with its arguments; a format that does not fit them is written as it stands.</summary>
    static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>Wraps a text in a colour tag; each channel is scaled to 0..255, truncated and kept to its low 8 bits.</summary>
    static string ColorMessage(Color color, string message)
        => $"<color=#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}>{message}</color>";

    static int Channel(float value) => (int)(value * 255f) & 0xFF;
}
