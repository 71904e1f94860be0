using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The hunt's pictures, below "Art/AbResources/Activity/Hunting/": "ForestEdge" (the veil its window lays over the
/// map, 960 × 540 to be stretched over the screen: a shaded clearing seen from under the trees, leafy boughs across
/// the top, trunks up both sides and ferns along the foot, the middle left see-through and dim).
/// </summary>
public sealed class HuntingArt
{
    public const string Root = "Art/AbResources/Activity/Hunting/";

    static readonly Color Leaf = new(0.2f, 0.46f, 0.2f), DeepLeaf = new(0.1f, 0.3f, 0.14f), Bark = new(0.33f, 0.22f, 0.14f);
    static readonly Color Shade = new(0.06f, 0.2f, 0.08f);

    public static IEnumerable<string> Names => [Root + "ForestEdge"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest == "ForestEdge" ? ArtDrawing.Centred(ForestEdge()) : null;

    static Painter ForestEdge()
    {
        const int w = 960, h = 540;
        var p = new Painter(w, h);
        // The clearing's shade: light in the middle, deepening towards the trees.
        p.Rect(Vector2.Zero, new(w, h), Paint.Radial(new(w / 2f, h * 0.55f), 560, Shade.WithAlpha(0.42f), Shade.WithAlpha(0.82f)));
        Trunk(p, 14, 46);
        Trunk(p, 70, 22);
        Trunk(p, w - 60, 48);
        Trunk(p, w - 100, 20);
        Boughs(p, w);
        Ferns(p, w, h);
        return p;
    }

    /// <summary>A trunk from the foot of the picture up into the boughs, lit on its left side.</summary>
    static void Trunk(Painter p, float x, float width)
    {
        var trunk = Shape.Polygon([new(x - width * 0.6f, 540), new(x - width * 0.4f, 40), new(x + width * 0.4f, 40), new(x + width * 0.6f, 540)]);
        Look.Solid(p, trunk, Bark, Paint.Wood(Bark, 4, 11, vertical: true), 1.5f, false);
    }

    /// <summary>Two rows of leafy clumps across the top, the back row darker, hanging lower at the corners.</summary>
    static void Boughs(Painter p, int w)
    {
        var back = Shape.Circle(new(0, 0), 1);
        var front = Shape.Circle(new(0, 0), 1);
        for (int i = 0; i <= 12; i++)
        {
            float x = i * w / 12f, edge = MathF.Abs(x - w / 2f) / (w / 2f);
            back = back.Union(Shape.Circle(new(x + 30, 30 + edge * 70), 58 + edge * 20));
            front = front.Union(Shape.Circle(new(x, 8 + edge * 50 + (i % 2) * 14), 46 + edge * 18));
        }
        Look.Solid(p, back, DeepLeaf, Paint.Grass(DeepLeaf, 17), 1.5f, false);
        Look.Solid(p, front, Leaf, Paint.Grass(Leaf, 29), 1.5f);
    }

    /// <summary>Fern fronds along the foot, thicker at the sides.</summary>
    static void Ferns(Painter p, int w, int h)
    {
        var ferns = Shape.Circle(new(0, h), 1);
        for (int i = 0; i <= 16; i++)
        {
            float x = i * w / 16f, edge = MathF.Abs(x - w / 2f) / (w / 2f);
            ferns = ferns.Union(Shape.Ellipse(new(x, h + 6), new(40, 22 + edge * 40)));
        }
        Look.Solid(p, ferns, Leaf, Paint.Grass(Palette.Darker(Leaf, 0.1f), 41), 1.5f, false);
    }
}
