/*
 * Allocates the whole grid when constructed, from the cell size, column count and expected number
 * of pictures. Place then draws into it at any index in any order, and Save converts the finished
 * picture to PNG bytes.
 */
using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace ContactSheet;

/// <summary>A grid of labelled cells laid on a checked grey ground, written out as one PNG.</summary>
sealed class Sheet(string title, int cell, int columns, int count)
{
    const int Gap = 8;
    /// <summary>
    /// Rows are rounded up: 5 pictures in 2 columns give (5 + 1) / 2 = 3. The extra gap closes the
    /// right and bottom edges.
    /// </summary>
    readonly Painter picture = Ground(columns * (cell + Gap) + Gap, (count + columns - 1) / Math.Max(columns, 1) * (cell + Gap) + Gap);

    public string Title { get; } = title;

    /// <summary>Lays a picture into cell <paramref name="index"/>, scaled down to fit when larger.</summary>
    public void Place(int index, Painter drawing)
    {
        // With cell 128 and 2 columns, index 3 is column 1, row 1, at 8 + 136 = 144 both ways.
        int x = Gap + index % columns * (cell + Gap), y = Gap + index / columns * (cell + Gap);
        float scale = MathF.Min(1f, (float)cell / Math.Max(drawing.Width, drawing.Height));
        var fitted = scale >= 1 ? drawing : drawing.Shrunk(scale);
        picture.Draw(fitted, x + (cell - fitted.Width) / 2, y + (cell - fitted.Height) / 2);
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
                // Clamping comes before the cast because values outside 0 to 1 would not fit a
                // byte.
                rgba[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
                rgba[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
                rgba[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
                rgba[i + 3] = 255;
            }
        File.WriteAllBytes(path, PngCodec.Encode(texture.Width, texture.Height, rgba));
    }

    static Painter Ground(int w, int h)
    {
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, h), new Color(0.78f, 0.78f, 0.8f));
        // Every other band starts 16 pixels further right, which turns stripes into a
        // checkerboard.
        for (int y = 0; y < h; y += 16)
            for (int x = (y / 16 % 2) * 16; x < w; x += 32) p.Rect(new(x, y), new(16, 16), new Color(0.72f, 0.72f, 0.75f));
        return p;
    }
}
