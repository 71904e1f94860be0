using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>How far in from each side of a picture, in its own pixels, an edge of its drawing lies.</summary>
internal readonly record struct Insets(float Left, float Top, float Right, float Bottom);

/// <summary>
/// Where a picture's drawing lies, read from its pixels: its opaque part (a shadow, a glow and the empty margin round
/// it left out) and its inner area, inside the rim a frame, a card or a button is drawn with (a wooden border round a
/// cream panel, a blue band round a white one, a button's outline). What stands on the picture belongs in its inner
/// area; a picture that stands in another belongs in its opaque part.
/// </summary>
internal sealed record PictureEdges(Insets Opaque, Insets Inner)
{
    /// <summary>A pixel this opaque is part of the drawing.</summary>
    const float Solid = 0.5f;
    /// <summary>A change of this much (0 to 1, on one channel) between two pixels close together is an edge in the drawing.</summary>
    const float Jump = 0.18f;
    /// <summary>A rim lies within this share of the drawing's width or height from its side.</summary>
    const float RimReach = 0.45f;
    /// <summary>Samples along the longer side: enough for a rim of a few pixels, few enough for every picture of a screen.</summary>
    const int Samples = 256;

    /// <summary>The edges read so far, kept only as long as their sprite is (a sprite keeps its texture's pixels).</summary>
    static readonly ConditionalWeakTable<Sprite, Box> known = [];

    sealed record Box(PictureEdges? Edges);

    /// <summary>The edges of a sprite's drawing, in pixels of its rectangle from each side; none when its texture cannot be read or nothing of it is opaque.</summary>
    public static PictureEdges? Of(Sprite sprite)
    {
        return known.GetValue(sprite, s => new Box(Read(s))).Edges;
    }

    static PictureEdges? Read(Sprite sprite)
    {
        if (sprite.Texture is not Texture2D { IsReadable: true } texture) return null;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, width = (int)sprite.Rect.Width, height = (int)sprite.Rect.Height;
        // Rows of the texture count from the bottom; the edges are read from the top.
        return Of((x, y) => texture.GetPixel(x0 + x, y0 + height - 1 - y), width, height);
    }

    /// <summary>A texture shown whole (a raw image).</summary>
    public static PictureEdges? Of(Texture2D texture)
        => texture.IsReadable ? Of((x, y) => texture.GetPixel(x, texture.Height - 1 - y), texture.Width, texture.Height) : null;

    /// <summary>The edges of a drawing of <paramref name="width"/> × <paramref name="height"/> pixels read through <paramref name="pixel"/> (y down).</summary>
    public static PictureEdges? Of(Func<int, int, Color> pixel, int width, int height)
    {
        if (width < 4 || height < 4) return null;
        int step = Math.Max(1, Math.Max(width, height) / Samples);
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y += step)
            for (int x = 0; x < width; x += step)
                if (pixel(x, y).A >= Solid) (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        if (right < left || bottom < top) return null;
        right = Math.Min(width - 1, right + step - 1);
        bottom = Math.Min(height - 1, bottom + step - 1);
        var opaque = new Insets(left, top, width - 1 - right, height - 1 - bottom);
        var inner = new Insets(
            Rim(Side.Left, pixel, left, top, right, bottom, step), Rim(Side.Top, pixel, left, top, right, bottom, step),
            Rim(Side.Right, pixel, left, top, right, bottom, step), Rim(Side.Bottom, pixel, left, top, right, bottom, step));
        return new PictureEdges(opaque, new Insets(opaque.Left + inner.Left, opaque.Top + inner.Top, opaque.Right + inner.Right, opaque.Bottom + inner.Bottom));
    }

    enum Side { Left, Top, Right, Bottom }

