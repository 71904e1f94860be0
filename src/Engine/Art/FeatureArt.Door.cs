using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// "Feature/Door": the door that keys open, 200 × 200 for the 2 × 2 cells it covers: an arched wooden double door
/// in a stone frame, iron bands across its planks and a golden lock plate where the leaves meet.
/// </summary>
public sealed partial class FeatureArt
{
    const int DoorSize = 200;

    static Painter Door()
    {
        var p = new Painter(DoorSize, DoorSize);
        var stone = new Color(0.72f, 0.68f, 0.62f);
        var arch = Shape.Rect(new(12, 70), new(176, 122)).Union(Shape.Circle(new(100, 82), 88).Within(Shape.Rect(new(12, -10), new(176, 92))));
        Look.Solid(p, arch, stone, 2);
        var opening = arch.Grown(-14);
        var wood = new Color(0.66f, 0.4f, 0.2f);
        p.Fill(opening, Paint.Wood(wood, 45, 22, vertical: true));
        p.Outline(opening, 3, Look.OutlineOf(wood));
        p.Rim(opening, 10, Palette.Darker(wood, 0.45f).WithAlpha(0.6f), Painter.TowardsLight);
        p.Line(new(100, 14), new(100, 178), 5, Look.OutlineOf(wood));
        var iron = new Color(0.28f, 0.26f, 0.3f);
        foreach (float y in new[] { 70f, 150f })
            Look.Flat(p, Shape.Rect(new(26, y - 6), new(148, 12)).Within(opening), iron);
        foreach (float x in new[] { 40f, 84f, 116f, 160f })
            foreach (float y in new[] { 70f, 150f }) p.Circle(new(x, y), 3, Palette.Lighter(iron, 0.5f));
        var gold = new Color(0.98f, 0.76f, 0.22f);
        Look.Solid(p, Shape.RoundedRect(new(84, 94), new(32, 40), 8), gold);
        p.Circle(new(100, 108), 5, Palette.Ink);
        p.Rect(new(97, 110), new(6, 13), Palette.Ink);
        Look.Gloss(p, new(92, 100), new(5, 3), 0.7f);
        return p;
    }
}
