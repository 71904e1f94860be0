namespace Platform.Rendering;

/// <summary>
/// An RGBA32 picture held in memory, without mipmaps. Pixel (0, 0) is the bottom-left one; the raw data runs
/// row by row from the bottom, 4 bytes (R, G, B, A) per pixel. Changes reach the GPU after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    byte[] pixels;
    int width, height;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    public override int Width => width;
    public override int Height => height;

    /// <summary>False after <see cref="Apply"/> with makeNoLongerReadable: pixel reads and writes are refused.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>The live pixel data, for uploads and encoders.</summary>
    public ReadOnlySpan<byte> RawPixels => pixels;

    public void SetPixel(int x, int y, Color c)
    {
        if (!CheckReadable() || (uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Write((y * width + x) * 4, c);
    }

    /// <summary>The pixel at (x, y); outside the picture the coordinate is clamped or wrapped by <see cref="Texture.WrapMode"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!CheckReadable()) return Color.Clear;
        x = WrapMode == TextureWrapMode.Repeat ? Mod(x, width) : Math.Clamp(x, 0, width - 1);
        y = WrapMode == TextureWrapMode.Repeat ? Mod(y, height) : Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[width * height];
        if (!CheckReadable()) return result;
        for (int p = 0, i = 0; p < result.Length; p++, i += 4) result[p] = new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (!CheckReadable()) return;
        if (colors.Length != width * height)
        {
            Log.Error($"[Texture2D] {Name}: SetPixels32 needs {width * height} colours, got {colors.Length}.");
            return;
        }
        for (int p = 0, i = 0; p < colors.Length; p++, i += 4)
        {
            var c = colors[p];
            pixels[i] = c.R; pixels[i + 1] = c.G; pixels[i + 2] = c.B; pixels[i + 3] = c.A;
        }
    }

    public void Fill(Color c)
    {
        if (!CheckReadable()) return;
        for (int i = 0; i < pixels.Length; i += 4) Write(i, c);
    }

    /// <summary>A copy of the raw data (rows from the bottom, RGBA).</summary>
    public byte[] GetRawTextureData() => (byte[])pixels.Clone();

    /// <summary>Replaces the pixels with raw RGBA data of this size; false (and a log line) when the length differs.</summary>
    public bool LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (!CheckReadable()) return false;
        if (data.Length != pixels.Length)
        {
            Log.Error($"[Texture2D] {Name}: raw data of {data.Length} bytes does not fit {width}x{height}.");
            return false;
        }
        data.CopyTo(pixels);
        return true;
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "A texture needs a positive size.");
        width = newWidth;
        height = newHeight;
        pixels = new byte[width * height * 4];
        IsReadable = true;
        Version++;
    }

    /// <summary>Marks the pixels changed so the GPU copy is refreshed. Mipmaps are not kept, so the first flag has no effect.</summary>
    public void Apply(bool updateMipmaps = false, bool makeNoLongerReadable = false)
    {
        Version++;
        if (makeNoLongerReadable) IsReadable = false;
    }

    /// <summary>
    /// Decodes a PNG picture into this texture, which takes the picture's size; false when the bytes are no PNG or the
    /// picture is too large (smaller pictures are allowed from the network: <paramref name="downloaded"/>).
    /// </summary>
    public bool LoadImage(byte[] data, bool downloaded = false)
    {
        var image = PngCodec.Decode(data, downloaded ? PngCodec.DownloadedPixelLimit : PngCodec.PixelLimit);
        if (image == null) return false;
        width = image.Width;
        height = image.Height;
        pixels = image.Rgba;
        IsReadable = true;
        Version++;
        return true;
    }

    public byte[] EncodeToPNG() => PngCodec.Encode(width, height, pixels);

    /// <summary>
    /// Copies a block of the last drawn pixels of <paramref name="source"/> (the screen when null) into this texture at
    /// (<paramref name="destX"/>, <paramref name="destY"/>). Without a window nothing is drawn and the block stays as it was.
    /// </summary>
    public void ReadPixels(RectInt block, int destX, int destY, RenderTexture? source = null)
    {
        if (!CheckReadable()) return;
        var backend = Runtime.Current.Rendering.Backend;
        if (backend == null)
        {
            Log.Warning($"[Texture2D] {Name}: ReadPixels without a window reads nothing.");
            return;
        }
        var read = backend.ReadPixels(source, block);
        for (int row = 0; row < block.Height; row++)
        {
            int y = destY + row;
            if ((uint)y >= (uint)height) continue;
            for (int col = 0; col < block.Width; col++)
            {
                int x = destX + col;
                if ((uint)x >= (uint)width) continue;
                Array.Copy(read, (row * block.Width + col) * 4, pixels, (y * width + x) * 4, 4);
            }
        }
    }

    /// <summary>A small texture of one colour.</summary>
    public static Texture2D Solid(Color c, int size = 4)
    {
        var t = new Texture2D(size, size, "solid");
        t.Fill(c);
        t.Apply();
        return t;
    }

    void Write(int i, Color c)
    {
        var v = c.ToRgba32();
        pixels[i] = (byte)(v >> 24);
        pixels[i + 1] = (byte)(v >> 16);
        pixels[i + 2] = (byte)(v >> 8);
        pixels[i + 3] = (byte)v;
    }

    bool CheckReadable()
    {
        if (IsReadable) return true;
        Log.Error($"[Texture2D] {Name} is not readable.");
        return false;
    }

    static int Mod(int a, int m) => ((a % m) + m) % m;
}
