using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The map's small extras: "Map/FishBowl" (a round glass bowl of water, 120 × 120), "Map/Fish" (a goldfish facing
/// right, 48 × 28), "Map/SunLight" (soft slanting light beams, 256 × 256), "Map/SpecularGlint" (the sun's warm sheen
/// with a glint of light in it, 256 × 256), "Map/Marker/Building" (the badge of a building under way), the download
/// indicator of a closed area ("Map/Download/Badge", a blue disc with a downward arrow, 128 × 128;
/// "Map/Download/Spinner", an arc brightening towards its head, to turn around the badge, 160 × 160;
/// "Map/Download/Done", a green disc with a tick, 128 × 128), and the chapter backgrounds "Map/Chapter/{n}"
/// (512 × 288) with their card forms "Map/Chapter/{n}/Small" (256 × 144) and "Map/Chapter/{n}/Playing" for pictures
/// 1 to <see cref="ChapterPictures"/>, "Map/Signpost" (a wooden signpost whose arrow board shows a sailing boat on the waves,
/// 140 × 180, pivot at the foot of its post), "Map/FootPrint" (a bird's webbed print on the ground, 40 × 40) and
/// "Map/CarPark" (the house's car park seen from above: four bays painted on asphalt behind a kerb, 336 × 72 at 40 a unit).
/// </summary>
public sealed partial class MapArt
{
    public const int ChapterPictures = 3;

    static readonly Color[] ChapterSkies = [new(0.55f, 0.78f, 0.95f), new(0.98f, 0.72f, 0.5f), new(0.36f, 0.4f, 0.7f)];
    static readonly Color[] ChapterHills = [new(0.42f, 0.7f, 0.34f), new(0.78f, 0.6f, 0.3f), new(0.3f, 0.45f, 0.42f)];

    static IEnumerable<string> ExtraNames =>
    [
        "Map/FishBowl", "Map/Fish", "Map/SunLight", "Map/SpecularGlint", "Map/Marker/Building",
        "Map/Download/Badge", "Map/Download/Spinner", "Map/Download/Done", "Map/Signpost", "Map/FootPrint", "Map/CarPark",
        .. Enumerable.Range(1, ChapterPictures).SelectMany(n => new[] { $"Map/Chapter/{n}", $"Map/Chapter/{n}/Small", $"Map/Chapter/{n}/Playing" }),
    ];

    static ArtDrawing? Extra(ArtName name) => name.Part(0) switch
    {
        "FishBowl" => FishBowl(),
        "Fish" => Fish(),
        "SunLight" => SunLight(),
        "SpecularGlint" => SpecularGlint(),
        "Signpost" => Signpost(),
        "FootPrint" => FootPrint(),
        "CarPark" => CarPark(),
        "Marker" when name.Parts.Count == 2 && name.Part(1) == "Building" => BuildingBadge(),
        "Download" when name.Parts.Count == 2 => name.Part(1) switch
        {
            "Badge" => DownloadBadge(),
            "Spinner" => DownloadSpinner(),
            "Done" => DownloadDone(),
            _ => null,
        },
        "Chapter" when name.Parts.Count >= 2 && int.TryParse(name.Part(1), out var n) && n >= 1 && n <= ChapterPictures
            => name.Parts.Count == 2 || name.Part(2) == "Playing" ? Chapter(n, 512, 288) : name.Part(2) == "Small" ? Chapter(n, 256, 144) : null,
        _ => null,
    };

    static ArtDrawing CarPark()
    {
        const float unit = 40;
        var p = new Painter(336, 72);
        var tarmac = new Color(0.42f, 0.43f, 0.46f);
        p.Rect(Vector2.Zero, new(336, 72), new CustomPaint(q =>
        {
            float t = 0.06f * (Noise.Fractal(q / 6f, 41) - 0.5f) + 0.04f * (Noise.Value(q / 1.5f, 42) - 0.5f);
            return t >= 0 ? Palette.Lighter(tarmac, t) : Palette.Darker(tarmac, -t);
        }));
        // The kerb along the lawn, lit from above, and the bay lines between the four places (one every two units).
        p.Rect(Vector2.Zero, new(336, 6), new Color(0.8f, 0.78f, 0.72f));
        p.Rect(new(0, 6), new(336, 2), Palette.Darker(tarmac, 0.3f));
        var paint = new Color(0.95f, 0.95f, 0.92f, 0.9f);
        for (int line = 0; line < 5; line++)
            p.Rect(new((0.2f + 2 * line) * unit - 2, 12), new(4, 52), paint);
        return ArtDrawing.Centred(p, unit);
    }

