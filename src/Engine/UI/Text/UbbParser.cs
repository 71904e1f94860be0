using System.Globalization;
using Platform.Rendering;

namespace Platform.UI.Text;

/// <summary>
/// Reads the toolkit's bracket markup: [color=#RRGGBB]…[/color], [size=N]…[/size], [font=name]…[/font],
/// [b]…[/b], [i]…[/i] and [url=address]…[/url] (a link). Tags nest; a tag that is not one of these, or a
/// closing tag with nothing open, stays as plain text.
/// </summary>
public static class UbbParser
{
    public static List<StyledRun> Parse(string text, StyledRun baseStyle)
        => MarkupScanner.Parse(text, baseStyle, '[', ']', TryOpen, finish: LinkToOwnText);

    /// <summary>"[url]address[/url]" links to its own text.</summary>
    static StyledRun LinkToOwnText(StyledRun run) => run.Link == "" ? run with { Link = run.Text } : run;

    static bool TryOpen(string tag, StyledRun style, out string name, out StyledRun next)
    {
        int eq = tag.IndexOf('=');
        name = (eq < 0 ? tag : tag[..eq]).ToLowerInvariant();
        var value = eq < 0 ? "" : tag[(eq + 1)..].Trim('"', '\'');
        next = style;
        switch (name)
        {
            case "color" when Color.TryParse(value, out var c): next = style with { Color = c }; return true;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: next = style with { Size = s }; return true;
            case "font" when value.Length > 0: next = style with { Font = value }; return true;
            case "b" when eq < 0: next = style with { Bold = true }; return true;
            case "i" when eq < 0: next = style with { Italic = true }; return true;
            case "url": next = style with { Link = value }; return true;
            default: return false;
        }
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, new StyledRun("", 1, Color.White)).Select(r => r.Text));
}
