using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>
/// Splits every triangle (a, b, c) of a mesh into four through its edge midpoints ab, bc, ca: (a, ab, ca),
/// (ab, b, bc), (bc, c, ca), (ab, bc, ca). Each source triangle gets six vertices of its own, so no vertex is shared
/// afterwards; texture coordinates and colours are split the same way.
/// </summary>
public static class MeshSubdivision
{
    static readonly int[] Corners = [0, 3, 5, 3, 1, 4, 4, 2, 5, 3, 4, 5];

    public static void Split(Mesh mesh)
    {
        var source = mesh.Triangles;
        var vertices = Split(mesh.Vertices, source, (x, y) => (x + y) * 0.5f);
        var uv = mesh.Uv.Length == mesh.Vertices.Length ? Split(mesh.Uv, source, (x, y) => (x + y) * 0.5f) : [];
        var colors = mesh.Colors.Length == mesh.Vertices.Length ? Split(mesh.Colors, source, (x, y) => Color.Lerp(x, y, 0.5f)) : [];
        var triangles = new int[source.Length / 3 * Corners.Length];
        for (int t = 0; t < source.Length / 3; t++)
            for (int k = 0; k < Corners.Length; k++)
                triangles[t * Corners.Length + k] = t * 6 + Corners[k];
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.RecalculateBounds();
    }

    /// <summary>Per source triangle: its three corners, then the midpoints of ab, bc and ca.</summary>
    static T[] Split<T>(T[] values, int[] triangles, Func<T, T, T> midpoint)
    {
        var result = new T[triangles.Length / 3 * 6];
        for (int t = 0; t < triangles.Length / 3; t++)
        {
            T a = values[triangles[t * 3]], b = values[triangles[t * 3 + 1]], c = values[triangles[t * 3 + 2]];
            var at = t * 6;
            result[at] = a;
            result[at + 1] = b;
            result[at + 2] = c;
            result[at + 3] = midpoint(a, b);
            result[at + 4] = midpoint(b, c);
            result[at + 5] = midpoint(c, a);
        }
        return result;
    }
}