    /// <summary>
    /// How deep the rim of one side of the opaque part is: read along three lines in from the side (at a third, the
    /// middle and two thirds of it), the middle of the three answers.
    /// </summary>
    static float Rim(Side side, Func<int, int, Color> pixel, int left, int top, int right, int bottom, int step)
    {
        bool across = side is Side.Left or Side.Right;
        int depth = across ? right - left + 1 : bottom - top + 1, from = across ? top : left, to = across ? bottom : right;
        var depths = new List<float>();
        foreach (float share in new[] { 0.35f, 0.5f, 0.65f })
        {
            int line = from + (int)((to - from) * share);
            var colours = new List<Color>();
            for (int i = 0; i < RimReach * depth; i += step)
            {
                var (x, y) = side switch
                {
                    Side.Left => (left + i, line),
                    Side.Right => (right - i, line),
                    Side.Top => (line, top + i),
                    _ => (line, bottom - i),
                };
                colours.Add(Premultiplied(pixel(x, y)));
            }
            depths.Add(RimDepth(colours) * step);
        }
        return depths.Order().ElementAt(1);
    }

    static Color Premultiplied(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    /// <summary>
    /// Where the rim ends along one line from the side inward: after the last edge in the drawing, a light band that
    /// comes back to the colour before it (a gloss, a lit rim) aside. A line with no edge has no rim: its opaque edge is its inner edge.
    /// </summary>
    static int RimDepth(List<Color> line)
    {
        if (line.Count < 4) return 0;
        var edges = new List<int>();
        for (int i = 1; i + 1 < line.Count; i++)
            if (Difference(line[i - 1], line[i + 1]) >= Jump && (edges.Count == 0 || i - edges[^1] > 2)) edges.Add(i);
        int depth = 0;
        for (int e = 0; e < edges.Count; e++)
        {
            int i = edges[e];
            var before = line[Math.Max(0, i - 2)];
            var after = line[Math.Min(line.Count - 1, i + 2)];
            bool lightBand = Lightness(after) > Lightness(before) && e + 1 < edges.Count
                && Difference(line[Math.Min(line.Count - 1, edges[e + 1] + 2)], before) < Jump;
            if (lightBand)
            {
                e++;
                continue;
            }
            depth = i + 1;
        }
        return depth;
    }

    static float Difference(Color a, Color b) => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));

    static float Lightness(Color c) => c.R + c.G + c.B;

    /// <summary>
    /// Where the insets of a picture lie on the stage when it is drawn into <paramref name="box"/> (stage pixels) from
    /// a sprite of <paramref name="source"/> pixels at <paramref name="local"/> size, nine-sliced by
    /// <paramref name="grid"/> (left, top, right, bottom borders in sprite pixels) when it has one.
    /// </summary>
    public static RectangleF Place(RectangleF box, Insets insets, Vector2 source, Vector2 local, Vector4? grid)
    {
        if (source.X <= 0 || source.Y <= 0 || local.X <= 0 || local.Y <= 0) return box;
        float sx = box.Width / local.X, sy = box.Height / local.Y;
        float left = Across(insets.Left, grid?.X, grid?.Z, source.X, local.X) * sx, right = Across(insets.Right, grid?.Z, grid?.X, source.X, local.X) * sx;
        float top = Across(insets.Top, grid?.Y, grid?.W, source.Y, local.Y) * sy, bottom = Across(insets.Bottom, grid?.W, grid?.Y, source.Y, local.Y) * sy;
        if (left + right >= box.Width || top + bottom >= box.Height) return new RectangleF(box.X + box.Width / 2, box.Y + box.Height / 2, 0, 0);
        return RectangleF.FromLTRB(box.Left + left, box.Top + top, box.Right - right, box.Bottom - bottom);
    }

    /// <summary>
    /// How far in from its side an inset of a sprite lies once the sprite is drawn at a size: stretched, or nine-sliced
    /// (a border of its side kept, shrunk with the other border when both do not fit, and the middle stretched).
    /// </summary>
    static float Across(float inset, float? near, float? far, float source, float local)
    {
        if (near is not { } border || far is not { } other) return inset * local / source;
        float keep = border + other > local ? local / (border + other) : 1;
        if (inset <= border) return inset * keep;
        float middle = source - border - other;
        float stretched = middle > 0 ? (local - (border + other) * keep) / middle : 0;
        return border * keep + (inset - border) * stretched;
    }
}
