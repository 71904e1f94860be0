using System.Text;

namespace Platform.UI.Text;

/// <summary>
/// The right-to-left text shaper: tells right-to-left text and gives its drawn form, Arabic letters joined
/// (<see cref="RightToLeftShaping"/>) and each line in the order a left-to-right drawer shows it
/// (<see cref="RightToLeftLine"/>). Lines keep their top-to-bottom order.
/// </summary>
public static class RightToLeftText
{
    /// <summary>Whether the text holds a right-to-left letter (Hebrew, Arabic and their presentation forms).</summary>
    public static bool IsRTL(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (char c in text)
            if (IsRightToLeftChar(c) && !char.IsDigit(c)) return true;
        return false;
    }

    internal static bool IsRightToLeftChar(char c)
        => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>The drawn form of a plain text, line by line.</summary>
    public static string Fix(string? text, RightToLeftDigits digits = RightToLeftDigits.Western)
        => FixLines(text, richText: false, digits);

    /// <summary>The drawn form of a text with rich-text tags, line by line; the tags stay well formed.</summary>
    public static string FixRichText(string? text, RightToLeftDigits digits = RightToLeftDigits.Western)
        => FixLines(text, richText: true, digits);

    /// <summary>
    /// The drawn form of a text wrapped at the given line starts (indices in the text without its tags when
    /// <paramref name="richText"/> is set, as a text widget reports them): each wrapped line is fixed on its own.
    /// </summary>
    public static string FixWrapped(string? text, IReadOnlyList<int> lineStarts, bool richText, RightToLeftDigits digits = RightToLeftDigits.Western)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var lines = new List<string>();
        int from = 0;
        foreach (int start in lineStarts.Skip(1))
        {
            int to = RawIndex(text, start, richText);
            if (to <= from) continue;
            lines.Add(text[from..to].TrimEnd('\n', '\r'));
            from = to;
        }
        lines.Add(text[from..].TrimEnd('\n', '\r'));
        return string.Join('\n', lines.Select(l => RightToLeftLine.Fix(l, richText, digits)));
    }

    static string FixLines(string? text, bool richText, RightToLeftDigits digits)
        => string.IsNullOrEmpty(text) ? "" : string.Join('\n', text.Split('\n').Select(line => RightToLeftLine.Fix(line.TrimEnd('\r'), richText, digits)));

    /// <summary>
    /// Where the line that begins at an index of the tagless form begins in the text: just after the character
    /// before it, so tags in front of the line's first character open the new line.
    /// </summary>
    static int RawIndex(string text, int plainIndex, bool richText)
    {
        if (!richText) return Math.Min(plainIndex, text.Length);
        int plain = 0, afterPrevious = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int tag = RightToLeftLine.TagLength(text, i);
            if (tag > 0) { i += tag - 1; continue; }
            if (plain++ == plainIndex) return afterPrevious;
            afterPrevious = i + 1;
        }
        return text.Length;
    }
}
