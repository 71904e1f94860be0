using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The house of the home map, seen from above and in front like a doll's house: "Map/Lawn" (the whole garden
/// ground, one seamless picture), "Map/House/Body" (the outer walls, the hall with the front door, the porch and its
/// steps, the back eaves), rooms as cut-away interiors ("Map/Area/{room}", "…/Worn") or under their roof while
/// closed ("Map/Area/{room}/Locked"), and the front garden ("Map/Area/{garden}") that leads to the porch steps.
/// </summary>
public sealed partial class MapArt
{
    /// <summary>The garden ground's extent in world units and its resolution.</summary>
    const float LawnWidth = 44, LawnHeight = 34, LawnPixelsPerUnit = 24;
    /// <summary>The house body's extent: from the left wall to the right, from the foot of the steps to the back eaves.</summary>
    const float BodyLeft = -9.2f, BodyRight = 9.2f, BodyBottom = -4.5f, BodyTop = 5.7f, BodyPixelsPerUnit = 50;
    const float PorchHalfWidth = 3.7f, PorchFront = -3.3f, WallsFront = -2.3f, StepsHalfWidth = 1.7f;

    /// <summary>
    /// What of "Map/House/Body" the house stands on, in units of its picture from its centre (y up): the walls under
    /// the eaves, the porch deck and its steps. The lawn beside the porch is open ground.
    /// </summary>
    public static readonly IReadOnlyList<Rect> HouseFootprint =
    [
        Rect.FromMinMax(BodyLeft, WallsFront, BodyRight, BodyTop),
        Rect.FromMinMax(-PorchHalfWidth, PorchFront, PorchHalfWidth, WallsFront),
        Rect.FromMinMax(-StepsHalfWidth, BodyBottom, StepsHalfWidth, PorchFront),
    ];

    /// <summary>The centre of "Map/House/Body" in the units of <see cref="HouseFootprint"/>.</summary>
    public static Vector2 HouseBodyCentre => new((BodyLeft + BodyRight) / 2, (BodyBottom + BodyTop) / 2);

    static readonly Color HouseWall = new(0.96f, 0.88f, 0.72f);
    static readonly Color Roof = new(0.78f, 0.36f, 0.27f);
    static readonly Color Stone = new(0.8f, 0.76f, 0.7f);
    static readonly Color LawnGreen = new(0.44f, 0.73f, 0.31f);

    static Paint LawnPaint(int seed) => new CustomPaint(p =>
    {
        float broad = Noise.Fractal(p / 90f, seed) - 0.5f;
        float patch = Noise.Fractal(p / 14f, seed + 3) - 0.5f;
        float speck = Noise.Value(p / 1.3f, seed + 9) - 0.5f;
        float t = broad * 0.22f + patch * 0.12f + speck * 0.08f;
        return t >= 0 ? Palette.Lighter(LawnGreen, t) : Palette.Darker(LawnGreen, -t);
    });

    static Paint Gravel(Color colour, int seed) => new CustomPaint(p =>
    {
        float t = (Noise.Value(p / 1.6f, seed) - 0.5f) * 0.2f + (Noise.Fractal(p / 12f, seed + 1) - 0.5f) * 0.1f;
        return t >= 0 ? Palette.Lighter(colour, t) : Palette.Darker(colour, -t);
    });

    /// <summary>World point to a pixel of the lawn picture (centred on the world origin, y down).</summary>
    static Vector2 OnLawn(float x, float y) => new((x + LawnWidth / 2) * LawnPixelsPerUnit, (LawnHeight / 2 - y) * LawnPixelsPerUnit);

