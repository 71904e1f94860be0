/*
 * Reorders a line that reads right to left as a whole, so that plain left-to-right drawing shows
 * it correctly. Fix runs the steps: Units cuts the line into tags and shaped clusters, VisualOrder
 * lists their indices as they appear on screen, and SwapFlippedTags repairs tag pairs that were
 * turned round. The unit list stays in logical order throughout; only the index list is reordered,
 * while the later steps rewrite the Text of single units. The steps must run in this order, as
 * each one needs the result of the one before.
 */
using System.Globalization;
using System.Text;

namespace Platform.UI.Text;

/// <summary>
/// One line of right-to-left text turned into the order a left-to-right drawer shows it: shaped, clusters (a
/// character with its marks) in reverse, runs of Latin letters and numbers kept reading left to right, brackets
/// mirrored. Rich-text tags move with the text they border, and a pair whose order flips swaps its opening and
/// closing tag, so the styled span stays styled.
/// </summary>
internal static class RightToLeftLine
{
    /// <summary>
    /// Right, Left and Number are strong and set their own direction; Neutral and Tag take theirs
    /// from the nearest strong units on both sides.
    /// </summary>
    enum Kind : byte { Right, Left, Number, Neutral, Tag }

    sealed class Unit(string text, Kind kind, string? tagName = null, bool closing = false)
    {
        /// <summary>
        /// Writable because Mirror and SwapFlippedTags replace it; Kind, TagName and Closing go on
        /// describing the unit as it was read.
        /// </summary>
        public string Text = text;
        public readonly Kind Kind = kind;
        public readonly string? TagName = tagName;
        public readonly bool Closing = closing;
        public bool IsStrongLeft => Kind is Kind.Left or Kind.Number;
        public bool IsStrong => Kind is Kind.Right or Kind.Left or Kind.Number;
    }

    static readonly Dictionary<char, char> mirrored = new()
    {
        ['('] = ')', [')'] = '(', ['['] = ']', [']'] = '[', ['{'] = '}', ['}'] = '{',
        ['<'] = '>', ['>'] = '<', ['«'] = '»', ['»'] = '«',
    };

    public static string Fix(string line, bool richText, RightToLeftDigits digits)
    {
        var units = Units(line, richText, digits);
        var order = VisualOrder(units);
        SwapFlippedTags(units, order);
        var result = new StringBuilder(line.Length);
        foreach (int index in order) result.Append(units[index].Text);
        return result.ToString();
    }

    /// <summary>Tags and shaped clusters in logical order.</summary>
    static List<Unit> Units(string line, bool richText, RightToLeftDigits digits)
    {
        // Tags are taken out before shaping so that letters on both sides of a tag still join.
        // Each tag remembers the plain-text index of the character after it: in "a<b>c" the tag
        // has index 1.
        var plain = new StringBuilder(line.Length);
        var tags = new List<(int PlainIndex, Unit Tag)>();
        for (int i = 0; i < line.Length; i++)
        {
            if (richText && TagAt(line, i) is { } tag)
            {
                tags.Add((plain.Length, tag.Unit));
                // The loop's own increment adds the last step past the tag.
                i += tag.Length - 1;
            }
            else plain.Append(line[i]);
        }

        var shaped = RightToLeftShaping.Shape(plain.ToString());
        var units = new List<Unit>();
        int nextTag = 0;
        var cluster = new StringBuilder();
        Kind clusterKind = Kind.Neutral;
        void EndCluster()
        {
            if (cluster.Length > 0) units.Add(new Unit(cluster.ToString(), clusterKind));
            cluster.Clear();
        }
        // Shape returns one character per source character, so the tags' plain indices hold here
        // too. The loop runs one step past the end to place tags that close the line.
        for (int i = 0; i <= shaped.Length; i++)
        {
            if (nextTag < tags.Count && tags[nextTag].PlainIndex == i)
            {
                EndCluster();
                while (nextTag < tags.Count && tags[nextTag].PlainIndex == i) units.Add(tags[nextTag++].Tag);
            }
            if (i == shaped.Length) break;
            char c = shaped[i];
            // The alef swallowed by a lam ligature leaves no unit, but a tag in front of it has
            // already been added above. Marks after it join the cluster still open.
            if (c == RightToLeftShaping.Dropped) continue;
            c = WithDigits(c, digits);
            // A mark with no open cluster, at the start of the line or right after a tag, begins a
            // cluster of its own.
            if (cluster.Length > 0 && ExtendsCluster(c))
            {
                cluster.Append(c);
                continue;
            }
            EndCluster();
            cluster.Append(c);
            clusterKind = KindOf(c);
        }
        EndCluster();
        return units;
    }

