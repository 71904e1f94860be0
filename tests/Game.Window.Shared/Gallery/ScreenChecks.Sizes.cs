using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The checks of the size texts are drawn at: one size for the texts of one list or set of rules, none squeezed to fit, and about one size in every language.</summary>
internal static partial class ScreenChecks
{
    /// <summary>Siblings of one set may differ by this share of the largest before they stand at different sizes.</summary>
    const float SizeSpread = 0.1f;
    /// <summary>A text drawn below this share of its size in the first language, or of its set's other texts, is squeezed past what reads as the same text.</summary>
    const float SqueezedShare = 0.85f;

    /// <summary>A size below 85 % of another (a twentieth of a pixel of rounding aside: 17 px is 85 % of 20 px).</summary>
    static bool Squeezed(float size, float of) => size < SqueezedShare * of - 0.05f;

    /// <summary>The numbers and copies that tell the siblings of one set apart ("tip1", "row2/tip2", "Item(Clone)").</summary>
    [GeneratedRegex(@"\d+|\(Clone\)")]
    private static partial Regex SiblingMark();

    /// <summary>A name the layout editor gives an object nobody named ("n11"): no sign of a set.</summary>
    [GeneratedRegex(@"^n\d+$")]
    private static partial Regex Unnamed();

    /// <summary>
    /// The texts that stand as siblings of one list or set of rules (the same path once their numbers are set aside:
    /// "textTips1", "textTips2"; the rows of one list; and the same box) are drawn at one size: shrinking one to fit
    /// shrinks them together. And no text of a set, an amount among them, is shrunk to fit below 85 % of the largest
    /// of its set (a reward's "15 min" squeezed beside the set's other amounts).
    /// </summary>
    public static IEnumerable<string> SiblingSizes(IReadOnlyList<Drawn> drawn)
    {
        var texts = drawn.Where(d => Says(d) && Shown(d) && d.FontSize > 0 && !Unnamed().IsMatch(Name(d)));
        // Siblings share a name but for their numbers (the rows of a list their field's own name), and the box the layout gives them.
        foreach (var set in texts.GroupBy(d => (SiblingKey(d), MathF.Round(d.Box.Width / 4), MathF.Round(d.Box.Height / 4))).Where(s => s.Count() > 1))
        {
            var words = set.Where(d => IsWords(ScreenLanguage.Plain(d.Text))).ToList();
            var small = words.MinBy(d => d.FontSize);
            if (small != null && small.FontSize < (1 - SizeSpread) * words.Max(d => d.FontSize))
                yield return $"{small.Path}: \"{Short(ScreenLanguage.Plain(small.Text))}\" is drawn at {small.FontSize:F0} px beside its siblings' {words.Max(d => d.FontSize):F0} px";
            else small = null;
            float large = set.Max(d => d.FontSize);
            foreach (var squeezed in set.Where(d => d != small && d.Shrunk < 1 && Squeezed(d.FontSize, large)))
                yield return $"{squeezed.Path}: \"{Short(ScreenLanguage.Plain(squeezed.Text))}\" is shrunk to {squeezed.FontSize:F0} px to fit, beside its set's {large:F0} px";
        }
    }

    /// <summary>
    /// What siblings share: their path with its numbers set aside ("textTips#"); in a list's row, the row's path so and
    /// the field's own name (a ranking's "userName1" of its first rows is another field than "userName2").
    /// </summary>
    static string SiblingKey(Drawn text)
        => text.Item is { } row && text.Path.StartsWith(row + "/", StringComparison.Ordinal)
            ? SiblingMark().Replace(row, "#") + text.Path[row.Length..]
            : SiblingMark().Replace(text.Path, "#");

    /// <summary>The sizes a screen's texts are drawn at, by path (the first of a path), to compare the languages.</summary>
    public static Dictionary<string, float> TextSizes(IReadOnlyList<Drawn> drawn)
    {
        var sizes = new Dictionary<string, float>();
        foreach (var text in drawn.Where(d => Says(d) && Shown(d) && d.FontSize > 0)) sizes.TryAdd(text.Path, text.FontSize);
        return sizes;
    }

    /// <summary>
    /// The sizes of a screen's texts in one language (and window size), kept on its record, against those of the first
    /// language pictured at that size.
    /// </summary>
    public static IEnumerable<string> SizesAcrossLanguages(GalleryRecord record, string key, string firstLanguage, IReadOnlyList<Drawn> drawn)
    {
        var sizes = record.TextSizes[key] = TextSizes(drawn);
        string first = key.Contains(' ') ? $"{firstLanguage} {key[(key.IndexOf(' ') + 1)..]}" : firstLanguage;
        return first != key && record.TextSizes.TryGetValue(first, out var known) ? SameSizes(known, firstLanguage, sizes, key.Split(' ')[0]) : [];
    }

    /// <summary>No text of a screen is drawn below 85 % of the size it has in the first language pictured.</summary>
    public static IEnumerable<string> SameSizes(IReadOnlyDictionary<string, float> first, string firstLanguage, IReadOnlyDictionary<string, float> these, string language)
    {
        foreach (var (path, size) in these)
            if (first.TryGetValue(path, out var known) && Squeezed(size, known))
                yield return $"{path}: drawn at {size:F0} px in \"{language}\" but {known:F0} px in \"{firstLanguage}\"";
    }
}
