using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The piggy bank's pictures, below "Art/AbResources/KelUI/Activity/PiggyBankActivity/": "Pig/{empty|have|full}" (the
/// pig, 300 × 260, its window showing no coins, a few or a heap), "Coin" (a coin dropping in, 80 × 80), "Slot" (the
/// slot in its back, 120 × 40) and "Bubble" (the amount bubble, 260 × 120).
/// </summary>
public sealed class PiggyBankArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/PiggyBankActivity/";

    static readonly Color Pink = new(0.98f, 0.62f, 0.72f);
    static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static IEnumerable<string> Names =>
        [Root + "Pig/empty", Root + "Pig/have", Root + "Pig/full", Root + "Coin", Root + "Slot", Root + "Bubble"];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest.Split('/') switch
    {
        ["Pig", "empty"] => Pig(0),
        ["Pig", "have"] => Pig(4),
        ["Pig", "full"] => Pig(11),
        ["Coin"] => Coin(),
        ["Slot"] => Slot(),
        ["Bubble"] => Bubble(),
        _ => null,
    };

    /// <summary>A round pink pig facing left on four legs, with a window in its belly holding <paramref name="coins"/> coins.</summary>
    static ArtDrawing Pig(int coins)
    {
        var p = new Painter(300, 260);
        foreach (float x in new[] { 80f, 120f, 180f, 220f })
            Look.Solid(p, Shape.RoundedRect(new(x - 18, 180), new(36, 60), 14), Palette.Darker(Pink, 0.12f), 0.6f);
        Look.Solid(p, Shape.Ellipse(new(150, 130), new(120, 95)), Pink, 0.8f);
        Look.Solid(p, Shape.Polygon([new(72, 60), new(100, 20), new(118, 62)]), Palette.Darker(Pink, 0.08f), 0.5f);
        Look.Solid(p, Shape.Polygon([new(182, 62), new(200, 20), new(228, 60)]), Palette.Darker(Pink, 0.08f), 0.5f);
        Look.Solid(p, Shape.Ellipse(new(42, 140), new(30, 24)), Palette.Darker(Pink, 0.15f), 0.5f);
        p.Circle(new(34, 140), 5, Palette.Darker(Pink, 0.5f));
        p.Circle(new(50, 140), 5, Palette.Darker(Pink, 0.5f));
        p.Circle(new(92, 104), 8, new Color(0.2f, 0.1f, 0.1f));
        p.Circle(new(95, 101), 2.5f, new Color(1f, 1f, 1f));
        p.Rect(new(128, 44), new(56, 8), Palette.Darker(Pink, 0.45f));
        var window = Shape.RoundedRect(new(120, 110), new(100, 70), 22);
        p.Fill(window, Palette.Darker(Pink, 0.55f));
        for (int i = 0; i < coins; i++)
        {
            int row = i / 4, col = i % 4;
            p.Circle(new(138 + col * 22 + (row % 2) * 11, 166 - row * 12), 11, Gold);
            p.Ring(new(138 + col * 22 + (row % 2) * 11, 166 - row * 12), 11, 2, Palette.Darker(Gold, 0.3f));
        }
        Glass(p);
        p.Outline(window, 4, Palette.Darker(Pink, 0.35f));
        Look.Gloss(p, new(190, 80), new(26, 14), 0.5f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>Two slanting glints across the belly window, so it reads as glass over the pig's dark inside.</summary>
    static void Glass(Painter p)
    {
        var glint = new Color(1f, 1f, 1f, 0.35f);
        p.Polygon([new(152, 115), new(168, 115), new(150, 175), new(136, 175)], glint);
        p.Polygon([new(176, 115), new(182, 115), new(164, 175), new(158, 175)], glint);
    }

    static ArtDrawing Coin()
    {
        var p = new Painter(80, 80);
        Look.Solid(p, Shape.Circle(new(40, 40), 32), Gold, 0.6f);
        p.Ring(new(40, 40), 24, 3, Palette.Darker(Gold, 0.3f));
        Look.Gloss(p, new(30, 28), new(10, 6), 0.6f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Slot()
    {
        var p = new Painter(120, 40);
        p.RoundedRect(new(6, 12), new(108, 16), 8, Palette.Darker(Pink, 0.5f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Bubble()
    {
        var p = new Painter(260, 120);
        Look.Solid(p, Shape.RoundedRect(new(8, 8), new(244, 90), 40), new Color(1f, 0.98f, 0.9f), 0.6f);
        p.Polygon([new(110, 96), new(150, 96), new(130, 116)], new Color(1f, 0.98f, 0.9f));
        return ArtDrawing.Centred(p);
    }
}
