using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>Particle and effect pictures, white so that colours tint them: "Effect/{Dot|Star|Ring|Spark|Glow|Smoke|Beam}".</summary>
public sealed class EffectArt : IArtFamily
{
    public string Name => "Effect";
    public IEnumerable<string> Names => ["Effect/Dot", "Effect/Star", "Effect/Ring", "Effect/Spark", "Effect/Glow", "Effect/Smoke", "Effect/Beam"];

    public ArtDrawing? Draw(ArtName name)
    {
        var p = new Painter(64, 64);
        var c = new Vector2(32);
        switch (name.Part(0))
        {
            case "Dot": p.Circle(c, 30, Paint.Radial(c, 30, Color.White, Color.White.WithAlpha(0))); break;
            case "Star":
                p.Circle(c, 30, Paint.Radial(c, 30, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)));
                p.Star(c, 31, 6, 4, Color.White);
                p.Star(c, 16, 4, 4, Color.White.WithAlpha(0.8f), MathF.PI / 4);
                p.Circle(c, 6, Color.White);
                break;
            case "Ring":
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
                foreach (var (x, y, r) in new[] { (24, 36, 16f), (40, 30, 18f), (32, 44, 14f) })
                    p.Circle(new(x, y), r, Paint.Radial(new(x, y), r, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)));
                break;
            case "Beam": p.Rect(new(0, 24), new(64, 16), Paint.Linear(new(0, 24), new(0, 40), Color.White.WithAlpha(0), Color.White)); break;
            default: return null;
        }
        return ArtDrawing.Centred(p);
    }
}
