/*
 * Decode guards DecodeOrThrow, which walks the chunks, joins the image data, checks the header and
 * only then inflates and allocates pixels. DecodePass restores each packed row with Unfilter and
 * hands its pixels to WritePixel, once for a plain picture or once per non-empty Adam7 pass.
 * RawSize and DecodePass must agree on the size of rows and passes, because one offset runs
 * through the inflated data. Encode goes the other way with one fixed format and filter, sharing
 * Paeth with the decoder, and WriteChunk frames and checksums its output.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Platform.Rendering;

/// <summary>
/// PNG files to and from RGBA32 pixels stored row by row from the bottom (the texture layout). Decodes every
/// standard colour type and bit depth, with or without interlacing; encodes 8-bit RGBA. Decoding refuses pictures
/// of more pixels than a limit (lower for pictures from the network) and never inflates more data than the
/// header's size needs, so a small hostile file cannot take the memory.
/// </summary>
public static class PngCodec
{
    static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Rgba holds Width × Height × 4 bytes. Record equality compares the array by reference, so two
    /// decodes of one file are not equal.
    /// </summary>
    public sealed record Image(int Width, int Height, byte[] Rgba);

    /// <summary>The most pixels of a packaged or saved picture (4096 × 4096).</summary>
    public const long PixelLimit = 4096L * 4096;
    /// <summary>The most pixels of a downloaded picture (2048 × 2048).</summary>
    public const long DownloadedPixelLimit = 2048L * 2048;

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    /// <summary>The picture, or null (with a log line) when the bytes are not a readable PNG or it has more pixels than the limit.</summary>
    public static Image? Decode(byte[] data, long pixelLimit = PixelLimit)
    {
        // The parser leans on bounds checks: a header chunk that is too short, for example, fails
        // as an index or argument exception and ends here as null. Exceptions of other types pass
        // through to the caller.
        try
        {
            return DecodeOrThrow(data, pixelLimit);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            Log.Warning($"[Png] Not a readable PNG: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Needs at least width × height × 4 bytes; a shorter span makes Slice throw.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaBottomUp)
    {
        int stride = width * 4;
        var raw = new byte[(stride + 1) * height];
        // Stays zero for the first row, which the filter treats as having a blank row above it.
        var previous = new byte[stride];
        for (int row = 0; row < height; row++)
        {
            // PNG rows run from the top, so row 0 of a picture 3 high comes from the third row of
            // the input.
            var line = rgbaBottomUp.Slice((height - 1 - row) * stride, stride);
            int o = row * (stride + 1);
            // Filter type 4 is Paeth, which Unfilter undoes in its case 4.
            raw[o] = 4;
            for (int i = 0; i < stride; i++)
            {
                int left = i >= 4 ? line[i - 4] : 0, up = previous[i], upLeft = i >= 4 ? previous[i - 4] : 0;
                // The difference wraps modulo 256 and decoding wraps it back: 10 predicted as 250
                // is stored as 16, and 16 + 250 gives 10 again.
                raw[o + 1 + i] = (byte)(line[i] - Paeth(left, up, upLeft));
            }
            // Keeps the unfiltered row, since the decoder predicts from restored bytes and not
            // from stored differences.
            line.CopyTo(previous);
        }
        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per sample and colour type 6 (RGBA); the three bytes after them stay zero,
        // for standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The compressor must be disposed before the bytes are taken, as that writes out the
            // end of the stream.
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    static Image DecodeOrThrow(byte[] data, long pixelLimit)
    {
        if (!HasSignature(data)) throw new InvalidDataException("missing PNG signature");
        int width = 0, height = 0, depth = 0, colourType = 0, interlace = 0;
        byte[]? palette = null, transparency = null;
        // The compressed stream may be split between IDAT chunks at any byte, so they are joined
        // before inflating.
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = Encoding.ASCII.GetString(data, pos + 4, 4);
            // A length with its top bit set reads as negative. The 12 counts length, type and
            // checksum, so a chunk cut off within its checksum is refused too.
            if (length < 0 || pos + 12 + length > data.Length) throw new InvalidDataException("truncated chunk");
            var body = data.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    depth = body[8];
                    colourType = body[9];
                    interlace = body[12];
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": transparency = body.ToArray(); break;
                case "IDAT": idat.Write(body); break;
            }
            // A 13-byte header chunk at 8 puts the next chunk at 33.
            pos += 12 + length;
            if (type == "IEND") break;
        }
        // Also catches a file without a header chunk, whose sizes are still zero.
        if (width <= 0 || height <= 0) throw new InvalidDataException("bad picture size");
        // Multiplied as long, because 65536 × 65536 would wrap to 0 as int and pass. This must
        // stay ahead of the allocations below.
        if ((long)width * height > pixelLimit) throw new InvalidDataException($"{width} × {height} pixels is more than the {pixelLimit} allowed");
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException("bad colour type") };
        if (depth is not (1 or 2 or 4 or 8 or 16)) throw new InvalidDataException("bad bit depth");
        if (colourType == 3 && palette == null) throw new InvalidDataException("palette missing");

        var format = new Format(depth, colourType, channels, palette, transparency);
        idat.Position = 0;
        var raw = Inflate(idat, RawSize(format, width, height, interlace != 0));

        var rgba = new byte[width * height * 4];
        if (interlace == 0) DecodePass(raw, 0, format, width, height, rgba, width, height, 0, 0, 1, 1);
        else
        {
            int offset = 0;
            foreach (var (x0, y0, dx, dy) in Adam7)
            {
                // Rounds up the pixels left after the pass's start: for the pass starting at
                // column 4 with step 8, width 5 gives 1 column and width 4 gives none.
                int pw = (width - x0 + dx - 1) / dx, ph = (height - y0 + dy - 1) / dy;
                // An empty pass has no bytes in the data, not even filter bytes, so the offset
                // stays put; RawSize counts it as 0 too.
                if (pw <= 0 || ph <= 0) continue;
                offset = DecodePass(raw, offset, format, pw, ph, rgba, width, height, x0, y0, dx, dy);
            }
        }
        return new Image(width, height, rgba);
    }

    /// <summary>The filtered image data's size the header implies: one filter byte and a packed row per row of each pass.</summary>
    static long RawSize(Format f, int width, int height, bool interlaced)
    {
        // Rows are padded to whole bytes: 10 pixels of 1 bit take 2 bytes, 3 with the filter byte.
        long Rows(int pw, int ph) => pw <= 0 || ph <= 0 ? 0 : (1 + ((long)pw * f.BitsPerPixel + 7) / 8) * ph;
        if (!interlaced) return Rows(width, height);
        long total = 0;
        foreach (var (x0, y0, dx, dy) in Adam7) total += Rows((width - x0 + dx - 1) / dx, (height - y0 + dy - 1) / dy);
        return total;
    }

    /// <summary>Inflates exactly the size the header implies: what lies beyond it is never unpacked.</summary>
    static byte[] Inflate(Stream compressed, long size)
    {
        if (size > int.MaxValue) throw new InvalidDataException("picture data too large");
        var raw = new byte[size];
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        int filled = 0;
        while (filled < raw.Length)
        {
            // A read may return less than asked for, hence the loop; 0 means the stream has ended.
            int n = z.Read(raw, filled, raw.Length - filled);
            if (n == 0) throw new InvalidDataException("image data shorter than the picture");
            filled += n;
        }
        return raw;
    }

    /// <summary>
    /// Start column, start row, column step and row step of each pass, in the order the passes lie
    /// in the data; reordering them would misread it.
    /// </summary>
    static readonly (int X0, int Y0, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    sealed record Format(int Depth, int ColourType, int Channels, byte[]? Palette, byte[]? Transparency)
    {
        public int BitsPerPixel => Depth * Channels;
        /// <summary>
        /// The distance back to the byte that filters call left; pixels smaller than a byte use the
        /// byte just before.
        /// </summary>
        public int BytesPerPixel => Math.Max(1, BitsPerPixel / 8);
    }

    /// <summary>Unfilters one (sub-)image of <paramref name="pw"/> × <paramref name="ph"/> pixels and places them; answers the next offset.</summary>
    static int DecodePass(byte[] raw, int offset, Format f, int pw, int ph, byte[] rgba, int width, int height, int x0, int y0, int dx, int dy)
    {
        int stride = (pw * f.BitsPerPixel + 7) / 8;
        // Starts blank for each pass, so filtering does not reach back into the pass before. The
        // two buffers swap after each row, which makes the restored row the next one's previous.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int row = 0; row < ph; row++)
        {
            int filter = raw[offset];
            Array.Copy(raw, offset + 1, line, 0, stride);
            offset += stride + 1;
            Unfilter(filter, line, previous, f.BytesPerPixel);
            int y = y0 + row * dy;
            for (int col = 0; col < pw; col++)
            {
                int x = x0 + col * dx;
                // Flips the row, as y counts from the top and the output starts at the bottom.
                int o = ((height - 1 - y) * width + x) * 4;
                WritePixel(line, col, f, rgba, o);
            }
            (previous, line) = (line, previous);
        }
        return offset;
    }

    /// <summary>
    /// Works in place from left to right, so the left byte is already restored when it is read;
    /// previous must hold the restored row above.
    /// </summary>
    static void Unfilter(int filter, byte[] line, byte[] previous, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0, up = previous[i], upLeft = i >= bpp ? previous[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + left),
                2 => (byte)(line[i] + up),
                3 => (byte)(line[i] + ((left + up) >> 1)),
                4 => (byte)(line[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException("bad filter"),
            };
        }
    }

    static void WritePixel(byte[] line, int col, Format f, byte[] rgba, int o)
    {
        if (f.Depth < 8)
        {
            int bit = col * f.Depth;
            // Pixels are packed from the high bits down: at depth 2, column 5 starts at bit 10, so
            // byte 1 is shifted right by 4 and masked with 3.
            int value = (line[bit >> 3] >> (8 - f.Depth - (bit & 7))) & ((1 << f.Depth) - 1);
            // Palette indexes are used as they are, while grey is stretched to 0–255 (9 of 15
            // becomes 153). The unstretched value goes along for the transparency test.
            if (f.ColourType == 3) WritePaletteEntry(value, f, rgba, o);
            else WriteGrey((byte)(value * 255 / ((1 << f.Depth) - 1)), value, f, rgba, o);
            return;
        }
        int step = f.Depth / 8;
        int p = col * f.Channels * step;
        // Takes the high byte of a 16-bit sample: 0x1234 becomes 0x12.
        byte Sample(int channel) => line[p + channel * step];
        // The whole sample, for comparing with the transparent colour: 0x1234 and 0x12FF look
        // alike once cut to 8 bits, but only an exact match is transparent.
        int Full(int channel) => step == 1 ? line[p + channel] : (line[p + channel * 2] << 8) | line[p + channel * 2 + 1];
        switch (f.ColourType)
        {
            case 3: WritePaletteEntry(line[p], f, rgba, o); break;
            case 0: WriteGrey(Sample(0), Full(0), f, rgba, o); break;
            case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = Sample(0); rgba[o + 3] = Sample(1); break;
            case 2:
                rgba[o] = Sample(0); rgba[o + 1] = Sample(1); rgba[o + 2] = Sample(2);
                rgba[o + 3] = IsTransparentRgb(Full(0), Full(1), Full(2), f.Transparency) ? (byte)0 : (byte)255;
                break;
            // Only colour type 6 arrives here, since DecodeOrThrow refuses unknown types.
            default: rgba[o] = Sample(0); rgba[o + 1] = Sample(1); rgba[o + 2] = Sample(2); rgba[o + 3] = Sample(3); break;
        }
    }

    static void WritePaletteEntry(int index, Format f, byte[] rgba, int o)
    {
        var palette = f.Palette!;
        // Tests the entry's last byte: index 4 needs a palette of at least 15 bytes.
        if (index * 3 + 2 >= palette.Length) throw new InvalidDataException("palette index out of range");
        rgba[o] = palette[index * 3];
        rgba[o + 1] = palette[index * 3 + 1];
        rgba[o + 2] = palette[index * 3 + 2];
        // The transparency list may be shorter than the palette; entries past its end are opaque.
        rgba[o + 3] = f.Transparency != null && index < f.Transparency.Length ? f.Transparency[index] : (byte)255;
    }

    static void WriteGrey(byte grey, int sample, Format f, byte[] rgba, int o)
    {
        rgba[o] = rgba[o + 1] = rgba[o + 2] = grey;
        // Compares the sample at the file's own depth; without a chunk of at least 2 bytes every
        // grey is opaque.
        bool transparent = f.Transparency is { Length: >= 2 } t && BinaryPrimitives.ReadUInt16BigEndian(t) == sample;
        rgba[o + 3] = transparent ? (byte)0 : (byte)255;
    }

    static bool IsTransparentRgb(int r, int g, int b, byte[]? t)
        => t is { Length: >= 6 }
        && BinaryPrimitives.ReadUInt16BigEndian(t) == r
        && BinaryPrimitives.ReadUInt16BigEndian(t.AsSpan(2)) == g
        && BinaryPrimitives.ReadUInt16BigEndian(t.AsSpan(4)) == b;

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c: for 10, 20 and 15 the estimate is 15, so c
        // wins. Ties go to a, then b, an order the format fixes.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void WriteChunk(Stream output, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(body);
        // The checksum covers type and body but not the length. Start value and final inversion
        // are applied here, so that Crc can be chained over both.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), body) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Runs one byte through eight steps of the reflected CRC-32 polynomial: 128 shifts
            // down to 1 in seven steps, and the eighth leaves 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
