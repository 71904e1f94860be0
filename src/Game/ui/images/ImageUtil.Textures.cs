using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Resampling textures by area averaging, fitting them to a square power-of-two size and trimming clear borders.</summary>
public static partial class ImageUtil
{
    /// <summary>Scales by factors: the target size is the source size times each factor, rounded, and at least 1.</summary>
    public static Texture2D ScaleTexture2D(Texture2D source, float widthFactor, float heightFactor,
        bool mipChain, bool apply, bool makeNoLongerReadable)
        => ScaleTexture2D(source, (int)Math.Round(source.Width * (double)widthFactor),
            (int)Math.Round(source.Height * (double)heightFactor), mipChain, apply, makeNoLongerReadable);

    /// <summary>
    /// An area-averaged copy of the target size (each side at least 1); the source itself when the size is its own.
    /// </summary>
    public static Texture2D ScaleTexture2D(Texture2D source, int targetWidth, int targetHeight,
        bool mipChain, bool apply, bool makeNoLongerReadable)
    {
        targetWidth = Math.Max(1, targetWidth);
        targetHeight = Math.Max(1, targetHeight);
        if (targetWidth == source.Width && targetHeight == source.Height) return source;
        var result = Resample(source.GetPixels32(), source.Width, source.Height, targetWidth, targetHeight);
        return Finish(result, targetWidth, targetHeight, source.Name, apply, mipChain, makeNoLongerReadable);
    }

    /// <summary>Scales to the square power-of-two side whose area is nearest the source's, a tie going to the larger side.</summary>
    public static Texture2D ScaleTexture2DToNearestSquarePOT(Texture2D source, bool mipChain, bool apply, bool makeNoLongerReadable)
    {
        int side = NearestSquarePowerOfTwo(source.Width, source.Height);
        return ScaleTexture2D(source, side, side, mipChain, apply, makeNoLongerReadable);
    }

    /// <summary>The square power-of-two side for a picture of this size.</summary>
    public static int NearestSquarePowerOfTwo(int width, int height)
    {
        int a = (int)Math.Round(Math.Log2(width)), b = (int)Math.Round(Math.Log2(height));
        double area = (double)width * height;
        int best = 1 << Math.Min(a, b);
        for (int e = Math.Min(a, b); e <= Math.Max(a, b); e++)
        {
            int side = 1 << e;
            if (Math.Abs((double)side * side - area) <= Math.Abs((double)best * best - area)) best = side;
        }
        return best;
    }

    /// <summary>
    /// A copy without the fully transparent borders (in symmetric mode the same margin on both sides of each axis).
    /// When a margin cannot be found (a clear picture, or one too narrow to scan) the copy is of the whole source.
    /// </summary>
    public static Texture2D TrimTexture2D(Texture2D source, bool symmetric, bool mipChain, bool apply, bool makeNoLongerReadable)
    {
        int w = source.Width, h = source.Height;
        var pixels = source.GetPixels32();
        var (left, right) = ScanMargins(w, h, symmetric, false, (along, across) => pixels[across * w + along].A != 0);
        var (bottom, top) = ScanMargins(h, w, symmetric, true, (along, across) => pixels[along * w + across].A != 0);
        if (left < 0 || right < 0 || bottom < 0 || top < 0 || left + right >= w || bottom + top >= h)
            (left, right, bottom, top) = (0, 0, 0, 0);
        int tw = w - left - right, th = h - bottom - top;
        var block = new Color32[tw * th];
        for (int y = 0; y < th; y++)
            Array.Copy(pixels, (y + bottom) * w + left, block, y * tw, tw);
        return Finish(block, tw, th, source.Name, apply, mipChain, makeNoLongerReadable);
    }

    /// <summary>
    /// The near and far margins along one axis of the given length: the first lines in from each end holding an opaque
    /// pixel, scanned line pair by line pair; -1 for a margin not found. The column scan needs 2f + 2 below the
    /// length, the row scan 2h below it (its first pair always runs).
    /// </summary>
    static (int near, int far) ScanMargins(int length, int crossLength, bool symmetric, bool rows, Func<int, int, bool> opaque)
    {
        int near = -1, far = -1;
        for (int f = 0; rows ? 2 * f < length : 2 * f + 2 < length; f++)
        {
            bool stopped = false;
            for (int r = 0; r < crossLength; r++)
            {
                if (near < 0)
                {
                    if (opaque(f, r))
                    {
                        near = f;
                        if (symmetric || far >= 0) { stopped = true; break; }
                    }
                    else if (far >= 0) continue;
                }
                if (near >= 0 && far >= 0) continue;
                if (far < 0 && opaque(length - 1 - f, r))
                {
                    far = f;
                    stopped = true;
                    break;
                }
            }
            if (!stopped) continue;
            if (symmetric)
            {
                near = far = Math.Max(near, far);
                break;
            }
            if (near >= 0 && far >= 0) break;
        }
        return (near, far);
    }

    static Color32[] Resample(Color32[] src, int sw, int sh, int tw, int th)
    {
        double rx = (double)sw / tw, ry = (double)sh / th;
        double weight = (double)tw / sw * ((double)th / sh);
        var result = new Color32[tw * th];
        int last = src.Length - 1;
        for (int y = 0; y < th; y++)
        {
            double y0 = ry * y, y1 = y0 + ry * 0.9999;
            for (int x = 0; x < tw; x++)
            {
                double x0 = rx * x, x1 = x0 + rx * 0.9999;
                double r = 0, g = 0, b = 0, a = 0;
                for (int j = (int)Math.Floor(y0); j <= (int)Math.Floor(y1); j++)
                {
                    double rowShare = Share(j, y0, y1);
                    for (int i = (int)Math.Floor(x0); i <= (int)Math.Floor(x1); i++)
                    {
                        double k = weight * Share(i, x0, x1) * rowShare;
                        var c = src[Math.Min(j * sw + i, last)];
                        r += c.R * k; g += c.G * k; b += c.B * k; a += c.A * k;
                    }
                }
                result[y * tw + x] = new Color32(Channel(r), Channel(g), Channel(b), Channel(a));
            }
        }
        return result;
    }

    /// <summary>How much of source line <paramref name="n"/> lies within the span from s0 to s1.</summary>
    static double Share(int n, double s0, double s1)
    {
        double share = n == (int)Math.Floor(s0) ? Math.Floor(s0) + 1 - s0 : 1;
        if (n == (int)Math.Floor(s1)) share -= Math.Floor(s1) + 1 - s1;
        return share;
    }

    static byte Channel(double sum) => (byte)Math.Clamp(Math.Round(sum, MidpointRounding.ToEven), 0, 255);

    static Texture2D Finish(Color32[] pixels, int width, int height, string name, bool apply, bool mipChain, bool makeNoLongerReadable)
    {
        var texture = new Texture2D(width, height, name);
        texture.SetPixels32(pixels);
        if (apply) texture.Apply(mipChain, makeNoLongerReadable);
        return texture;
    }
}
