using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The season passes' window pictures, below "Art/AbResources/KelUI/Activity/SeasonPass/": "Sky" (the window's ground:
/// a morning sky with sun rays and clouds over rolling hills with a few trees and a meadow, 960 × 940: the window's
/// 960 × 540 between rows 200 and 740, with more sky above and more meadow below for a window taller than 16:9, and a
/// meadow whose edge rises and falls along the hills), "GoldenBand" (the warm band the level strip and the golden
/// track stand on: a sunlit parchment with a gold trim along its lower edge and faint stars, 960 × 280), "GrassBank"
/// and "GrassBankRight" (grassy banks with flowers and a pebble or two that fill the lower left and right corners,
/// 480 × 130, their lower edge the ground, their ends running down to it; the right one lower and longer, with two
/// rises) and "Parrot" (the parrot pass's friend: a green parrot with red and blue wings sitting on a branch, 160 × 160).
/// </summary>
public sealed class PassWindowArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/SeasonPass/";

    static readonly string[] Pictures = ["Sky", "GoldenBand", "GrassBank", "GrassBankRight", "Parrot"];

    /// <summary>The rows of sky above the window's picture, and of meadow below it, in the sky's drawing.</summary>
    public const int SkyMargin = 200;

    public static IEnumerable<string> Names => Pictures.Select(n => Root + n);

    static readonly Color SkyTop = new(0.35f, 0.55f, 0.9f), SkyLow = new(0.72f, 0.86f, 0.98f);
    static readonly Color Hill = new(0.47f, 0.7f, 0.42f), Meadow = new(0.45f, 0.74f, 0.33f);
    static readonly Color Gold = new(0.96f, 0.76f, 0.26f), Parchment = new(0.99f, 0.93f, 0.76f);

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "Sky" => ArtDrawing.Centred(Sky()),
        "GoldenBand" => ArtDrawing.Centred(GoldenBand()),
        "GrassBank" => new ArtDrawing(GrassBank(false), new(0.5f, 0f)),
        "GrassBankRight" => new ArtDrawing(GrassBank(true), new(0.5f, 0f)),
        "Parrot" => ArtDrawing.Centred(Parrot()),
        _ => null,
    };

    static Painter Sky()
    {
        const int w = 960, h = 540 + 2 * SkyMargin, top = SkyMargin;
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, h), Paint.Linear(new(0, top), new(0, top + 380), SkyTop, SkyLow));
        var sun = new Vector2(w * 0.5f, top + 150);
        for (int ray = 0; ray < 14; ray++)
        {
            float a = ray * MathF.Tau / 14, b = a + MathF.Tau / 40;
            p.Fill(Shape.Polygon([sun, sun + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 900, sun + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 900]),
                Color.White.WithAlpha(0.07f));
        }
        p.Circle(sun, 120, Paint.Radial(sun, 120, new Color(1f, 0.97f, 0.8f, 0.55f), Color.White.WithAlpha(0)));
        foreach (var (x, y, s) in new[] { (120f, 90f, 1.2f), (330f, 200f, 0.8f), (650f, 70f, 1f), (850f, 220f, 1.3f), (520f, 260f, 0.7f), (230f, -80f, 1.1f), (760f, -120f, 0.9f) })
            Cloud(p, new(x, top + y), s);
        Hills(p, top);
        MeadowBelow(p, w, h, top + 460);
        return p;
    }

    static void Cloud(Painter p, Vector2 c, float s)
    {
        var cloud = Shape.Circle(c, 26 * s).Union(Shape.Circle(c + new Vector2(-30, 9) * s, 18 * s))
            .Union(Shape.Circle(c + new Vector2(32, 7) * s, 20 * s)).Union(Shape.Ellipse(c + new Vector2(0, 14) * s, new(52 * s, 12 * s)));
        p.Fill(cloud, Color.White.WithAlpha(0.85f));
    }

    /// <summary>The far hills with a few round trees along their crests, and a nearer hill before them.</summary>
    static void Hills(Painter p, int top)
    {
        p.Fill(Shape.Ellipse(new(180, top + 430), new(360, 110)).Union(Shape.Ellipse(new(780, top + 420), new(380, 120))), Palette.Darker(Hill, 0.05f));
        foreach (var (x, y, r) in new[] { (90f, 342f, 15f), (118f, 336f, 11f), (610f, 318f, 14f), (842f, 312f, 17f), (872f, 320f, 12f) })
        {
            p.Rect(new(x - 2.5f, top + y), new(5, r + 6), Palette.Darker(Palette.Wood, 0.1f));
            p.Circle(new(x, top + y - r * 0.4f), r, Paint.Radial(new(x - r * 0.4f, top + y - r), r * 2, Palette.Darker(Hill, 0.1f), Palette.Darker(Hill, 0.32f)));
        }
        p.Fill(Shape.Ellipse(new(500, top + 450), new(420, 90)), Palette.Lighter(Hill, 0.08f));
        foreach (var (x, y) in new[] { (300f, 392f), (330f, 398f), (690f, 396f) })
            p.Fill(Shape.Circle(new(x, top + y), 11).Union(Shape.Circle(new(x + 12, top + y + 3), 9)), Palette.Darker(Hill, 0.14f));
    }

    /// <summary>The meadow from <paramref name="edge"/> down: its top rises and falls along the hills, tufts and flowers across it and over its edge.</summary>
    static void MeadowBelow(Painter p, int w, int h, float edge)
    {
        static float Rise(float x) => 7 * MathF.Sin(x / 83f) + 4 * MathF.Sin(x / 29f + 1.3f);
        var outline = new List<Vector2> { new(-10, h + 10) };
        for (float x = -10; x <= w + 10; x += 12) outline.Add(new(x, edge + Rise(x)));
        outline.Add(new(w + 10, h + 10));
        p.Fill(Shape.Polygon([.. outline]), Paint.Grass(Meadow, 41));
        var blade = Palette.Darker(Meadow, 0.22f);
        for (int i = 0; i < 60; i++)
        {
            float x = Noise.Lattice(i, 3, 47) * w;
            Tuft(p, new(x, edge + Rise(x) + 3), 6 + Noise.Lattice(i, 4, 47) * 5, blade);
        }
        int rows = (int)((h - edge) / 80);
        for (int i = 0; i < 70 * rows; i++)
        {
            float x = Noise.Lattice(i, 1, 43) * w, y = edge + 10 + Noise.Lattice(i, 2, 43) * (h - edge - 10);
            if (i % 4 == 0) Flower(p, new(x, y), i, 3.5f);
            else Tuft(p, new(x, y), 10, blade);
        }
    }

    static void Tuft(Painter p, Vector2 at, float tall, Color colour)
        => p.Fill(Shape.Polygon([at + new Vector2(-4, 4), at + new Vector2(-1, -tall * 0.6f), at + new Vector2(1, 3), at + new Vector2(3, -tall * 0.7f), at + new Vector2(5, 4)]), colour);

    static Painter GoldenBand()
    {
        const int w = 960, h = 280;
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, h), Paint.Linear(Vector2.Zero, new(0, h), Palette.Lighter(Parchment, 0.35f), Parchment));
        for (int ray = 0; ray < 9; ray++)
        {
            float x = 60 + ray * 110;
            p.Fill(Shape.Polygon([new(x, 0), new(x + 46, 0), new(x - 30, h), new(x - 90, h)]), Color.White.WithAlpha(0.18f));
        }
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector2(20 + Noise.Lattice(i, 1, 17) * (w - 40), 16 + Noise.Lattice(i, 2, 17) * (h - 60));
            float r = 5 + Noise.Lattice(i, 3, 17) * 5;
            p.Star(at, r, r * 0.4f, 4, Palette.Lighter(Gold, 0.3f).WithAlpha(0.45f));
        }
        p.Rect(new(0, h - 26), new(w, 26), Paint.Linear(new(0, h - 26), new(0, h), Palette.Lighter(Gold, 0.2f), Palette.Darker(Gold, 0.25f)));
        p.Rect(new(0, h - 30), new(w, 4), Palette.Lighter(Gold, 0.55f));
        return p;
    }

    /// <summary>A bank of a lower corner: the left one a single rise, the right one lower, longer and with two rises, so that the two do not mirror each other.</summary>
    static Painter GrassBank(bool right)
    {
        const int w = 480, h = 130;
        var p = new Painter(w, h);
        // The bank stays inside its tile, its ends running down to the ground, so that it meets the meadow beside it
        // without a cut edge.
        var bank = right
            ? Shape.Ellipse(new(w * 0.4f, h + 14), new(w * 0.36f, 84)).Union(Shape.Ellipse(new(w * 0.68f, h + 12), new(w * 0.3f, 70)))
            : Shape.Ellipse(new(w * 0.5f, h + 10), new(w * 0.47f, 96));
        int seed = right ? 31 : 29;
        Look.Solid(p, bank, Meadow, Paint.Grass(Palette.Lighter(Meadow, 0.05f), right ? 23 : 19), 1, false);
        for (int i = 0; i < 46; i++)
        {
            float x = 20 + Noise.Lattice(i, 1, seed) * (w - 40), y = 40 + Noise.Lattice(i, 2, seed) * (h - 50);
            float tall = 10 + Noise.Lattice(i, 3, seed) * 14;
            // A tuft grows on the bank, its top inside it, never in the air beyond its ends.
            if (bank.Distance(new(x, y - tall)) > 0) continue;
            p.Fill(Shape.Polygon([new(x - 6, y + 6), new(x - 3, y - tall), new(x, y + 3), new(x + 3, y - tall * 0.8f), new(x + 6, y + 6)]), Palette.Darker(Meadow, 0.25f));
            if (i % 5 == 0) Flower(p, new(x + 8, y - 2), i, 5);
        }
        foreach (var (x, y) in right ? new[] { (160f, 114f), (300f, 110f), (392f, 116f) } : new[] { (110f, 108f), (350f, 112f) })
            Look.Solid(p, Shape.Ellipse(new(x, y), new(16, 10)), new Color(0.7f, 0.68f, 0.64f), 1, false);
        return p;
    }

    static Painter Parrot()
    {
        var p = new Painter(160, 160);
        Color green = PassArt.ParrotGreen, red = PassArt.ParrotRed, blue = PassArt.ParrotBlue, beak = new(0.98f, 0.8f, 0.3f);
        p.Ellipse(new(84, 148), new(46, 6), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(20, 130), new(124, 14), 7), Palette.Wood, Paint.Wood(Palette.Wood, 7, 10), 1, false);
        Look.Solid(p, Shape.Polygon([new(70, 120), new(96, 120), new(104, 156), new(62, 156)]), blue, 1, false);
        Look.Solid(p, Shape.Polygon([new(76, 118), new(92, 118), new(88, 150), new(78, 150)]), red, 1, false);
        var body = Shape.Ellipse(new(84, 92), new(32, 40));
        Look.Solid(p, body, green, Paint.Radial(new(74, 78), 56, Palette.Lighter(green, 0.25f), Palette.Darker(green, 0.15f)));
        var wing = Shape.Ellipse(new(102, 96), new(16, 30));
        Look.Solid(p, wing, red, Paint.Linear(new(102, 66), new(102, 126), red, blue), 1, false);
        Look.Solid(p, Shape.Circle(new(76, 50), 26), green, Paint.Radial(new(68, 42), 34, Palette.Lighter(green, 0.3f), green));
        p.Ellipse(new(64, 54), new(12, 10), Palette.Lighter(beak, 0.6f));
        Look.Solid(p, Shape.Polygon([new(50, 46), new(60, 40), new(60, 62), new(46, 60)]), beak, 1, false);
        p.Circle(new(72, 44), 5, Palette.Ink);
        p.Circle(new(70, 42), 1.8f, Color.White);
        foreach (var x in new[] { 76f, 90f }) p.Line(new(x, 128), new(x, 136), 4, new Color(0.5f, 0.45f, 0.4f));
        return p;
    }

    static void Flower(Painter p, Vector2 c, int seed, float size)
        => WhackMoleArt.Flower(p, c, size, (seed % 3) switch { 0 => new Color(1f, 0.85f, 0.3f), 1 => new Color(0.98f, 0.55f, 0.65f), _ => Color.White });
}
