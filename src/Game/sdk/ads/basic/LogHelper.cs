using LAdModule.Plat;
using Platform;

namespace LAdModule.Basic;

/// <summary>The ad module's informational log: silent unless <see cref="openLog"/> is set; with <see cref="useSDKLog"/> it goes to the platform's log.</summary>
public static class LogHelper
{
    public static bool openLog;
    public static bool useSDKLog;

    public static void logI(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Info(message);
    }

    public static void logI(string format, params object?[] args) => logI(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void logE(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Error(message);
    }

    /// <summary>Always written, whatever <see cref="openLog"/> says.</summary>
    public static void logE(string format, params object?[] args)
    {
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Error(message);
    }
}
