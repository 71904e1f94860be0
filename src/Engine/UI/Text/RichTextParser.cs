using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Rendering;

namespace Platform.UI.Text;

/// <summary>
/// Reads the engine UI's angle-bracket markup: &lt;color=#RRGGBB&gt; (or a colour name), &lt;size=N&gt;, &lt;b&gt; and
/// &lt;i&gt; with their closing tags, and &lt;quad …/&gt; markers, which take no room. Anything else stays as text.
/// </summary>
public static class RichTextParser
{
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Grey, ["gray"] = Color.Grey,
    };

    /// <param name="sourceIndexes">When given, receives the index in <paramref name="text"/> of each character of the runs.</param>
    public static List<StyledRun> Parse(string text, StyledRun baseStyle, List<int>? sourceIndexes = null)
        => MarkupScanner.Parse(text, baseStyle, '<', '>', TryOpen, isMarker: tag => tag.StartsWith("quad", StringComparison.OrdinalIgnoreCase), sourceIndexes: sourceIndexes);

    static readonly Regex BracketTag = new(@"\[(/?(?:color|size|b|i)(?:=[^\[\]]*)?)\]", RegexOptions.IgnoreCase);

    /// <summary>
    /// A text written in the toolkit's bracket markup ("[color=#…]…[/color]", "[size=N]", "[b]", "[i]") in this
    /// markup's angle brackets, for texts the language tables share between both interfaces; other brackets stay.
    /// </summary>
    public static string FromBrackets(string text) => BracketTag.Replace(text, "<$1>");

    static bool TryOpen(string tag, StyledRun style, out string name, out StyledRun next)
    {
        int eq = tag.IndexOf('=');
        name = (eq < 0 ? tag : tag[..eq]).Trim().ToLowerInvariant();
        var value = eq < 0 ? "" : tag[(eq + 1)..].Trim().Trim('"', '\'');
        next = style;
        switch (name)
        {
            case "color" when Color.TryParse(value, out var c) || Names.TryGetValue(value, out c): next = style with { Color = c }; return true;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: next = style with { Size = s }; return true;
            case "b" when eq < 0: next = style with { Bold = true }; return true;
            case "i" when eq < 0: next = style with { Italic = true }; return true;
            default: return false;
        }
    }
}
