using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// A polygon on the ground plane: its corners with their heights (y), split into triangles so the height of any
/// point inside can be read. Concave outlines are allowed; corners run either way round.
/// </summary>
internal sealed class NavPolygon
{
    readonly Vector3[] points;
    readonly (int A, int B, int C)[] triangles;

    public NavPolygon(IReadOnlyList<Vector3> corners, int area)
    {
        points = [.. corners];
        Area = area;
        triangles = Triangulate(points);
        Min = new Vector2(points.Min(p => p.X), points.Min(p => p.Z));
        Max = new Vector2(points.Max(p => p.X), points.Max(p => p.Z));
    }

    public int Area { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>Even-odd test in the x-z plane.</summary>
    public bool Contains(float x, float z)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Z > z) != (b.Z > z) && x < (b.X - a.X) * (z - a.Z) / (b.Z - a.Z) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The height of the polygon's surface above a point inside it (the corners' heights spread over its triangles).</summary>
    public float HeightAt(float x, float z)
    {
        foreach (var (ia, ib, ic) in triangles)
        {
            var (a, b, c) = (points[ia], points[ib], points[ic]);
            float det = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
            if (MathF.Abs(det) < 1e-9f) continue;
            float wa = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / det;
            float wb = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / det;
            float wc = 1 - wa - wb;
            if (wa >= -1e-4f && wb >= -1e-4f && wc >= -1e-4f) return wa * a.Y + wb * b.Y + wc * c.Y;
        }
        return points.Average(p => p.Y);
    }

    /// <summary>Ear clipping in the x-z plane.</summary>
    static (int, int, int)[] Triangulate(Vector3[] pts)
    {
        var result = new List<(int, int, int)>();
        var indices = Enumerable.Range(0, pts.Length).ToList();
        float signedArea = 0;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++) signedArea += pts[j].X * pts[i].Z - pts[i].X * pts[j].Z;
        if (signedArea < 0) indices.Reverse();
        int guard = indices.Count * indices.Count;
        while (indices.Count > 3 && guard-- > 0)
        {
            for (int k = 0; k < indices.Count; k++)
            {
                int p = indices[(k + indices.Count - 1) % indices.Count], c = indices[k], n = indices[(k + 1) % indices.Count];
                if (!IsEar(pts, indices, p, c, n)) continue;
                result.Add((p, c, n));
                indices.RemoveAt(k);
                break;
            }
        }
        if (indices.Count == 3) result.Add((indices[0], indices[1], indices[2]));
        return [.. result];
    }

    static bool IsEar(Vector3[] pts, List<int> indices, int p, int c, int n)
    {
        if (Cross(pts[p], pts[c], pts[n]) <= 0) return false;
        foreach (int i in indices)
            if (i != p && i != c && i != n && InTriangle(pts[i], pts[p], pts[c], pts[n])) return false;
        return true;
    }

    static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    static bool InTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
        => Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
