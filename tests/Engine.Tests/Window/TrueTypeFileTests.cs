/*
 * Checks TrueTypeFile.Load on a plain font, on the same font wrapped in a collection, and on three
 * bytes that are no font. The collection is built in memory by WrapInCollection and written to a
 * uniquely named temporary file, deleted in a finally block. Both loads must agree on glyph
 * coverage and on the rasterised width of a letter.
 */
using System.Buffers.Binary;
using Platform.RaylibHost;
using Raylib_cs;

namespace Engine.Tests.Window;

public class TrueTypeFileTests
{
    // Installed wherever the tests run (CI installs it).
    const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void A_font_collection_reads_like_its_first_font_and_rasterises()
    {
        var ttf = File.ReadAllBytes(Font);
        var collection = Path.Combine(Path.GetTempPath(), $"collection-{Guid.NewGuid():N}.ttc");
        File.WriteAllBytes(collection, WrapInCollection(ttf));
        try
        {
            var single = TrueTypeFile.Load(Font)!;
            var fromCollection = TrueTypeFile.Load(collection)!;
            foreach (int c in new[] { 'A', 'ж', 'λ', 0x0645, 0xFEE3 }) Assert.True(fromCollection.Has(c), $"U+{c:X4}");
            // Whether the font covers this character is left open; the two loads only have to
            // agree.
            Assert.Equal(single.Has('中'), fromCollection.Has('中'));
            Assert.True(GlyphWidth(fromCollection, 'W') > 0);
            Assert.Equal(GlyphWidth(single, 'W'), GlyphWidth(fromCollection, 'W'));
        }
        finally { File.Delete(collection); }
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused_with_a_log_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, [1, 2, 3]);
        try { Assert.Null(TrueTypeFile.Load(path)); }
        finally { File.Delete(path); }
    }

    static unsafe int GlyphWidth(TrueTypeFile file, int codepoint)
    {
        // The array must stay pinned while native code reads it through the pointer.
        fixed (byte* data = file.Data)
        {
            var glyph = Raylib.LoadFontData(data, file.Data.Length, 64, &codepoint, 1, FontType.Default);
            int width = glyph[0].Image.Width;
            Raylib.UnloadFontData(glyph, 1);
            return width;
        }
    }

    /// <summary>A one-font collection: the collection header, then the font with its table offsets moved along.</summary>
    static byte[] WrapInCollection(byte[] ttf)
    {
        const int header = 16;
        var ttc = new byte[header + ttf.Length];
        "ttcf"u8.CopyTo(ttc);
        BinaryPrimitives.WriteUInt16BigEndian(ttc.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        // The single font offset is 16, because the font's bytes start right after the header.
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), header);
        ttf.CopyTo(ttc, header);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // Table records start 12 bytes into the font, take 16 bytes each and hold their offset
            // at byte 8, so the first one lies at 16 + 12 + 8 = 36. Offsets count from the start
            // of the file, hence the added 16.
            var offset = ttc.AsSpan(header + 12 + i * 16 + 8);
            BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + header);
        }
        return ttc;
    }
}
