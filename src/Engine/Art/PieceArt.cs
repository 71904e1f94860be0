using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Board pieces, "Piece/{colour}" or "Piece/{colour}/{bomb}", one cell (100 pixels) each. Colours are the element
/// colours (None, Red, Blue, Green, Yellow, Purple, Brown, Pink, MagicMirror, AlternaterColor, MushroomColor,
/// Popcorn), each with its own shape; bombs are the bomb kinds (None, Horizontal, Vertical, Square, Color, Dye,
/// Cross, EightDirection, BigBomb2x2, HorOrVer, RandomBomb), each with its own marking. "BigBomb2x2" covers 2 × 2 cells.
/// </summary>
public sealed class PieceArt : IArtFamily
{
    public const int Size = 100;
    public static readonly IReadOnlyList<string> Colors =
        ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink", "MagicMirror", "AlternaterColor", "MushroomColor", "Popcorn"];
    public static readonly IReadOnlyList<string> Bombs =
        ["None", "Horizontal", "Vertical", "Square", "Color", "Dye", "Cross", "EightDirection", "BigBomb2x2", "HorOrVer", "RandomBomb"];

    public string Name => "Piece";

    public ArtDrawing? Draw(ArtName name)
    {
        var colour = Colors.FirstOrDefault(c => c.Equals(name.Part(0, "None"), StringComparison.OrdinalIgnoreCase));
        var bomb = Bombs.FirstOrDefault(b => b.Equals(name.Part(1, "None"), StringComparison.OrdinalIgnoreCase));
        if (colour == null || bomb == null || name.Parts.Count > 2) return null;
        if (bomb == "BigBomb2x2") return ArtDrawing.Centred(BigBomb(Palette.Pieces[colour]));
        var p = new Painter(Size, Size);
        if (bomb == "Color") ColourBomb(p);
        else
        {
            Body(p, colour);
            Marking(p, bomb, colour);
        }
        return ArtDrawing.Centred(p);
    }

    static readonly Vector2 C = new(Size / 2f);

    static Paint Shaded(Color c, float radius = 44) => Paint.Radial(C + new Vector2(-12, -14), radius * 1.5f, Palette.Lighter(c, 0.45f), Palette.Darker(c, 0.25f));

    static void Body(Painter p, string colour)
    {
        var c = Palette.Pieces[colour];
        var shade = Shaded(c);
        var edge = Palette.Darker(c, 0.45f);
        switch (colour)
        {
            case "Red":
                p.Circle(C, 40, edge);
                p.Circle(C, 37, shade);
                break;
            case "Blue":
                p.Polygon([new(50, 8), new(90, 50), new(50, 92), new(10, 50)], edge);
                p.Polygon([new(50, 13), new(85, 50), new(50, 87), new(15, 50)], shade);
                break;
            case "Green":
                p.RegularPolygon(C, 42, 6, edge, MathF.PI / 6);
                p.RegularPolygon(C, 38, 6, shade, MathF.PI / 6);
                break;
            case "Yellow":
                p.Star(C + new Vector2(0, 3), 45, 22, 5, edge);
                p.Star(C + new Vector2(0, 3), 40, 19, 5, shade);
                break;
            case "Purple":
                p.RoundedRect(new(12, 12), new(76, 76), 18, edge);
                p.RoundedRect(new(15, 15), new(70, 70), 15, shade);
                break;
            case "Brown":
                p.Polygon([new(50, 10), new(90, 84), new(10, 84)], edge);
                p.Polygon([new(50, 17), new(84, 80), new(16, 80)], shade);
                break;
            case "Pink":
                for (int i = 0; i < 5; i++)
                {
                    float a = -MathF.PI / 2 + i * MathF.Tau / 5;
                    var petal = C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22;
                    p.Circle(petal, 20, edge);
                    p.Circle(petal, 17, shade);
                }
                p.Circle(C, 12, new Color(1, 0.9f, 0.4f));
                break;
            case "MagicMirror":
                p.Ellipse(C, new(34, 42), Palette.Wood);
                p.Ellipse(C, new(28, 36), Paint.Linear(new(30, 20), new(70, 80), Color.White, c));
                p.Line(new(38, 36), new(52, 24), 5, Palette.Glint);
                break;
            case "AlternaterColor":
                p.Circle(C, 40, edge);
                p.Circle(C, 37, Shaded(Palette.Pieces["Red"]));
                p.Polygon([new(50, 13), new(87, 50), new(50, 87)], Shaded(Palette.Pieces["Blue"]));
                p.Polygon([new(50, 13), new(50, 87), new(13, 50)], Shaded(Palette.Pieces["Yellow"]));
                break;
            case "MushroomColor":
                p.RoundedRect(new(38, 50), new(24, 38), 8, Palette.Cream);
                p.Ellipse(new(50, 46), new(40, 28), edge);
                p.Ellipse(new(50, 46), new(37, 25), shade);
                p.Circle(new(36, 40), 6, Color.White);
                p.Circle(new(60, 34), 5, Color.White);
                p.Circle(new(64, 52), 4, Color.White);
                break;
            case "Popcorn":
                foreach (var (dx, dy, r) in new[] { (-16, 4, 18f), (16, 4, 18f), (0, -14, 20f), (0, 16, 18f) })
                {
                    p.Circle(C + new Vector2(dx, dy), r + 2, Palette.Darker(c, 0.3f));
                    p.Circle(C + new Vector2(dx, dy), r, Shaded(c, 30));
                }
                break;
            default:
                p.Circle(C, 40, edge);
                p.Circle(C, 37, Shaded(c));
                break;
        }
        p.Ellipse(C + new Vector2(-13, -16), new(9, 5), Palette.Glint);
    }

