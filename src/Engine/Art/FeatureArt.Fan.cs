using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The fan that blows a sideways board's pieces along: "Feature/Fan/Blades", three broad orange blades round a dark
/// hub, drawn to spin, and "Feature/Fan/Guard", the steel ring of its cage with the hub's cap, laid over the blades.
/// </summary>
public sealed partial class FeatureArt
{
    static readonly Color FanSteel = new(0.62f, 0.68f, 0.76f);
    static readonly Color FanBlade = new(1f, 0.62f, 0.22f);

    static void FanBlades(Painter p)
    {
        var blades = Shape.UnionOf(Enumerable.Range(0, 3).Select(i =>
        {
            float a = i * MathF.Tau / 3 - MathF.PI / 2;
            var towards = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-towards.Y, towards.X);
            return Shape.Polygon([Mid + side * 6, Mid + towards * 30 + side * 17, Mid + towards * 40 + side * 4, Mid + towards * 36 - side * 12, Mid - side * 6]);
        }));
        Look.Solid(p, blades, FanBlade);
        p.Circle(Mid, 10, Palette.Darker(FanSteel, 0.55f));
    }

    static void FanGuard(Painter p)
    {
        Look.Solid(p, Shape.Ring(Mid, 44, 7), FanSteel);
        foreach (var a in new[] { 0.25f, 1.8f, 3.35f, 4.9f })
            p.Line(Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 12, Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 41, 2.5f, FanSteel.WithAlpha(0.8f));
        Look.Solid(p, Shape.Circle(Mid, 8), FanSteel, shadow: false);
        Look.Gloss(p, new(44, 44), new(3, 2), 0.7f);
    }
}
