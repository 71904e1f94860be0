using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>
/// What one object of a screen (or of what stands below it) draws that reads the same in every language: the figures
/// of its text (prices aside, which the price check compares), the rows of the language tables its text is, and its
/// picture. The path and the picture's name carry the language's code where the object is one language's own
/// ("tip_en", "enTip", "MultiLanguage/en/…"), written "{lang}" here, and an object's serial number is written "#".
/// </summary>
internal sealed record DrawnFigure(DrawnKind Kind, string Path, string Text, string Figures, IReadOnlySet<int>? Rows, string Art)
{
    /// <summary>The seconds a countdown of the text reads ("3:59:56"), kept apart from its figures; none without one.</summary>
    public int? Countdown { get; init; }
}

/// <summary>The check that a screen's languages picture one player at one moment: the same figures, the same named items, the same pictures.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A run of digits: the figures of "1,200", "2h 14min", "30/12/2026 18:45".</summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    /// <summary>A time of the twelve-hour clock ("6:45 PM"), which another language writes on the twenty-four-hour one.</summary>
    [GeneratedRegex(@"\b(?<hour>\d{1,2}):(?<minute>\d{2})\s?(?<half>AM|PM)\b", RegexOptions.IgnoreCase)]
    private static partial Regex TwelveHour();

    /// <summary>A countdown to the second: hours, minutes and seconds ("3:59:56", "23:59:57").</summary>
    [GeneratedRegex(@"(?<![\d:])(?<hours>\d+):(?<minutes>\d{2}):(?<seconds>\d{2})(?![\d:])")]
    private static partial Regex Countdown();

    /// <summary>
    /// Seconds two languages' countdowns may read apart: each opening takes its own frames to come to rest after the
    /// moment is read back.
    /// </summary>
    const int CountdownDrift = 2;

    const string LanguageMark = "{lang}";

    /// <summary>
    /// What the screen's objects and those below it draw in <paramref name="language"/> on the <paramref name="size"/>
    /// stage: every shown text that says something and every shown picture (not one off the stage, which nobody
    /// sees). <paramref name="rows"/> gives the rows of the language's tables a text is (none when it is no row as it
    /// stands: a filled-in text, a name).
    /// </summary>
    public static List<DrawnFigure> FiguresOf(IEnumerable<Drawn> drawn, SizeF size, string language, Func<string, IReadOnlySet<int>?> rows)
    {
        var figures = new List<DrawnFigure>();
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        foreach (var d in drawn.Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && d.Visible.IntersectsWith(stage)))
        {
            string path = Unmarked(d.Path, language);
            if (d.Kind == DrawnKind.Picture && d.Art.Length > 0) figures.Add(new DrawnFigure(d.Kind, path, "", "", null, Unmarked(d.Art, language)));
            else if (d.Kind == DrawnKind.Text && ScreenLanguage.Plain(d.Text) is { Length: > 0 } plain)
            {
                var countdown = Countdown().Match(plain);
                figures.Add(new DrawnFigure(d.Kind, path, plain, FiguresIn(countdown.Success ? plain.Remove(countdown.Index, countdown.Length) : plain), rows(plain), "")
                {
                    Countdown = countdown.Success ? Seconds(countdown) : null,
                });
            }
        }
        return figures;
    }

    /// <summary>
    /// A path or picture name with the language's code as a word of its own (or the first word of a name) written as
    /// the mark, and the serial number an object is made with ("LocalMail_ReceiveLive_3") as "#": a mail the
    /// servers hand again gets the next number, and the objects of one name keep their order.
    /// </summary>
    static string Unmarked(string name, string language)
        => Serial().Replace(Regex.Replace(name, $@"(?<=^|[_/.\-]){Regex.Escape(language)}(?=$|[_/.\-(A-Z])", LanguageMark), "_#");

    /// <summary>The serial number at the end of a name: "_3" of "LocalMail_ReceiveLive_3", "_2" of "GroupAward_2(Clone)".</summary>
    [GeneratedRegex(@"(?<=[A-Za-z])_\d+(?=$|/|\()")]
    private static partial Regex Serial();

    static int Seconds(Match countdown)
        => (int.Parse(countdown.Groups["hours"].Value) * 60 + int.Parse(countdown.Groups["minutes"].Value)) * 60 + int.Parse(countdown.Groups["seconds"].Value);

    /// <summary>The figures of a text in order of size, its prices left out and its clock times on the twenty-four-hour clock.</summary>
    static string FiguresIn(string text)
    {
        string plain = TwelveHour().Replace(Price().Replace(text, " "), m =>
        {
            int hour = int.Parse(m.Groups["hour"].Value) % 12 + (m.Groups["half"].Value.Equals("PM", StringComparison.OrdinalIgnoreCase) ? 12 : 0);
            return $"{hour}:{m.Groups["minute"].Value}";
        });
        return string.Join(" ", Digits().Matches(plain).Select(m => long.Parse(m.Value)).Order());
    }

    /// <summary>
    /// A screen in <paramref name="language"/> draws what it drew in <paramref name="firstLanguage"/>: each object as
    /// many times, each text with the same figures (a countdown within two seconds) and, where both are rows of the
    /// tables, the same row; each picture the same. A difference shows a screen staged from another save or moment, or a figure one language gets wrong.
    /// </summary>
    public static IEnumerable<string> SameFigures(IReadOnlyList<DrawnFigure> first, string firstLanguage, IReadOnlyList<DrawnFigure> these, string language)
    {
        var before = first.ToLookup(f => (f.Kind, f.Path));
        var now = these.ToLookup(f => (f.Kind, f.Path));
        foreach (var key in these.Select(f => (f.Kind, f.Path)).Concat(first.Select(f => (f.Kind, f.Path))).Distinct())
        {
            var (was, are) = (before[key].ToList(), now[key].ToList());
            string path = key.Path;
            if (was.Count == 0) yield return $"{path}: drawn in \"{language}\" only";
            else if (are.Count == 0) yield return $"{path}: drawn in \"{firstLanguage}\" only";
            else if (was.Count != are.Count) yield return $"{path}: {are.Count} drawn in \"{language}\" but {was.Count} in \"{firstLanguage}\"";
            else
                foreach (var (a, b) in was.Zip(are))
                    if (Differs(a, b, language, firstLanguage) is { } fault) yield return $"{path}: {fault}";
        }
    }

    static string? Differs(DrawnFigure first, DrawnFigure these, string language, string firstLanguage)
    {
        if (first.Kind == DrawnKind.Picture)
            return first.Art == these.Art ? null : $"shows {these.Art} in \"{language}\" but {first.Art} in \"{firstLanguage}\"";
        if (first.Figures != these.Figures || !CountdownsAgree(first.Countdown, these.Countdown))
            return $"reads \"{Short(these.Text, 60)}\" in \"{language}\" but \"{Short(first.Text, 60)}\" in \"{firstLanguage}\"";
        if (first.Rows is { } was && these.Rows is { } are && !was.Overlaps(are))
            return $"names \"{Short(these.Text, 60)}\" in \"{language}\" but \"{Short(first.Text, 60)}\" in \"{firstLanguage}\"";
        return null;
    }

    static bool CountdownsAgree(int? first, int? these)
        => first is { } was ? these is { } are && Math.Abs(was - are) <= CountdownDrift : these is null;
}
