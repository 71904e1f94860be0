using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The frame's draw items in drawing order, grouped into one pass per camera, with the vertices of mesh items.
/// Buffers are made on the first frame that draws and reused from frame to frame (a runtime that never draws, such
/// as a headless play, makes none). The queries answer, without a window, what the backend would show:
/// whether an item covers a point, what stencil value it meets there and which item is on top.
/// </summary>
public sealed class DrawList
{
    DrawItem[] items = [];
    DrawItem[] sorted = [];
    SortKey[] keys = [];
    int count;
    RenderPass[] passes = [];
    int passCount;

    Vector2[] positions = [];
    Vector2[] uvs = [];
    Color32[] colors = [];
    int vertexCount;
    int[] indices = [];
    int indexCount;

    /// <summary>The screen's size in pixels.</summary>
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    public int Count => count;
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);
    public ref DrawItem this[int index] => ref items[index];
    public ReadOnlySpan<RenderPass> Passes => passes.AsSpan(0, passCount);

    /// <summary>Mesh vertices in target pixels (y down), their texture coordinates (from the bottom-left) and colours.</summary>
    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, vertexCount);
    public ReadOnlySpan<Vector2> TextureCoordinates => uvs.AsSpan(0, vertexCount);
    public ReadOnlySpan<Color32> VertexColors => colors.AsSpan(0, vertexCount);
    /// <summary>Triangles, three vertex numbers each, counted from the item's <see cref="DrawItem.VertexStart"/>.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>
    /// Empties the list for the next frame. The items and passes of the frame before are cleared from the buffers too:
    /// kept, they would hold that frame's renderers, cameras and textures (a scene that went, the level before the map)
    /// for as long as no later frame drew as many.
    /// </summary>
    internal void Clear()
    {
        Array.Clear(items, 0, count);
        Array.Clear(sorted, 0, count);
        Array.Clear(passes, 0, passCount);
        count = 0;
        passCount = 0;
        vertexCount = 0;
        indexCount = 0;
    }

    internal int BeginPass(in RenderPass pass)
    {
        if (passCount == passes.Length) Array.Resize(ref passes, Math.Max(4, passes.Length * 2));
        passes[passCount] = pass;
        return passCount++;
    }

    public void Add(in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, Math.Max(256, items.Length * 2));
            Array.Resize(ref sorted, items.Length);
            Array.Resize(ref keys, items.Length);
        }
        items[count] = item;
        items[count].Sequence = count;
        count++;
    }

    /// <summary>Adds a vertex for a mesh item and answers its number within the frame's geometry.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (vertexCount == positions.Length)
        {
            Array.Resize(ref positions, Math.Max(1024, positions.Length * 2));
            Array.Resize(ref uvs, positions.Length);
            Array.Resize(ref colors, positions.Length);
        }
        positions[vertexCount] = position;
        uvs[vertexCount] = uv;
        colors[vertexCount] = color;
        return vertexCount++;
    }

    /// <summary>Adds one triangle, by vertex numbers relative to the item's first vertex.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (indexCount + 3 > indices.Length) Array.Resize(ref indices, Math.Max(1536, indices.Length * 2));
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    internal int VertexCount => vertexCount;
    internal int IndexCount => indexCount;

    internal void Sort()
    {
        for (int i = 0; i < count; i++) keys[i] = new SortKey(in items[i], i);
        Array.Sort(keys, 0, count);
        for (int i = 0; i < count; i++) sorted[i] = items[keys[i].Index];
        (items, sorted) = (sorted, items);
        for (int p = 0; p < passCount; p++) { passes[p].First = 0; passes[p].Count = 0; }
        for (int i = count - 1; i >= 0; i--)
        {
            ref var pass = ref passes[items[i].Pass];
            pass.First = i;
            pass.Count++;
        }
    }

    // ---- queries ----

    /// <summary>The index of the first item (in drawing order) made by an object of that name, or −1.</summary>
    public int IndexOf(string ownerName)
    {
        for (int i = 0; i < count; i++) if (items[i].OwnerName == ownerName) return i;
        return -1;
    }

    /// <summary>Whether the item's shape covers a target point (for textured items: where the picture is at least half opaque).</summary>
    public bool Covers(int index, Vector2 point)
    {
        ref readonly var item = ref items[index];
        if (item.HasClip && !item.Clip.Contains(point)) return false;
        switch (item.Kind)
        {
            case DrawKind.Mesh: return MeshCovers(in item, point);
            case DrawKind.Text: return TextCovers(in item, point);
        }
        if (!Matrix3x2.Invert(item.Transform, out var inverse)) return false;
        var unit = Vector2.Transform(point, inverse);
        if (unit.X < 0 || unit.X >= 1 || unit.Y < 0 || unit.Y >= 1) return false;
        if (item.Kind == DrawKind.Ellipse) return Vector2.DistanceSquared(unit, new Vector2(0.5f)) <= 0.25f;
        if (item.Kind == DrawKind.Sprite && item.Texture is Texture2D { IsReadable: true } texture)
        {
            var s = item.Source;
            var texel = texture.GetPixel((int)(s.X + unit.X * s.Width), (int)(s.Y + (1 - unit.Y) * s.Height));
            return texel.A >= 0.5f;
        }
        return true;
    }

    /// <summary>The stencil value an item meets at a point: the reference of the last mask of its pass drawn before it there, else 0.</summary>
    public int StencilAt(int index, Vector2 point)
    {
        int first = passes[items[index].Pass].First;
        for (int i = index - 1; i >= first; i--)
            if (items[i].IsMask && Covers(i, point)) return items[i].Stencil.Reference;
        return 0;
    }

    /// <summary>Whether the item draws colour at a point: it covers it, is no mask, and passes its stencil test and clip there.</summary>
    public bool IsVisibleAt(int index, Vector2 point)
    {
        ref readonly var item = ref items[index];
        if (item.IsMask || item.Color.A <= 0 || !Covers(index, point)) return false;
        return !item.IsMasked || item.Stencil.Passes(StencilAt(index, point));
    }

    /// <summary>The last item drawn visibly at a point of the screen, or −1.</summary>
    public int TopItemAt(Vector2 point)
    {
        for (int i = count - 1; i >= 0; i--)
            if (passes[items[i].Pass].Target == null && IsVisibleAt(i, point)) return i;
        return -1;
    }

    bool MeshCovers(in DrawItem item, Vector2 p)
    {
        for (int t = item.IndexStart; t < item.IndexStart + item.IndexCount; t += 3)
        {
            var a = positions[item.VertexStart + indices[t]];
            var b = positions[item.VertexStart + indices[t + 1]];
            var c = positions[item.VertexStart + indices[t + 2]];
            float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
            bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(negative && positive)) return true;
        }
        return false;
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static bool TextCovers(in DrawItem item, Vector2 point)
    {
        if (!Matrix3x2.Invert(item.Transform, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        return local.X >= 0 && local.Y >= 0 && local.X < item.Source.Width && local.Y < item.Source.Height;
    }

    /// <summary>The drawing order of items; see <see cref="DrawItem.Pass"/>.</summary>
    readonly struct SortKey : IComparable<SortKey>
    {
        readonly int pass, queueClass, outerLayer, outerOrder, group, layer, order, queue, sequence;
        readonly float outerDepth, depth;
        public readonly int Index;

        public SortKey(in DrawItem item, int index)
        {
            pass = item.Pass;
            queueClass = item.Queue <= 2500 ? 0 : 1;
            bool grouped = item.GroupId != 0;
            outerLayer = grouped ? item.GroupLayer : item.Layer;
            outerOrder = grouped ? item.GroupOrder : item.Order;
            outerDepth = grouped ? item.GroupDepth : item.Depth;
            group = item.GroupId;
            layer = item.Layer;
            order = item.Order;
            queue = item.Queue;
            depth = item.Depth;
            sequence = item.Sequence;
            Index = index;
        }

        public int CompareTo(SortKey o)
        {
            int c = pass.CompareTo(o.pass);
            if (c == 0) c = queueClass.CompareTo(o.queueClass);
            if (c == 0) c = outerLayer.CompareTo(o.outerLayer);
            if (c == 0) c = outerOrder.CompareTo(o.outerOrder);
            if (c == 0 && group != o.group)
            {
                c = o.outerDepth.CompareTo(outerDepth);
                if (c == 0) c = group.CompareTo(o.group);
            }
            if (c == 0) c = layer.CompareTo(o.layer);
            if (c == 0) c = order.CompareTo(o.order);
            if (c == 0) c = queue.CompareTo(o.queue);
            if (c == 0) c = o.depth.CompareTo(depth);
            return c != 0 ? c : sequence.CompareTo(o.sequence);
        }
    }
}
