/*
 * Loads a font file and answers which characters it maps to a glyph. Load reads the bytes, reduces
 * a collection to its first font, and constructs the object, whose constructor walks the table
 * directory to "cmap", picks one subtable and fills the set that Has looks up. All multi-byte
 * numbers are big-endian. Offsets are used as the file gives them, so a read past the end throws,
 * and Load turns that into a warning and null.
 */
using System.Buffers.Binary;

namespace Platform.RaylibHost;

/// <summary>
/// A TrueType or OpenType font file read just far enough to know which characters it has (its "cmap" table);
/// the first font of a collection (.ttc) is cut out into a standalone file, which is what the rasteriser takes.
/// </summary>
internal sealed class TrueTypeFile
{
    readonly HashSet<int> codepoints = [];

    TrueTypeFile(string path, byte[] data)
    {
        Path = path;
        Data = data;
        // Needs Data in place, since the parsing reads from it.
        ReadCmap();
    }

    public string Path { get; }
    /// <summary>The bytes of a single font (the first of a collection).</summary>
    public byte[] Data { get; }

    public bool Has(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>The font of a file, or null (with a log line) when it cannot be read.</summary>
    public static TrueTypeFile? Load(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            if (data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f') data = FirstOfCollection(data);
            return new TrueTypeFile(path, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"[Fonts] Cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Copies the first font's header and table records, then packs its tables behind them. Table
    /// offsets in a collection count from the start of the whole file, so each record is rewritten
    /// to the table's new place.
    /// </summary>
    static byte[] FirstOfCollection(byte[] ttc)
    {
        int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(offset + 4));
        int headerSize = 12 + tables * 16;
        var records = new (int Offset, int Length)[tables];
        int total = headerSize;
        for (int i = 0; i < tables; i++)
        {
            var rec = ttc.AsSpan(offset + 12 + i * 16);
            records[i] = ((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]));
            // Rounds each table up to four bytes, so 5 becomes 8; the copy loop must advance by
            // the same amount to fit the buffer.
            total += (records[i].Length + 3) & ~3;
        }
        var font = new byte[total];
        ttc.AsSpan(offset, headerSize).CopyTo(font);
        int at = headerSize;
        for (int i = 0; i < tables; i++)
        {
            ttc.AsSpan(records[i].Offset, records[i].Length).CopyTo(font.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + i * 16 + 8), (uint)at);
            at += (records[i].Length + 3) & ~3;
        }
        return font;
    }

    /// <summary>
    /// A font without this table still loads, but Has answers false for everything.
    /// </summary>
    void ReadCmap()
    {
        var d = Data.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        for (int i = 0; i < tables; i++)
        {
            var rec = d[(12 + i * 16)..];
            if (rec[0] != 'c' || rec[1] != 'm' || rec[2] != 'a' || rec[3] != 'p') continue;
            ReadCmapTable((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]));
            return;
        }
    }

    void ReadCmapTable(int cmap)
    {
        var d = Data.AsSpan();
        int count = BinaryPrimitives.ReadUInt16BigEndian(d[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            var rec = d[(cmap + 4 + i * 8)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(d[sub..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 wins over 4 because it reaches beyond 0xFFFF; among equals the first
            // stays.
            if (format > bestFormat) { best = sub; bestFormat = format; }
        }
        if (best < 0) return;
        if (bestFormat == 12) ReadFormat12(best); else ReadFormat4(best);
    }

    void ReadFormat4(int sub)
    {
        var d = Data.AsSpan();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(d[(sub + 6)..]) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. Three
        // segments put them at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + s * 2)..]);
            int rangeAt = ranges + s * 2;
            int range = BinaryPrimitives.ReadUInt16BigEndian(d[rangeAt..]);
            // 0xFFFF only marks the closing segment and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus delta, modulo 65536; otherwise
                // the offset counts from its own position in the array. Glyph 0 means the
                // character is missing.
                int glyph = range == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(d[(rangeAt + range + (c - start) * 2)..]);
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    void ReadFormat12(int sub)
    {
        var d = Data.AsSpan();
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(sub + 12)..]);
        for (int g = 0; g < groups; g++)
        {
            var rec = d[(sub + 16 + g * 12)..];
            uint start = BinaryPrimitives.ReadUInt32BigEndian(rec), end = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            // The cap stops after the last Unicode code point, 0x10FFFF, however large the group's
            // end is.
            for (uint c = start; c <= end && c < 0x110000; c++) codepoints.Add((int)c);
        }
    }
}
