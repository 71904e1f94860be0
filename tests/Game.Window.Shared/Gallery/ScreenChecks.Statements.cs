using System.Drawing;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>
/// One thing a screen states that every screen states alike: what it is about ("the name \"passe do papagaio\"", "the
/// piggy bank's full amount") and how this screen states it ("Passe do Papagaio", "4000"), with the screen and the
/// object that says it.
/// </summary>
internal sealed record Statement(string Subject, string Value, string Screen, string Path);

/// <summary>The checks that screens state one feature alike: one name written one way, one amount given one figure.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A text of this many words or fewer may be a name (a title, a label); a longer one is a sentence.</summary>
    const int NameWords = 5;

    /// <summary>The piggy bank by its name: the one feature whose amounts its screens state in words and on its bar.</summary>
    [GeneratedRegex(@"\b(?:piggy bank|cofrinho)\b", RegexOptions.IgnoreCase)]
    private static partial Regex PiggyBankName();

    /// <summary>A sentence that gives the bank's full amount: "At 3000 coins the bank is full", "Com 3000 moedas o cofrinho fica cheio".</summary>
    [GeneratedRegex(@"\b(?<amount>\d+)\s+(?:coins|moedas)\b.*\b(?:full|cheio)\b", RegexOptions.IgnoreCase)]
    private static partial Regex FullAtText();

    /// <summary>A label of the bank's full amount, whose figure stands beside it: "The bank is full", "holds up to this many coins".</summary>
    [GeneratedRegex(@"\b(?:is full|está cheio|holds up to|guarda até)\b", RegexOptions.IgnoreCase)]
    private static partial Regex FullLabel();

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex Figure();

    /// <summary>
    /// What a screen states that other screens must state alike: each short text of words as a name (compared by its
    /// letters whatever their case), and, on a screen of the piggy bank, the bank's full amount (in a sentence, beside
    /// its label, or as the last mark of its bar).
    /// </summary>
    public static List<Statement> StatementsOf(string screen, IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var texts = drawn.Where(d => Says(d) && Shown(d) && d.Alpha >= 0.3f).ToList();
        var statements = new List<Statement>();
        foreach (var text in texts)
        {
            string plain = ScreenLanguage.Plain(text.Text).Trim();
            if (IsWords(plain) && !plain.Any(char.IsDigit) && plain.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length <= NameWords && plain.ToUpperInvariant() != plain)
                statements.Add(new Statement($"the name \"{plain.ToLowerInvariant()}\"", plain, screen, text.Path));
        }
        if (texts.Any(t => PiggyBankName().IsMatch(ScreenLanguage.Plain(t.Text))))
            foreach (var (amount, path) in FullAmounts(drawn, texts, size))
                statements.Add(new Statement("the piggy bank's full amount", amount.ToString(CultureInfo.InvariantCulture), screen, path));
        return statements;
    }

    /// <summary>The bank's full amount wherever the screen gives it, with the object that gives it.</summary>
    static IEnumerable<(int Amount, string Path)> FullAmounts(IReadOnlyList<Drawn> drawn, List<Drawn> texts, SizeF size)
    {
        var figures = texts.Where(t => Figure().IsMatch(ScreenLanguage.Plain(t.Text).Trim())).ToList();
        foreach (var text in texts)
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (FullAtText().Match(plain) is { Success: true } full) yield return (int.Parse(full.Groups["amount"].Value, CultureInfo.InvariantCulture), text.Path);
            else if (FullLabel().IsMatch(plain) && !plain.Any(char.IsDigit) && figures.Where(f => BesideLabel(f, text)).MinBy(f => Distance(Middle(SeenOf(f)), Middle(SeenOf(text)))) is { } beside)
                yield return (int.Parse(ScreenLanguage.Plain(beside.Text).Trim(), CultureInfo.InvariantCulture), beside.Path);
        }
        foreach (var bar in drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Art == "UI/Bar/Back" && !IsBackdrop(d, size)))
            if (figures.Where(f => IsMarkOf(f, bar)).MaxBy(f => int.Parse(ScreenLanguage.Plain(f.Text).Trim(), CultureInfo.InvariantCulture)) is { } last)
                yield return (int.Parse(ScreenLanguage.Plain(last.Text).Trim(), CultureInfo.InvariantCulture), last.Path);
    }

    /// <summary>A figure on its label's line (before or after it) or just under it.</summary>
    static bool BesideLabel(Drawn figure, Drawn label)
    {
        RectangleF f = SeenOf(figure), l = SeenOf(label);
        bool line = Math.Abs(Middle(f).Y - Middle(l).Y) < Math.Max(f.Height, l.Height);
        bool under = f.Top >= l.Bottom - Tolerance && f.Top - l.Bottom <= 2 * l.Height && f.Left < l.Right && f.Right > l.Left;
        return line || under;
    }

    /// <summary>A figure laid just under a bar within its length: a mark of the bar.</summary>
    static bool IsMarkOf(Drawn figure, Drawn bar)
    {
        var f = SeenOf(figure);
        var b = bar.Visible;
        return Middle(f).X >= b.Left - Tolerance && Middle(f).X <= b.Right + Tolerance && f.Top >= b.Top && f.Top - b.Bottom <= 2 * b.Height;
    }

    /// <summary>
    /// Each statement of the screen states its subject as the statements before it did (of the screens met earlier in
    /// the run, in this language, and earlier on this screen): one name written one way, one amount one figure.
    /// Each differing statement is named once, against the first that states it otherwise.
    /// </summary>
    public static IEnumerable<string> Contradictions(IReadOnlyList<Statement> earlier, IReadOnlyList<Statement> these)
    {
        var known = earlier.ToList();
        foreach (var statement in these)
        {
            if (known.FirstOrDefault(k => k.Subject == statement.Subject && k.Value != statement.Value) is { } other)
                yield return statement.Subject.StartsWith("the name ", StringComparison.Ordinal)
                    ? $"{statement.Path}: writes \"{statement.Value}\" where {Where(other, statement)} writes \"{other.Value}\""
                    : $"{statement.Path}: states {statement.Subject} as {statement.Value} where {Where(other, statement)} states {other.Value}";
            known.Add(statement);
        }
    }

    static string Where(Statement other, Statement statement) => other.Screen == statement.Screen ? other.Path : other.Screen;
}
