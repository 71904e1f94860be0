using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The whack-a-mole round's pictures, below "Art/AbResources/KelUI/Activity/WhackMoleActivity/": "Meadow" (the
/// window's ground: a sunny meadow with hills, a fence, flowers and tufts, 960 × 540), "Field" (the dug patch the
/// holes lie in, soil inside a grass border, 480 × 360), "HoleBack" and "HoleFront" (one burrow in two layers, the
/// animal rising between them: the dark opening, and the mound of earth heaped in front of it, 260 × 200 each, drawn
/// for the hole's own size) and the three animals that rise from the holes, each seen from the front
/// down to its chest, 200 × 160: "Mole" (a round brown mole with its pink nose, big digging paws and a miner's
/// helmet), "RaccoonCat" (a grey raccoon with its black mask and ringed ears) and "Rabbit" (a white rabbit with long
/// pink-lined ears).
/// </summary>
public sealed class WhackMoleArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/WhackMoleActivity/";

    static readonly string[] Pictures = ["Meadow", "Field", "HoleBack", "HoleFront", "Mole", "RaccoonCat", "Rabbit"];

    public static IEnumerable<string> Names => Pictures.Select(n => Root + n);

    static readonly Color Grass = new(0.48f, 0.76f, 0.3f), Soil = new(0.6f, 0.4f, 0.24f), DarkSoil = new(0.3f, 0.18f, 0.1f);
    static readonly Color Sky = new(0.6f, 0.84f, 0.98f), MoleFur = new(0.48f, 0.33f, 0.24f), Nose = new(0.98f, 0.55f, 0.62f);
    static readonly Color Grey = new(0.62f, 0.62f, 0.66f), White = new(0.97f, 0.96f, 0.95f);

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "Meadow" => ArtDrawing.Centred(Meadow()),
        "Field" => ArtDrawing.Centred(Field()),
        "HoleBack" => ArtDrawing.Centred(Hole(front: false)),
        "HoleFront" => ArtDrawing.Centred(Hole(front: true)),
        "Mole" => new ArtDrawing(Mole(), new(0.5f, 0f)),
        "RaccoonCat" => new ArtDrawing(Raccoon(), new(0.5f, 0f)),
        "Rabbit" => new ArtDrawing(Rabbit(), new(0.5f, 0f)),
        _ => null,
    };

    static Painter Meadow()
    {
        const int w = 960, h = 540;
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, 200), Paint.Linear(Vector2.Zero, new(0, 200), Palette.Darker(Sky, 0.05f), Palette.Lighter(Sky, 0.5f)));
        // The clouds keep out of the middle band, where the window's see-through score bar runs across the sky.
        foreach (var (x, y, s) in new[] { (140f, 60f, 1f), (690f, 96f, 0.8f), (800f, 80f, 1.1f) })
        {
            var cloud = Shape.Circle(new(x, y), 24 * s).Union(Shape.Circle(new(x - 28 * s, y + 8 * s), 17 * s)).Union(Shape.Circle(new(x + 30 * s, y + 6 * s), 19 * s));
            p.Fill(cloud, Color.White.WithAlpha(0.9f));
        }
        p.Fill(Shape.Ellipse(new(200, 230), new(320, 90)).Union(Shape.Ellipse(new(760, 220), new(340, 100))), Palette.Darker(Grass, 0.12f));
        p.Rect(new(0, 190), new(w, h - 190), Paint.Grass(Grass, 61));
        for (float x = 10; x < w; x += 64)
        {
            Look.Solid(p, Shape.RoundedRect(new(x, 168), new(14, 58), 4), Palette.Wood, 0.6f, false);
        }
        p.Fill(Shape.Rect(new(0, 180), new(w, 8)).Union(Shape.Rect(new(0, 204), new(w, 8))), Palette.Darker(Palette.Wood, 0.1f));
        for (int i = 0; i < 60; i++)
        {
            float x = Noise.Lattice(i, 1, 71) * w, y = 240 + Noise.Lattice(i, 2, 71) * (h - 250);
            if (i % 3 == 0) Flower(p, new(x, y), i);
            else p.Fill(Shape.Polygon([new(x - 6, y + 6), new(x - 2, y - 8), new(x, y + 4), new(x + 3, y - 10), new(x + 6, y + 6)]), Palette.Darker(Grass, 0.25f));
        }
        return p;
    }

    static void Flower(Painter p, Vector2 c, int seed)
        => Flower(p, c, 5, (seed % 9) switch { 0 => new Color(1f, 0.85f, 0.3f), 3 => new Color(0.98f, 0.5f, 0.6f), _ => Color.White });

    /// <summary>A small meadow flower: five round petals of the colour, each <paramref name="size"/> out from its orange heart.</summary>
    internal static void Flower(Painter p, Vector2 c, float size, Color colour)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size, size * 0.8f, colour);
        }
        p.Circle(c, size * 0.6f, new Color(1f, 0.7f, 0.2f));
    }

    static Painter Field()
    {
        const int w = 480, h = 360;
        var p = new Painter(w, h);
        var border = Shape.RoundedRect(new(4, 4), new(w - 8, h - 8), 60);
        Look.Solid(p, border, Palette.Darker(Grass, 0.1f), Paint.Grass(Palette.Darker(Grass, 0.05f), 13));
        var soil = Shape.RoundedRect(new(22, 22), new(w - 44, h - 44), 44);
        p.Fill(soil, Paint.Worn(Paint.Lit(soil.Min, soil.Max - soil.Min, Soil, 0.15f, 0.2f), DarkSoil, 29, 0.35f));
        p.Rim(soil, 10, Palette.Darker(Soil, 0.4f).WithAlpha(0.6f), Painter.TowardsLight);
        for (int i = 0; i < 40; i++)
            p.Circle(new(40 + Noise.Lattice(i, 1, 5) * (w - 80), 40 + Noise.Lattice(i, 2, 5) * (h - 80)), 2 + Noise.Lattice(i, 3, 5) * 3, Palette.Darker(Soil, 0.25f));
        return p;
    }

    /// <summary>A burrow seen from the front and a little above: the dark opening, or the heaped rim in front of it.</summary>
    static Painter Hole(bool front)
    {
        var p = new Painter(260, 200);
        var c = new Vector2(130, 150);
        if (!front)
        {
            p.Ellipse(c + new Vector2(0, 6), new(118, 42), Look.ShadowColour);
            Look.Solid(p, Shape.Ellipse(c, new(112, 40)), Palette.Darker(Soil, 0.05f), 1, false);
            p.Ellipse(c + new Vector2(0, -6), new(88, 26), Paint.Radial(c + new Vector2(0, -10), 90, new Color(0.08f, 0.05f, 0.04f), DarkSoil));
            return p;
        }
        var mound = Shape.Ellipse(c + new Vector2(0, 24), new(118, 20)).Minus(Shape.Ellipse(c + new Vector2(0, 4), new(96, 24)));
        Look.Solid(p, mound, Soil, Paint.Lit(mound.Min, mound.Max - mound.Min, Palette.Lighter(Soil, 0.1f)), 1, false);
        foreach (var dx in new[] { -70f, -20f, 40f, 80f }) p.Circle(c + new Vector2(dx, 30), 5, Palette.Darker(Soil, 0.3f));
        return p;
    }

    static Painter Mole()
    {
        var p = new Painter(200, 160);
        var body = Shape.Ellipse(new(100, 110), new(70, 62));
        Look.Solid(p, body, MoleFur, Paint.Radial(new(80, 80), 110, Palette.Lighter(MoleFur, 0.25f), Palette.Darker(MoleFur, 0.2f)));
        Look.Flat(p, Shape.Ellipse(new(100, 130), new(40, 30)), Palette.Lighter(MoleFur, 0.35f));
        Eyes(p, new(100, 84), 22, 5);
        Look.Solid(p, Shape.Ellipse(new(100, 104), new(14, 10)), Nose, 0.7f, false);
        foreach (var side in new[] { -1f, 1f })
        {
            var paw = Shape.Ellipse(new(100 + side * 52, 142), new(22, 14));
            Look.Solid(p, paw, Nose, 0.7f, false);
            for (int k = -1; k <= 1; k++) p.Line(new(100 + side * 52 + k * 10, 134), new(100 + side * 52 + k * 12, 124), 3, Palette.Cream);
        }
        var helmet = Shape.Ellipse(new(100, 52), new(56, 30)).Minus(Shape.Rect(new(40, 56), new(120, 40))).Union(Shape.RoundedRect(new(38, 50), new(124, 12), 6));
        Look.Solid(p, helmet, new Color(1f, 0.78f, 0.2f), 0.8f, false);
        Look.Solid(p, Shape.Circle(new(100, 38), 10), new Color(1f, 0.96f, 0.7f), 0.6f, false);
        return p;
    }

    static Painter Raccoon()
    {
        var p = new Painter(200, 160);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Shape.Polygon([new(100 + side * 30, 50), new(100 + side * 58, 8), new(100 + side * 70, 54)]);
            Look.Solid(p, ear, Grey, 0.8f, false);
            p.Fill(Shape.Polygon([new(100 + side * 40, 48), new(100 + side * 56, 22), new(100 + side * 62, 50)]), Palette.Ink);
        }
        var body = Shape.Ellipse(new(100, 104), new(72, 60));
        Look.Solid(p, body, Grey);
        p.Fill(Shape.Ellipse(new(72, 88), new(26, 14)).Union(Shape.Ellipse(new(128, 88), new(26, 14))).Union(Shape.Rect(new(80, 82), new(40, 12))), new Color(0.2f, 0.2f, 0.24f));
        Eyes(p, new(100, 88), 28, 6, Color.White);
        Look.Flat(p, Shape.Ellipse(new(100, 116), new(30, 20)), White);
        Look.Solid(p, Shape.Ellipse(new(100, 108), new(9, 7)), Palette.Ink, 0.6f, false);
        foreach (var side in new[] { -1f, 1f }) Look.Solid(p, Shape.Ellipse(new(100 + side * 48, 146), new(20, 12)), Palette.Darker(Grey, 0.3f), 0.7f, false);
        return p;
    }

    static Painter Rabbit()
    {
        var p = new Painter(200, 160);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Shape.Ellipse(new(100 + side * 26, 34), new(16, 36));
            Look.Solid(p, ear, White, 0.8f, false);
            p.Fill(Shape.Ellipse(new(100 + side * 26, 36), new(8, 26)), Nose.WithAlpha(0.8f));
        }
        var body = Shape.Ellipse(new(100, 112), new(64, 54));
        Look.Solid(p, body, White, Paint.Radial(new(86, 92), 100, Color.White, Palette.Darker(White, 0.1f)));
        Eyes(p, new(100, 98), 22, 6);
        Look.Solid(p, Shape.Ellipse(new(100, 114), new(8, 6)), Nose, 0.6f, false);
        p.Circle(new(76, 118), 8, Nose.WithAlpha(0.4f));
        p.Circle(new(124, 118), 8, Nose.WithAlpha(0.4f));
        return p;
    }

    static void Eyes(Painter p, Vector2 c, float apart, float r, Color? shine = null)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            p.Circle(c + new Vector2(side * apart, 0), r, Palette.Ink);
            p.Circle(c + new Vector2(side * apart - r * 0.3f, -r * 0.35f), r * 0.35f, shine ?? Color.White);
        }
    }
}
