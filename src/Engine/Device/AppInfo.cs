using System.Reflection;

namespace Platform.Device;

/// <summary>
/// The application: its version text (sent as "buildVersion"), its name and the profile flags. The desktop
/// runs the phone store's road, so it reports itself as Android and not as an editor.
/// </summary>
public sealed class AppInfo
{
    public string Version { get; init; } = EntryVersion();
    public string ProductName { get; init; } = Assembly.GetEntryAssembly()?.GetName().Name ?? "Game";
    public bool IsEditor { get; init; }
    public bool IsAndroid { get; init; } = true;
    public bool IsDevelopmentBuild { get; init; }

    static string EntryVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
