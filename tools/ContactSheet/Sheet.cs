using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace ContactSheet;

/// <summary>A grid of labelled cells laid on a checked grey ground, written out as one PNG.</summary>
sealed class Sheet(string title, int cell, int columns, int count)
{
    const int Gap = 8;
    readonly Painter picture = Ground(columns * (cell + Gap) + Gap, (count + columns - 1) / Math.Max(columns, 1) * (cell + Gap) + Gap);

    public string Title { get; } = title;

    /// <summary>Lays a picture into cell <paramref name="index"/>, scaled down to fit when larger.</summary>
    public void Place(int index, Painter drawing)
    {
        int x = Gap + index % columns * (cell + Gap), y = Gap + index / columns * (cell + Gap);
        float scale = MathF.Min(1f, (float)cell / Math.Max(drawing.Width, drawing.Height));
        int w = Math.Max(1, (int)(drawing.Width * scale)), h = Math.Max(1, (int)(drawing.Height * scale));
        var fitted = scale >= 1 ? drawing : Scaled(drawing, w, h);
        picture.Draw(fitted, x + (cell - w) / 2, y + (cell - h) / 2);
    }

    public void Save(string path)
    {
        var texture = picture.ToTexture(Title);
        var rgba = new byte[texture.Width * texture.Height * 4];
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                int i = (y * texture.Width + x) * 4;
                rgba[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
                rgba[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
                rgba[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
                rgba[i + 3] = 255;
            }
        File.WriteAllBytes(path, PngCodec.Encode(texture.Width, texture.Height, rgba));
    }

    /// <summary>Box-filtered downscale, so small sheet cells still show the drawing's detail.</summary>
    static Painter Scaled(Painter source, int w, int h)
    {
        var result = new Painter(w, h);
        float sx = (float)source.Width / w, sy = (float)source.Height / h;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Vector4 sum = Vector4.Zero;
                int n = 0;
                for (int yy = (int)(y * sy); yy < (int)((y + 1) * sy) && yy < source.Height; yy++)
                    for (int xx = (int)(x * sx); xx < (int)((x + 1) * sx) && xx < source.Width; xx++)
                    {
                        var c = source.At(xx, yy);
                        sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                        n++;
                    }
                if (n == 0 || sum.W <= 0) continue;
                result.Rect(new(x, y), Vector2.One, new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / n));
            }
        return result;
    }

    static Painter Ground(int w, int h)
    {
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, h), new Color(0.78f, 0.78f, 0.8f));
        for (int y = 0; y < h; y += 16)
            for (int x = (y / 16 % 2) * 16; x < w; x += 32) p.Rect(new(x, y), new(16, 16), new Color(0.72f, 0.72f, 0.75f));
        return p;
    }
}
