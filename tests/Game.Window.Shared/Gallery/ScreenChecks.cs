using System.Drawing;
using System.Numerics;
using System.Text.RegularExpressions;
using Platform;

namespace Game.Tests.Gallery;

/// <summary>
/// The checks of one open screen on what it draws and where a press lands. Each answers its faults as lines that
/// name the object ("frame/btnClose: the close button shows no picture"); the gallery puts the screen's name and its
/// picture in front.
/// </summary>
internal static partial class ScreenChecks
{
    /// <summary>Pixels a text may run past its box or its mask, or two objects overlap, before it counts.</summary>
    public const float Tolerance = 3;
    /// <summary>A touchable object covering this share of the screen is a backdrop (a shade or a tap-anywhere area).</summary>
    const float BackdropShare = 0.6f;

    static bool Shown(Drawn d) => d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1;

    static bool IsBackdrop(Drawn d, SizeF screen) => d.Box.Width * d.Box.Height >= BackdropShare * screen.Width * screen.Height;

    // ---- texts ----

    /// <summary>A language key or an internal name: dotted or underscored words, no space ("Balloon_Title", "ui.confirm").</summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(?:[._][A-Za-z][A-Za-z0-9]*)+$")]
    private static partial Regex KeyLike();

    /// <summary>Han, kana and hangul: a script an English or Portuguese screen never shows.</summary>
    [GeneratedRegex(@"[\u2E80-\u9FFF\uAC00-\uD7AF\uF900-\uFAFF\uFF01-\uFF60]")]
    private static partial Regex EastAsian();

    /// <summary>A number with a minus sign in front, not a range or a date ("-1", "x -5", but not "1-3").</summary>
    [GeneratedRegex(@"(?<![\p{L}\d])[-\u2212]\d")]
    private static partial Regex BelowZero();

    /// <summary>A clock that has run down: "0:00:00", "00:00", not "10:00", "0:00:05" or the time of a date ("01/01/2024 00:00").</summary>
    [GeneratedRegex(@"(?<![\d:])(?<!/\d{2,4}\s)0{1,2}:00(?::00)?(?![\d:])")]
    private static partial Regex ZeroTimer();

    /// <summary>The first day of the clock's count, which a time that was never set reads as ("01/01/1970").</summary>
    [GeneratedRegex(@"(?<!\d)(?:1970[-/.]0?1[-/.]0?1|0?1[-/.]0?1[-/.]1970)(?!\d)")]
    private static partial Regex UnsetDate();

    /// <summary>Numbers, times, amounts, prices and their short units ("3h 20m", "x5", "1,200", "5K", "USD 0.99", "99+"): what a text may show without the tables.</summary>
    [GeneratedRegex(@"(?:\b[A-Z]{3}\s?|[A-Z]{0,2}[$€£¥]\s?)?\d+(?:[.,:]\d+)*\+?\s?(?:[a-zA-Z]{1,3}\b)?|\b[xX×]\s?(?=\d)")]
    private static partial Regex Amount();

