using System.Text;

namespace Platform.UI.Text;

/// <summary>
/// Splits marked-up text into styled runs. Tags sit between an opening and a closing character; a tag the
/// opener accepts starts a nested style until its closing tag ("/name"); markers are dropped; anything
/// else, and a closing tag with nothing of that name open, stays as text.
/// </summary>
internal static class MarkupScanner
{
    public delegate bool TagOpener(string tag, StyledRun style, out string name, out StyledRun next);

    /// <param name="sourceIndexes">When given, receives for each character of the runs, in order, its index in <paramref name="text"/>.</param>
    public static List<StyledRun> Parse(string text, StyledRun baseStyle, char open, char close, TagOpener tryOpen,
        Func<string, bool>? isMarker = null, Func<StyledRun, StyledRun>? finish = null, List<int>? sourceIndexes = null)
    {
        var runs = new List<StyledRun>();
        var stack = new Stack<(string Tag, StyledRun Style)>();
        var style = baseStyle;
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0) return;
            var run = style with { Text = pending.ToString() };
            runs.Add(finish == null ? run : finish(run));
            pending.Clear();
        }

        int i = 0;
        void Keep()
        {
            sourceIndexes?.Add(i);
            pending.Append(text[i++]);
        }

        while (i < text.Length)
        {
            int end = text[i] == open ? text.IndexOf(close, i + 1) : -1;
            if (end < 0) { Keep(); continue; }
            var tag = text.Substring(i + 1, end - i - 1);
            if (isMarker?.Invoke(tag) == true) { i = end + 1; continue; }
            if (tag.StartsWith('/'))
            {
                if (stack.Count > 0 && stack.Peek().Tag == tag[1..].ToLowerInvariant())
                {
                    Flush();
                    style = stack.Pop().Style;
                    i = end + 1;
                    continue;
                }
            }
            else if (tryOpen(tag, style, out var name, out var next))
            {
                Flush();
                stack.Push((name, style));
                style = next;
                i = end + 1;
                continue;
            }
            Keep();
        }
        Flush();
        return runs;
    }
}
