using System.Drawing;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>The check of how the texts of a screen stand out from what is drawn behind them, read from the drawn picture.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A pixel this much different (one channel, 0 to 1) once a text is left out belongs to it.</summary>
    const float LetterShows = 0.06f;
    /// <summary>The fewest pixels a text's letters, or its outline, are judged by.</summary>
    const int FewestLetters = 12;
    /// <summary>An outlined text whose own colour stands out from what is behind it by less than this is hollow: only its outline shows.</summary>
    const float HollowContrast = 1.5f;
    /// <summary>
    /// The least contrast a text of a screen needs against what is drawn behind it, by the measure of the map's signs
    /// (<see cref="ReadableContrast"/>, which a sign on busy art needs): the white labels on the game's coloured plates
    /// and buttons stand out by 2.4 to 2.6 and read well; below this the letters sink into what is behind them (white on
    /// a pale plate, grey on dark, a prompt under a veil).
    /// </summary>
    const float TextContrastNeeded = 2.25f;

    /// <summary>
    /// Every text a player sees stands out from what is drawn right behind it, by the measure the map's signs are held
    /// to: its letters' middle colour against the middle colour of what lies behind them has a contrast of at least
    /// <see cref="TextContrastNeeded"/>.
    /// Both are read from the drawn picture, the shade, a veil and the text's fading included: a text's pixels are those
    /// that differ in the picture drawn again without texts (<paramref name="withoutTexts"/>), which shows what lies
    /// behind them; the stronger half of them are judged (the edges of letters blend into what is behind). An outlined
    /// text stands out by its letters or by its outline: its letters are the pixels that differ in the picture drawn
    /// again without letters but with outlines (<paramref name="withoutLetters"/>), its outline the pixels that picture
    /// adds to the one without texts where its letters do not cover it. Its letters are hollow when their colour hardly
    /// differs from what is behind them while the outline stands out (white letters outlined on a white panel). A text
    /// nothing of which shows (one the screen covers) is not judged.
    /// </summary>
    public static IEnumerable<string> TextContrast(IReadOnlyList<Drawn> texts, DrawnPicture frame, Func<DrawnPicture> withoutTexts,
        Func<DrawnPicture> withoutLetters, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var seen = texts.Where(d => Says(d) && Shown(d)).Select(d => (Text: d, Ink: Rectangle.Round(RectangleF.Intersect(Seen(d.Ink, d), stage))))
            .Where(t => t.Ink.Width >= 4 && t.Ink.Height >= 6).ToList();
        if (seen.Count == 0) yield break;
        var behind = withoutTexts();
        var outlines = seen.Any(t => t.Text.Outline != null) ? withoutLetters() : null;
        foreach (var (text, ink) in seen)
        {
            string quoted = $"{text.Path}: \"{Short(ScreenLanguage.Plain(text.Text))}\"";
            if (text.Outline != null && outlines != null)
            {
                var letters = Changed(ink, frame, outlines, behind, (f, o, b) => DrawnPicture.Distance(f, o) >= LetterShows);
                var outline = Changed(ink, frame, outlines, behind, (f, o, b) => DrawnPicture.Distance(o, b) >= LetterShows && DrawnPicture.Distance(f, o) < LetterShows);
                if (outline.Count < FewestLetters) continue;
                float fill = letters.Count >= FewestLetters ? Contrast(letters) : 1;
                float edge = Contrast(outline);
                if (fill < HollowContrast && edge >= TextContrastNeeded)
                    yield return $"{quoted} is hollow: its letters stand out from what is drawn behind them by a contrast of {fill:0.0}, only their outline shows";
                else if (Math.Max(fill, edge) < TextContrastNeeded)
                    yield return $"{quoted} stands out from what is drawn behind it by a contrast of {Math.Max(fill, edge):0.0} ({TextContrastNeeded:0.0#} belongs)";
            }
            else if (Changed(ink, frame, frame, behind, (f, _, b) => DrawnPicture.Distance(f, b) >= LetterShows) is { Count: >= FewestLetters } letters
                && Contrast(letters) is var contrast && contrast < TextContrastNeeded)
                yield return $"{quoted} stands out from what is drawn behind it by a contrast of {contrast:0.0} ({TextContrastNeeded:0.0#} belongs)";
        }
    }

    /// <summary>
    /// Whether a screen leaves the player to what is below it, whose texts are then read with the screen's: it takes no
    /// press of its own and asks for none (a banner over the level's "Tap to skip"). What is below a screen that has a
    /// button, or that asks to be tapped ("Tap to continue" on a card its shade takes the tap for), is judged with the
    /// screen below: a shade dims it by design.
    /// </summary>
    public static bool LeavesThePlayerBelow(IReadOnlyList<Drawn> drawn)
        => !drawn.Any(d => d.Kind == DrawnKind.Touchable && d.Alpha > 0.01f)
            && !drawn.Any(d => Says(d) && Shown(d) && d.Alpha >= 0.3f && TapPrompt().IsMatch(ScreenLanguage.Plain(d.Text)));

    /// <summary>
    /// The pixels of a text's box that <paramref name="takes"/> takes (from the frame, the frame without letters and the
    /// frame without texts at each), each as drawn and as what lies behind it, with how much the text changes it.
    /// </summary>
    static List<(Color Drawn, Color Behind, float Change)> Changed(Rectangle ink, DrawnPicture frame, DrawnPicture outlines, DrawnPicture behind,
        Func<Color, Color, Color, bool> takes)
    {
        var pixels = new List<(Color, Color, float)>();
        for (int y = ink.Top; y < ink.Bottom; y++)
            for (int x = ink.Left; x < ink.Right; x++)
            {
                Color drawn = frame[x, y], outlined = outlines[x, y], under = behind[x, y];
                if (!takes(drawn, outlined, under)) continue;
                bool letter = ReferenceEquals(frame, outlines) || DrawnPicture.Distance(drawn, outlined) >= LetterShows;
                pixels.Add((letter ? drawn : outlined, under, DrawnPicture.Distance(letter ? drawn : outlined, under)));
            }
        return pixels;
    }

    /// <summary>The contrast of the stronger half of some pixels (those the text changes most) against what is behind them.</summary>
    static float Contrast(List<(Color Drawn, Color Behind, float Change)> pixels)
    {
        var strongest = pixels.OrderByDescending(p => p.Change).Take(Math.Max(FewestLetters, pixels.Count / 2)).ToList();
        return Contrast(Middle(strongest.Select(p => p.Drawn).ToList()), Middle(strongest.Select(p => p.Behind).ToList()));
    }
}
