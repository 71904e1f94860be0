using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class UiArt
{
    /// <summary>The gift boxes by name: the box's colour and its ribbon's, from the smallest gift to the largest.</summary>
    public static readonly IReadOnlyDictionary<string, (Color box, Color ribbon)> GiftColours = new Dictionary<string, (Color, Color)>
    {
        ["Yellow"] = (new(1f, 0.8f, 0.22f), new(0.9f, 0.26f, 0.3f)),
        ["Green"] = (new(0.32f, 0.72f, 0.3f), new(1f, 0.84f, 0.25f)),
        ["Blue"] = (new(0.26f, 0.55f, 0.95f), new(1f, 0.84f, 0.25f)),
        ["Pink"] = (new(0.96f, 0.5f, 0.7f), new(1f, 0.95f, 0.86f)),
        ["Red"] = (new(0.88f, 0.2f, 0.24f), new(1f, 0.84f, 0.25f)),
        ["Purple"] = (new(0.6f, 0.32f, 0.85f), new(1f, 0.84f, 0.25f)),
    };

    /// <summary>A wrapped gift box, 96 × 96: the body under a wider lid, a ribbon down the middle and a bow of two loops on top.</summary>
    static ArtDrawing GiftBox((Color box, Color ribbon) colours)
    {
        var p = new Painter(96, 96);
        var (box, ribbon) = colours;
        Look.Solid(p, Shape.Ring(new(37, 21), 10, 5).Union(Shape.Ring(new(59, 21), 10, 5)), ribbon);
        Look.Solid(p, Shape.RoundedRect(new(15, 42), new(66, 46), 5), box);
        Look.Flat(p, Shape.Rect(new(15, 42), new(66, 6)), Palette.Darker(box, 0.2f));
        Look.Solid(p, Shape.RoundedRect(new(10, 28), new(76, 16), 5), Palette.Lighter(box, 0.12f), 1, false);
        Look.Flat(p, Shape.Rect(new(41, 28), new(14, 60)), ribbon);
        p.Circle(new(48, 28), 6, Palette.Darker(ribbon, 0.15f));
        Look.Gloss(p, new Vector2(26, 34), new(9, 4), 0.6f);
        return ArtDrawing.Centred(p);
    }
}
