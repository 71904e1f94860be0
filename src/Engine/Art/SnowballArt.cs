using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The snowball fight's pictures, below "Art/AbResources/Activity/DailyEventSnowBall/": "Snowball" (a packed snowball
/// with lumps along its rim, shaded blue on its lower side, 100 × 100), "Tray" (the snow-capped wooden shelf the player's snowballs sit on,
/// 490 × 110) and "Postcard" (the snowy hill the fight is fought on: a winter sky, two hills, a fir, a snowman and
/// falling snow, 860 × 440).
/// </summary>
public sealed class SnowballArt
{
    public const string Root = "Art/AbResources/Activity/DailyEventSnowBall/";

    static readonly Color Snow = new(0.97f, 0.98f, 1f);
    static readonly Color SnowShade = new(0.7f, 0.82f, 0.95f);
    static readonly Color Wood = new(0.6f, 0.4f, 0.24f);

    public static IEnumerable<string> Names => [Root + "Snowball", Root + "Tray", Root + "Postcard"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "Snowball" => Snowball(),
        "Tray" => Tray(),
        "Postcard" => Postcard(),
        _ => null,
    };

    static ArtDrawing Snowball()
    {
        var p = new Painter(100, 100);
        var centre = new Vector2(50, 52);
        var lumps = Enumerable.Range(0, 9).Select(i =>
        {
            float turn = i * MathF.Tau / 9 + 0.3f;
            return Shape.Circle(centre + 33 * new Vector2(MathF.Cos(turn), MathF.Sin(turn)), 9 - i % 3 * 1.5f);
        });
        var ball = Shape.UnionOf(lumps.Prepend(Shape.Circle(centre, 36)));
        Look.Solid(p, ball, Snow, Paint.Radial(new(36, 36), 72, Color.White, SnowShade));
        p.Fill(Shape.Circle(centre, 37).Minus(Shape.Circle(centre - new Vector2(9, 10), 38)), SnowShade.WithAlpha(0.8f));
        foreach (var (at, r) in new[] { (new Vector2(64, 70), 5f), (new Vector2(34, 66), 3.5f), (new Vector2(70, 44), 3f), (new Vector2(48, 78), 2.5f) })
            p.Circle(at, r, Palette.Darker(SnowShade, 0.15f).WithAlpha(0.6f));
        Look.Gloss(p, new(36, 34), new(12, 8));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Tray()
    {
        var p = new Painter(490, 110);
        var plank = Shape.RoundedRect(new(6, 54), new(478, 40), 12);
        Look.Solid(p, plank, Wood, Paint.Wood(Wood, 41, 16));
        var cap = Shape.RoundedRect(new(2, 44), new(486, 22), 11)
            .Union(Shape.Circle(new(60, 50), 12)).Union(Shape.Circle(new(200, 48), 14)).Union(Shape.Circle(new(350, 49), 12));
        Look.Solid(p, cap, Snow, Paint.Linear(new(0, 36), new(0, 66), Color.White, SnowShade), 1, false);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Postcard()
    {
        var p = new Painter(860, 440);
        p.Rect(Vector2.Zero, new(860, 440), Paint.Linear(new(0, 0), new(0, 440), new Color(0.45f, 0.66f, 0.92f), new Color(0.8f, 0.9f, 1f)));
        p.Fill(Shape.Ellipse(new(230, 470), new(330, 170)), Paint.Linear(new(0, 300), new(0, 440), Color.White, SnowShade));
        p.Fill(Shape.Ellipse(new(650, 490), new(380, 200)), Paint.Linear(new(0, 290), new(0, 440), Snow, SnowShade));
        // A fir on the far hill.
        var fir = new Color(0.18f, 0.5f, 0.32f);
        p.Rect(new(708, 300), new(16, 28), Palette.Darker(Wood, 0.2f));
        for (int tier = 0; tier < 3; tier++)
        {
            float top = 170 + tier * 38, half = 40 + tier * 14;
            Look.Solid(p, Shape.Polygon([new(716, top), new(716 + half, top + 80), new(716 - half, top + 80)]), fir, 1, false);
            p.Fill(Shape.Polygon([new(716, top), new(716 + half * 0.45f, top + 36), new(716 - half * 0.45f, top + 36)]), Snow);
        }
        // The snowman on the near hill, with its hat, scarf and carrot nose.
        var bottom = Shape.Circle(new(300, 300), 54);
        var middle = Shape.Circle(new(300, 222), 40);
        var head = Shape.Circle(new(300, 160), 30);
        foreach (var part in new[] { bottom, middle, head }) Look.Solid(p, part, Snow, Paint.Radial(new(285, 150), 200, Color.White, SnowShade));
        p.RoundedRect(new(270, 184), new(60, 14), 7, new Color(0.85f, 0.22f, 0.24f));
        p.Rect(new(272, 116), new(56, 12), Palette.Ink);
        p.Rect(new(282, 84), new(36, 34), Palette.Ink);
        p.Circle(new(290, 154), 3.5f, Palette.Ink);
        p.Circle(new(310, 154), 3.5f, Palette.Ink);
        p.Polygon([new(300, 162), new(326, 168), new(300, 170)], new Color(1f, 0.55f, 0.16f));
        foreach (float y in new[] { 210f, 236f }) p.Circle(new(300, y), 4, Palette.Ink);
        // Falling snow.
        for (int flake = 0; flake < 60; flake++)
        {
            var at = new Vector2(Noise.Lattice(flake, 1, 29) * 860, Noise.Lattice(flake, 2, 29) * 300);
            p.Circle(at, 2.5f + Noise.Lattice(flake, 3, 29) * 3, Color.White.WithAlpha(0.85f));
        }
        return ArtDrawing.Centred(p);
    }
}
