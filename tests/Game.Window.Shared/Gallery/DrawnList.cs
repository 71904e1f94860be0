/*
 * Renders the objects of a captured screen as tab-separated text, one row each. Write sends the
 * screen's own objects and then those below it through Line, which starts with columns shared by
 * the three kinds, adds those of the object's kind and drops the blanks. Box formats each
 * rectangle for it.
 */
using System.Drawing;
using System.Globalization;
using System.Text;

namespace Game.Tests.Gallery;

/// <summary>What the checks saw of one picture, one object a line, written beside the picture: where a finding comes from.</summary>
internal static class DrawnList
{
    public static void Write(string path, IEnumerable<Drawn> drawn, IEnumerable<Drawn> below)
    {
        var text = new StringBuilder();
        // The screen's objects come first and keep the order they arrive in, since nothing sorts
        // them.
        foreach (var d in drawn.Concat(below)) text.AppendLine(Line(d));
        // The text is complete before the file is touched, so an exception while a row is built
        // leaves an earlier list as it was. An existing file is replaced; the directory must
        // already exist.
        File.WriteAllText(path, text.ToString());
    }

    static string Line(Drawn d)
    {
        // Above counts only together with Below: both give "over", Below alone gives "below", and
        // an object with Below unset reads "screen" whatever Above says.
        var parts = new List<string>
        {
            d.Below ? d.Above ? "over" : "below" : "screen", d.Kind.ToString(), d.Path, Box(d.Visible), d.Alpha.ToString("0.##", CultureInfo.InvariantCulture),
        };
        // Line breaks inside the text become a literal \n, which keeps a text of several lines on
        // one row.
        if (d.Kind == DrawnKind.Text)
            parts.AddRange([$"ink {Box(d.Ink)}", $"\"{d.Text.ReplaceLineEndings("\\n")}\"", $"size {d.FontSize:F0}", d.Shrunk < 1 ? $"shrunk {d.Shrunk:0.##}" : "",
                d.Turn != 0 ? $"turned {d.Turn.ToString("0.#", CultureInfo.InvariantCulture)}°" : ""]);
        // The "art" label is written even when the picture has no name, so a bare "art " means an
        // empty Art, while the other columns vanish when they have nothing to say.
        if (d.Kind == DrawnKind.Picture)
            parts.AddRange([$"art {d.Art}", d.Surface ? "surface" : "", d.Look is { } look ? look.ToString() : "", d.Missing ?? "",
                d.Opaque is { } opaque ? $"opaque {Box(opaque)}" : "", d.Inner is { } inner ? $"inner {Box(inner)}" : ""]);
        if (d.Kind == DrawnKind.Touchable) parts.AddRange([d.Button ? "button" : "", d.Close ? "close" : "", d.Input ? "input" : ""]);
        if (d.Parent is { } parent) parts.Add($"in {Box(parent)}");
        if (d.Item != null) parts.Add($"item {d.Item}");
        if (d.ItemBox is { } row) parts.Add($"row {Box(row)}");
        // The fourth column is already cut to the mask, so the full box is added only here. A box
        // 0,0 100x40 under a mask 0,0 60x40 shows 0,0 60x40 first and "box 0,0 100x40" at the end.
        if (d.Clip is { } clip) parts.AddRange([$"{(d.Scrolls ? "scrolled" : "masked")} {Box(clip)}", $"box {Box(d.Box)}"]);
        if (d.Hint) parts.Add("hint");
        if (d.Struck) parts.Add("struck");
        if (d.Glow) parts.Add("glow");
        if (d.Greyed) parts.Add("greyed");
        // Empty parts are dropped instead of leaving blank columns, so a later column has no fixed
        // position and is recognised by its label or word.
        return string.Join('\t', parts.Where(p => p.Length > 0));
    }

    /// <summary>
    /// Rounds to whole pixels, so an edge at 10.4 reads 10 and an overlap of less than a pixel may
    /// not show in the list.
    /// </summary>
    static string Box(RectangleF r) => string.Create(CultureInfo.InvariantCulture, $"{r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0}");
}
