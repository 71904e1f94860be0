using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>One vertex of a UI graphic's mesh: local position, colour and texture coordinate (a fraction of the texture, from the bottom-left).</summary>
public readonly record struct UIVertex(Vector3 Position, Color32 Color, Vector2 Uv0);

/// <summary>The mesh a UI graphic builds for itself: vertices and triangles by vertex number.</summary>
public sealed class VertexHelper
{
    readonly List<UIVertex> vertices = [];
    readonly List<int> indices = [];

    public int currentVertCount => vertices.Count;
    public int currentIndexCount => indices.Count;
    public IReadOnlyList<UIVertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => vertices.Add(new UIVertex(position, color, uv0));

    /// <summary>Four corners in order around the quad, drawn as two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> corners)
    {
        int first = vertices.Count;
        for (int i = 0; i < 4; i++) vertices.Add(corners[i]);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>The vertices of every triangle in order, three per triangle (a quad gives six).</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (int index in indices) stream.Add(vertices[index]);
    }

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        indices.Add(idx0);
        indices.Add(idx1);
        indices.Add(idx2);
    }
}
