using System.Text;

namespace QDRuna.Home;

/// <summary>
/// The bracket tags of a dialogue line. A line is split into its plain text and its tags, each tag kept with the
/// plain position it stands at, in line order (two tags at one position both stay); a typed prefix is rebuilt with
/// the tags it holds and the closing tags of the spans it ends inside, so a tag is never cut nor left open.
/// </summary>
public static class DialogueMarkup
{
    /// <summary>Splits a line at every "[" and "]": even parts are plain text, odd parts tags.</summary>
    public static string Split(string raw, List<(int position, string tag)> tags)
    {
        tags.Clear();
        var plain = new StringBuilder();
        var parts = raw.Split('[', ']');
        for (int i = 0; i < parts.Length; i++)
        {
            if (i % 2 == 0) plain.Append(parts[i]);
            else tags.Add((plain.Length, "[" + parts[i] + "]"));
        }
        return plain.ToString();
    }

    /// <summary>
    /// The visible text of the first <paramref name="length"/> characters of the plain text: the tags inside it in
    /// place (closing tags at its end too) and, for each span still open, that span's own closing tag from the line.
    /// </summary>
    public static string Build(string plain, int length, IReadOnlyList<(int position, string tag)> tags)
    {
        int n = Math.Clamp(length, 0, plain.Length);
        var pieces = new StringBuilder();
        var open = new List<string>();
        int start = 0, next = 0;
        for (; next < tags.Count; next++)
        {
            var (key, tag) = tags[next];
            bool closing = tag.StartsWith("[/", StringComparison.Ordinal);
            if (key > n || (key == n && !closing)) break;
            pieces.Append(plain, start, key - start).Append(tag);
            start = key;
            if (!closing) open.Add(NameOf(tag));
            else if (open.LastIndexOf(NameOf(tag)) is var at and >= 0) open.RemoveAt(at);
        }
        pieces.Append(plain, start, n - start);
        for (int i = open.Count - 1; i >= 0; i--)
        {
            string close = "[/" + open[i] + "]";
            for (int j = next; j < tags.Count; j++)
                if (string.Equals(tags[j].tag, close, StringComparison.OrdinalIgnoreCase))
                {
                    pieces.Append(tags[j].tag);
                    break;
                }
        }
        return pieces.ToString();
    }

    /// <summary>"b" of "[b]" and "[/b]", "color" of "[color=#ff0000]".</summary>
    static string NameOf(string tag)
    {
        var inner = tag.AsSpan(1, tag.Length - 2).TrimStart('/');
        int eq = inner.IndexOf('=');
        return (eq < 0 ? inner : inner[..eq]).ToString().ToLowerInvariant();
    }

    /// <summary>A name the player typed, made safe to stand in a line: its brackets cannot open or close a tag.</summary>
    public static string EscapeName(string name) => name.Replace("[", "［").Replace("]", "］");
}
