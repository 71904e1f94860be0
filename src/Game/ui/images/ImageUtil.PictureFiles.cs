namespace QDRuna.UI;

/// <summary>Reading the pixel size of a PNG, JPEG or GIF file from its header, without decoding the picture.</summary>
public static partial class ImageUtil
{
    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];
    static readonly byte[] GifSignature = [0x47, 0x49, 0x46];

    /// <summary>
    /// The width and height written in a picture file's header; false (and 0 by 0) for a missing, short, damaged or
    /// unknown file. No read goes past the file's end and no length in the file moves the reader backwards.
    /// Errors of the file system reach the caller after the file is closed.
    /// </summary>
    public static bool GetImageSize(string path, out int width, out int height)
    {
        width = height = 0;
        if (!File.Exists(path)) return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var head = new byte[8];
        int got = ReadUpTo(file, head);
        var start = head.AsSpan(0, got);
        if (StartsWith(start, PngSignature)) return ReadPngSize(file, out width, out height);
        if (StartsWith(start, JpegSignature)) return ReadJpegSize(file, out width, out height);
        if (StartsWith(start, GifSignature)) return ReadGifSize(file, out width, out height);
        return false;
    }

    /// <summary>Whether the bytes begin with the signature: at least as long, and equal over its length.</summary>
    static bool StartsWith(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> signature)
        => bytes.Length >= signature.Length && bytes[..signature.Length].SequenceEqual(signature);

    static bool ReadPngSize(FileStream file, out int width, out int height)
    {
        width = height = 0;
        if (file.Length < 25) return false;
        var dims = new byte[8];
        file.Position = 16;
        if (ReadUpTo(file, dims) < 8) return false;
        int w = BigEndian32(dims, 0), h = BigEndian32(dims, 4);
        if (w <= 0 || h <= 0) return false;
        (width, height) = (w, h);
        return true;
    }

    static bool ReadGifSize(FileStream file, out int width, out int height)
    {
        width = height = 0;
        if (file.Length <= 10) return false;
        var dims = new byte[4];
        file.Position = 6;
        if (ReadUpTo(file, dims) < 4) return false;
        width = dims[0] | dims[1] << 8;
        height = dims[2] | dims[3] << 8;
        return true;
    }

    /// <summary>Walks the marker segments from offset 2 to the first start-of-frame header.</summary>
    static bool ReadJpegSize(FileStream file, out int width, out int height)
    {
        width = height = 0;
        long length = file.Length;
        file.Position = 2;
        var buffer = new byte[4];
        while (file.Position < length)
        {
            int b;
            do b = file.ReadByte(); while (b != -1 && b != 0xFF);
            if (b == -1) return false;
            int marker = file.ReadByte();
            if (marker == -1) return false;
            if (IsStartOfFrame(marker))
            {
                if (file.Position + 7 > length) return false;
                file.Position += 3;
                if (ReadUpTo(file, buffer) < 4) return false;
                height = buffer[0] << 8 | buffer[1];
                width = buffer[2] << 8 | buffer[3];
                return true;
            }
            if (marker is 0xD9 or 0xDA) return false;
            if (ReadUpTo(file, buffer.AsSpan(0, 2)) < 2) return false;
            int segment = buffer[0] << 8 | buffer[1];
            if (segment < 2 || file.Position + segment - 2 > length) return false;
            file.Position += segment - 2;
        }
        return false;
    }

    static bool IsStartOfFrame(int marker)
        => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    static int BigEndian32(byte[] bytes, int at)
        => bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3];

    static int ReadUpTo(Stream stream, Span<byte> into)
    {
        int total = 0;
        while (total < into.Length)
        {
            int n = stream.Read(into[total..]);
            if (n == 0) break;
            total += n;
        }
        return total;
    }
}
