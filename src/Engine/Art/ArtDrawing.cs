using System.Numerics;

namespace Platform.Art;

/// <summary>A finished drawing: its picture, the pivot its sprite turns about (fractions from the bottom-left) and its pixels per unit.</summary>
public sealed record ArtDrawing(Painter Picture, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    public static ArtDrawing Centred(Painter picture, float pixelsPerUnit = 100f) => new(picture, new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
