namespace Game.Tests.Gallery;

/// <summary>
/// The one table of what a screen is meant to show that a gallery check would count as a fault, each with its reason.
/// A line matches a fault of the screen that contains its text.
/// </summary>
internal static class GalleryExceptions
{
    static readonly (string Screen, string Fault, string Reason)[] intended =
    [
        ("SettingLanguageWindow", "shows Chinese script", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "shows Chinese script", "the language choice names each language in its own script"),
        ("BlackCurtainPanel", "blackCurtain/white: drawn fully transparent", "the white curtain rests transparent until a cutscene fades to white"),
        ("MapUIEditer", "the back key reaches the screen below and asks to quit the game",
            "on the map the back key asks to quit the game when no window or popup takes it, and the home overlays take none"),
        ("MapUIVisit", "the back key reaches the screen below and asks to quit the game",
            "on the map the back key asks to quit the game when no window or popup takes it, and the home overlays take none"),
    ];

    public static IEnumerable<(string Screen, string Fault, string Reason)> Intended => intended;

    public static bool Excuses(string screen, string fault, out string reason)
    {
        foreach (var (s, f, r) in intended)
            if (s == screen && fault.Contains(f, StringComparison.Ordinal))
            {
                reason = r;
                return true;
            }
        reason = "";
        return false;
    }
}

/// <summary>
/// Faults the gallery finds on screens whose mending another issue carries, each line naming the issue: they are
/// shown on the index page and do not fail the run until that issue has landed and the line is taken out. A line
/// with an empty fault covers every fault of its screen.
/// </summary>
internal static class FaultsMendedElsewhere
{
    static readonly (string Screen, string Issue, string Fault)[] known =
    [
    ];

    public static IEnumerable<(string Screen, string Issue, string Fault)> Known => known;

    public static bool Covers(string screen, string fault, out string issue)
    {
        foreach (var (s, i, f) in known)
            if (s == screen && fault.Contains(f, StringComparison.Ordinal))
            {
                issue = i;
                return true;
            }
        issue = "";
        return false;
    }
}
