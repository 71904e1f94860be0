using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The checks of what a window's words leave out: a figure nothing names, a thing the words point at that is not shown.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The units a figure is given in: the amount of time or of items it counts, not a word of what it is.</summary>
    [GeneratedRegex(@"\b(?:hours?|horas?|minutes?|minutos?|mins?|days?|dias?|seconds?|segundos?|secs?|[xX×])\b", RegexOptions.IgnoreCase)]
    private static partial Regex FigureUnit();

    /// <summary>
    /// Words pointing at a thing the player is to see, the thing ending the phrase ("for this piece?", "nesta peça?"; not
    /// "this reward link", which points at the link).
    /// </summary>
    [GeneratedRegex(@"\b(?:th(?:is|ese)|n?est[ea]s?|n?ess[ea]s?)\s+(?<thing>piece|item|pack|offer|reward|gift|prize|skin|peças?|itens?|item|pacotes?|ofertas?|recompensas?|presentes?|prêmios?)(?=\s*(?:[?.!,;:]|$))", RegexOptions.IgnoreCase)]
    private static partial Regex PointedThing();

    /// <summary>
    /// A window that shows a figure (an amount, a time) says what the figure is of: a window whose only words are its
    /// way out ("Tap to continue") shows a picture and "1 hour" for the player to guess at.
    /// </summary>
    public static IEnumerable<string> UnnamedFigures(IReadOnlyList<Drawn> drawn)
    {
        var texts = drawn.Where(d => Says(d) && Shown(d) && d.Alpha >= 0.3f).ToList();
        var figures = texts.Where(t => IsFigure(ScreenLanguage.Plain(t.Text))).ToList();
        if (figures.Count == 0 || texts.Any(t => !figures.Contains(t) && IsWords(ScreenLanguage.Plain(t.Text)) && !TapPrompt().IsMatch(ScreenLanguage.Plain(t.Text)))) yield break;
        var picture = drawn.FirstOrDefault(d => IsDrawing(d) && Shown(d) && d.Alpha >= 0.3f);
        foreach (var figure in figures)
            yield return $"{figure.Path}: shows \"{ScreenLanguage.Plain(figure.Text)}\"{(picture != null ? $" beside {picture.Art}" : "")} with no word of what it is";
    }

    /// <summary>A figure with nothing but its unit: "1 hour", "x2", "300".</summary>
    static bool IsFigure(string text) => text.Any(char.IsDigit) && !IsWords(FigureUnit().Replace(text, ""));

    /// <summary>
    /// A text that points at a thing ("Use your inspiration for this piece?") stands on a window that shows it: a
    /// picture other than the window's plates and buttons, or the figure it costs. A window of words and buttons
    /// alone asks the player about something out of sight.
    /// </summary>
    public static IEnumerable<string> UnshownThings(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var buttons = drawn.Where(d => d.Kind == DrawnKind.Touchable && Shown(d) && !IsBackdrop(d, size)).ToList();
        bool picture = drawn.Any(d => IsDrawing(d) && Shown(d) && d.Alpha >= 0.3f && !IsBackdrop(d, size) && !buttons.Any(b => b.Visible.Contains(Middle(d.Visible))));
        bool figure = drawn.Any(d => Says(d) && Shown(d) && ScreenLanguage.Plain(d.Text).Any(char.IsDigit));
        if (picture || figure) yield break;
        foreach (var text in drawn.Where(d => Says(d) && Shown(d)))
            if (PointedThing().Match(ScreenLanguage.Plain(text.Text)) is { Success: true } pointed)
                yield return $"{text.Path}: \"{ScreenLanguage.Plain(text.Text)}\" points at {pointed.Value}, and the window shows neither it nor what it costs";
    }
}
