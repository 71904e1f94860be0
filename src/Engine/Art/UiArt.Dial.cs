using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class UiArt
{
    /// <summary>
    /// A gauge's round face, 200 × 200: a cream disc in a sky-blue rim with twelve marks around its edge, for a hand
    /// turning about its centre to show how far a count has come.
    /// </summary>
    static ArtDrawing Dial()
    {
        var p = new Painter(200, 200);
        var c = new Vector2(100);
        var blue = new Color(0.25f, 0.58f, 0.92f);
        Look.Solid(p, Shape.Circle(c, 92), blue, 2);
        p.Fill(Shape.Circle(c, 78), Paint.Radial(new(78, 70), 120, new Color(1f, 0.99f, 0.94f), new Color(0.93f, 0.89f, 0.8f)));
        for (int i = 0; i < 12; i++)
        {
            float turn = i * MathF.PI / 6;
            var along = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
            p.Line(c + along * (i % 3 == 0 ? 58 : 64), c + along * 72, i % 3 == 0 ? 6 : 4, Palette.Darker(blue, 0.2f));
        }
        Look.Gloss(p, new(66, 44), new(26, 12), 0.6f);
        return ArtDrawing.Centred(p);
    }
}