    static void Marking(Painter p, string bomb, string colourName)
    {
        var colour = Palette.Pieces[colourName];
        var white = Color.White.WithAlpha(0.95f);
        var outline = Palette.Outline;
        switch (bomb)
        {
            case "Horizontal": Bands(p, horizontal: true); break;
            case "Vertical": Bands(p, horizontal: false); break;
            case "Cross": Bands(p, horizontal: true); Bands(p, horizontal: false); break;
            case "Square":
                p.RoundedRect(new(6, 6), new(88, 88), 14, outline);
                p.RoundedRect(new(9, 9), new(82, 82), 12, Palette.Pieces["Yellow"].WithAlpha(0.9f));
                Body(p, colourName);
                p.Rect(new(40, 40), new(20, 20), white);
                break;
            case "Dye":
                foreach (var (x, y, r) in new[] { (30, 62, 10f), (64, 30, 8f), (68, 66, 12f), (44, 40, 6f) })
                {
                    p.Circle(new(x, y), r + 2, outline);
                    p.Circle(new(x, y), r, Palette.Lighter(colour, 0.6f));
                }
                p.Line(new(22, 80), new(78, 22), 6, Palette.Wood);
                break;
            case "EightDirection":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    p.Line(C + d * 10, C + d * 40, 9, outline);
                    p.Line(C + d * 10, C + d * 40, 5, white);
                }
                p.Circle(C, 10, white);
                break;
            case "HorOrVer":
                Arrow(p, new(16, 50), new(84, 50), outline, 10);
                Arrow(p, new(50, 16), new(50, 84), outline, 10);
                Arrow(p, new(16, 50), new(84, 50), white, 5);
                Arrow(p, new(50, 16), new(50, 84), white, 5);
                break;
            case "RandomBomb":
                QuestionMark(p, outline, 13);
                QuestionMark(p, white, 8);
                break;
        }
    }

    static void Bands(Painter p, bool horizontal)
    {
        foreach (float at in new[] { 38f, 62f })
        {
            Vector2 a = horizontal ? new(14, at) : new(at, 14), b = horizontal ? new(86, at) : new(at, 86);
            p.Line(a, b, 11, Palette.Outline);
            p.Line(a, b, 7, Color.White.WithAlpha(0.95f));
        }
    }

    static void Arrow(Painter p, Vector2 a, Vector2 b, Color c, float width)
    {
        p.Line(a, b, width, c);
        foreach (var (tip, back) in new[] { (a, b), (b, a) })
        {
            var d = Vector2.Normalize(back - tip);
            var side = new Vector2(-d.Y, d.X);
            p.Line(tip, tip + (d + side) * 12, width, c);
            p.Line(tip, tip + (d - side) * 12, width, c);
        }
    }

    static void QuestionMark(Painter p, Color c, float width)
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * (1.1f - i * 1.4f / 12);
            points.Add(new Vector2(50 + MathF.Cos(a) * 16, 36 - MathF.Sin(a) * 16));
        }
        points.Add(new Vector2(50, 58));
        for (int i = 1; i < points.Count; i++) p.Line(points[i - 1], points[i], width, c);
        p.Circle(new(50, 74), width * 0.7f, c);
    }

    static void ColourBomb(Painter p)
    {
        p.Circle(C, 42, new Color(0.1f, 0.08f, 0.12f));
        p.Circle(C, 39, Paint.Radial(C + new Vector2(-10, -12), 55, new Color(0.35f, 0.3f, 0.4f), new Color(0.05f, 0.04f, 0.08f)));
        string[] dots = ["Red", "Blue", "Green", "Yellow", "Purple", "Pink"];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12, r = i % 2 == 0 ? 26 : 14;
            p.Circle(C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 6, Palette.Lighter(Palette.Pieces[dots[i % dots.Length]], 0.2f));
        }
        p.Ellipse(C + new Vector2(-14, -18), new(8, 4), Palette.Glint);
    }

    static Painter BigBomb(Color colour)
    {
        var p = new Painter(Size * 2, Size * 2);
        var c = new Vector2(Size, Size + 10);
        p.Line(new(130, 40), new(150, 18), 10, Palette.Wood);
        p.Star(new(152, 16), 14, 6, 6, new Color(1, 0.75f, 0.2f));
        p.Circle(c, 82, new Color(0.08f, 0.08f, 0.1f));
        p.Circle(c, 77, Paint.Radial(c + new Vector2(-25, -30), 120, new Color(0.45f, 0.45f, 0.5f), new Color(0.1f, 0.1f, 0.12f)));
        p.Ring(c, 55, 8, colour.WithAlpha(0.9f));
        p.Ellipse(c + new Vector2(-30, -36), new(18, 9), Palette.Glint);
        return p;
    }
}
