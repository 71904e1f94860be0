using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles in an object's local space: vertex positions, texture coordinates (from the bottom-left), optional
/// vertex colours and an index list of three vertex numbers per triangle.
/// </summary>
public sealed class Mesh : EngineObject
{
    public Vector3[] Vertices { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    /// <summary>One colour per vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];
    public int[] Triangles { get; set; } = [];
    public Bounds Bounds { get; private set; }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { Bounds = default; return; }
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        Vertices = [];
        Uv = [];
        Colors = [];
        Triangles = [];
        Bounds = default;
    }

    /// <summary>A quad of that size centred on the origin in the (x, y) plane, showing the whole texture.</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f)
    {
        float w = width / 2, h = height / 2;
        var mesh = new Mesh
        {
            Name = "Quad",
            Vertices = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A disc of that radius in the (x, y) plane, its texture mapped onto the enclosing square.</summary>
    public static Mesh CreateDisc(float radius = 0.5f, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var vertices = new Vector3[segments + 1];
        var uv = new Vector2[segments + 1];
        var triangles = new int[segments * 3];
        uv[0] = new Vector2(0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            vertices[i + 1] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            uv[i + 1] = new Vector2(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = (i + 1) % segments + 1;
            triangles[i * 3 + 2] = i + 1;
        }
        var mesh = new Mesh { Name = "Disc", Vertices = vertices, Uv = uv, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
