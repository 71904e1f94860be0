/*
 * Paints white effect pictures by name on a 64 × 64 canvas. Draw picks a case by the name's first
 * part, lays shapes round the centre point with later calls on top of earlier ones, and hands the
 * canvas on as a centred drawing. Each call starts its own painter and the class keeps no state,
 * so a picture depends on its name alone. Names and the cases in Draw are two separate lists that
 * must change together.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Particle and effect pictures, white so that colours tint them: "Effect/{Dot|Star|Ring|Spark|Glow|Smoke|Beam}", and
/// the pieces thrown out by breaks and flights: "Effect/Shard" (a sharp splinter of ice, glass or wood), "Effect/Crumb"
/// (a lumpy crumb of pastry or stone), "Effect/Petal" (a leaf or petal), "Effect/Feather" and "Effect/Note" (a music note).
/// </summary>
public sealed class EffectArt : IArtFamily
{
    public string Name => "Effect";
    public IEnumerable<string> Names =>
    [
        "Effect/Dot", "Effect/Star", "Effect/Ring", "Effect/Spark", "Effect/Glow", "Effect/Smoke", "Effect/Beam",
        "Effect/Shard", "Effect/Crumb", "Effect/Petal", "Effect/Feather", "Effect/Note",
    ];

    public ArtDrawing? Draw(ArtName name)
    {
        var p = new Painter(64, 64);
        var c = new Vector2(32);
        switch (name.Part(0))
        {
            case "Dot": p.Circle(c, 30, Paint.Radial(c, 30, Color.White, Color.White.WithAlpha(0))); break;
            case "Star":
                // The soft halo goes down first so that the stars and the solid core stay crisp on
                // top. The second star is turned by 45 degrees, into the gaps between the first
                // one's four points.
                p.Circle(c, 30, Paint.Radial(c, 30, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)));
                p.Star(c, 31, 6, 4, Color.White);
                p.Star(c, 16, 4, 4, Color.White.WithAlpha(0.8f), MathF.PI / 4);
                p.Circle(c, 6, Color.White);
                break;
            case "Ring":
                // A ring's width is centred on its radius, so 24 with width 12 covers 18 to 30,
                // where the gradient ends; the crisp ring runs along the middle of that soft band.
                p.Ring(c, 24, 12, Paint.Radial(c, 30, Color.White.WithAlpha(0), Color.White.WithAlpha(0.35f)));
                p.Ring(c, 24, 5, Color.White);
                break;
            case "Spark":
                p.Ellipse(c, new(30, 10), Paint.Radial(c, 30, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0)));
                p.Polygon([new(2, 32), new(32, 28), new(62, 32), new(32, 36)], Color.White);
                p.Polygon([new(32, 14), new(34, 32), new(32, 50), new(30, 32)], Color.White.WithAlpha(0.75f));
                break;
            case "Glow": p.Circle(c, 31, Paint.Radial(c, 31, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0))); break;
            case "Smoke":
                // Each puff fades to nothing at its own radius, and where puffs overlap their
                // alphas build up, so the cloud is densest in the middle.
                foreach (var (x, y, r) in new[] { (24, 36, 16f), (40, 30, 18f), (32, 44, 14f) })
                    p.Circle(new(x, y), r, Paint.Radial(new(x, y), r, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)));
                break;
            // The gradient runs across the beam, clear at y 24 and white at y 40, so one long edge
            // is soft and the other hard.
            case "Beam": p.Rect(new(0, 24), new(64, 16), Paint.Linear(new(0, 24), new(0, 40), Color.White.WithAlpha(0), Color.White)); break;
            case "Shard":
                p.Polygon([new(10, 40), new(30, 6), new(56, 22), new(40, 58)], Paint.Linear(new(10, 6), new(56, 58), Color.White, Color.White.WithAlpha(0.7f)));
                p.Polygon([new(30, 6), new(36, 30), new(40, 58)], Color.White.WithAlpha(0.55f));
                break;
            case "Crumb":
                // Merging the circles first lets one gradient run over the whole lump, with no
                // seams where see-through parts overlap.
                p.Fill(Shape.UnionOf([Shape.Circle(new(26, 34), 15), Shape.Circle(new(38, 28), 13), Shape.Circle(new(36, 42), 11)]),
                    Paint.Radial(new(28, 28), 26, Color.White, Color.White.WithAlpha(0.8f)));
                break;
            case "Petal":
                p.Fill(Shape.Ellipse(c, new(28, 13)), Paint.Linear(new(4, 32), new(60, 32), Color.White.WithAlpha(0.85f), Color.White));
                p.Line(new(8, 32), new(56, 32), 2, Color.White.WithAlpha(0.6f));
                break;
            case "Feather":
                p.Fill(Shape.Ellipse(c, new(29, 10)), Paint.Linear(new(3, 32), new(61, 32), Color.White.WithAlpha(0.4f), Color.White));
                p.Line(new(2, 33), new(60, 31), 2.5f, Color.White);
                break;
            case "Note":
                p.Ellipse(new(22, 48), new(11, 8), Color.White);
                p.Line(new(31, 48), new(31, 10), 4, Color.White);
                p.Polygon([new(31, 10), new(52, 18), new(52, 26), new(31, 19)], Color.White);
                break;
            default: return null;
        }
        return ArtDrawing.Centred(p);
    }
}