    /// <summary>A rich-text tag starting at the index: "&lt;name...&gt;" or "&lt;/name&gt;".</summary>
    static (Unit Unit, int Length)? TagAt(string line, int index)
    {
        if (line[index] != '<') return null;
        int end = line.IndexOf('>', index + 1);
        if (end < 0) return null;
        bool closing = index + 1 < end && line[index + 1] == '/';
        int nameStart = index + (closing ? 2 : 1);
        int nameEnd = nameStart;
        while (nameEnd < end && char.IsAsciiLetter(line[nameEnd])) nameEnd++;
        // Requires a letter right after "<" or "</", so "a < b > c" stays text. An inner "<" also
        // rejects the match: in "<a <b>" the first bracket is text and "<b>" is found later. Names
        // are not checked against a list of known tags.
        if (nameEnd == nameStart || line.IndexOf('<', index + 1, end - index - 1) >= 0) return null;
        var name = line[nameStart..nameEnd].ToLowerInvariant();
        return (new Unit(line[index..(end + 1)], Kind.Tag, name, closing), end - index + 1);
    }

    /// <summary>
    /// Gives 0 when no tag starts at the index, which lets callers step over tags by the same rule
    /// as Fix.
    /// </summary>
    internal static int TagLength(string line, int index) => TagAt(line, index)?.Length ?? 0;

    static bool ExtendsCluster(char c)
        => char.IsLowSurrogate(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    static char WithDigits(char c, RightToLeftDigits digits) => digits switch
    {
        RightToLeftDigits.ArabicIndic when char.IsAsciiDigit(c) => (char)('\u0660' + (c - '0')),
        RightToLeftDigits.Persian when char.IsAsciiDigit(c) => (char)('\u06F0' + (c - '0')),
        _ => c,
    };

    static Kind KindOf(char c)
    {
        // Digits are tested first because Arabic-Indic and Persian digits also count for IsDigit
        // and must keep reading left to right.
        if (char.IsDigit(c)) return Kind.Number;
        if (RightToLeftText.IsRightToLeftChar(c)) return Kind.Right;
        // Half of a surrogate pair can't be classed as a letter, so a high surrogate counts as
        // Left; its low half joins the same cluster.
        if (char.IsLetter(c) || char.IsHighSurrogate(c)) return Kind.Left;
        return Kind.Neutral;
    }

    /// <summary>
    /// Logical indices in visual order: the line's runs from last to first, a left-to-right run (strong left
    /// units and the neutrals and tags between two of them) forward, every other run backward.
    /// </summary>
    static List<int> VisualOrder(List<Unit> units)
    {
        // With capitals for right-to-left letters, "AB 12 C" splits into "AB ", "12" and " C" and
        // comes out as "C 12 BA". A neutral at the edge of the line has no strong unit on one side
        // and goes right to left, so "abc." becomes ".abc".
        var leftToRight = new bool[units.Count];
        for (int i = 0; i < units.Count; i++)
            leftToRight[i] = units[i].IsStrong ? units[i].IsStrongLeft : StrongLeftOn(units, i, -1) && StrongLeftOn(units, i, +1);

        var order = new List<int>(units.Count);
        int end = units.Count;
        while (end > 0)
        {
            int start = end - 1;
            while (start > 0 && leftToRight[start - 1] == leftToRight[end - 1]) start--;
            if (leftToRight[start])
                for (int i = start; i < end; i++) order.Add(i);
            else
                for (int i = end - 1; i >= start; i--) order.Add(Mirror(units, i));
            end = start;
        }
        return order;
    }

    static bool StrongLeftOn(List<Unit> units, int index, int step)
    {
        for (int j = index + step; j >= 0 && j < units.Count; j += step)
            if (units[j].IsStrong) return units[j].IsStrongLeft;
        return false;
    }

    /// <summary>
    /// Called only for units in backward runs, once for each. Reversing "(A)" gives ")A(", and
    /// mirroring restores "(A)"; brackets inside a left-to-right run keep their shape. Returns the
    /// index unchanged so the caller can add it directly.
    /// </summary>
    static int Mirror(List<Unit> units, int index)
    {
        var unit = units[index];
        if (unit.Kind == Kind.Neutral && unit.Text.Length == 1 && mirrored.TryGetValue(unit.Text[0], out var other))
            unit.Text = other.ToString();
        return index;
    }

    /// <summary>Swaps the texts of an opening and its closing tag when the closing one now comes first.</summary>
    static void SwapFlippedTags(List<Unit> units, List<int> order)
    {
        // Inverts the order: position[i] is the place on screen of logical unit i.
        var position = new int[units.Count];
        for (int p = 0; p < order.Count; p++) position[order[p]] = p;
        var open = new List<int>();
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.Kind != Kind.Tag) continue;
            if (!unit.Closing) { open.Add(i); continue; }
            // Takes the innermost open tag of that name, so overlapping pairs such as
            // "<b><i></b></i>" still match. A closing tag without a partner is left as it is.
            int match = open.FindLastIndex(o => units[o].TagName == unit.TagName);
            if (match < 0) continue;
            int opening = open[match];
            open.RemoveAt(match);
            // Reversing "<b>AB</b>" gives "</b>BA<b>"; exchanging the two texts gives "<b>BA</b>".
            // A pair that kept its order, as in a left-to-right run, is not touched.
            if (position[opening] > position[i]) (units[opening].Text, unit.Text) = (unit.Text, units[opening].Text);
        }
    }
}