    /// <summary>
    /// Every text shown reads a text of the language: never a key of the language tables, nothing shaped like a key
    /// or an internal name, no format mark left unfilled or filled with nothing, no number below zero and no clock
    /// run down to zero, no script the language does not use, no English text of the tables on a screen of another
    /// language, nothing laid by hand that the tables do not hold (numbers, times and names aside); none runs outside
    /// its box or is cut by its mask, and no two overlap.
    /// </summary>
    public static IEnumerable<string> Texts(IReadOnlyList<Drawn> drawn, ScreenLanguage language)
    {
        var texts = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d)).ToList();
        foreach (var text in texts)
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (plain.Length == 0) continue;
            foreach (var fault in Reads(text, plain, language)) yield return $"{text.Path}: {fault}";
            if (text.Overrun > Tolerance) yield return $"{text.Path}: \"{Short(plain)}\" runs {text.Overrun:F0} px outside its box";
            else if (text.Clip is { } clip && !text.Scrolls && Beyond(text.Ink, clip) > Tolerance)
                yield return $"{text.Path}: \"{Short(plain)}\" is cut by its mask by {Beyond(text.Ink, clip):F0} px";
        }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                var both = RectangleF.Intersect(Seen(a.Ink, a), Seen(b.Ink, b));
                if (both.Width <= Tolerance || both.Height <= Tolerance || IsShadow(a, b)) continue;
                yield return $"{a.Path}: \"{Short(ScreenLanguage.Plain(a.Text))}\" overlaps {b.Path} \"{Short(ScreenLanguage.Plain(b.Text))}\"";
            }
    }

    /// <summary>A field named for a number ("levelNum", "textCount", "scoreText").</summary>
    [GeneratedRegex(@"num|count|score|amount|total", RegexOptions.IgnoreCase)]
    private static partial Regex NumberField();

    /// <summary>
    /// Every count a player is to read is there: a field named for a number that stands after its label, beside it in
    /// the layout ("… the save of level", "Total"), is not left empty.
    /// </summary>
    public static IEnumerable<string> MissingCounts(IReadOnlyList<Drawn> drawn)
    {
        var texts = drawn.Where(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1).ToList();
        foreach (var blank in texts.Where(d => d.Text.Length == 0 && NumberField().IsMatch(Name(d))))
            if (texts.FirstOrDefault(label => IsWords(ScreenLanguage.Plain(label.Text)) && !IsTitle(label) && Parent(label.Path) == Parent(blank.Path) && Follows(blank.Box, label.Ink)) is { } label)
                yield return $"{blank.Path}: the number after \"{Short(ScreenLanguage.Plain(label.Text), 60)}\" is missing";
    }

    /// <summary>A title names its frame or card, not a count.</summary>
    static bool IsTitle(Drawn text) => Name(text).Contains("title", StringComparison.OrdinalIgnoreCase);

    static string Parent(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];

    /// <summary>The object's own name: the last part of its path.</summary>
    static string Name(Drawn d) => d.Path[(d.Path.LastIndexOf('/') + 1)..];

    /// <summary>Whether a field stands after a text on its line, or just below it.</summary>
    static bool Follows(RectangleF next, RectangleF text)
    {
        bool row = next.Top < text.Bottom && next.Bottom > text.Top, column = next.Left < text.Right && next.Right > text.Left;
        return row && next.Left >= text.Right - 4 || column && next.Top >= text.Bottom - 4 && next.Top - text.Bottom <= 1.5f * text.Height;
    }

    /// <summary>What is wrong with what one text says.</summary>
    static IEnumerable<string> Reads(Drawn text, string plain, ScreenLanguage language)
    {
        bool key = language.IsKey(plain);
        if (key) yield return $"shows its language key \"{plain}\"";
        else if (KeyLike().IsMatch(plain)) yield return $"shows \"{plain}\", a name rather than a text";
        if (ScreenLanguage.Mark().IsMatch(plain)) yield return $"shows an unfilled placeholder in \"{plain}\"";
        else if (IsWords(plain) && language.WithNothingIn(plain) is { } template) yield return $"shows \"{plain}\", the text \"{template}\" with nothing in its mark";
        if (BelowZero().IsMatch(plain)) yield return $"shows \"{plain}\", a number below zero";
        if (ZeroTimer().IsMatch(plain)) yield return $"shows a timer run down to zero: \"{plain}\"";
        if (UnsetDate().IsMatch(plain)) yield return $"shows the date of a clock never set: \"{plain}\"";
        if (language.Code is "en" or "pt" && EastAsian().IsMatch(plain)) yield return $"shows Chinese script on a \"{language.Code}\" screen: \"{plain}\"";
        else if (language.IsEnglishOnly(plain)) yield return $"shows the English \"{plain}\" on a \"{language.Code}\" screen";
        else if (!key && !KeyLike().IsMatch(plain) && IsWords(plain) && !language.IsText(plain) && !language.IsText(Labelled(plain)) && !IsName(text) && !language.Writings.Contains(plain))
            yield return $"shows \"{Short(plain, 60)}\", a text the language tables do not hold";
    }

    /// <summary>A label with its number set aside ("ID:1322" reads the label "ID").</summary>
    static string Labelled(string text) => Amount().Replace(text, "").Trim(' ', ':', '：', '-', '/', '(', ')');

    /// <summary>Whether a text says something in words once its numbers, times and amounts are set aside (a lone letter is a sign, such as a close's "X").</summary>
    static bool IsWords(string text) => Amount().Replace(text, "").Count(char.IsLetter) >= 2;

    /// <summary>A field that shows a name (a player's, a character's, a club's): its own name says so.</summary>
    static bool IsName(Drawn text) => Name(text).Contains("name", StringComparison.OrdinalIgnoreCase);

    static RectangleF Seen(RectangleF ink, Drawn d) => d.Clip is { } clip ? RectangleF.Intersect(ink, clip) : ink;

    /// <summary>A text drawn twice a few pixels apart is the text and its shadow.</summary>
    static bool IsShadow(Drawn a, Drawn b) => a.Text == b.Text && Math.Abs(a.Ink.X - b.Ink.X) <= 6 && Math.Abs(a.Ink.Y - b.Ink.Y) <= 6;

    static float Beyond(RectangleF inner, RectangleF outer)
        => Math.Max(Math.Max(outer.Left - inner.Left, inner.Right - outer.Right), Math.Max(outer.Top - inner.Top, inner.Bottom - outer.Bottom));

    static string Short(string text, int length = 30) => text.Length <= length ? text : text[..length] + "…";

    // ---- presses ----

    /// <summary>
    /// A press at the middle of every touchable object reaches that object (or something inside it) through the real
    /// hit test, and nothing behind the screen; a press on the shade of a modal screen reaches nothing below it.
    /// </summary>
    public static IEnumerable<string> Presses(IReadOnlyList<Drawn> drawn, ScreenParts screen, Func<Vector2, PressReach> probe, SizeF size, Vector2? shade)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        foreach (var target in drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Alpha > 0.01f && !IsBackdrop(d, size)))
        {
            var visible = RectangleF.Intersect(target.Visible, stage);
            if (visible.Width < 4 || visible.Height < 4) continue;
            var point = new Vector2(visible.X + visible.Width / 2, visible.Y + visible.Height / 2);
            var reach = probe(point);
            bool reached = target.Target switch
            {
                Platform.UI.GObject toolkit => reach.Toolkit != null && PressProbe.IsWithin(reach.Toolkit, toolkit),
                GameObject engine => reach.EngineHit != null && PressProbe.IsWithin(reach.EngineHit, engine) && (reach.Toolkit == null || screen.Owns(reach.Toolkit)),
                _ => false,
            };
            if (!reached) yield return $"{target.Path}: a press at its middle ({point.X:F0}, {point.Y:F0}) reaches {reach}";
            else if (reach.EngineTaker != null && !screen.Owns(reach.EngineTaker) && target.Target is Platform.UI.GObject)
                yield return $"{target.Path}: a press at its middle ({point.X:F0}, {point.Y:F0}) also reaches {PressProbe.PathOf(reach.EngineTaker)} behind the screen";
        }
        if (shade is { } point2)
        {
            var reach = probe(point2);
            if (reach.Toolkit != null && !screen.Owns(reach.Toolkit) || reach.EngineTaker != null && !screen.Owns(reach.EngineTaker))
                yield return $"shade: a press at ({point2.X:F0}, {point2.Y:F0}) reaches {reach}, below the screen";
        }
    }

    /// <summary>A point of the stage's rim that no shown part of the screen covers, where a press meets only the shade; none when the screen fills it.</summary>
    public static Vector2? ShadePoint(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var covered = drawn.Where(d => d.Kind != DrawnKind.Touchable || !IsBackdrop(d, size)).Where(d => d.Kind != DrawnKind.Picture || !IsBackdrop(d, size))
            .Where(Shown).Select(d => d.Visible).ToList();
        const float inset = 12;
        Vector2[] rim =
        [
            new(inset, inset), new(size.Width - inset, inset), new(inset, size.Height - inset), new(size.Width - inset, size.Height - inset),
            new(size.Width / 2, inset), new(size.Width / 2, size.Height - inset), new(inset, size.Height / 2), new(size.Width - inset, size.Height / 2),
        ];
        foreach (var point in rim)
            if (!covered.Any(r => r.Contains(point.X, point.Y))) return point;
        return null;
    }

    // ---- placement ----

    /// <summary>Every touchable object lies inside the window, no two overlap, and the close button shows its picture.</summary>
    public static IEnumerable<string> Placement(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var touchables = drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1 && !IsBackdrop(d, size)).ToList();
        foreach (var target in touchables)
            if (Beyond(target.Visible, stage) > Tolerance)
                yield return $"{target.Path}: lies outside the window ({Describe(target.Visible)} on a {size.Width:F0} × {size.Height:F0} screen)";
        for (int i = 0; i < touchables.Count; i++)
            for (int j = i + 1; j < touchables.Count; j++)
            {
                var (a, b) = (touchables[i], touchables[j]);
                if (PressProbe.IsWithin(a.Target, b.Target) || PressProbe.IsWithin(b.Target, a.Target)) continue;
                var both = RectangleF.Intersect(a.Visible, b.Visible);
                if (both.Width > Tolerance + 1 && both.Height > Tolerance + 1) yield return $"{a.Path}: overlaps {b.Path} ({Describe(both)})";
            }
        foreach (var close in drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Close && !d.ShowsPicture))
            yield return $"{close.Path}: the close button shows no picture";
    }

    static string Describe(RectangleF r) => $"{r.X:F0}, {r.Y:F0}, {r.Width:F0} × {r.Height:F0}";

    // ---- pictures ----

    /// <summary>Every picture the screen shows resolves to a drawing, and none the layout shows is drawn fully transparent.</summary>
    public static IEnumerable<string> Pictures(IReadOnlyList<Drawn> drawn)
    {
        foreach (var picture in drawn.Where(d => d.Kind == DrawnKind.Picture && d.Visible.Width > 1 && d.Visible.Height > 1))
        {
            if (picture.Missing != null) yield return $"{picture.Path}: {picture.Missing}";
            else if (picture.Alpha <= 0.01f) yield return $"{picture.Path}: drawn fully transparent";
        }
    }

    // ---- log ----

    /// <summary>No line at error level, and no picture the art library could not draw.</summary>
    public static IEnumerable<string> Log(IEnumerable<(LogLevel Level, string Message)> lines)
    {
        foreach (var (level, message) in lines)
            if (level == LogLevel.Error || message.Contains("No drawing for", StringComparison.Ordinal) || message.Contains("nothing to show at", StringComparison.Ordinal))
                yield return $"log: {level}: {Short(message.ReplaceLineEndings(" "), 240)}";
    }
}
