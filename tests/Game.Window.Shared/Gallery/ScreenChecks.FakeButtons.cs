using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of pictures drawn as buttons: a button's plate with a short caption on it takes a press.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A caption of at most this many words is a button's ("Spin", "Keep playing"); a longer text is a sentence laid on a plate.</summary>
    const int CaptionWords = 3;

    /// <summary>
    /// Every picture of the screen drawn with a button's art that carries one short caption (a text of a few words
    /// whose middle lies on it, and no other text) takes a press: a touchable of the screen holds its middle. Not
    /// judged: a plate that shows the look of a button that is off (greyed), a band naming what it stands on (a title
    /// band or a ribbon across the top of a frame or card, a name set on a speech bubble's rim), a plate carrying
    /// several texts (a row, a card), and the chosen row of a list whose other rows take presses.
    /// </summary>
    public static IEnumerable<string> FakeButtons(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var touchables = drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Alpha > 0.01f && !IsBackdrop(d, size)).ToList();
        var texts = drawn.Where(d => Says(d) && Shown(d) && !touchables.Any(t => IsUnder(d, t))).ToList();
        foreach (var plate in drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Alpha >= 0.3f && d.Missing == null && !d.Greyed
            && d.Art.StartsWith("UI/Button/", StringComparison.Ordinal)))
        {
            var middle = Middle(plate.Visible);
            if (touchables.Any(t => t.Visible.Contains(middle) || IsUnder(plate, t) || t.Path == plate.Path) || IsTitleBand(drawn, plate)) continue;
            var on = texts.Where(t => plate.Visible.Contains(Middle(SeenOf(t)))).ToList();
            if (on.Count == 1 && IsCaption(ScreenLanguage.Plain(on[0].Text)))
                yield return $"{plate.Path}: drawn as a button with the caption \"{ScreenLanguage.Plain(on[0].Text)}\" but takes no press";
        }
    }

    /// <summary>A text short enough to be a button's caption: a few words, no sentence.</summary>
    static bool IsCaption(string text)
        => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length <= CaptionWords && !text.Contains('\n') && text.Any(char.IsLetter);

    /// <summary>
    /// A plate that names the larger picture it stands on, laid on that picture's top: centred across its top (its
    /// middle on the picture's middle, its top within half its height of the picture's top, or above it), as a
    /// window's title band or a card's ribbon is; or set across the picture's top rim, half above it, as a speaker's
    /// name on the speech bubble is.
    /// </summary>
    static bool IsTitleBand(IReadOnlyList<Drawn> drawn, Drawn plate)
    {
        var box = plate.Visible;
        var ground = drawn.Where(d => d != plate && IsGround(d) && Area(d.Visible) > Area(box)
                && Middle(box).X >= d.Visible.Left && Middle(box).X <= d.Visible.Right && box.Top < d.Visible.Bottom && box.Bottom > d.Visible.Top)
            .MinBy(d => Area(d.Visible));
        if (ground == null) return false;
        var top = ground.Visible.Top;
        bool centred = box.Top <= top + box.Height / 2 && Math.Abs(Middle(box).X - Middle(ground.Visible).X) <= CentredTitleSlack * ground.Visible.Width;
        return centred || box.Top < top && box.Bottom > top;
    }

    /// <summary>A picture something can stand on: a plate, or a card's art whose edges are read (not a figure's skeleton, not a glow).</summary>
    static bool IsGround(Drawn d) => d.Kind == DrawnKind.Picture && Shown(d) && !d.Glow && d.Missing == null && (IsPlate(d) || d.Opaque != null);
}
