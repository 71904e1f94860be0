using System.Drawing;
using Platform.Rendering;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>
/// A frame as the display drew it, read by stage pixel (y down from the top-left), or a part of one cut out where it
/// stood (a fixture's crop of a real picture keeps the stage's coordinates through its origin). A pixel outside the
/// picture reads as transparent black.
/// </summary>
internal sealed class DrawnPicture
{
    /// <summary>RGBA, four bytes a pixel, rows from the top.</summary>
    readonly byte[] rgba;

    public int Width { get; }
    public int Height { get; }
    /// <summary>The stage pixel the picture's top-left pixel shows.</summary>
    public Point Origin { get; }

    DrawnPicture(byte[] rgba, int width, int height, Point origin) => (this.rgba, Width, Height, Origin) = (rgba, width, height, origin);

    /// <summary>The stage the picture covers.</summary>
    public Rectangle Bounds => new(Origin.X, Origin.Y, Width, Height);

    /// <summary>The pixel at a stage point.</summary>
    public Color this[int x, int y]
    {
        get
        {
            x -= Origin.X;
            y -= Origin.Y;
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
            int at = (y * Width + x) * 4;
            return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
        }
    }

    /// <summary>The largest difference of one channel (0 to 1) between the two pictures at a stage point.</summary>
    public float Difference(DrawnPicture other, int x, int y) => Distance(this[x, y], other[x, y]);

    /// <summary>The largest difference of one colour channel between two colours (0 to 1).</summary>
    public static float Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>A texture's pixels (its rows run from the bottom), the stage's from its top-left.</summary>
    public static DrawnPicture Of(Texture2D texture)
    {
        int width = texture.Width, height = texture.Height, stride = width * 4;
        var raw = texture.RawPixels;
        var rgba = new byte[raw.Length];
        for (int y = 0; y < height; y++) raw.Slice((height - 1 - y) * stride, stride).CopyTo(rgba.AsSpan(y * stride, stride));
        return new DrawnPicture(rgba, width, height, Point.Empty);
    }

    /// <summary>A PNG picture that shows the stage from <paramref name="origin"/> on (a crop of a frame), or none when the file is no PNG.</summary>
    public static DrawnPicture? Load(string path, Point origin = default)
    {
        var texture = new Texture2D(1, 1, Path.GetFileName(path));
        if (!texture.LoadImage(File.ReadAllBytes(path))) return null;
        var picture = Of(texture);
        return new DrawnPicture(picture.rgba, picture.Width, picture.Height, origin);
    }

    /// <summary>The part of the picture within a stage rectangle, as a picture of its own there.</summary>
    public DrawnPicture Crop(Rectangle part)
    {
        part = Rectangle.Intersect(part, Bounds);
        var rgba = new byte[part.Width * part.Height * 4];
        for (int y = 0; y < part.Height; y++)
            Array.Copy(this.rgba, ((part.Y - Origin.Y + y) * Width + part.X - Origin.X) * 4, rgba, y * part.Width * 4, part.Width * 4);
        return new DrawnPicture(rgba, part.Width, part.Height, part.Location);
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string path)
    {
        int stride = Width * 4;
        var bottomUp = new byte[rgba.Length];
        for (int y = 0; y < Height; y++) Array.Copy(rgba, y * stride, bottomUp, (Height - 1 - y) * stride, stride);
        File.WriteAllBytes(path, PngCodec.Encode(Width, Height, bottomUp));
    }
}
