/*
 * Draws board pieces by layering vector shapes onto a fresh canvas for each name asked for. Draw
 * resolves the name's two parts against fixed lists, then either paints a standalone bomb that
 * replaces the piece, or stacks an optional wrapper, the body and the bomb's marking in that
 * order. Silhouette supplies the outline that Body fills and shades, while the arrow and question
 * mark helpers only build shapes for Marking to have painted. Nothing is kept between calls, and
 * the fixed coordinates suit a 100-pixel cell with y growing downwards.
 */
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
    /// <summary>
    /// The literal coordinates below assume 100: changing this alone would resize the canvas and
    /// move C, but leave most shapes where they are.
    /// </summary>
    public const int Size = 100;
    /// <summary>
    /// Each entry needs a key in Palette.Pieces, which is indexed without a fallback, and must be
    /// spelt exactly as the cases in Silhouette and Body.
    /// </summary>
    public static readonly IReadOnlyList<string> Colors =
        ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink", "MagicMirror", "AlternaterColor", "MushroomColor", "Popcorn"];
    /// <summary>
    /// A kind added here is accepted by Draw at once, but without a case in Marking it shows the
    /// plain body, just as "None" does.
    /// </summary>
    public static readonly IReadOnlyList<string> Bombs =
        ["None", "Horizontal", "Vertical", "Square", "Color", "Dye", "Cross", "EightDirection", "BigBomb2x2", "HorOrVer", "RandomBomb"];

    public string Name => "Piece";
    /// <summary>
    /// Pairs each colour with each bomb, 12 × 11 = 132 names; a "None" bomb is left off, so the
    /// plain red piece is listed as "Piece/Red".
    /// </summary>
    public IEnumerable<string> Names => Colors.SelectMany(c => Bombs.Select(b => b == "None" ? $"Piece/{c}" : $"Piece/{c}/{b}"));

    public ArtDrawing? Draw(ArtName name)
    {
        // Matching ignores case but keeps the list's own spelling, so "red" becomes "Red"; the
        // case-sensitive switches and comparisons further on rely on that.
        var colour = Colors.FirstOrDefault(c => c.Equals(name.Part(0, "None"), StringComparison.OrdinalIgnoreCase));
        var bomb = Bombs.FirstOrDefault(b => b.Equals(name.Part(1, "None"), StringComparison.OrdinalIgnoreCase));
        // Unknown parts must be turned away before the palette lookups, which would throw on a
        // null key.
        if (colour == null || bomb == null || name.Parts.Count > 2) return null;
        if (bomb == "BigBomb2x2") return ArtDrawing.Centred(BigBomb(Palette.Pieces[colour]));
        var p = new Painter(Size, Size);
        // The piece colour plays no part here: "Piece/Red/Color" and "Piece/Blue/Color" give the
        // same picture.
        if (bomb == "Color") ColourBomb(p);
        else
        {
            // Later paint covers earlier paint, so the wrapper has to come before the body and the
            // marking last.
            if (bomb == "Square") Wrapper(p);
            Body(p, colour);
            Marking(p, bomb, colour);
        }
        return ArtDrawing.Centred(p);
    }

    static readonly Vector2 C = new(Size / 2f);

    /// <summary>The silhouette of each colour: no two alike, so colours read without their hue.</summary>
    public static Shape Silhouette(string colour) => colour switch
    {
        "Red" => Shape.Circle(C + new Vector2(0, 3), 37).Union(Shape.Ellipse(new(50, 20), new(10, 7))),
        "Blue" => Shape.Polygon([new(50, 9), new(84, 46), new(50, 91), new(16, 46)]).Grown(0).Union(Shape.Circle(new(50, 56), 27)),
        "Green" => Shape.RegularPolygon(C, 39, 6, MathF.PI / 6).Grown(1),
        "Yellow" => Shape.Star(C + new Vector2(0, 4), 43, 23, 5).Grown(2),
        "Purple" => Shape.RoundedRect(new(15, 15), new(70, 70), 18),
        "Brown" => Shape.Polygon([new(50, 13), new(86, 80), new(14, 80)]).Grown(4),
        "Pink" => Shape.UnionOf(Enumerable.Range(0, 5).Select(i =>
        {
            // Starts at the top, (50, 29), and steps 72° per petal; the circle of radius 22 added
            // afterwards fills the middle.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            return Shape.Circle(C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 21, 18);
        })).Union(Shape.Circle(C, 22)),
        "MagicMirror" => Shape.Ellipse(C, new(32, 40)),
        "Popcorn" => Shape.UnionOf(new[] { (-16, 6, 17f), (16, 6, 17f), (0, -13, 19f), (0, 18, 17f) }.Select(b => Shape.Circle(C + new Vector2(b.Item1, b.Item2), b.Item3))),
        "MushroomColor" => Shape.Ellipse(new(50, 44), new(39, 27)).Within(Shape.RoundedRect(new(0, 0), new(100, 56), 0)),
        _ => Shape.Circle(C, 38),
    };

    static void Body(Painter p, string colour)
    {
        var c = Palette.Pieces[colour];
        switch (colour)
        {
            case "MagicMirror":
                var frame = Silhouette(colour);
                Look.Solid(p, frame, Palette.Wood);
                var glass = frame.Grown(-6);
                p.Fill(glass, Paint.Linear(new(30, 20), new(70, 84), Color.White, c));
                p.Line(new(36, 40), new(52, 24), 5, Palette.Glint);
                p.Line(new(44, 50), new(58, 36), 3, Palette.Glint);
                // Returns rather than breaks, because the glass has its own two glints and must
                // not get the shared gloss below.
                return;
            case "AlternaterColor":
                var ball = Silhouette(colour);
                Look.Solid(p, ball, Palette.Pieces["Red"]);
                // The two triangles meet on the line x = 50 and form a diamond whose corners touch
                // the ball's edge, leaving red in the four segments outside it. Both use the same
                // lighting box, so their shading lines up.
                p.Fill(Shape.Polygon([new(50, 12), new(88, 50), new(50, 88)]).Within(ball.Grown(-1)), Paint.Lit(new(12, 12), new(76, 76), Palette.Pieces["Blue"]));
                p.Fill(Shape.Polygon([new(50, 12), new(50, 88), new(12, 50)]).Within(ball.Grown(-1)), Paint.Lit(new(12, 12), new(76, 76), Palette.Pieces["Yellow"]));
                p.Rim(ball, 5, Color.White.WithAlpha(0.6f), Painter.TowardsLight);
                break;
            case "MushroomColor":
                var stem = Shape.RoundedRect(new(37, 48), new(26, 40), 10);
                Look.Solid(p, stem, Palette.Cream);
                // The cap goes on after the stem and hides its top, from y = 48 to the cap's flat
                // lower edge at 56.
                Look.Solid(p, Silhouette(colour), c);
                foreach (var (x, y, r) in new[] { (34, 36, 6.5f), (58, 28, 5f), (68, 44, 4.5f), (46, 46, 3.5f) }) p.Circle(new(x, y), r, Color.White.WithAlpha(0.95f));
                break;
            default:
                Look.Solid(p, Silhouette(colour), c);
                if (colour == "Red") p.Line(new(50, 22), new(55, 8), 4, Palette.Wood);
                if (colour == "Pink") Look.Flat(p, Shape.Circle(C, 11), new Color(1, 0.86f, 0.35f));
                break;
        }
        Look.Gloss(p, C + new Vector2(-13, -17), new(10, 6));
    }

    static void Marking(Painter p, string bomb, string colourName)
    {
        var colour = Palette.Pieces[colourName];
        switch (bomb)
        {
            case "Horizontal": LineMarking(p, colour, LineArrow(horizontal: true)); break;
            case "Vertical": LineMarking(p, colour, LineArrow(horizontal: false)); break;
            case "Cross": LineMarking(p, colour, LineArrow(horizontal: true).Union(LineArrow(horizontal: false))); break;
            case "Square":
                Look.Sign(p, Shape.RoundedRect(new(41, 41), new(18, 18), 4).Union(Shape.Star(C, 16, 7, 4, MathF.PI / 4)));
                break;
            case "Dye":
                foreach (var (x, y, r) in new[] { (30, 62, 10f), (64, 30, 8f), (68, 66, 12f), (44, 40, 6f) })
                    Look.Flat(p, Shape.Circle(new(x, y), r), Palette.Lighter(colour, 0.55f));
                Look.Flat(p, Shape.Line(new(24, 78), new(76, 24), 6), Palette.Wood);
                Look.Flat(p, Shape.Circle(new(24, 78), 7), Palette.Lighter(colour, 0.3f));
                break;
            case "EightDirection":
                var rays = Shape.Circle(C, 10);
                // Eight spokes 45° apart, each starting on the hub's edge at radius 10 and ending
                // at 38.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    rays = rays.Union(Shape.Line(C + d * 10, C + d * 38, 6));
                }
                Look.Sign(p, rays);
                break;
            case "HorOrVer":
                Look.Sign(p, Arrow(new(16, 50), new(84, 50)).Union(Arrow(new(50, 16), new(50, 84))));
                break;
            case "RandomBomb":
                Look.Sign(p, QuestionMark());
                break;
        }
    }

    /// <summary>The wrapped bomb's golden wrapper behind the piece, its corners tied like sweet paper.</summary>
    static void Wrapper(Painter p)
    {
        var gold = new Color(1f, 0.78f, 0.2f);
        var wrap = Shape.RoundedRect(new(6, 6), new(88, 88), 18);
        Look.Solid(p, wrap, gold);
        foreach (var (a, b) in new[] { (new Vector2(8, 8), new Vector2(24, 24)), (new Vector2(92, 8), new Vector2(76, 24)), (new Vector2(8, 92), new Vector2(24, 76)), (new Vector2(92, 92), new Vector2(76, 76)) })
            p.Line(a, b, 4, Palette.Lighter(gold, 0.6f));
    }

    /// <summary>
    /// A line bomb's marking: a double arrow along the line it clears, with solid heads at both ends, over a soft
    /// glow. White on coloured pieces; a colourless piece's near-white body gets it in dark slate.
    /// </summary>
    static void LineMarking(Painter p, Color body, Shape sign)
    {
        p.Fill(sign.Grown(6), Paint.Radial(C, 52, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0)));
        // The sum of the channels decides: None (2.81) and Popcorn (2.76) get the dark sign, while
        // MagicMirror (2.58) just stays under the limit and gets white.
        Look.Sign(p, sign, fill: body.R + body.G + body.B > 2.6f ? new Color(0.3f, 0.28f, 0.42f) : Color.White);
    }

    static Shape LineArrow(bool horizontal)
    {
        // Swapping the axes lets one set of coordinates serve both directions: the tip (6, 50)
        // becomes (50, 6) when vertical.
        Vector2 Along(float u, float v) => horizontal ? new(u, v) : new(v, u);
        // The shaft runs 2 pixels into each head, whose bases lie at 28 and 72, so no seam shows.
        var shaft = Shape.Line(Along(26, 50), Along(74, 50), 11);
        var heads = Shape.Polygon([Along(6, 50), Along(28, 34), Along(28, 66)])
            .Union(Shape.Polygon([Along(94, 50), Along(72, 34), Along(72, 66)]));
        return shaft.Union(heads);
    }

    /// <summary>
    /// A thin arrow with open barbs at both ends; the two points must differ, or normalizing a zero
    /// vector gives NaN.
    /// </summary>
    static Shape Arrow(Vector2 a, Vector2 b)
    {
        var shape = Shape.Line(a, b, 6);
        foreach (var (tip, back) in new[] { (a, b), (b, a) })
        {
            // d points from the tip back along the shaft, so d ± side gives barbs at 45°: for the
            // tip (16, 50) they end at (27, 61) and (27, 39).
            var d = Vector2.Normalize(back - tip);
            var side = new Vector2(-d.Y, d.X);
            shape = shape.Union(Shape.Line(tip, tip + (d + side) * 11, 6)).Union(Shape.Line(tip, tip + (d - side) * 11, 6));
        }
        return shape;
    }

    static Shape QuestionMark()
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            // Sweeps from 1.1π down to -0.3π in steps of 21°, over the top of the hook because y
            // is subtracted; it ends near (59, 48), from where the path runs to (50, 58).
            float a = MathF.PI * (1.1f - i * 1.4f / 12);
            points.Add(new Vector2(50 + MathF.Cos(a) * 15, 36 - MathF.Sin(a) * 15));
        }
        points.Add(new Vector2(50, 58));
        return Shape.Path(points, 9).Union(Shape.Circle(new(50, 73), 6));
    }

    static void ColourBomb(Painter p)
    {
        var ball = Shape.Circle(C, 40);
        Look.Solid(p, ball, new Color(0.36f, 0.2f, 0.14f), Paint.Radial(C + new Vector2(-12, -14), 58, new Color(0.55f, 0.34f, 0.22f), new Color(0.18f, 0.08f, 0.05f)));
        string[] dots = ["Red", "Blue", "Green", "Yellow", "Purple", "Pink"];
        for (int i = 0; i < 14; i++)
        {
            // Even sprinkles sit on the outer ring and odd ones on the inner. With six colours the
            // parity carries over, so Red, Green and Purple fall outside and Blue, Yellow and Pink
            // inside.
            float a = i * MathF.Tau / 14 + 0.3f, r = i % 2 == 0 ? 27 : 15;
            var at = C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // Tripling the angle turns each sprinkle differently from its place on the ring, so
            // they look scattered yet come out the same on each drawing.
            var sprinkle = Shape.Line(at - new Vector2(MathF.Cos(a * 3), MathF.Sin(a * 3)) * 4, at + new Vector2(MathF.Cos(a * 3), MathF.Sin(a * 3)) * 4, 5);
            Look.Flat(p, sprinkle, Palette.Lighter(Palette.Pieces[dots[i % dots.Length]], 0.15f), 0.6f);
        }
        Look.Gloss(p, C + new Vector2(-14, -18), new(10, 6));
    }

    static Painter BigBomb(Color colour)
    {
        var p = new Painter(Size * 2, Size * 2);
        // C is the centre of a single cell and does not fit this canvas; the extra 10 downwards
        // leaves room for the fuse and spark above the ball.
        var c = new Vector2(Size, Size + 10);
        // Painted before the metal cap, which then covers the fuse's lower end at (128, 44).
        Look.Flat(p, Shape.Path(Shape.Curve(new(128, 44), new(140, 14), new(158, 20)), 9), Palette.Wood, 2);
        p.Fill(Shape.Star(new(160, 18), 16, 6, 8), Paint.Radial(new(160, 18), 16, Color.White, new Color(1, 0.6f, 0.1f)));
        var ball = Shape.Circle(c, 78);
        Look.Solid(p, ball, new Color(0.3f, 0.3f, 0.36f), 2);
        Look.Flat(p, Shape.RoundedRect(new(112, 26), new(34, 24), 6), new Color(0.5f, 0.5f, 0.56f), 2);
        // This ring is the only part that shows the piece's colour; the rest is the same for each.
        Look.Flat(p, Shape.Ring(c, 52, 12), colour, 2);
        Look.Gloss(p, c + new Vector2(-32, -38), new(20, 11));
        return p;
    }
}
