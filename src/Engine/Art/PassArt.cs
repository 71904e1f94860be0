using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The season passes' reward boxes, shown on a track card that holds several rewards (128 × 128):
/// "Pass/Box/free_{1|2}" (a wooden chest of the free track, the second a larger one with its lid up over coins),
/// "Pass/Box/charge_{1|2}" (the golden track's chest, ruby red with gold bands, the second open over gems) and
/// "Pass/Gift/parrot_{small|big}" (the parrot pass's gift, wrapped in parrot green with a feather; the big one two
/// boxes stacked).
/// </summary>
public sealed class PassArt : IArtFamily
{
    static readonly Color Oak = new(0.64f, 0.40f, 0.2f);
    static readonly Color Brass = new(0.98f, 0.76f, 0.22f);
    static readonly Color Gold = new(1f, 0.8f, 0.2f);
    static readonly Color Ruby = new(0.8f, 0.14f, 0.28f);
    static readonly Color Emerald = new(0.16f, 0.72f, 0.42f);
    static readonly Color Sapphire = new(0.2f, 0.5f, 0.96f);
    internal static readonly Color ParrotGreen = new(0.3f, 0.76f, 0.24f);
    internal static readonly Color ParrotRed = new(0.9f, 0.2f, 0.18f);
    internal static readonly Color ParrotBlue = new(0.16f, 0.5f, 0.92f);

    public string Name => "Pass";

    public IEnumerable<string> Names =>
        ["Pass/Box/free_1", "Pass/Box/free_2", "Pass/Box/charge_1", "Pass/Box/charge_2", "Pass/Gift/parrot_small", "Pass/Gift/parrot_big"];

    public ArtDrawing? Draw(ArtName name) => name.Full switch
    {
        "Pass/Box/free_1" => Chest(Oak, Brass, open: false, gems: false),
        "Pass/Box/free_2" => Chest(Oak, Brass, open: true, gems: false),
        "Pass/Box/charge_1" => Chest(Ruby, Gold, open: false, gems: true),
        "Pass/Box/charge_2" => Chest(Ruby, Gold, open: true, gems: true),
        "Pass/Gift/parrot_small" => ParrotGift(big: false),
        "Pass/Gift/parrot_big" => ParrotGift(big: true),
        _ => null,
    };

