using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The checks of where a text stands: inside the rectangle that holds it, inside the plate it is laid on, clear of the close.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A plate this small (a share of the stage) is a text's own ground: a button, a pill, a tile, a badge.</summary>
    const float PlateShare = 0.1f;
    /// <summary>A text keeps this share of its plate's width clear on each side (a button's rounded rim).</summary>
    const float PlateMargin = 0.06f;
    /// <summary>No rim is wider than this share of its plate's height (a pill's rounded end).</summary>
    const float RimOfPlate = 0.35f;

    /// <summary>
    /// Every text's measured size stays inside the rectangle of the object that holds it where a player sees that
    /// rectangle (a button, a card, a pill), inside the plate it is laid
    /// on with a margin at each side, and clear of the close button; a scrolling text only across.
    /// </summary>
    public static IEnumerable<string> TextBounds(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var close = drawn.FirstOrDefault(d => d is { Kind: DrawnKind.Touchable, Close: true } && Shown(d));
        for (int i = 0; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (!Says(text) || !Shown(text) || text.Hint) continue;
            string plain = Short(ScreenLanguage.Plain(text.Text));
            var ink = text.Ink;
            if (text.Parent is { } holder && holder.Width > 1 && holder.Height > 1 && holder != stage && IsDrawnBox(drawn, holder))
            {
                float past = text.Scrolls ? Math.Max(holder.Left - ink.Left, ink.Right - holder.Right) : Beyond(ink, holder);
                if (past > Tolerance) yield return $"{text.Path}: \"{plain}\" runs {past:F0} px out of the rectangle that holds it";
            }
            if (close != null && IsUnder(text, close)) continue;
            if (PlateUnder(drawn, i, size) is { } plate)
            {
                // What is seen of both: a list's edge cuts a row's label where it cuts the row's plate.
                var ground = plate.Visible;
                var seen = Seen(ink, text);
                float margin = Math.Max(Tolerance, Math.Min(PlateMargin * ground.Width, RimOfPlate * ground.Height));
                float past = Beyond(seen, ground);
                if (past > Tolerance) yield return $"{text.Path}: \"{plain}\" runs {past:F0} px over the edge of {plate.Path}";
                else if (seen.Width > ground.Width - 2 * margin) yield return $"{text.Path}: \"{plain}\" fills {plate.Path} to its rim ({seen.Width:F0} of {ground.Width:F0} px)";
            }
            if (close != null && Meets(RectangleF.Inflate(ink, 2, 2), close.Visible))
                yield return $"{text.Path}: \"{plain}\" runs under the close button";
        }
    }

    /// <summary>A rectangle a player sees: a picture of the screen or a touchable fills it.</summary>
    static bool IsDrawnBox(IReadOnlyList<Drawn> drawn, RectangleF box)
        => drawn.Any(d => d.Kind != DrawnKind.Text && Shown(d) && Math.Abs(d.Box.X - box.X) <= Tolerance && Math.Abs(d.Box.Y - box.Y) <= Tolerance
            && Math.Abs(d.Box.Width - box.Width) <= Tolerance && Math.Abs(d.Box.Height - box.Height) <= Tolerance);

    /// <summary>
    /// The plate a text is laid on: the smallest plate drawn before it that holds its ink's middle, small enough to be
    /// its own ground; a button's label looks no further than its button.
    /// </summary>
    static Drawn? PlateUnder(IReadOnlyList<Drawn> drawn, int text, SizeF size)
    {
        var middle = Middle(drawn[text].Ink);
        var button = drawn.Take(text).LastOrDefault(b => b is { Kind: DrawnKind.Touchable, Button: true } && IsUnder(drawn[text], b));
        Drawn? best = null;
        for (int i = 0; i < text; i++)
        {
            var d = drawn[i];
            if (button != null && d != button && !IsUnder(d, button) && !Within(d.Visible, button.Visible)) continue;
            if (d.Kind != DrawnKind.Picture || !Shown(d) || d.Missing != null || !IsPlate(d) || d.Alpha < 0.3f) continue;
            if (!d.Visible.Contains(middle) || Area(d.Visible) > PlateShare * size.Width * size.Height) continue;
            if (best == null || Area(d.Visible) < Area(best.Visible)) best = d;
        }
        return best;
    }
}
