using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The checks of the counts and captions of a screen's item tiles: inside their tile with room round their letters, and the counts in one form.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The room a count or a caption keeps above and below its letters inside its tile, a share of their size.</summary>
    const float TileRoom = 0.12f;
    /// <summary>A plate larger than this share of the stage is a panel or a dialog, not an item's tile.</summary>
    const float TileShare = 0.1f;

    /// <summary>
    /// The count or caption of an item's tile (a plate, not a button, bar or badge, with a picture standing on it:
    /// the reward tile of a pack, a row of a table of prizes) keeps its letters inside the tile's inner edge, rim
    /// read from its pixels, with room above and below them: a count drawn on the tile's bottom rim reads as part of
    /// the frame. Its sides are the margin check's.
    /// </summary>
    public static IEnumerable<string> OnTheirTiles(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (!Says(text) || !Shown(text) || text.FontSize <= 0 || Seen(text.Ink, text) is { Width: < 2 } or { Height: < 2 }) continue;
            if (GroundOf(drawn, i, size) is not { } tile || !IsTile(drawn, tile, i, size) || tile.Drawing.Height < OneLine * text.FontSize) continue;
            var letters = Letters(text);
            var inner = InnerEdge(tile);
            float needs = Math.Max(Tolerance, TileRoom * text.FontSize);
            var (side, kept) = letters.Top - inner.Top < inner.Bottom - letters.Bottom ? ("top", letters.Top - inner.Top) : ("bottom", inner.Bottom - letters.Bottom);
            if (kept >= needs) continue;
            string quoted = $"{text.Path}: \"{Short(ScreenLanguage.Plain(text.Text))}\"";
            yield return kept < 0
                ? $"{quoted} stands {-kept:F0} px across the {side} rim of its tile {tile.Path}"
                : $"{quoted} keeps {kept:F0} px from the inner {side} edge of its tile {tile.Path} ({Math.Ceiling(needs):F0} px belong)";
        }
    }

    /// <summary>An item's tile: a small plate (not a button, a bar or a badge) that a picture drawn after it, before the text, stands on; a pill of one line is the margin check's.</summary>
    static bool IsTile(IReadOnlyList<Drawn> drawn, Drawn plate, int text, SizeF size)
    {
        if (plate.Art.StartsWith("UI/Button/", StringComparison.Ordinal) || plate.Art.StartsWith("UI/Bar/", StringComparison.Ordinal) || IsTag(plate)) return false;
        if (Area(plate.Drawing) > TileShare * size.Width * size.Height) return false;
        for (int i = IndexOf(drawn, plate) + 1; i < text; i++)
            if (IsDrawing(drawn[i]) && Shown(drawn[i]) && plate.Drawing.Contains(Middle(drawn[i].Drawing))) return true;
        return false;
    }

    /// <summary>How the game writes a count of things: "x" before the number.</summary>
    const string GameForm = "x3";

    /// <summary>A count written with a multiplication sign before or after its number: "x3", "X10", "×2", "3x".</summary>
    [GeneratedRegex(@"^(?:(?<before>[xX×])\s?\d[\d.,]*|\d[\d.,]*\s?(?<after>[xX×]))$")]
    private static partial Regex TimesCount();

    /// <summary>
    /// The counts of one screen are written in one form: a screen that writes "x2" under its rewards writes its other
    /// counts "x10" too, not "X10" or "10x". The game's own form ("x3") is the screen's where it shows one, else the
    /// form most of its counts take; each count in another is a finding.
    /// </summary>
    public static IEnumerable<string> CountForms(IReadOnlyList<Drawn> drawn)
    {
        var counts = drawn.Where(d => Says(d) && Shown(d))
            .Select(d => (Text: d, Match: TimesCount().Match(ScreenLanguage.Plain(d.Text).Trim())))
            .Where(c => c.Match.Success)
            .Select(c => (c.Text, Form: c.Match.Groups["before"].Success ? c.Match.Groups["before"].Value + "3" : "3" + c.Match.Groups["after"].Value))
            .ToList();
        if (counts.Select(c => c.Form).Distinct().Count() < 2) yield break;
        var usual = counts.GroupBy(c => c.Form).OrderByDescending(g => g.Key == GameForm).ThenByDescending(g => g.Count()).First();
        foreach (var (text, form) in counts.Where(c => c.Form != usual.Key))
            yield return $"{text.Path}: \"{ScreenLanguage.Plain(text.Text).Trim()}\" writes its count as \"{form}\" where the screen's other counts read \"{usual.Key}\" ({usual.First().Text.Path})";
    }
}
