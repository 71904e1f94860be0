namespace Game.Tests.Gallery;

/// <summary>
/// What every line of the gallery's intended table (<see cref="GalleryExceptions"/>) must be: a line names the one
/// fault it carries, so a line without a fault, which would forgive every fault of its screen, is refused; and a line
/// of a screen the run opened that matches none of that screen's findings is stale.
/// </summary>
internal static class GalleryLines
{
    /// <summary>The name a screen's findings and lines go by: its own, and the window size after it for a run at another size ("MapHud 1024x768").</summary>
    public static string ScreenOf(string screen, string key) => key.IndexOf(' ') is > 0 and var space ? $"{screen} {key[(space + 1)..]}" : screen;

    /// <summary>The lines that carry no fault.</summary>
    public static IEnumerable<string> Empty(string table, IEnumerable<(string Screen, string Fault)> lines)
        => lines.Where(l => l.Fault.Trim().Length == 0).Select(l => $"{table}: the line of {l.Screen} names no fault, and would forgive every fault of its screen");

    /// <summary>
    /// The lines of the screens the run opened (each with every finding it had, in every language) that match none of
    /// their screen's findings; a line of a screen the run did not open is not judged.
    /// </summary>
    public static IEnumerable<string> Stale(string table, IEnumerable<(string Screen, string Fault)> lines, IReadOnlyDictionary<string, List<string>> opened,
        Func<string, string, bool> matches)
    {
        foreach (var (screen, fault) in lines)
            if (fault.Trim().Length > 0 && opened.TryGetValue(screen, out var findings) && !findings.Any(f => matches(fault, f)))
                yield return $"{table}: the line of {screen} matches no finding of the screen: \"{fault}\"";
    }
}
