using System.Globalization;
using System.Text;
using Platform.Rendering;

namespace Platform.UI.Text;

/// <summary>
/// Reads the toolkit's bracket markup: [color=#RRGGBB]…[/color], [size=N]…[/size], [font=name]…[/font],
/// [b]…[/b], [i]…[/i] and [url=address]…[/url] (a link). Tags nest; a tag that is not one of these, or a
/// closing tag with nothing open, stays as plain text.
/// </summary>
public static class UbbParser
{
    readonly record struct Style(float Size, Color Color, string? Font, bool Bold, bool Italic, string? Link);

    public static List<StyledRun> Parse(string text, StyledRun baseStyle)
    {
        var runs = new List<StyledRun>();
        var stack = new Stack<(string Tag, Style Style)>();
        var style = new Style(baseStyle.Size, baseStyle.Color, baseStyle.Font, baseStyle.Bold, baseStyle.Italic, baseStyle.Link);
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0) return;
            var content = pending.ToString();
            // "[url]address[/url]" links to its own text.
            var link = style.Link == "" ? content : style.Link;
            runs.Add(new StyledRun(content, style.Size, style.Color, style.Font, style.Bold, style.Italic, link));
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '[' ? text.IndexOf(']', i + 1) : -1;
            if (close < 0)
            {
                pending.Append(text[i++]);
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1);
            if (tag.StartsWith('/'))
            {
                var name = tag[1..].ToLowerInvariant();
                if (stack.Count > 0 && stack.Peek().Tag == name)
                {
                    Flush();
                    style = stack.Pop().Style;
                    i = close + 1;
                    continue;
                }
            }
            else if (TryOpen(tag, style, out var name, out var next))
            {
                Flush();
                stack.Push((name, style));
                style = next;
                i = close + 1;
                continue;
            }
            pending.Append(text[i++]);
        }
        Flush();
        return runs;
    }

    static bool TryOpen(string tag, Style style, out string name, out Style next)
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