    static ArtDrawing Lawn()
    {
        var p = new Painter((int)(LawnWidth * LawnPixelsPerUnit), (int)(LawnHeight * LawnPixelsPerUnit));
        p.Rect(Vector2.Zero, new(p.Width, p.Height), LawnPaint(11));
        var gravel = new Color(0.86f, 0.78f, 0.62f);
        var road = Shape.Path(Shape.Curve(OnLawn(-23, -5.7f), OnLawn(-6, -5.9f), OnLawn(-1.2f, -8.2f), 20), 1.2f * LawnPixelsPerUnit);
        var foot = Shape.Path([OnLawn(0, -7.2f), OnLawn(0, -18)], 1.4f * LawnPixelsPerUnit);
        var paths = road.Union(foot);
        p.Fill(paths.Grown(3), Palette.Darker(gravel, 0.25f));
        p.Fill(paths, Gravel(gravel, 5));
        foreach (var (x, y, r) in new[] { (-12f, 1.5f, 2.2f), (12f, 1.5f, 2.2f), (-8f, -9.5f, 1.6f), (8.5f, -9f, 1.8f), (-15f, -2.5f, 1.4f), (15f, -3f, 1.5f) })
            FlowerBed(p, OnLawn(x, y), r * LawnPixelsPerUnit, Palette.StableHash($"{x}{y}"));
        return ArtDrawing.Centred(p, LawnPixelsPerUnit);
    }

