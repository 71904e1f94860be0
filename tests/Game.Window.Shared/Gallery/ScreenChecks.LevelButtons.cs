namespace Game.Tests.Gallery;

/// <summary>The check of the buttons that name a level: one button of a screen offers the level the player plays next.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// No two buttons seen together (the screen's, and those of what stands below a screen that leaves the player
    /// there) name the level the player plays
    /// next by its number: two of them read as one button drawn twice, or as two ways into one level that open
    /// different windows. A button names the level when a text of its own reads the bare number and the button or
    /// the text is one of a level or of play (a count of lives or a calendar's day that happens to match names none).
    /// </summary>
    public static IEnumerable<string> LevelNamedTwice(IReadOnlyList<Drawn> drawn, int level)
    {
        string number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var naming = drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Button && Shown(d))
            .Where(button => drawn.Any(text => text.Kind == DrawnKind.Text && Shown(text) && text.Path.StartsWith(button.Path + "/", StringComparison.Ordinal)
                && ScreenLanguage.Plain(text.Text).Trim() == number && LevelOrPlay().IsMatch(text.Path)))
            .Select(button => button.Path).Distinct().ToList();
        // A button inside another (a label holding its button) is one button.
        naming.RemoveAll(outer => naming.Any(inner => inner.StartsWith(outer + "/", StringComparison.Ordinal)));
        if (naming.Count > 1) yield return $"{naming.Count} buttons name level {level}: {string.Join(", ", naming)}";
    }

    [System.Text.RegularExpressions.GeneratedRegex("level|play", System.Text.RegularExpressions.RegexOptions.IgnoreCase)]
    private static partial System.Text.RegularExpressions.Regex LevelOrPlay();
}
