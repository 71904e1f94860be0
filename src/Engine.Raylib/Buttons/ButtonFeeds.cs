namespace Platform.RaylibHost;

/// <summary>Picks the platform's per-event feed of mouse buttons, or reads the buttons' state where there is none.</summary>
internal static class ButtonFeeds
{
    /// <summary>Call with the window open: the feeds attach to it.</summary>
    public static IButtonFeed Open()
    {
        IButtonFeed? feed = null;
        if (OperatingSystem.IsLinux()) feed = X11RawButtons.Open();
        else if (OperatingSystem.IsWindows()) feed = Win32ButtonHook.Open();
        return feed ?? new PolledButtons();
    }

    /// <summary>The one line a feed logs when it cannot attach.</summary>
    public static void LogFallback(string reason)
        => Log.Warning($"[Input] {reason}; reading the mouse buttons once a frame, so a click shorter than a frame can be missed.");
}
