namespace Platform.Device;

/// <summary>Application-level actions of the current runtime.</summary>
public static class Application
{
    /// <summary>Ends the application: the runtime raises OnApplicationQuit and the window host closes.</summary>
    public static void Quit() => Runtime.Current.Quit();

    public static bool OpenUrl(string address) => UrlLauncher.Open(address);
}
