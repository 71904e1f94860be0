using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Draws antialiased shapes into a picture in memory. Coordinates are pixels with y down from the top-left, as
/// artwork is usually thought of; each shape is a signed distance (negative inside) whose edge is smoothed over one
/// pixel, painted with a <see cref="Paint"/> and laid over what is there.
/// </summary>
public sealed class Painter
{
    readonly Vector4[] pixels;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Centre => new(Width / 2f, Height / 2f);

    public void Circle(Vector2 c, float r, Paint paint) => Fill(c - new Vector2(r + 1), c + new Vector2(r + 1), p => Vector2.Distance(p, c) - r, paint);

    public void Ring(Vector2 c, float r, float thickness, Paint paint)
        => Fill(c - new Vector2(r + thickness), c + new Vector2(r + thickness), p => MathF.Abs(Vector2.Distance(p, c) - r) - thickness / 2, paint);

    public void Ellipse(Vector2 c, Vector2 radii, Paint paint)
        => Fill(c - radii - Vector2.One, c + radii + Vector2.One, p =>
        {
            var q = (p - c) / radii;
            float k = q.Length();
            return (k - 1) * MathF.Min(radii.X, radii.Y);
        }, paint);

    /// <summary>A rectangle from its top-left corner and size, with rounded corners.</summary>
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Paint paint)
    {
        var half = size / 2;
        var c = topLeft + half;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Fill(topLeft - Vector2.One, topLeft + size + Vector2.One, p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        }, paint);
    }

    public void Rect(Vector2 topLeft, Vector2 size, Paint paint) => RoundedRect(topLeft, size, 0, paint);

    /// <summary>A line of a given thickness with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint)
    {
        var pad = new Vector2(thickness + 1);
        Fill(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, p => SegmentDistance(p, a, b) - thickness / 2, paint);
    }

    /// <summary>A filled polygon (any winding; corners in order).</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Paint paint)
    {
        var points = corners.ToArray();
        var min = points.Aggregate(Vector2.Min) - Vector2.One;
        var max = points.Aggregate(Vector2.Max) + Vector2.One;
        Fill(min, max, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, points[i], points[j]));
                if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                    && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X) inside = !inside;
            }
            return inside ? -d : d;
        }, paint);
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public void Star(Vector2 c, float outer, float inner, int points, Paint paint, float turn = 0)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = turn - MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        Polygon(corners, paint);
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners around a centre.</summary>
    public void RegularPolygon(Vector2 c, float radius, int sides, Paint paint, float turn = 0)
    {
        var corners = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turn - MathF.PI / 2 + i * MathF.Tau / sides;
            corners[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Polygon(corners, paint);
    }

    /// <summary>Replaces the picture with decoded pixels of the same size (rows from the bottom, as decoders give them).</summary>
    public void Load(PngCodec.Image image)
    {
        if (image.Width != Width || image.Height != Height) throw new ArgumentException("The picture has another size.", nameof(image));
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = ((Height - 1 - y) * Width + x) * 4;
                pixels[y * Width + x] = new Vector4(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]) / 255f;
            }
    }

    /// <summary>The picture as a texture (rows from the bottom, as textures keep them).</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        CopyInto(texture, 0, 0);
        texture.Apply();
        return texture;
    }

    /// <summary>Copies the picture into a texture with its top-left at texture pixel (x, top) counted from the texture's top.</summary>
    public void CopyInto(Texture2D texture, int x, int top)
    {
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                var v = pixels[py * Width + px];
                texture.SetPixel(x + px, texture.Height - 1 - (top + py), new Color(v.X, v.Y, v.Z, v.W));
            }
    }

    void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Paint paint)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0) continue;
                Blend(ref pixels[y * Width + x], paint.At(p), coverage);
            }
    }

    static void Blend(ref Vector4 dst, Color src, float coverage)
    {
        float a = src.A * coverage;
        float outA = a + dst.W * (1 - a);
        if (outA <= 0) return;
        var rgb = (new Vector3(src.R, src.G, src.B) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - a)) / outA;
        dst = new Vector4(rgb, outA);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
