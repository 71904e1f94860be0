using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Opaque shapes for stencil masks: "Mask/Cell" (106 × 106 with the opaque cell at (3, 3, 100, 100), the rectangle
/// mask sprites cut from it), "Mask/Corner" (a 50 × 50 quarter disc for rounding highlight corners, its round side
/// towards the bottom-left), "Mask/Circle" and "Mask/Square" (100 × 100).
/// </summary>
public sealed class MaskArt : IArtFamily
{
    public string Name => "Mask";
    public IEnumerable<string> Names => ["Mask/Cell", "Mask/Corner", "Mask/Circle", "Mask/Square"];

    public ArtDrawing? Draw(ArtName name)
    {
        Painter p;
        switch (name.Part(0))
        {
            case "Cell":
                p = new Painter(106, 106);
                p.Rect(new(3, 3), new(100, 100), Color.White);
                break;
            case "Corner":
                p = new Painter(50, 50);
                p.Circle(new(50, 0), 50, Color.White);
                break;
            case "Circle":
                p = new Painter(100, 100);
                p.Circle(new(50, 50), 50, Color.White);
                break;
            case "Square":
                p = new Painter(100, 100);
                p.Rect(Vector2.Zero, new(100, 100), Color.White);
                break;
            default:
                return null;
        }
        return ArtDrawing.Centred(p);
    }
}
