/*
 * Draws the home map's four Christmas decorations, dressed or plain. Christmas reads the name's
 * parts, picks one of four painting methods and tells it whether to dress the thing. Each method
 * lays down the ground shadow first and then its shapes from back to front, since later paint
 * covers earlier, and hands the painter to Standing for the pivot. The plain form leaves early,
 * before the trimmings, so both forms keep the same canvas size and pivot.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The home map's Christmas decoration, standing on the lawn (pivot at the foot): "Map/Xmas/Pine" (a fir dressed
/// with baubles, a garland and a gold star, 130 × 170), "Map/Xmas/Wreath" (a holly wreath with a red bow hung on a
/// garden post, 80 × 120), "Map/Xmas/Snowman" (a snowman with a hat, a scarf and a carrot nose, 90 × 130) and
/// "Map/Xmas/Gifts" (a pile of wrapped presents, 100 × 70); each with "/Plain" for the same thing before the
/// decoration is won: a bare fir, a bare ring of twigs, a lump of grey snow, a wooden crate.
/// </summary>
public sealed partial class MapArt
{
    /// <summary>
    /// These words must match the arms of the switch in Christmas; a word added here alone would be
    /// listed as a name but draw nothing.
    /// </summary>
    static readonly string[] ChristmasThings = ["Pine", "Wreath", "Snowman", "Gifts"];

    static IEnumerable<string> ChristmasNames => ChristmasThings.SelectMany(t => new[] { $"Map/Xmas/{t}", $"Map/Xmas/{t}/Plain" });

    static readonly Color Fir = new(0.18f, 0.55f, 0.3f), Holly = new(0.2f, 0.5f, 0.26f), Berry = new(0.86f, 0.16f, 0.18f);
    static readonly Color Gold = new(1f, 0.82f, 0.3f), Snow = new(0.97f, 0.98f, 1f);

    static ArtDrawing? Christmas(ArtName name)
    {
        // The parts leave out the leading "Map", so "Map/Xmas/Pine/Plain" has three: Xmas, Pine
        // and Plain. Testing the count first keeps Part(1) and Part(2) from being read when they
        // are absent.
        if (name.Parts.Count is < 2 or > 3 || (name.Parts.Count == 3 && name.Part(2) != "Plain")) return null;
        bool dressed = name.Parts.Count == 2;
        return name.Part(1) switch
        {
            "Pine" => Pine(dressed),
            "Wreath" => Wreath(dressed),
            "Snowman" => Snowman(dressed),
            "Gifts" => Gifts(dressed),
            _ => null,
        };
    }

    /// <summary>
    /// The pivot is a fraction measured from the bottom: 0.04 of the pine's 170 pixels is about 7,
    /// which puts it level with the shadow at y 162.
    /// </summary>
    static ArtDrawing Standing(Painter p) => new(p, new Vector2(0.5f, 0.04f));

    static ArtDrawing Pine(bool dressed)
    {
        var p = new Painter(130, 170);
        p.Ellipse(new(65, 162), new(46, 7), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(57, 132), new(16, 32), 3), Palette.Wood, Paint.Wood(Palette.Wood, 4, 8, vertical: true), 1, false);
        // Tops fall at 16, 52 and 88 and hems at 74, 110 and 146, so each lower tier is painted
        // over the last 22 pixels of the one above.
        for (int tier = 0; tier < 3; tier++)
        {
            float top = 16 + tier * 36, half = 30 + tier * 14, bottom = top + 58;
            var branch = Shape.Polygon([new(65, top), new(65 + half, bottom), new(65 + half * 0.3f, bottom - 6), new(65, bottom + 2), new(65 - half * 0.3f, bottom - 6), new(65 - half, bottom)]);
            Look.Solid(p, branch, Palette.Darker(Fir, tier * 0.06f), Paint.Lit(new(65 - half, top), new(half * 2, bottom - top), Palette.Darker(Fir, tier * 0.06f)), 1, tier == 2);
        }
        if (!dressed) return Standing(p);
        p.Fill(Shape.Path(Shape.Curve(new(40, 70), new(70, 84), new(92, 66), 10), 3.5f), Gold);
        p.Fill(Shape.Path(Shape.Curve(new(30, 108), new(66, 124), new(104, 102), 10), 3.5f), Gold);
        foreach (var (x, y, i) in new[] { (50f, 62f, 0), (82f, 78f, 1), (40f, 100f, 2), (72f, 112f, 0), (100f, 126f, 1), (28f, 134f, 2), (62f, 92f, 1) })
        {
            var colour = i switch { 0 => Berry, 1 => Gold, _ => new Color(0.3f, 0.55f, 0.95f) };
            Look.Solid(p, Shape.Circle(new(x, y), 6), colour, 0.6f, false);
            Look.Gloss(p, new(x - 2, y - 2), new(2.2f, 1.6f));
        }
        // The star is centred on the top tier's tip, and its radius of 15 still fits under the
        // canvas's upper edge.
        Look.Solid(p, Shape.Star(new(65, 16), 15, 6.5f, 5), Gold, 0.8f);
        return Standing(p);
    }

    static ArtDrawing Wreath(bool dressed)
    {
        var p = new Painter(80, 120);
        p.Ellipse(new(40, 114), new(18, 4), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(35, 44), new(10, 72), 3), Palette.Wood, Paint.Wood(Palette.Wood, 9, 6, vertical: true), 1, false);
        var c = new Vector2(40, 36);
        // The ring and its leaves share this colour, so the plain wreath is the same shape in
        // brown.
        var ring = dressed ? Holly : new Color(0.5f, 0.38f, 0.24f);
        Look.Solid(p, Shape.Ring(c, 24, 13), ring, Paint.Lit(c - new Vector2(31), new(62, 62), ring), 1);
        for (int i = 0; i < 10; i++)
        {
            // Ten leaves stand 36 degrees apart; y grows downwards, so they run clockwise from the
            // right.
            float a = i * MathF.Tau / 10;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24;
            Look.Flat(p, Shape.Ellipse(at, new(7, 4)), Palette.Lighter(ring, 0.15f), 0.5f);
        }
        if (!dressed) return Standing(p);
        // The angles are in radians and leave the bottom, near 1.57, free for the bow.
        foreach (var a in new[] { 0.6f, 2.2f, 3.6f, 5.0f })
            Look.Solid(p, Shape.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24, 4), Berry, 0.5f, false);
        var bow = Shape.Polygon([new(40, 62), new(24, 52), new(24, 72)]).Union(Shape.Polygon([new(40, 62), new(56, 52), new(56, 72)]));
        Look.Solid(p, bow, Berry, 0.7f);
        Look.Solid(p, Shape.Circle(new(40, 62), 5), Palette.Darker(Berry, 0.15f), 0.5f, false);
        return Standing(p);
    }

    static ArtDrawing Snowman(bool dressed)
    {
        var p = new Painter(90, 130);
        p.Ellipse(new(45, 124), new(34, 6), Look.ShadowColour);
        var snow = dressed ? Snow : new Color(0.74f, 0.78f, 0.8f);
        Look.Solid(p, Shape.Circle(new(45, 92), 30), snow, Paint.Radial(new(34, 80), 44, Color.White, Palette.Darker(snow, 0.12f)));
        Look.Solid(p, Shape.Circle(new(45, 48), 21), snow, Paint.Radial(new(38, 40), 30, Color.White, Palette.Darker(snow, 0.12f)), 1, false);
        if (!dressed) return Standing(p);
        // The scarf hides the seam where the head, ending at y 69, overlaps the body, starting at
        // y 62.
        Look.Solid(p, Shape.RoundedRect(new(22, 64), new(46, 11), 5).Union(Shape.RoundedRect(new(52, 66), new(11, 26), 4)), Berry, 0.7f, false);
        Look.Solid(p, Shape.RoundedRect(new(26, 24), new(38, 6), 2).Union(Shape.RoundedRect(new(32, 4), new(26, 22), 3)), new Color(0.16f, 0.18f, 0.22f), 0.7f, false);
        p.Circle(new(38, 44), 2.6f, Palette.Ink);
        p.Circle(new(53, 44), 2.6f, Palette.Ink);
        Look.Flat(p, Shape.Polygon([new(45, 49), new(63, 53), new(45, 55)]), new Color(1f, 0.56f, 0.1f), 0.5f);
        foreach (var y in new[] { 84f, 96f, 108f }) p.Circle(new(45, y), 3, Palette.Ink);
        return Standing(p);
    }

    static ArtDrawing Gifts(bool dressed)
    {
        var p = new Painter(100, 70);
        p.Ellipse(new(50, 64), new(44, 5), Look.ShadowColour);
        if (!dressed)
        {
            Look.Solid(p, Shape.RoundedRect(new(14, 22), new(72, 42), 4), Palette.Wood, Paint.Wood(Palette.Wood, 13, 10), 1, false);
            return Standing(p);
        }
        // The first two boxes both end at y 64, on the shadow; the gold one comes last because it
        // lies on top of the pile.
        foreach (var (x, y, w, h, colour) in new[] { (8f, 30f, 40f, 34f, Berry), (50f, 34f, 40f, 30f, new Color(0.25f, 0.52f, 0.92f)), (28f, 6f, 34f, 26f, Gold) })
        {
            var box = Shape.RoundedRect(new(x, y), new(w, h), 3);
            // A gold ribbon would vanish on the gold box, so that one gets red. The test needs the
            // box to use exactly the Gold colour.
            var ribbon = colour == Gold ? Berry : Gold;
            Look.Solid(p, box, colour, Paint.Lit(new(x, y), new(w, h), colour), 0.7f, false);
            p.Rect(new(x + w / 2 - 3, y), new(6, h), ribbon);
            p.Rect(new(x, y + h / 2 - 3), new(w, 6), ribbon);
        }
        return Standing(p);
    }
}
