using System.Numerics;

namespace Platform.Rendering;

public enum DrawKind { Sprite, Rectangle, Ellipse, Text, Mesh }

/// <summary>
/// One thing to draw, in target pixels with y down. <see cref="Transform"/> maps the item's local unit space to the
/// target: for sprites and shapes the unit square (0..1, y down) covers the item; for text, local units are pixels
/// of lines at <see cref="FontSize"/> whose top-left is the origin. Meshes hold their vertices, already in target
/// pixels, in the draw list's geometry (<see cref="VertexStart"/> …).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Color Color;
    public Texture? Texture;
    /// <summary>The part of <see cref="Texture"/> drawn, in texture pixels from the bottom-left.</summary>
    public Rect Source;
    public Material? Material;
    public MaterialPropertyBlock? Properties;
    /// <summary>The stencil this item writes (a mask) or is clipped by (a masked item).</summary>
    public StencilState Stencil;
    public BlendFactors Blend;
    /// <summary>When set, nothing outside <see cref="Clip"/> (target pixels, y down) is drawn.</summary>
    public bool HasClip;
    public Rect Clip;

    public string? Text;
    public float FontSize;
    public string? Font;
    /// <summary>Horizontal alignment of each line within the text's box: 0 left, 0.5 centre, 1 right.</summary>
    public float Alignment;
    public float LineSpacing;

    public int VertexStart, VertexCount, IndexStart, IndexCount;

    /// <summary>Sorting: pass (camera), sorting group, layer rank, order in layer, render queue, depth (larger is
    /// farther and drawn first), then submission.</summary>
    public int Pass;
    public int Layer;
    public int Order;
    public int Queue;
    public float Depth;
    public int Sequence;
    /// <summary>The sorting group (0 none) and the layer, order and depth the group sorts by.</summary>
    public int GroupId, GroupLayer, GroupOrder;
    public float GroupDepth;

    /// <summary>The renderer that produced it.</summary>
    public Renderer? Owner;

    public readonly string? OwnerName => Owner?.GameObject.Name;
    public readonly string LayerName => SortingLayers.Names[Layer];
    public readonly bool IsMask => Stencil.Mode == StencilMode.Write;
    public readonly bool IsMasked => Stencil.Mode == StencilMode.Test;
}
