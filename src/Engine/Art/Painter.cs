using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Draws antialiased shapes into a picture in memory. Coordinates are pixels with y down from the top-left, as
/// artwork is usually thought of; each shape is a signed distance (negative inside) whose edge is smoothed over one
/// pixel, painted with a <see cref="Paint"/> and laid over what is there. Besides plain fills a shape can be given a
/// soft drop shadow, an outline, a rim of light on the side facing the light and a shade on the side away from it.
/// A picture may show part of a larger scene: its top-left pixel then stands at <see cref="Origin"/> of the scene,
/// and every shape, paint and laid picture is given in the scene's coordinates.
/// A picture is drawn in floating-point colour; once <see cref="Finish"/>ed it keeps its colours as bytes, a quarter of
/// the memory, and can still be read, laid and copied, but no longer drawn on.
/// </summary>
public sealed class Painter
{
    Vector4[]? pixels;
    /// <summary>
    /// The finished picture: red, green, blue and alpha bytes per pixel, rows from the bottom as textures keep them, so
    /// a texture of the whole picture shares them instead of holding a copy.
    /// </summary>
    byte[]? finished;

    public Painter(int width, int height) : this(width, height, Vector2.Zero) { }

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels of a scene, its top-left at <paramref name="origin"/> of the scene.</summary>
    public Painter(int width, int height, Vector2 origin) : this(width, height, origin, drawable: true) { }

    Painter(int width, int height, Vector2 origin, bool drawable)
    {
        Width = width;
        Height = height;
        Origin = origin;
        if (drawable) pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The point of the scene at the picture's top-left corner (zero for a picture that is its own scene).</summary>
    public Vector2 Origin { get; }
    public Vector2 Centre => Origin + new Vector2(Width / 2f, Height / 2f);

    /// <summary>Where the light comes from: the top left, the same for every drawing.</summary>
    /// <summary>Whether the picture is finished: its colours kept as bytes, read-only.</summary>
    public bool IsFinished => finished != null;

    /// <summary>
    /// Keeps the picture's colours as bytes from now on, rounded as a texture rounds them (so copying it into a
    /// texture gives the same bytes as before), and frees its drawing memory. Drawing on it afterwards throws.
    /// </summary>
    public void Finish()
    {
        if (pixels == null) return;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var v = pixels[i];
            uint rgba = new Color(v.X, v.Y, v.Z, v.W).ToRgba32();
            int at = FinishedIndex(i);
            bytes[at] = (byte)(rgba >> 24);
            bytes[at + 1] = (byte)(rgba >> 16);
            bytes[at + 2] = (byte)(rgba >> 8);
            bytes[at + 3] = (byte)rgba;
        }
        finished = bytes;
        pixels = null;
    }

    /// <summary>The colour of pixel <paramref name="i"/> (row by row from the top), finished or not.</summary>
    Vector4 Pixel(int i)
    {
        if (pixels != null) return pixels[i];
        var b = finished!;
        int at = FinishedIndex(i);
        return new Vector4(b[at], b[at + 1], b[at + 2], b[at + 3]) / 255f;
    }

    /// <summary>Where the bytes of pixel <paramref name="i"/> (row by row from the top) stand in the finished picture.</summary>
    int FinishedIndex(int i) => ((Height - 1 - i / Width) * Width + i % Width) * 4;

    /// <summary>The colours to draw on: a finished picture is read-only.</summary>
    Vector4[] Drawable => pixels ?? throw new InvalidOperationException("The picture is finished: it can be read but no longer drawn on.");