    /// <summary>
    /// A chest seen a little from above: body and lid in <paramref name="body"/> with bands of <paramref name="band"/>;
    /// shut with a lock plate, or open with its lid tipped back over a heap of coins (and gems on the golden track).
    /// </summary>
    static ArtDrawing Chest(Color body, Color band, bool open, bool gems)
    {
        var p = new Painter(128, 128);
        p.Ellipse(new(64, 116), new(48, 7), Look.ShadowColour);
        var wood = gems ? Paint.Lit(new(14, 20), new(100, 96), body) : Paint.Wood(body, 41, 12);
        if (open)
        {
            Look.Solid(p, Shape.RoundedRect(new(18, 14), new(92, 34), 10), Palette.Darker(body, 0.2f), Paint.Lit(new(18, 14), new(92, 34), Palette.Darker(body, 0.2f)));
            Heap(p, gems);
        }
        else Look.Solid(p, Shape.RoundedRect(new(14, 28), new(100, 40), 14), Palette.Darker(body, 0.06f), wood);
        var box = Shape.RoundedRect(new(14, 60), new(100, 50), 8);
        Look.Solid(p, box, body, wood);
        Look.Flat(p, Shape.Rect(new(14, 66), new(100, 7)), band);
        foreach (float x in new[] { 30f, 88f })
            Look.Flat(p, Shape.Rect(new(x, open ? 60 : 28), new(10, open ? 50 : 82)), band);
        if (!open)
        {
            Look.Solid(p, Shape.RoundedRect(new(52, 54), new(24, 28), 6), band, 1, false);
            p.Fill(Shape.Circle(new(64, 64), 4).Union(Shape.Rect(new(62, 64), new(4, 10))), Palette.Darker(band, 0.6f));
            if (gems) Look.Solid(p, Shape.Star(new(64, 42), 10, 4.5f, 5), Palette.Lighter(Gold, 0.3f), 0.6f, false);
        }
        if (gems) Look.Gloss(p, new(36, open ? 80 : 40), new(10, 5), 0.6f);
        if (gems || open)
            foreach (var (at, r) in new[] { (new Vector2(108, 20), 8f), (new Vector2(18, 28), 6f), (new Vector2(104, 54), 5f) })
                p.Star(at, r, r * 0.3f, 4, Color.White.WithAlpha(0.9f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The coins (and gems) heaped in an open chest, rising above its rim.</summary>
    static void Heap(Painter p, bool gems)
    {
        foreach (var (x, y) in new[] { (34f, 56f), (50f, 48f), (66f, 44f), (82f, 50f), (96f, 58f), (58f, 58f), (76f, 60f) })
        {
            Look.Solid(p, Shape.Circle(new(x, y), 11), Gold, 0.5f, false);
            p.Ring(new(x, y), 7, 1.6f, Palette.Darker(Gold, 0.35f).WithAlpha(0.7f));
        }
        if (!gems) return;
        Look.Solid(p, Shape.RegularPolygon(new(44, 44), 11, 6), Emerald, 0.5f, false);
        Look.Solid(p, Shape.Polygon([new(70, 24), new(82, 36), new(70, 50), new(58, 36)]), Sapphire, 0.5f, false);
        Look.Solid(p, Shape.Heart(new(90, 42), 10), Ruby, 0.5f, false);
        Look.Gloss(p, new(67, 32), new(4, 3));
    }

    /// <summary>A gift wrapped in parrot green, a red ribbon and bow and a blue-tipped feather; the big one stands on a second, wider box.</summary>
    static ArtDrawing ParrotGift(bool big)
    {
        var p = new Painter(128, 128);
        p.Ellipse(new(64, 118), new(46, 7), Look.ShadowColour);
        float top = 40;
        if (big)
        {
            Box(p, new(10, 78), new(108, 36), ParrotBlue, Brass);
            top = 28;
        }
        var size = big ? new Vector2(76, 50) : new Vector2(88, 64);
        var at = new Vector2(64 - size.X / 2, top + 14);
        Box(p, at, size, ParrotGreen, ParrotRed);
        Look.Solid(p, Shape.Ring(new(52, top + 4), 10, 6).Union(Shape.Ring(new(76, top + 4), 10, 6)), ParrotRed, 0.6f);
        Look.Solid(p, Shape.Circle(new(64, top + 8), 6), Palette.Darker(ParrotRed, 0.1f), 0.5f, false);
        var feather = Shape.Path(Shape.Curve(new(70, top + 8), new(96, top - 14), new(108, top - 30)), 10);
        Look.Solid(p, feather, Brass, 0.5f, false);
        p.Fill(Shape.Path(Shape.Curve(new(92, top - 14), new(102, top - 24), new(108, top - 30)), 9), ParrotBlue);
        p.Line(new(72, top + 6), new(106, top - 28), 1.5f, Palette.Darker(Brass, 0.5f));
        if (big)
            foreach (var (spark, r) in new[] { (new Vector2(18, 30), 8f), (new Vector2(24, 62), 5f), (new Vector2(112, 70), 6f) })
                p.Star(spark, r, r * 0.3f, 4, Color.White.WithAlpha(0.9f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>A wrapped box: its body, a lid a little wider and a ribbon down the middle.</summary>
    static void Box(Painter p, Vector2 at, Vector2 size, Color wrap, Color ribbon)
    {
        Look.Solid(p, Shape.RoundedRect(at + new Vector2(4, 10), size - new Vector2(8, 10), 6), wrap);
        Look.Solid(p, Shape.RoundedRect(at, new(size.X, 16), 6), Palette.Lighter(wrap, 0.1f), 1, false);
        Look.Flat(p, Shape.Rect(new(64 - 7, at.Y), new(14, size.Y)), ribbon);
    }
}
