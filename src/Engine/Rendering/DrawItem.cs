using System.Numerics;

namespace Platform.Rendering;

public enum DrawKind { Sprite, Text, Rectangle, Ellipse }

/// <summary>
/// One thing to draw, in surface pixels with y down. <see cref="Transform"/> maps the item's local unit space
/// to the surface: for sprites and shapes the unit square (0..1, y down) covers the item; for text, local
/// units are pixels of a glyph line whose top-left is the origin.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Color Color;
    public Texture? Texture;
    public RectInt Source;
    public string? Text;
    public float FontSize;
    public string? Font;
    /// <summary>Sorting: camera depth, layer, order in layer, depth (larger z is farther, drawn first), submission.</summary>
    public int CameraOrder;
    public int Layer;
    public int Order;
    public float Depth;
    public int Sequence;
    /// <summary>The mask (0 none) this item is clipped by.</summary>
    public int Mask;
    /// <summary>Name of the object that produced it, for tests and debugging.</summary>
    public string? OwnerName;
}
