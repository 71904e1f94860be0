using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class UiArt
{
    /// <summary>
    /// A round face, 96 × 96, for a choice of how the player feels: a sunny yellow one with closed happy eyes and a
    /// wide smile, or a pale blue one with round eyes under sloping brows and a frown.
    /// </summary>
    static void Face(Painter p, bool happy)
    {
        var skin = happy ? new Color(1f, 0.8f, 0.2f) : new Color(0.55f, 0.72f, 0.95f);
        var ink = Palette.Darker(skin, 0.7f);
        var c = new Vector2(48);
        Look.Solid(p, Shape.Circle(c, 40), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 14, -8);
            if (happy) p.Fill(Shape.Path(Shape.Curve(eye + new Vector2(-7, 3), eye + new Vector2(0, -7), eye + new Vector2(7, 3), 8), 4.5f), ink);
            else
            {
                p.Ellipse(eye + new Vector2(0, 3), new(5, 6.5f), ink);
                p.Circle(eye + new Vector2(-1.5f, 0.5f), 1.8f, Color.White);
                p.Line(eye + new Vector2(-side * 2, -11), eye + new Vector2(side * 9, -6), 4, ink);
            }
            if (happy) p.Ellipse(c + new Vector2(side * 24, 8), new(7, 4.5f), new Color(1f, 0.45f, 0.4f, 0.45f));
        }
        var mouth = happy
            ? Shape.Path(Shape.Curve(c + new Vector2(-20, 10), c + new Vector2(0, 34), c + new Vector2(20, 10), 12), 6)
            : Shape.Path(Shape.Curve(c + new Vector2(-15, 24), c + new Vector2(0, 12), c + new Vector2(15, 24), 12), 5);
        p.Fill(mouth, ink);
        Look.Gloss(p, c + new Vector2(-16, -20), new(10, 6));
    }
}
