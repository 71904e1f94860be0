namespace QDRuna.UI;

/// <summary>
/// The state line a watcher of the log waits on, one for every screen the player meets: the window, popup or panel
/// is up and takes taps.
/// </summary>
public static class WindowStateLine
{
    public static void Shown(string name) => Platform.Log.Info($"[Window] {name} shown.");
}
