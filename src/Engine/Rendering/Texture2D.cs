namespace Platform.Rendering;

/// <summary>
/// An RGBA32 picture held in memory, without mipmaps. Pixel (0, 0) is the bottom-left one; the raw data runs
/// row by row from the bottom, 4 bytes (R, G, B, A) per pixel. Changes reach the GPU after <see cref="Apply"/>.
/// The pixel memory is taken on first use, so a texture filled by deferred writes (an art atlas page) that nobody
/// reads or draws costs nothing. A texture may share another's bytes (a finished drawing's): it copies them the first
/// time it is written to.
/// </summary>
public sealed class Texture2D : Texture
{
    byte[]? pixels;
    /// <summary>The pixels are someone else's, read-only to this texture until it copies them.</summary>
    bool shared;
    List<Action<Texture2D>>? deferredWrites;
    int width, height;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        Name = name;
    }

    /// <summary>The pixel memory, taken (all transparent black) on first use, with the deferred writes done in order.</summary>
    byte[] Pixels
    {
        get
        {
            pixels ??= new byte[width * height * 4];
            if (deferredWrites is { } due)
            {
                deferredWrites = null;
                foreach (var write in due) write(this);
            }
            return pixels;
        }
    }

    /// <summary>The pixel memory to write to: shared pixels are copied first.</summary>
    byte[] Writable
    {
        get
        {
            var px = Pixels;
            if (!shared) return px;
            shared = false;
            return pixels = (byte[])px.Clone();
        }
    }

    /// <summary>
    /// Takes these bytes (rows from the bottom, RGBA, of this size) as the pixels without copying them; they are copied
    /// before the first write, so their owner's copy is never changed.
    /// </summary>
    internal void Share(byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The shared pixels do not fit the texture.", nameof(rgba));
        pixels = rgba;
        shared = true;
        deferredWrites = null;
    }

    /// <summary>
    /// Runs a write once the pixels are first used (now, when they already are). Deferred writes keep their order and
    /// all happen before any read, so the texture reads as if each had run at once.
    /// </summary>
    internal void DeferWrite(Action<Texture2D> write)
    {
        if (pixels != null && deferredWrites == null) write(this);
        else (deferredWrites ??= []).Add(write);
    }

    public override int Width => width;
    public override int Height => height;

    /// <summary>False after <see cref="Apply"/> with makeNoLongerReadable: pixel reads and writes are refused.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>The live pixel data, for uploads and encoders.</summary>
    public ReadOnlySpan<byte> RawPixels => Pixels;

    public void SetPixel(int x, int y, Color c)
    {
        if (!CheckReadable() || (uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Write(Writable, (y * width + x) * 4, c);
    }

    /// <summary>
    /// Sets the pixels of row <paramref name="y"/> from column <paramref name="x"/> on to the colours given (red,
    /// green, blue, alpha), as <see cref="SetPixel"/> would one by one: what falls outside the texture is left out.
    /// </summary>
    internal void SetRow(int x, int y, ReadOnlySpan<System.Numerics.Vector4> colours)
    {
        if (!CheckReadable() || (uint)y >= (uint)height) return;
        var px = Writable;
        int first = Math.Max(0, -x), end = Math.Min(colours.Length, width - x);
        for (int i = first, at = (y * width + x + first) * 4; i < end; i++, at += 4)
        {
            var v = colours[i];
            Write(px, at, new Color(v.X, v.Y, v.Z, v.W));
        }
    }

    /// <summary>
    /// Sets the pixels of row <paramref name="y"/> from column <paramref name="x"/> on to the bytes given (red, green,
    /// blue and alpha per pixel): what falls outside the texture is left out.
    /// </summary>
    internal void SetRow(int x, int y, ReadOnlySpan<byte> rgba)
    {
        if (!CheckReadable() || (uint)y >= (uint)height) return;
        int first = Math.Max(0, -x), end = Math.Min(rgba.Length / 4, width - x);
        if (end > first) rgba[(first * 4)..(end * 4)].CopyTo(Writable.AsSpan((y * width + x + first) * 4));
    }

    /// <summary>The pixel at (x, y); outside the picture the coordinate is clamped or wrapped by <see cref="Texture.WrapMode"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!CheckReadable()) return Color.Clear;
        x = WrapMode == TextureWrapMode.Repeat ? Mod(x, width) : Math.Clamp(x, 0, width - 1);
        y = WrapMode == TextureWrapMode.Repeat ? Mod(y, height) : Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        var px = Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[width * height];
        if (!CheckReadable()) return result;
        var px = Pixels;
        for (int p = 0, i = 0; p < result.Length; p++, i += 4) result[p] = new Color32(px[i], px[i + 1], px[i + 2], px[i + 3]);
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
        var px = Writable;
        for (int p = 0, i = 0; p < colors.Length; p++, i += 4)
        {
            var c = colors[p];
            px[i] = c.R; px[i + 1] = c.G; px[i + 2] = c.B; px[i + 3] = c.A;
        }
    }

    public void Fill(Color c)
    {
        if (!CheckReadable()) return;
        var px = Writable;
        for (int i = 0; i < px.Length; i += 4) Write(px, i, c);
    }

    /// <summary>A copy of the raw data (rows from the bottom, RGBA).</summary>
    public byte[] GetRawTextureData() => (byte[])Pixels.Clone();

    /// <summary>Replaces the pixels with raw RGBA data of this size; false (and a log line) when the length differs.</summary>
    public bool LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (!CheckReadable()) return false;
        if (data.Length != Pixels.Length)
        {
            Log.Error($"[Texture2D] {Name}: raw data of {data.Length} bytes does not fit {width}x{height}.");
            return false;
        }
        data.CopyTo(Writable);
        return true;
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "A texture needs a positive size.");
        width = newWidth;
        height = newHeight;
        pixels = new byte[width * height * 4];
        shared = false;
        deferredWrites = null;
        IsReadable = true;
        Version++;
    }

    /// <summary>Marks the pixels changed so the GPU copy is refreshed. Mipmaps are not kept, so the first flag has no effect.</summary>
    public void Apply(bool updateMipmaps = false, bool makeNoLongerReadable = false)
    {
        Version++;
        if (!makeNoLongerReadable) return;
        _ = Pixels;
        IsReadable = false;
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
        shared = false;
        deferredWrites = null;
        IsReadable = true;
        Version++;
        return true;
    }

    public byte[] EncodeToPNG() => PngCodec.Encode(width, height, Pixels);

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
        var px = Writable;
        for (int row = 0; row < block.Height; row++)
        {
            int y = destY + row;
            if ((uint)y >= (uint)height) continue;
            for (int col = 0; col < block.Width; col++)
            {
                int x = destX + col;
                if ((uint)x >= (uint)width) continue;
                Array.Copy(read, (row * block.Width + col) * 4, px, (y * width + x) * 4, 4);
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

    static void Write(byte[] px, int i, Color c)
    {
        var v = c.ToRgba32();
        px[i] = (byte)(v >> 24);
        px[i + 1] = (byte)(v >> 16);
        px[i + 2] = (byte)(v >> 8);
        px[i + 3] = (byte)v;
    }

    bool CheckReadable()
    {
        if (IsReadable) return true;
        Log.Error($"[Texture2D] {Name} is not readable.");
        return false;
    }

    static int Mod(int a, int m) => ((a % m) + m) % m;
}
