using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The flower garden's pictures, below "Art/AbResources/KelUI/Activity/FlowerActivity/": "Pot{g}_{j}" (group g's flower
/// pot at stage j of its flower, 180 × 220: groups 1 and 2 grow in two stages, groups 3 to 5 in three; the last stage
/// is the flower in bloom in its group's colour) and "Light" (the glow behind a stage that lights up, 220 × 220).
/// </summary>
public sealed class FlowerPlantingArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/FlowerActivity/";
    public static readonly IReadOnlyList<int> Stages = [2, 2, 3, 3, 3];

    static readonly Color[] Blooms =
    [
        new(1f, 0.52f, 0.66f), new(1f, 0.8f, 0.25f), new(0.62f, 0.5f, 0.98f), new(0.98f, 0.4f, 0.3f), new(0.4f, 0.75f, 1f),
    ];

    static readonly Color Clay = new(0.82f, 0.45f, 0.28f);
    static readonly Color Leaf = new(0.36f, 0.7f, 0.3f);

    public static IEnumerable<string> Names =>
    [
        .. Stages.SelectMany((n, g) => Enumerable.Range(1, n).Select(j => $"{Root}Pot{g + 1}_{j}")),
        Root + "Light",
    ];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        if (rest == "Light") return Light();
        if (!rest.StartsWith("Pot", StringComparison.Ordinal) || rest[3..].Split('_') is not [var gs, var js]) return null;
        if (!int.TryParse(gs, out int g) || !int.TryParse(js, out int j) || g is < 1 or > 5 || j < 1 || j > Stages[g - 1]) return null;
        return Pot(g, j, Stages[g - 1]);
    }

    /// <summary>A clay pot with a stem grown j of n parts; a bud until the last stage, then the open flower.</summary>
    static ArtDrawing Pot(int group, int stage, int stages)
    {
        var p = new Painter(180, 220);
        float grown = stage / (float)stages;
        float top = 150 - 110 * grown;
        p.Fill(Shape.Path(Shape.Curve(new(90, 152), new(84, (152 + top) / 2), new(90, top)), 7), Palette.Darker(Leaf, 0.15f));
        for (int k = 1; k <= stage; k++)
        {
            float y = 150 - 30 * k;
            float side = k % 2 == 0 ? -1 : 1;
            Look.Solid(p, Shape.Ellipse(new(90 + side * 20, y), new(18, 8)), Leaf, shadow: false);
        }
        var bloom = Blooms[group - 1];
        if (stage == stages)
        {
            var petals = Shape.UnionOf(Enumerable.Range(0, 6).Select(i =>
            {
                float a = i * MathF.Tau / 6 - MathF.PI / 2;
                return Shape.Ellipse(new Vector2(90, top) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24, new(17, 17));
            }));
            Look.Solid(p, petals, bloom);
            Look.Solid(p, Shape.Circle(new(90, top), 13), new Color(1f, 0.86f, 0.3f), shadow: false);
            Look.Gloss(p, new(85, top - 5), new(5, 3), 0.6f);
        }
        else Look.Solid(p, Shape.Ellipse(new(90, top), new(8 + 4 * stage, 11 + 4 * stage)), Palette.Lighter(bloom, 0.2f), 0.6f);
        var pot = Shape.Polygon([new(40, 140), new(140, 140), new(124, 212), new(56, 212)]);
        Look.Solid(p, pot, Clay, 0.8f);
        Look.Solid(p, Shape.RoundedRect(new(32, 130), new(116, 22), 8), Palette.Darker(Clay, 0.1f), 0.6f);
        Look.Gloss(p, new(60, 170), new(6, 16), 0.4f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Light()
    {
        var p = new Painter(220, 220);
        for (int r = 100; r > 0; r -= 10)
            p.Circle(new(110, 110), r, new Color(1f, 0.95f, 0.6f, 0.09f));
        p.Star(new(110, 110), 100, 30, 8, new Color(1f, 1f, 0.85f, 0.35f));
        return ArtDrawing.Centred(p);
    }
}
