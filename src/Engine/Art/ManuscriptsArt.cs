using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The sketchbook event's card figure, below "Art/AbResources/KelUI/Activity/ManuscriptsActivity/": "CardSketchbook"
/// (a spiral-bound sketchbook open on a coloured drawing of a house under the sun, 120 × 100) and "CardPencil" (a
/// pencil laid aslant, 100 × 40).
/// </summary>
public sealed class ManuscriptsArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/ManuscriptsActivity/";

    static readonly Color Cover = new(0.3f, 0.42f, 0.72f);
    static readonly Color Paper = new(0.99f, 0.97f, 0.9f);
    static readonly Color Pencil = new(1f, 0.76f, 0.2f);

    public static IEnumerable<string> Names => [Root + "CardSketchbook", Root + "CardPencil"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "CardSketchbook" => Sketchbook(),
        "CardPencil" => PencilAslant(),
        _ => null,
    };

    static ArtDrawing Sketchbook()
    {
        var p = new Painter(120, 100);
        Look.Solid(p, Shape.RoundedRect(new(8, 14), new(104, 80), 8), Cover);
        var page = Shape.RoundedRect(new(14, 18), new(92, 70), 4);
        p.Fill(page, Paint.Linear(new(0, 18), new(0, 88), Paper, Palette.Darker(Paper, 0.06f)));
        p.Outline(page, 1.5f, Palette.Darker(Paper, 0.3f));
        // The drawing: a green hill, a house with a red roof and the sun.
        p.Fill(Shape.Ellipse(new(60, 92), new(50, 20)).Within(page), new Color(0.55f, 0.8f, 0.4f));
        p.Circle(new(88, 34), 8, new Color(1f, 0.82f, 0.25f));
        p.Fill(Shape.Rect(new(36, 50), new(28, 22)), new Color(0.95f, 0.9f, 0.8f));
        p.Outline(Shape.Rect(new(36, 50), new(28, 22)), 1.5f, Palette.Ink.WithAlpha(0.7f));
        p.Polygon([new(32, 51), new(50, 36), new(68, 51)], new Color(0.88f, 0.3f, 0.26f));
        p.Rect(new(46, 60), new(8, 12), new Color(0.55f, 0.36f, 0.22f));
        // The spiral binding along the top.
        for (int ring = 0; ring < 7; ring++)
        {
            var at = new Vector2(22 + ring * 13, 16);
            p.Ring(at, 4.5f, 2.2f, new Color(0.75f, 0.77f, 0.82f));
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing PencilAslant()
    {
        var p = new Painter(100, 40);
        var body = Shape.Polygon([new(10, 30), new(74, 8), new(78, 18), new(14, 40)]);
        Look.Solid(p, body, Pencil);
        p.Polygon([new(74, 8), new(94, 6), new(78, 18)], new Color(0.95f, 0.82f, 0.62f));
        p.Polygon([new(88, 6.5f), new(94, 6), new(90, 10)], Palette.Ink);
        Look.Solid(p, Shape.Polygon([new(4, 32), new(10, 30), new(14, 40), new(8, 42)]), new Color(0.95f, 0.5f, 0.6f), 1, false);
        return ArtDrawing.Centred(p);
    }
}
