using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The food truck's ice cream, below "Art/AbResources/DailyEventFoodTruck/": "IceCreamCone" (the waffle cone, 64 × 100)
/// and "IceCreamScoop" (one scoop, 100 × 72, drawn white so that each scoop takes its flavour's tint).
/// </summary>
public sealed class FoodTruckArt
{
    public const string Root = "Art/AbResources/DailyEventFoodTruck/";

    static readonly Color Waffle = new(0.86f, 0.62f, 0.34f);

    public static IEnumerable<string> Names => [Root + "IceCreamCone", Root + "IceCreamScoop"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "IceCreamCone" => Cone(),
        "IceCreamScoop" => Scoop(),
        _ => null,
    };

    /// <summary>A cone pointing down with its waffle lattice and a rolled rim.</summary>
    static ArtDrawing Cone()
    {
        var p = new Painter(64, 100);
        var cone = Shape.Polygon([new(6, 14), new(58, 14), new(32, 96)]);
        Look.Solid(p, cone, Waffle);
        var groove = Palette.Darker(Waffle, 0.3f).WithAlpha(0.7f);
        for (int k = 0; k < 4; k++)
        {
            p.Line(new(10 + k * 12, 14), new(32 + k * 5, 90 - k * 14), 1.6f, groove);
            p.Line(new(54 - k * 12, 14), new(32 - k * 5, 90 - k * 14), 1.6f, groove);
        }
        Look.Solid(p, Shape.RoundedRect(new(2, 8), new(60, 12), 6), Palette.Lighter(Waffle, 0.15f), shadow: false);
        return new ArtDrawing(p, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A round scoop with a dripping lower edge and a gloss spot, white for tinting.</summary>
    static ArtDrawing Scoop()
    {
        var p = new Painter(100, 72);
        var body = Shape.Ellipse(new(50, 34), new(42, 28));
        foreach (float x in new[] { 24f, 50f, 76f }) body = body.Union(Shape.Circle(new(x, 54), 11));
        Look.Solid(p, body, new Color(0.96f, 0.96f, 0.96f));
        Look.Gloss(p, new(36, 24), new(12, 7));
        return ArtDrawing.Centred(p);
    }
}
