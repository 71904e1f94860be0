using System.Globalization;
using System.Text;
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

    public static List<StyledRun> Parse(string text, StyledRun baseStyle)
    {
        var runs = new List<StyledRun>();
        var stack = new Stack<(string Tag, StyledRun Style)>();
        var style = baseStyle;
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(style with { Text = pending.ToString() });
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { pending.Append(text[i++]); continue; }
            var tag = text.Substring(i + 1, close - i - 1);
            if (tag.StartsWith("quad", StringComparison.OrdinalIgnoreCase)) { i = close + 1; continue; }
            if (tag.StartsWith('/'))
            {
                if (stack.Count > 0 && stack.Peek().Tag == tag[1..].ToLowerInvariant())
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
