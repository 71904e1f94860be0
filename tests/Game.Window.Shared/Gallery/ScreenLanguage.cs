using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>
/// The language a screen is shown in, as the text checks ask it: its code, whether a text is a key of the tables,
/// whether a text is one of this language's texts (as it stands, or a text with format marks filled in), whether it
/// is English that this language's table should write otherwise, and which text it is when a mark was filled with
/// nothing. The tables come as rows: the English text and this language's text of each row, the same index in both.
/// </summary>
internal sealed partial class ScreenLanguage
{
    /// <summary>Small English words no Portuguese sentence uses: two of them make a hand-laid sentence English.</summary>
    static readonly HashSet<string> EnglishWords =
        ["the", "and", "your", "you", "is", "are", "with", "this", "that", "for", "to", "of", "not", "have", "has", "will", "can", "from", "yet", "all", "in", "on"];

    /// <summary>A format mark: "{0}", "{1:D2}", a player's or character's name mark ("&lt;P0&gt;", "&lt;C4&gt;"), "%s".</summary>
    [GeneratedRegex(@"\{\d*(?:[,:][^{}]*)?\}|<[PC]\d+>|%(?:\d+\$)?[sd]")]
    public static partial Regex Mark();

    [GeneratedRegex(@"\[/?[a-zA-Z]+(=[^\]]*)?\]|<(?![PC]\d+>)[^>]+>")]
    public static partial Regex Markup();

    [GeneratedRegex(@"[\p{L}']+")]
    private static partial Regex Words();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    readonly HashSet<string> keys, own, english;
    readonly HashSet<string> vocabulary;
    readonly List<(Regex Filled, string Text)> ownTemplates, englishTemplates;

    public string Code { get; }

    /// <summary>Texts players wrote themselves (a club's description, its chat): shown as written, in no table.</summary>
    public IReadOnlySet<string> Writings { get; private init; } = new HashSet<string>();

    ScreenLanguage(string code, HashSet<string> keys, HashSet<string> own, HashSet<string> english, HashSet<string> vocabulary)
    {
        Code = code;
        this.keys = keys;
        this.own = own;
        this.english = english;
        this.vocabulary = vocabulary;
        ownTemplates = own.Where(IsTemplate).Select(t => (Filled(t), t)).ToList();
        englishTemplates = english.Where(IsTemplate).Select(t => (Filled(t), t)).ToList();
    }

    /// <summary>
    /// The language with its tables' keys and rows. <paramref name="names"/> are the rows that hold names (characters,
    /// generated players, the languages themselves): they read the same in every language. <paramref name="writings"/>
    /// are texts players wrote themselves.
    /// </summary>
    public static ScreenLanguage Of(string code, IEnumerable<string> keys, IReadOnlyList<string?> own, IReadOnlyList<string?> english, ISet<int>? names = null,
        IReadOnlySet<string>? writings = null)
    {
        names ??= new HashSet<int>();
        var ownSet = own.OfType<string>().SelectMany(AsShown).Select(Plain).Where(t => t.Length > 0).ToHashSet();
        // English of a table that this language writes otherwise, or leaves English where a player reads English.
        var vocabulary = new HashSet<string>();
        var englishSet = new HashSet<string>();
        for (int row = 0; row < english.Count; row++)
        {
            string? en = english[row], mine = row < own.Count ? own[row] : null;
            if (en == null || names.Contains(row) || code == "en") continue;
            if (mine != null && mine != en) foreach (var word in WordsOf(Plain(mine))) vocabulary.Add(word);
            if (en.Any(char.IsLetter)) foreach (var shown in AsShown(en)) englishSet.Add(Plain(shown));
        }
        var language = new ScreenLanguage(code, keys.ToHashSet(), ownSet, englishSet, vocabulary) { Writings = writings ?? new HashSet<string>() };
        // A row this language writes as English does belongs to it only when every word of it is a word of the language.
        englishSet.RemoveWhere(t => ownSet.Contains(t) && Words().Matches(t).Select(m => m.Value).Where(IsWord).All(w => vocabulary.Contains(w.ToLowerInvariant())));
        language.englishTemplates.RemoveAll(t => !englishSet.Contains(t.Text));
        return language;
    }

