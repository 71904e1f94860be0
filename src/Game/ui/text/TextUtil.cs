/*
 * Splits a rich text into pieces and rebuilds it up to a number of visible characters. Refresh
 * cuts the text through Analyse, which finds tag pairs with the two CheckRichText methods and
 * stores each piece as a TextSplitItem; GetString then joins the pieces, each closing its own
 * tags. Call Refresh first, and again for each new text.
 */
using QDRuna.Sdk;

/// <summary>
/// Cuts a rich text to its first n visible characters with its markup kept well-formed (each tag pair encloses only
/// the characters shown), and can re-tint coloured pieces and re-size sized pieces on the way.
/// </summary>
public sealed class TextUtil
{
    static readonly (string Open, string Close, RichType Kind)[] Tags =
    [
        ("<size=", "</size>", RichType.Size),
        ("<color=", "</color>", RichType.Color),
        ("<b>", "</b>", RichType.Bold),
        ("<i>", "</i>", RichType.Itilt),
    ];

    public readonly List<TextSplitItem> textSplitItemDic = [];
    public string allString = "";
    public int allLength;
    UStringBuilder? strBuilder;

    public void Refresh(string text)
    {
        textSplitItemDic.Clear();
        allLength = 0;
        allString = text ?? "";
        if (allString.Length == 0) return;
        if (CheckRichTextStart(allString, out _) < 0) Add(allString, RichType.None);
        else Analyse(allString);
        allLength = textSplitItemDic.Sum(p => p.GetLength());
    }

    /// <summary>
    /// "ab&lt;b&gt;cd&lt;/b&gt;e" becomes "ab", "&lt;b&gt;cd&lt;/b&gt;" and "e", which makes
    /// allLength 5.
    /// </summary>
    void Analyse(string rest)
    {
        while (rest.Length > 0)
        {
            var i = CheckRichTextStart(rest, out var kind);
            if (i < 0)
            {
                Add(rest, RichType.None);
                return;
            }
            if (i > 0) Add(rest[..i], RichType.None);
            var fromTag = rest[i..];
            // The end is counted from the opening tag and lies behind the first closing tag of the
            // same kind.
            var n = CheckRichTextEnd(fromTag, kind, true);
            // An opening tag without its closing tag takes the rest of the text.
            if (n <= 0 || n > fromTag.Length) n = fromTag.Length;
            Add(fromTag[..n], kind);
            rest = fromTag[n..];
        }
    }

    void Add(string data, RichType kind)
    {
        var item = new TextSplitItem();
        item.Refresh(data, kind);
        textSplitItemDic.Add(item);
    }

    /// <summary>
    /// An argument of -1 means no limit, the own alpha or the own size. For
    /// "ab&lt;b&gt;cd&lt;/b&gt;e" a length of 3 takes "ab", leaves 1 and gives
    /// "ab&lt;b&gt;c&lt;/b&gt;".
    /// </summary>
    public string GetString(int length, float apha, int s)
    {
        if (length == -1 && apha == -1 && s == -1) return allString;
        strBuilder ??= new UStringBuilder(allString.Length + 10);
        strBuilder.Clear();
        var remaining = length;
        foreach (var piece in textSplitItemDic)
        {
            // Stopping at 0 keeps an empty tag pair from being appended after the last shown
            // character.
            if (remaining == 0) break;
            if (remaining == -1) strBuilder.Append(piece.GetString(-1, apha, s));
            else if (remaining >= piece.GetLength())
            {
                strBuilder.Append(piece.GetString(-1, apha, s));
                // Never drops below 0, as the piece fits, so a count cannot turn into the -1 that
                // means no limit.
                remaining -= piece.GetLength();
            }
            else
            {
                strBuilder.Append(piece.GetString(remaining, apha, s));
                break;
            }
        }
        return strBuilder.ToString();
    }

    public string GetAllString() => allString;

    public int GetAllLength() => allLength;

    public static int CheckRichTextStart(string text, out RichType type)
    {
        type = RichType.None;
        var best = -1;
        foreach (var (open, _, kind) in Tags)
        {
            var i = text.IndexOf(open, StringComparison.Ordinal);
            // The earliest opening tag in the text wins, whatever its place in Tags.
            if (i < 0 || (best >= 0 && i >= best)) continue;
            (best, type) = (i, kind);
        }
        return best;
    }

    /// <summary>
    /// Gives the index of the closing tag, or the index just behind it when end is true; -1 when it
    /// is absent, 0 for a kind not in Tags.
    /// </summary>
    public static int CheckRichTextEnd(string text, RichType type, bool end)
    {
        foreach (var (_, close, kind) in Tags)
        {
            if (kind != type) continue;
            var i = text.IndexOf(close, StringComparison.Ordinal);
            return end && i >= 0 ? i + close.Length : i;
        }
        return 0;
    }
}
