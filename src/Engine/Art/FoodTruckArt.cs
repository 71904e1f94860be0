using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The food truck's pictures, below "Art/AbResources/DailyEventFoodTruck/": "IceCreamCone" (the waffle cone, 64 × 100),
/// "IceCreamScoop" (one scoop, 100 × 72, drawn white so that each scoop takes its flavour's tint) and "IceCreamVan"
/// (the truck itself, 360 × 240: a pink van with a striped awning over its serving hatch, a cab with its windscreen
/// and a cone on its roof).
/// </summary>
public sealed class FoodTruckArt
{
    public const string Root = "Art/AbResources/DailyEventFoodTruck/";

    static readonly Color Waffle = new(0.86f, 0.62f, 0.34f);
    static readonly Color VanPink = new(0.97f, 0.64f, 0.74f);
    static readonly Color VanCream = new(1f, 0.96f, 0.9f);
    static readonly Color Glass = new(0.62f, 0.85f, 0.98f);
    static readonly Color Tyre = new(0.2f, 0.19f, 0.22f);
    static readonly Color Hub = new(0.82f, 0.84f, 0.88f);

    public static IEnumerable<string> Names => [Root + "IceCreamCone", Root + "IceCreamScoop", Root + "IceCreamVan"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "IceCreamCone" => Cone(),
        "IceCreamScoop" => Scoop(),
        "IceCreamVan" => Van(),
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

    /// <summary>
    /// The ice-cream van seen from its serving side: a cream and pink box body with a hatch under a striped awning, the
    /// cab at the right with its windscreen, two wheels, and a scoop on a cone standing on the roof as its sign.
    /// </summary>
    static ArtDrawing Van()
    {
        var p = new Painter(360, 240);
        p.Ellipse(new(180, 226), new(150, 9), Look.ShadowColour);
        var box = Shape.RoundedRect(new(18, 70), new(236, 128), 18);
        var cab = Shape.RoundedRect(new(240, 104), new(96, 94), 22).Union(Shape.RoundedRect(new(240, 150), new(108, 48), 14));
        Look.Solid(p, box.Union(cab), VanCream);
        p.Fill(Shape.RoundedRect(new(18, 160), new(330, 38), 14).Within(box.Union(cab)), VanPink);
        Look.Flat(p, Shape.RoundedRect(new(262, 114), new(62, 40), 10), Glass);
        Look.Gloss(p, new(280, 124), new(12, 5), 0.6f);
        Look.Flat(p, Shape.RoundedRect(new(52, 96), new(150, 58), 8), Palette.Darker(Glass, 0.15f));
        p.Rect(new(52, 150), new(150, 8), Palette.Darker(VanCream, 0.25f));
        for (int k = 0; k < 6; k++)
            p.Polygon([new(40 + k * 29, 78), new(69 + k * 29, 78), new(69 + k * 29, 96), new(40 + k * 29, 96)], k % 2 == 0 ? VanPink : Color.White);
        for (int k = 0; k < 6; k++) p.Circle(new(54.5f + k * 29, 96), 14.5f, k % 2 == 0 ? VanPink : Color.White);
        var cone = Shape.Polygon([new(110, 46), new(144, 46), new(127, 72)]);
        Look.Solid(p, cone, Waffle, 0.6f);
        Look.Solid(p, Shape.Circle(new(127, 36), 20), VanPink, 0.6f);
        Look.Gloss(p, new(120, 28), new(7, 4), 0.7f);
        foreach (float x in new[] { 84f, 290f })
        {
            Look.Solid(p, Shape.Circle(new(x, 200), 24), Tyre, 0.6f);
            Look.Solid(p, Shape.Circle(new(x, 200), 11), Hub, 0.5f, false);
        }
        return new ArtDrawing(p, new Vector2(0.5f, 0.5f));
    }
}
