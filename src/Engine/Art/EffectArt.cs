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
            case "Star": p.Star(c, 30, 10, 4, Color.White); p.Circle(c, 8, Color.White); break;
            case "Ring": p.Ring(c, 24, 6, Color.White); break;
            case "Spark": p.Line(new(4, 32), new(60, 32), 6, Color.White); p.Line(new(32, 12), new(32, 52), 3, Color.White.WithAlpha(0.7f)); break;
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