    static ArtDrawing FishBowl()
    {
        var p = new Painter(120, 120);
        var c = new Vector2(60, 64);
        p.Ellipse(new(60, 114), new(38, 5), Look.ShadowColour);
        p.Circle(c, 52, Paint.Radial(c + new Vector2(-14, -16), 60, new Color(0.82f, 0.95f, 1f, 0.45f), new Color(0.45f, 0.72f, 0.92f, 0.55f)));
        p.Fill(Shape.Circle(c, 50).Within(Shape.Rect(new(0, 44), new(120, 80))), Paint.Linear(new(0, 44), new(0, 116), new Color(0.3f, 0.62f, 0.9f, 0.6f), new Color(0.15f, 0.42f, 0.75f, 0.7f)));
        p.Ring(c, 51, 3, (Paint)(new Color(0.9f, 0.97f, 1f, 0.85f)));
        p.Ellipse(new(60, 14), new(26, 5), (Paint)(new Color(0.9f, 0.97f, 1f, 0.9f)));
        p.Ellipse(new(40, 40), new(7, 12), (Paint)(new Color(1, 1, 1, 0.5f)));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Fish()
    {
        var p = new Painter(48, 28);
        var orange = new Color(0.98f, 0.55f, 0.15f);
        Look.Solid(p, Shape.Polygon([new(4, 4), new(14, 14), new(4, 24)]), orange, (Paint)(Palette.Darker(orange, 0.1f)), 1);
        Look.Solid(p, Shape.Ellipse(new(28, 14), new(16, 9)), orange, Paint.Radial(new(32, 10), 18, Palette.Lighter(orange, 0.3f), orange), 1);
        p.Circle(new(37, 12), 2.2f, (Paint)(Color.Black));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing SunLight()
    {
        var p = new Painter(256, 256);
        for (int i = 0; i < 4; i++)
        {
            float x = 30 + i * 62;
            p.Polygon([new(x, 0), new(x + 34, 0), new(x + 110, 256), new(x + 40, 256)],
                Paint.Linear(new(0, 0), new(0, 256), new Color(1f, 0.97f, 0.85f, 0.9f), new Color(1f, 0.95f, 0.8f, 0.15f)));
        }
        return ArtDrawing.Centred(p, 32);
    }

    /// <summary>A wide warm sheen brightening to its middle, with a four-pointed glint and a few specks of light.</summary>
    static ArtDrawing SpecularGlint()
    {
        var p = new Painter(256, 256);
        var c = new Vector2(128, 128);
        p.Circle(c, 126, Paint.Radial(c, 126, new Color(1f, 0.96f, 0.82f, 0.55f), new Color(1f, 0.9f, 0.7f, 0f)));
        p.Circle(c, 54, Paint.Radial(c, 54, new Color(1f, 1f, 0.94f, 0.75f), new Color(1f, 0.97f, 0.85f, 0f)));
        p.Star(c, 60, 5, 4, (Paint)(new Color(1f, 1f, 0.95f, 0.85f)));
        p.Star(c, 30, 4, 4, (Paint)(new Color(1f, 1f, 0.95f, 0.6f)), MathF.PI / 4);
        foreach (var (x, y, r) in new[] { (70f, 160f, 5f), (184f, 88f, 4f), (96f, 80f, 3f), (170f, 176f, 3.5f) })
            p.Circle(new(x, y), r, Paint.Radial(new(x, y), r, new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f)));
        return ArtDrawing.Centred(p, 64);
    }

    static ArtDrawing Signpost()
    {
        var p = new Painter(140, 180);
        p.Ellipse(new(70, 172), new(34, 6), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(62, 40), new(16, 132), 4), Palette.Wood, Paint.Wood(Palette.Wood, 5, 12, vertical: true), 1.5f);
        var board = Shape.Polygon([new(6, 52), new(30, 24), new(132, 24), new(132, 80), new(30, 80)]);
        Look.Solid(p, board, Palette.Lighter(Palette.Wood, 0.15f), Paint.Wood(Palette.Lighter(Palette.Wood, 0.15f), 7, 14), 1.5f);
        var sea = new Color(0.25f, 0.58f, 0.85f);
        for (int i = 0; i < 3; i++) p.Line(new(46 + i * 24, 68), new(58 + i * 24, 64), 3.5f, (Paint)sea);
        Look.Flat(p, Shape.Polygon([new(62, 62), new(108, 62), new(100, 70), new(70, 70)]), new Color(0.78f, 0.3f, 0.22f));
        p.Line(new(84, 60), new(84, 32), 2.5f, (Paint)Palette.Ink);
        Look.Flat(p, Shape.Polygon([new(86, 32), new(86, 58), new(104, 58)]), Palette.Cream);
        Look.Flat(p, Shape.Polygon([new(82, 36), new(82, 58), new(66, 58)]), Palette.Cream);
        foreach (var x in new[] { 54f, 64f, 78f, 88f }) p.Line(new(x, 176), new(x + (x < 70 ? -4 : 4), 162), 3, (Paint)(new Color(0.3f, 0.6f, 0.28f)));
        return new ArtDrawing(p, new Vector2(0.5f, 0.04f));
    }