    public static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(-1, -1.3f));

    public void Circle(Vector2 c, float r, Paint paint) => Fill(Shape.Circle(c, r), paint);
    public void Ring(Vector2 c, float r, float thickness, Paint paint) => Fill(Shape.Ring(c, r, thickness), paint);
    public void Ellipse(Vector2 c, Vector2 radii, Paint paint) => Fill(Shape.Ellipse(c, radii), paint);

    /// <summary>A rectangle from its top-left corner and size, with rounded corners.</summary>
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Paint paint) => Fill(Shape.RoundedRect(topLeft, size, radius), paint);

    public void Rect(Vector2 topLeft, Vector2 size, Paint paint) => RoundedRect(topLeft, size, 0, paint);

    /// <summary>A line of a given thickness with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint) => Fill(Shape.Line(a, b, thickness), paint);

    /// <summary>A filled polygon (any winding; corners in order).</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Paint paint) => Fill(Shape.Polygon(corners), paint);

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public void Star(Vector2 c, float outer, float inner, int points, Paint paint, float turn = 0) => Fill(Shape.Star(c, outer, inner, points, turn), paint);

    /// <summary>A regular polygon of <paramref name="sides"/> corners around a centre.</summary>
    public void RegularPolygon(Vector2 c, float radius, int sides, Paint paint, float turn = 0) => Fill(Shape.RegularPolygon(c, radius, sides, turn), paint);

    /// <summary>Fills a shape with a paint, its edge antialiased over one pixel.</summary>
    public void Fill(Shape shape, Paint paint) => Cover(shape.Min, shape.Max, p => Math.Clamp(0.5f - shape.Distance(p), 0f, 1f), paint);

    /// <summary>A band of <paramref name="width"/> pixels just outside the shape's edge.</summary>
    public void Outline(Shape shape, float width, Paint paint)
        => Cover(shape.Min - new Vector2(width), shape.Max + new Vector2(width), p =>
        {
            float d = shape.Distance(p);
            return Math.Clamp(MathF.Min(0.5f + d, 0.5f + width - d), 0f, 1f);
        }, paint);

    /// <summary>A soft shadow of the shape, moved by <paramref name="offset"/> and blurred over <paramref name="blur"/> pixels either side of its edge.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        var moved = shape.Moved(offset);
        blur = MathF.Max(blur, 0.5f);
        Cover(moved.Min - new Vector2(blur), moved.Max + new Vector2(blur), p =>
        {
            float t = Math.Clamp(0.5f - moved.Distance(p) / (2 * blur), 0f, 1f);
            return t * t * (3 - 2 * t);
        }, colour);
    }

    /// <summary>
    /// Light inside the shape's edge, <paramref name="width"/> pixels deep, strongest where the edge faces
    /// <paramref name="towards"/> (the light, for a rim light; away from it, for a shade).
    /// </summary>
    public void Rim(Shape shape, float width, Color colour, Vector2 towards)
        => Cover(shape.Min, shape.Max, p =>
        {
            float d = -shape.Distance(p);
            if (d <= -0.5f || d >= width) return 0;
            float facing = Vector2.Dot(shape.Normal(p), towards);
            if (facing <= 0) return 0;
            float inside = Math.Clamp(d + 0.5f, 0f, 1f);
            return inside * (1 - d / width) * facing;
        }, colour);

    /// <summary>A finished picture of decoded pixels (rows from the bottom, as decoders give them).</summary>
    public static Painter Finished(PngCodec.Image image)
    {
        return new Painter(image.Width, image.Height, Vector2.Zero, drawable: false) { finished = image.Rgba };
    }

    /// <summary>The colour at pixel (x, y) from the top-left (clear outside the picture).</summary>
    public Color At(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return Color.Clear;
        var v = Pixel(y * Width + x);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Lays another picture over this one with its top-left at (x, y).</summary>
    public void Draw(Painter other, int x, int y)
    {
        x -= (int)MathF.Round(Origin.X);
        y -= (int)MathF.Round(Origin.Y);
        var drawable = Drawable;
        for (int py = 0; py < other.Height; py++)
            for (int px = 0; px < other.Width; px++)
            {
                int tx = x + px, ty = y + py;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                var v = other.Pixel(py * other.Width + px);
                if (v.W > 0) Blend(ref drawable[ty * Width + tx], new Color(v.X, v.Y, v.Z, v.W), 1);
            }
    }

    /// <summary>Clears the picture outside the shape, keeping its smoothed edge.</summary>
    public void KeepWithin(Shape shape)
    {
        var drawable = Drawable;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float keep = Math.Clamp(0.5f - shape.Distance(Origin + new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (keep < 1) drawable[y * Width + x].W *= keep;
            }
    }

    /// <summary>A smaller copy of the picture (<paramref name="scale"/> below 1), each pixel the average of those it covers.</summary>
    public Painter Shrunk(float scale)
    {
        int w = Math.Max(1, (int)(Width * scale)), h = Math.Max(1, (int)(Height * scale));
        float sx = (float)Width / w, sy = (float)Height / h;
        var result = new Painter(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Vector4 sum = Vector4.Zero;
                int n = 0;
                for (int yy = (int)(y * sy); yy < (int)((y + 1) * sy) && yy < Height; yy++)
                    for (int xx = (int)(x * sx); xx < (int)((x + 1) * sx) && xx < Width; xx++, n++)
                    {
                        var v = Pixel(yy * Width + xx);
                        sum += new Vector4(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);
                    }
                if (n > 0 && sum.W > 0) result.Drawable[y * w + x] = new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / n);
            }
        return result;
    }

    /// <summary>A larger copy of the picture (<paramref name="scale"/> above 1), each pixel blended from the four it falls between.</summary>
    public Painter Enlarged(float scale)
    {
        int w = Math.Max(1, (int)(Width * scale)), h = Math.Max(1, (int)(Height * scale));
        var result = new Painter(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float sx = (x + 0.5f) / scale - 0.5f, sy = (y + 0.5f) / scale - 0.5f;
                int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
                float fx = sx - x0, fy = sy - y0;
                var top = Vector4.Lerp(Premultiplied(x0, y0), Premultiplied(x0 + 1, y0), fx);
                var bottom = Vector4.Lerp(Premultiplied(x0, y0 + 1), Premultiplied(x0 + 1, y0 + 1), fx);
                var v = Vector4.Lerp(top, bottom, fy);
                if (v.W > 0) result.Drawable[y * w + x] = new Vector4(v.X / v.W, v.Y / v.W, v.Z / v.W, v.W);
            }
        return result;
    }

    Vector4 Premultiplied(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var v = Pixel(y * Width + x);
        return new Vector4(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);
    }

    /// <summary>
    /// The picture as a texture (rows from the bottom, as textures keep them). A finished picture's texture shares its
    /// bytes until something writes to the texture.
    /// </summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        if (finished != null) texture.Share(finished);
        else CopyInto(texture, 0, 0);
        texture.Apply();
        return texture;
    }

    /// <summary>Copies the picture into a texture with its top-left at texture pixel (x, top) counted from the texture's top.</summary>
    public void CopyInto(Texture2D texture, int x, int top)
    {
        for (int py = 0; py < Height; py++)
        {
            int row = texture.Height - 1 - (top + py);
            if (pixels != null) texture.SetRow(x, row, pixels.AsSpan(py * Width, Width));
            else texture.SetRow(x, row, finished.AsSpan((Height - 1 - py) * Width * 4, Width * 4));
        }
    }

    void Cover(Vector2 min, Vector2 max, Func<Vector2, float> coverage, Paint paint)
    {
        min -= Origin;
        max -= Origin;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        var drawable = Drawable;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = Origin + new Vector2(x + 0.5f, y + 0.5f);
                float c = coverage(p);
                if (c <= 0) continue;
                Blend(ref drawable[y * Width + x], paint.At(p), c);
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
}