    /// <summary>A table's text as the game may show it: as written, and with each "$" read as the line break it marks.</summary>
    static IEnumerable<string> AsShown(string text) => text.Contains('$') ? [text, text.Replace("$", "\n")] : [text];

    /// <summary>A text as a player reads it: its markup left out, its spaces single, nothing around it.</summary>
    public static string Plain(string text) => Spaces().Replace(Markup().Replace(text, ""), " ").Trim();

    /// <summary>Words a Portuguese text uses as English writes them.</summary>
    static readonly HashSet<string> SharedWords = ["total", "ranking", "chat", "online", "email", "menu", "status", "normal"];

    /// <summary>A word of some language: not one letter, nor a short abbreviation that reads the same in every language ("OK", "ID").</summary>
    static bool IsWord(string word) => word.Length > 1 && !(word.Length <= 3 && word.All(char.IsUpper)) && !SharedWords.Contains(word.ToLowerInvariant());

    static IEnumerable<string> WordsOf(string text) => Words().Matches(text).Select(m => m.Value.ToLowerInvariant());

    /// <summary>A text with a format mark and a word of its own around it (marks alone, or with a unit's letter, could be anything).</summary>
    static bool IsTemplate(string text) => Mark().IsMatch(text) && Mark().Replace(text, "").Count(char.IsLetter) >= 2;

    /// <summary>The text as a pattern in which each mark takes whatever fills it, nothing included.</summary>
    static Regex Filled(string template)
    {
        var parts = Mark().Split(template).Select(p => Regex.Escape(p).Replace(@"\ ", @"\s*"));
        return new Regex("^" + string.Join("(.*?)", parts) + "$", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    public bool IsKey(string text) => keys.Contains(text);

    /// <summary>
    /// Whether the text is one of the language's texts, one with its marks filled in, or the beginning of one as it
    /// types in (a dialogue's line, at least <see cref="TypedLength"/> characters of it).
    /// </summary>
    public bool IsText(string text)
        => own.Contains(text) || ownTemplates.Any(t => t.Filled.IsMatch(text))
            || text.Length >= TypedLength && (own.Any(t => t.StartsWith(text, StringComparison.Ordinal)) || ownTemplates.Any(t => Mark().Split(t.Text)[0].Length >= 3 && Typed(t.Text).IsMatch(text)));

    const int TypedLength = 10;

    readonly Dictionary<string, Regex> typed = [];

    /// <summary>A text with marks (that begins with words of its own) as a pattern of its beginnings: it may stop anywhere after its first character, and a mark takes whatever fills it.</summary>
    Regex Typed(string template)
    {
        if (typed.TryGetValue(template, out var known)) return known;
        var parts = Mark().Split(template);
        var tokens = new List<string>();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) tokens.Add(".*?");
            tokens.AddRange(parts[i].Select(c => Regex.Escape(c.ToString())));
        }
        var pattern = "^" + tokens[0] + string.Concat(tokens.Skip(1).Select(t => "(?:" + t)) + string.Concat(Enumerable.Repeat(")?", tokens.Count - 1)) + "$";
        return typed[template] = new Regex(pattern, RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    /// <summary>Whether the text is English that this language's table writes otherwise (a table's text, or a sentence of English words).</summary>
    public bool IsEnglishOnly(string text)
    {
        if (Code == "en") return false;
        if (english.Contains(text) || !IsText(text) && englishTemplates.Any(t => t.Filled.IsMatch(text))) return true;
        return !own.Contains(text) && WordsOf(text).Where(EnglishWords.Contains).Distinct().Count() >= 2;
    }

    /// <summary>The text of the tables that the shown text is with one of its marks filled with nothing, or none.</summary>
    public string? WithNothingIn(string text)
    {
        if (own.Contains(text)) return null;
        foreach (var (filled, template) in ownTemplates)
            if (filled.Match(text) is { Success: true } match && match.Groups.Values.Skip(1).Any(g => g.Value.Trim().Length == 0))
                return template;
        return null;
    }
}
