using Platform.UI.Widgets;
using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Collects the draw items of one UI tree for one camera. Items are placed in a flat drawing space (the toolkit
/// stage, or a canvas plane) that <see cref="SpaceToSurface"/> maps to the target. Each item comes a little nearer
/// than the one before, so the tree draws in order and hosted scene objects can be slotted between items by
/// depth. Clipping rectangles are kept in target pixels on the items, so the backend cuts them exactly.
/// </summary>
public sealed class UIDrawContext
{
    /// <summary>Depth step between consecutive items; hosted objects take one step of their own.</summary>
    public const float DepthStep = 0.0005f;

    readonly DrawList list;
    readonly DrawItem template;
    readonly Stack<Rect> clips = new();
    int grayDepth;

    public Matrix3x2 SpaceToSurface { get; }
    /// <summary>The depth of the next item; it decreases (comes nearer) with each item.</summary>
    public float Depth { get; private set; }
    /// <summary>How far the depth has come from where it started (negative).</summary>
    public float DepthOffset => Depth - template.Depth;

    /// <param name="template">An item of the drawing renderer for this camera (pass, material, layer, order, depth, clip).</param>
    internal UIDrawContext(DrawList list, in DrawItem template, Matrix3x2 spaceToSurface)
    {
        this.list = list;
        this.template = template;
        SpaceToSurface = spaceToSurface;
        Depth = template.Depth;
        Order = template.Order;
        if (template.HasClip) clips.Push(template.Clip);
    }

    /// <summary>The material of the items that follow (the template's when null).</summary>
    public Material? Material { get; set; }

    /// <summary>The order in layer of the items that follow (the template's until set).</summary>
    public int Order { get; set; }

    public bool Grayed => grayDepth > 0;

    /// <summary>Pictures of a greyed widget draw through the grey shader; a grey tint alone leaves a picture its colours.</summary>
    static readonly Lazy<Material?> GreyMaterial = new(() => Shader.Find(BuiltinShaders.Grey) is { } shader ? new Material(shader) : null);

    static bool IsPlainSprite(Material? material) => material == null || material.Shader.Name == BuiltinShaders.SpritesDefault;
    public void PushGray() => grayDepth++;
    public void PopGray() => grayDepth--;

    /// <summary>Clips what follows to the w×h rectangle at the origin of <paramref name="toSpace"/>, within the current clip.</summary>
    public void PushClip(in Matrix3x2 toSpace, float w, float h)
    {
        var r = SurfaceBounds(toSpace * SpaceToSurface, w, h);
        if (clips.Count > 0) r = r.Intersect(clips.Peek());
        clips.Push(r);
    }

    public void PopClip() => clips.Pop();

    /// <summary>Takes a depth for something drawn outside the list (a hosted scene object) at this point.</summary>
    public float TakeDepth()
    {
        float d = Depth;
        Depth -= DepthStep;
        return d;
    }

    /// <summary>A textured quad (a plain one without texture): the unit square mapped by <paramref name="unitToSpace"/>.
    /// <paramref name="source"/> is in texture pixels from the bottom-left.</summary>
    public void AddQuad(in Matrix3x2 unitToSpace, Color color, Texture? texture, Rect source)
    {
        if (color.A <= 0 || IsClippedAway(unitToSpace, 1, 1)) return;
        var item = NewItem(texture != null ? DrawKind.Sprite : DrawKind.Rectangle, unitToSpace, color);
        item.Texture = texture;
        item.Source = source;
        list.Add(item);
    }

    public void AddRectangle(in Matrix3x2 unitToSpace, Color color) => AddQuad(unitToSpace, color, null, Rect.Unit);

    public void AddEllipse(in Matrix3x2 unitToSpace, Color color)
    {
        if (color.A <= 0 || IsClippedAway(unitToSpace, 1, 1)) return;
        list.Add(NewItem(DrawKind.Ellipse, unitToSpace, color));
    }

    /// <summary>One line of text whose top-left is the origin of <paramref name="pixelToSpace"/>.</summary>
    public void AddText(in Matrix3x2 pixelToSpace, string text, float size, string? font, Color color)
    {
        if (color.A <= 0 || string.IsNullOrEmpty(text)) return;
        var item = NewItem(DrawKind.Text, pixelToSpace, color);
        item.Text = text;
        item.FontSize = size;
        item.Font = font;
        list.Add(item);
    }

    /// <summary>A triangle fan around the first point (points in drawing space, uvs as fractions of <paramref name="source"/>).</summary>
    public void AddFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color, Texture? texture, Rect source)
    {
        if (color.A <= 0 || points.Length < 3) return;
        var item = NewItem(DrawKind.Mesh, Matrix3x2.Identity, color);
        item.Texture = texture;
        item.Source = source;
        item.VertexStart = list.VertexCount;
        item.IndexStart = list.IndexCount;
        Color32 tint = item.Color;
        for (int i = 0; i < points.Length; i++)
        {
            var uv = new Vector2(source.X + uvs[i].X * source.Width, source.Y + uvs[i].Y * source.Height);
            if (texture != null) uv /= new Vector2(texture.Width, texture.Height);
            list.AddVertex(Vector2.Transform(points[i], SpaceToSurface), uv, tint);
        }
        for (int i = 1; i < points.Length - 1; i++) list.AddTriangle(0, i, i + 1);
        item.VertexCount = points.Length;
        item.IndexCount = (points.Length - 2) * 3;
        list.Add(item);
    }

    /// <summary>A graphic's own mesh: local positions mapped by <paramref name="localToSpace"/>, each vertex in its colour with <paramref name="alpha"/>.</summary>
    public void AddMesh(VertexHelper mesh, in Matrix3x2 localToSpace, float alpha, Texture? texture)
    {
        if (alpha <= 0 || mesh.currentVertCount == 0 || mesh.currentIndexCount < 3) return;
        var item = NewItem(DrawKind.Mesh, Matrix3x2.Identity, Color.White.WithAlpha(alpha));
        item.Texture = texture;
        item.Source = texture != null ? new Rect(0, 0, texture.Width, texture.Height) : Rect.Unit;
        item.VertexStart = list.VertexCount;
        item.IndexStart = list.IndexCount;
        var toSurface = localToSpace * SpaceToSurface;
        foreach (var v in mesh.Vertices)
        {
            Color c = v.Color;
            list.AddVertex(Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), toSurface), v.Uv0, c with { A = c.A * alpha });
        }
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Count; i += 3) list.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
        item.VertexCount = mesh.currentVertCount;
        item.IndexCount = indices.Count / 3 * 3;
        list.Add(item);
    }

    /// <summary>
    /// Lets a drawing of its own (a skeleton) add items at this point: it gets the list and a template item with this
    /// point's sorting, depth, clip and material, and <paramref name="alpha"/> in its colour.
    /// </summary>
    public void AddCustom(float alpha, Action<DrawList, DrawItem> emit)
    {
        var item = NewItem(DrawKind.Sprite, Matrix3x2.Identity, Color.White.WithAlpha(alpha));
        emit(list, item);
    }

    DrawItem NewItem(DrawKind kind, in Matrix3x2 toSpace, Color color)
    {
        if (Grayed) color = ToGray(color);
        var item = template;
        item.Kind = kind;
        item.Transform = toSpace * SpaceToSurface;
        item.Color = color * template.Color;
        item.Order = Order;
        item.Depth = TakeDepth();
        if (Material != null)
        {
            item.Material = Material;
            item.Blend = Material.Blend;
            item.Stencil = Material.Stencil;
        }
        else if (Grayed && kind is DrawKind.Sprite or DrawKind.Mesh && IsPlainSprite(item.Material) && GreyMaterial.Value is { } grey)
        {
            item.Material = grey;
            item.Blend = grey.Blend;
        }
        if (clips.Count > 0)
        {
            item.HasClip = true;
            item.Clip = clips.Peek();
        }
        return item;
    }

    bool IsClippedAway(in Matrix3x2 unitToSpace, float w, float h)
        => clips.Count > 0 && SurfaceBounds(unitToSpace * SpaceToSurface, w, h).Intersect(clips.Peek()).IsEmpty;

    static Color ToGray(Color c)
    {
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(l, l, l, c.A);
    }

    /// <summary>The bounds in target pixels of the w×h rectangle at the origin of a space mapped by <paramref name="m"/>.</summary>
    public static Rect SurfaceBounds(in Matrix3x2 m, float w, float h)
    {
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(w, 0), m);
        var c = Vector2.Transform(new Vector2(0, h), m);
        var d = Vector2.Transform(new Vector2(w, h), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