    /// <summary>A rounded bed of dark soil with a stone rim and flowers in a few colours.</summary>
    static void FlowerBed(Painter p, Vector2 at, float radius, int seed)
    {
        var bed = Shape.Ellipse(at, new(radius, radius * 0.6f));
        p.Shadow(bed, new(0, 3), 4, Look.ShadowColour);
        p.Fill(bed.Grown(4), Stone);
        p.Fill(bed, Gravel(new Color(0.42f, 0.28f, 0.18f), seed));
        for (int i = 0; i < 14; i++)
        {
            float a = Noise.Lattice(i, 1, seed) * MathF.Tau, d = MathF.Sqrt(Noise.Lattice(i, 2, seed)) * 0.78f;
            var flower = at + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.6f) * d;
            p.Circle(flower + new Vector2(0, 2), 5, new Color(0.25f, 0.5f, 0.22f));
            Look.Flat(p, Shape.Star(flower, 5, 2.5f, 5, i), Palette.FromHsv((Noise.Lattice(i, 3, seed) * 0.35f + 0.9f) % 1f, 0.6f, 1f), 0.5f);
        }
    }

    /// <summary>World point to a pixel of the house body picture.</summary>
    static Vector2 OnBody(float x, float y) => new((x - BodyLeft) * BodyPixelsPerUnit, (BodyTop - y) * BodyPixelsPerUnit);

    static Shape BodyRect(float left, float bottom, float right, float top, float radius = 0)
        => Shape.RoundedRect(OnBody(left, top), OnBody(right, bottom) - OnBody(left, top), radius);

    static ArtDrawing HouseBody()
    {
        var p = new Painter((int)((BodyRight - BodyLeft) * BodyPixelsPerUnit), (int)((BodyTop - BodyBottom) * BodyPixelsPerUnit));
        var walls = BodyRect(-9.0f, -2.3f, 9.0f, 4.9f, 10);
        p.Shadow(walls, new(6, 10), 12, Look.ShadowColour);
        Look.Solid(p, walls, HouseWall, Paint.Wood(HouseWall, 21, 12), 2, false);
        var eaves = BodyRect(-9.2f, 4.55f, 9.2f, 5.6f, 8);
        Look.Solid(p, eaves, Roof, Paint.Tiles(Roof, Palette.Darker(Roof, 0.08f), 16, 4), 2);
        Look.Solid(p, BodyRect(5.6f, 4.9f, 6.5f, 5.7f, 3), new Color(0.6f, 0.36f, 0.3f), Paint.Tiles(new Color(0.62f, 0.38f, 0.3f), new Color(0.56f, 0.33f, 0.27f), 10, 8), 1.5f);
        p.Fill(BodyRect(-0.7f, -1.5f, 0.7f, 4.5f), Paint.Wood(Palette.Wood, 3, 18));
        FrontWall(p);
        Porch(p);
        return ArtDrawing.Centred(p, BodyPixelsPerUnit);
    }

    /// <summary>The face of the front wall below the rooms: siding, two windows a side and the front door.</summary>
    static void FrontWall(Painter p)
    {
        var face = BodyRect(-9.0f, -2.3f, 9.0f, -1.45f);
        p.Fill(face, Paint.Wood(Palette.Darker(HouseWall, 0.08f), 23, 10));
        p.Line(OnBody(-9, -1.45f), OnBody(9, -1.45f), 4, Palette.Darker(HouseWall, 0.35f));
        foreach (var x in new[] { -7.2f, -4.6f, 4.6f, 7.2f })
        {
            var window = BodyRect(x - 0.55f, -2.1f, x + 0.55f, -1.6f, 3);
            Look.Flat(p, window.Grown(4), Palette.Cream);
            p.Fill(window, Paint.Linear(OnBody(x, -1.6f), OnBody(x, -2.1f), new Color(0.75f, 0.92f, 1f), new Color(0.45f, 0.68f, 0.92f)));
            p.Line(OnBody(x, -1.6f), OnBody(x, -2.1f), 3, Palette.Cream);
            Look.Flat(p, BodyRect(x - 0.65f, -2.3f, x + 0.65f, -2.15f, 3), new Color(0.55f, 0.36f, 0.22f));
            for (int i = 0; i < 4; i++) p.Circle(OnBody(x - 0.45f + i * 0.3f, -2.15f), 5, Palette.FromHsv(0.95f - i * 0.12f, 0.55f, 1f));
        }
        var door = BodyRect(-0.6f, -2.3f, 0.6f, -1.2f, 18);
        Look.Solid(p, door.Grown(5), Palette.Cream, 1.5f, false);
        Look.Solid(p, door, new Color(0.35f, 0.55f, 0.5f), Paint.Wood(new Color(0.35f, 0.55f, 0.5f), 7, 14, vertical: true), 1.5f, false);
        p.Circle(OnBody(0.35f, -1.8f), 5, new Color(1f, 0.82f, 0.3f));
    }

    /// <summary>The porch before the door: a plank deck with posts and rails, and the steps down to the garden.</summary>
    static void Porch(Painter p)
    {
        var deck = BodyRect(-PorchHalfWidth, PorchFront, PorchHalfWidth, WallsFront, 6);
        p.Shadow(deck, new(3, 6), 6, Look.ShadowColour);
        Look.Solid(p, deck, Palette.Wood, Paint.Wood(Palette.Wood, 12, 14), 1.5f, false);
        for (int step = 0; step < 3; step++)
        {
            float top = PorchFront - step * 0.4f;
            var tread = BodyRect(-StepsHalfWidth + step * 0.08f, top - 0.4f, StepsHalfWidth - step * 0.08f, top, 4);
            Look.Solid(p, tread, Palette.Darker(Stone, step * 0.06f), Gravel(Palette.Darker(Stone, step * 0.06f), 30 + step), 1.2f, step == 2);
        }
        var rail = new Color(0.97f, 0.95f, 0.9f);
        foreach (var (from, to) in new[] { (-3.6f, -1.8f), (1.8f, 3.6f) })
        {
            p.Line(OnBody(from, -3.2f), OnBody(to, -3.2f), 7, Palette.Darker(rail, 0.3f));
            p.Line(OnBody(from, -3.15f), OnBody(to, -3.15f), 4, rail);
            for (float x = from; x <= to + 0.01f; x += (to - from) / 4)
                Look.Flat(p, BodyRect(x - 0.09f, -3.3f, x + 0.09f, -2.95f, 3), rail, 0.8f);
        }
    }

    /// <summary>A room seen from above with its roof off: back wall with a window, side walls, plank floor, the cut front wall.</summary>
    static ArtDrawing Room(string area, bool worn)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var paper = Palette.FromName(area + "wall", 0.28f, 0.93f);
        var accent = Palette.FromName(area + "accent", 0.5f, 0.75f);
        var wood = Palette.FromName(area + "floor", 0.45f, 0.7f);
        Paint wall = Paint.Wallpaper(paper, accent, seed), side = Paint.Wallpaper(Palette.Darker(paper, 0.14f), Palette.Darker(accent, 0.1f), seed);
        Paint floor = Paint.Wood(wood, seed, 22);
        if (worn)
        {
            wall = Paint.Worn(Paint.Wallpaper(Color.Lerp(paper, Grime, 0.45f), Color.Lerp(accent, Grime, 0.6f), seed), Grime, seed + 2, 0.55f);
            side = Paint.Worn(Paint.Wallpaper(Palette.Darker(Color.Lerp(paper, Grime, 0.45f), 0.14f), Grime, seed), Grime, seed + 3, 0.55f);
            floor = Paint.Worn(Paint.Wood(Color.Lerp(wood, Grime, 0.55f), seed, 22), Palette.Darker(Grime, 0.3f), seed + 4, 0.6f);
        }
        p.Fill(Shape.Rect(new(12, 12), new(488, 110)), wall);
        p.Polygon([new(12, 12), new(40, 110), new(40, 362), new(12, 372)], side);
        p.Polygon([new(500, 12), new(472, 110), new(472, 362), new(500, 372)], side);
        p.Fill(Shape.Polygon([new(40, 110), new(472, 110), new(472, 362), new(40, 362)]), floor);
        p.Fill(Shape.Polygon([new(40, 110), new(472, 110), new(472, 124), new(40, 124)]), Palette.Darker(wood, 0.45f).WithAlpha(0.45f));
        p.Rect(new(12, 100), new(488, 10), Palette.Darker(paper, 0.3f));
        var window = Shape.RoundedRect(new(196, 26), new(120, 66), 6);
        Look.Flat(p, window.Grown(6), Palette.Cream);
        p.Fill(window, worn ? new Color(0.55f, 0.58f, 0.55f) : Paint.Linear(new(196, 26), new(316, 92), new Color(0.8f, 0.95f, 1f), new Color(0.45f, 0.7f, 0.95f)));
        p.Line(new(256, 26), new(256, 92), 5, Palette.Cream);
        p.Line(new(196, 59), new(316, 59), 5, Palette.Cream);
        if (worn)
        {
            p.Line(new(204, 32), new(244, 80), 2, Color.White);
            p.Line(new(340, 20), new(360, 60), 3, Palette.Darker(Grime, 0.3f));
            p.Line(new(360, 60), new(350, 90), 3, Palette.Darker(Grime, 0.3f));
            for (int i = 0; i < 5; i++) p.Line(new(40, 112), new(40 + i * 14, 112 + (4 - i) * 12), 1, new Color(1, 1, 1, 0.5f));
        }
        else
        {
            Look.Flat(p, Shape.RoundedRect(new(78, 36), new(70, 50), 4), Palette.Wood);
            p.Fill(Shape.RoundedRect(new(86, 44), new(54, 34), 2), Paint.Linear(new(86, 44), new(140, 78), Palette.Lighter(accent, 0.4f), accent));
            p.Fill(Shape.RoundedRect(new(120, 200), new(272, 120), 40), Paint.Fabric(Palette.Lighter(accent, 0.2f), seed));
            p.Fill(Shape.RoundedRect(new(120, 200), new(272, 120), 40).Minus(Shape.RoundedRect(new(132, 212), new(248, 96), 32)), Palette.Lighter(accent, 0.5f));
        }
        var cut = Shape.Rect(new(0, 362), new(512, 22)).Union(Shape.Rect(new(0, 0), new(12, 384))).Union(Shape.Rect(new(500, 0), new(12, 384))).Union(Shape.Rect(new(0, 0), new(512, 12)));
        p.Fill(cut, Paint.Lit(Vector2.Zero, new(512, 384), Palette.Darker(HouseWall, 0.05f), 0.15f, 0.15f));
        p.Outline(Shape.Rect(new(12, 12), new(488, 350)), 2, Palette.Darker(HouseWall, 0.45f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>A closed room: the roof over it, tiles in two tones with a ridge, a patch of moss and a loose tile.</summary>
    static ArtDrawing RoomUnderRoof(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var front = Shape.Polygon([new(0, 150), new(512, 150), new(512, 384), new(0, 384)]);
        var back = Shape.Polygon([new(0, 0), new(512, 0), new(512, 150), new(0, 150)]);
        var tiles = Paint.Worn(Paint.Tiles(Roof, Palette.Darker(Roof, 0.1f), 24, seed), new Color(0.4f, 0.45f, 0.25f), seed, 0.3f);
        p.Fill(back, Paint.Worn(Paint.Tiles(Palette.Lighter(Roof, 0.12f), Palette.Lighter(Roof, 0.04f), 24, seed + 1), new Color(0.4f, 0.45f, 0.25f), seed + 1, 0.25f));
        p.Fill(front, tiles);
        p.Fill(Shape.Rect(new(0, 140), new(512, 20)), Palette.Darker(Roof, 0.35f));
        p.Fill(Shape.Rect(new(0, 143), new(512, 8)), Palette.Lighter(Roof, 0.2f));
        p.Fill(Shape.Rect(new(0, 366), new(512, 18)), Palette.Darker(Roof, 0.45f));
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(60 + Noise.Lattice(i, 7, seed) * 390, 180 + Noise.Lattice(i, 8, seed) * 160);
            p.Fill(Shape.Rect(at, new(24, 24)), Palette.Darker(Roof, 0.55f));
        }
        if (Noise.Lattice(seed, 1, 5) > 0.3f)
            Look.Solid(p, Shape.Rect(new(380, 24), new(56, 100)), Stone, Paint.Tiles(Stone, Palette.Darker(Stone, 0.08f), 14, seed), 1.5f);
        p.Outline(Shape.Rect(new(0, 0), new(512, 384)), 3, Palette.Darker(Roof, 0.55f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The front garden: the stone path from the porch steps down to the gate, borders of low hedge and flowers.</summary>
    static ArtDrawing FrontGarden(string area, bool worn)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var path = Shape.Polygon([new(218, 176), new(294, 176), new(304, 384), new(208, 384)]);
        p.Fill(path.Grown(4), Palette.Darker(Stone, 0.3f));
        p.Fill(path, Paint.Tiles(Stone, Palette.Darker(Stone, 0.06f), 22, seed));
        var hedge = new Color(0.24f, 0.56f, 0.26f);
        foreach (var side in new[] { -1, 1 })
            for (int i = 0; i < 5; i++)
            {
                var at = new Vector2(256 + side * (140 + i * 22), 210 + i * 34);
                Look.Solid(p, Shape.Circle(at, worn ? 14 : 20).Union(Shape.Circle(at + new Vector2(side * 14, 6), worn ? 10 : 15)),
                    worn ? Color.Lerp(hedge, Grime, 0.55f) : hedge, Paint.Grass(worn ? Color.Lerp(hedge, Grime, 0.55f) : hedge, seed + i), 1.2f);
            }
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2(120 + Noise.Lattice(i, 1, seed) * 272, 200 + Noise.Lattice(i, 2, seed) * 170);
            if (path.Distance(at) < 6) continue;
            if (worn) Look.Flat(p, Shape.Star(at, 9, 4, 5, i), new Color(0.55f, 0.45f, 0.28f));
            else Look.Flat(p, Shape.Star(at, 6, 3, 5, i), Palette.FromHsv(Noise.Lattice(i, 3, seed), 0.5f, 1f), 0.6f);
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>A builder's scaffold: two ladders of poles with planks across and a tool bucket.</summary>
    static void Scaffold(Painter p, Color wood, Paint grain)
    {
        foreach (var x in new[] { 30f, 130f })
        {
            Look.Flat(p, Shape.RoundedRect(new(x - 5, 24), new(10, 118), 4), wood);
            Look.Flat(p, Shape.RoundedRect(new(x + 13, 24), new(10, 118), 4), wood);
        }
        foreach (var y in new[] { 46f, 92f })
            Look.Solid(p, Shape.RoundedRect(new(16, y), new(128, 14), 4), wood, grain, 1, false);
        p.Line(new(38, 60), new(130, 92), 5, Palette.Darker(wood, 0.2f));
        p.Line(new(38, 92), new(130, 60), 5, Palette.Darker(wood, 0.2f));
        Look.Solid(p, Shape.Polygon([new(96, 118), new(126, 118), new(122, 142), new(100, 142)]), new Color(0.55f, 0.6f, 0.66f), 1, false);
        p.Line(new(104, 118), new(92, 100), 4, new Color(0.4f, 0.3f, 0.2f));
    }

    sealed class CustomPaint(Func<Vector2, Color> at) : Paint
    {
        public override Color At(Vector2 point) => at(point);
    }
}