    static ArtDrawing FootPrint()
    {
        var p = new Painter(40, 40);
        var mud = new Color(0.42f, 0.3f, 0.2f, 0.55f);
        foreach (var toe in new[] { new Vector2(8, 10), new Vector2(20, 5), new Vector2(32, 10) })
            p.Line(new(20, 30), toe, 5, (Paint)mud);
        p.Fill(Shape.Polygon([new(8, 12), new(20, 7), new(32, 12), new(22, 28), new(18, 28)]), (Paint)(mud with { A = 0.35f }));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing BuildingBadge()
    {
        var p = new Painter(96, 96);
        var c = new Vector2(48, 48);
        Look.Solid(p, Shape.Circle(c, 42), new Color(0.98f, 0.8f, 0.3f), Paint.Radial(c - new Vector2(10, 12), 50, new Color(1f, 0.9f, 0.5f), new Color(0.95f, 0.68f, 0.2f)), 2);
        p.Line(new(30, 66), new(62, 34), 9, (Paint)(Palette.Wood));
        p.RoundedRect(new(52, 22), new(26, 16), 4, (Paint)(new Color(0.55f, 0.58f, 0.62f)));
        return ArtDrawing.Centred(p);
    }

    static void IndicatorDisc(Painter p, Vector2 c, Color colour)
    {
        p.Ellipse(c + new Vector2(0, 48), new(38, 8), Look.ShadowColour);
        Look.Solid(p, Shape.Circle(c, 46), colour, Paint.Radial(c - new Vector2(12, 14), 58, Palette.Lighter(colour, 0.35f), colour), 3);
        p.Ring(c, 44, 4, (Paint)(new Color(1f, 1f, 1f, 0.9f)));
    }

    static ArtDrawing DownloadBadge()
    {
        var p = new Painter(128, 128);
        var c = new Vector2(64, 62);
        IndicatorDisc(p, c, new Color(0.2f, 0.5f, 0.92f));
        var white = (Paint)Color.White;
        p.Line(new(64, 36), new(64, 66), 10, white);
        p.Polygon([new(46, 60), new(82, 60), new(64, 80)], white);
        p.RoundedRect(new(42, 84), new(44, 7), 3, white);
        return ArtDrawing.Centred(p);
    }

    /// <summary>Three quarters of a ring, faint at its tail and bright at its head, so its turning shows.</summary>
    static ArtDrawing DownloadSpinner()
    {
        var p = new Painter(160, 160);
        var c = new Vector2(80, 80);
        const int Steps = 18;
        for (int i = 0; i < Steps; i++)
        {
            float a0 = MathF.PI * 1.5f * i / Steps, a1 = MathF.PI * 1.5f * (i + 1) / Steps;
            var from = c + 66 * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var to = c + 66 * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            p.Line(from, to, 11, (Paint)(new Color(1f, 0.92f, 0.45f, 0.15f + 0.85f * (i + 1) / Steps)));
        }
        p.Circle(c + new Vector2(0, -66), 9, (Paint)(new Color(1f, 0.97f, 0.7f)));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing DownloadDone()
    {
        var p = new Painter(128, 128);
        var c = new Vector2(64, 62);
        IndicatorDisc(p, c, new Color(0.3f, 0.72f, 0.28f));
        p.Fill(Shape.Path([new(42, 62), new(58, 78), new(88, 46)], 11), (Paint)Color.White);
        return ArtDrawing.Centred(p);
    }

    /// <summary>A landscape under the chapter's own sky: rolling hills and a path towards a small house.</summary>
    static ArtDrawing Chapter(int n, int width, int height)
    {
        var p = new Painter(width, height);
        var sky = ChapterSkies[(n - 1) % ChapterSkies.Length];
        var hill = ChapterHills[(n - 1) % ChapterHills.Length];
        p.Rect(Vector2.Zero, new(width, height), Paint.Linear(Vector2.Zero, new(0, height), Palette.Lighter(sky, 0.3f), sky));
        p.Circle(new(width * 0.8f, height * 0.25f), height * 0.12f, (Paint)(new Color(1f, 0.95f, 0.7f)));
        p.Ellipse(new(width * 0.3f, height * 1.05f), new(width * 0.55f, height * 0.45f), Paint.Grass(Palette.Darker(hill, 0.1f), n));
        p.Ellipse(new(width * 0.8f, height * 1.1f), new(width * 0.5f, height * 0.5f), Paint.Grass(hill, n + 7));
        float s = height / 288f;
        p.Rect(new(width * 0.55f, height * 0.5f), new(60 * s, 44 * s), (Paint)(Palette.Cream));
        p.Polygon([new(width * 0.55f - 8 * s, height * 0.5f), new(width * 0.55f + 30 * s, height * 0.5f - 30 * s), new(width * 0.55f + 68 * s, height * 0.5f)], (Paint)(new Color(0.78f, 0.32f, 0.24f)));
        return ArtDrawing.Centred(p);
    }
}
