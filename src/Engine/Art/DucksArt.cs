using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The duck hunt's ducks, below "Art/AbResources/Activity/DailyEventFindingDucks/": "Duckling" (a fluffy yellow
/// duckling sitting, facing left, 100 × 90), "MotherDuck" (the white mother duck, 140 × 120) and her parts for the
/// map's skeleton, "MotherDuckBody" (body, wing, tail and feet, 120 × 80) and "MotherDuckHead" (head, beak and eye,
/// 70 × 64).
/// </summary>
public sealed class DucksArt
{
    public const string Root = "Art/AbResources/Activity/DailyEventFindingDucks/";

    static readonly Color Down = new(1f, 0.86f, 0.3f);
    static readonly Color Feather = new(0.97f, 0.96f, 0.92f);
    static readonly Color Beak = new(1f, 0.6f, 0.16f);

    public static IEnumerable<string> Names => [Root + "Duckling", Root + "MotherDuck", Root + "MotherDuckBody", Root + "MotherDuckHead"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "Duckling" => Duckling(),
        "MotherDuck" => Mother(),
        "MotherDuckBody" => ArtDrawing.Centred(MotherBody(new Painter(120, 80), Vector2.Zero)),
        "MotherDuckHead" => ArtDrawing.Centred(MotherHead(new Painter(70, 64), Vector2.Zero)),
        _ => null,
    };

    static ArtDrawing Duckling()
    {
        var p = new Painter(100, 90);
        p.Ellipse(new(54, 84), new(34, 5), Look.ShadowColour);
        var body = Shape.Ellipse(new(58, 58), new(32, 24)).Union(Shape.Polygon([new(82, 48), new(96, 38), new(88, 60)]));
        Look.Solid(p, body, Down);
        Look.Flat(p, Shape.Ellipse(new(62, 58), new(14, 10)), Palette.Darker(Down, 0.12f));
        Look.Solid(p, Shape.Circle(new(34, 34), 20), Down);
        p.Polygon([new(16, 34), new(2, 40), new(16, 44)], Beak);
        p.Circle(new(28, 29), 3.4f, Palette.Ink);
        p.Circle(new(27, 28), 1.1f, Color.White);
        Look.Gloss(p, new(28, 22), new(7, 4));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Mother()
    {
        var p = new Painter(140, 120);
        p.Ellipse(new(76, 114), new(46, 6), Look.ShadowColour);
        MotherBody(p, new(18, 36));
        MotherHead(p, new(6, 0));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The body with its raised tail, a folded wing and two webbed feet, from <paramref name="at"/> in a 120 × 80 box.</summary>
    static Painter MotherBody(Painter p, Vector2 at)
    {
        foreach (float x in new[] { 46f, 64f })
            p.Polygon([at + new Vector2(x - 8, 76), at + new Vector2(x + 10, 76), at + new Vector2(x, 62)], Beak);
        var body = Shape.Ellipse(at + new Vector2(58, 42), new(46, 28)).Union(Shape.Polygon([at + new Vector2(96, 30), at + new Vector2(118, 12), at + new Vector2(104, 46)]));
        Look.Solid(p, body, Feather);
        var wing = Shape.Ellipse(at + new Vector2(66, 40), new(26, 14));
        Look.Flat(p, wing, Palette.Darker(Feather, 0.1f));
        p.Outline(wing, 1.5f, Palette.Darker(Feather, 0.3f));
        return p;
    }

    /// <summary>The head on its neck with the beak and an eye, from <paramref name="at"/> in a 70 × 64 box.</summary>
    static Painter MotherHead(Painter p, Vector2 at)
    {
        Look.Solid(p, Shape.RoundedRect(at + new Vector2(34, 26), new(18, 36), 9), Feather, 1, false);
        Look.Solid(p, Shape.Circle(at + new Vector2(38, 24), 20), Feather);
        p.Polygon([at + new Vector2(20, 22), at + new Vector2(2, 28), at + new Vector2(20, 34)], Beak);
        p.Circle(at + new Vector2(32, 19), 3.4f, Palette.Ink);
        p.Circle(at + new Vector2(31, 18), 1.1f, Color.White);
        Look.Gloss(p, new Vector2(at.X + 34, at.Y + 12), new(7, 4));
        return p;
    }
}
