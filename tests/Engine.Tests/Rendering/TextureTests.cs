/*
 * Checks that textures keep their pixels, size and readable state through PNG decoding, raw
 * uploads, deferred writes and sealing. Embedded pictures go through the Decode helper, while Png
 * builds small files whose header and data can disagree, which the size-limit tests need. Where a
 * call is refused, the tests look for both the return value and a line in LogLines, which comes
 * from RenderTest along with the rest of the setup. Pixel coordinates count from the bottom-left,
 * so rows in a picture file and y in a texture run in opposite directions.
 */
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTests : RenderTest
{
    // Made with an image tool: 5 × 3 RGBA interlaced (red, blue at (1, 0), green at (4, 2) from the
    // top-left); 4 × 2 palette (white, black at (0, 0), red at (3, 1)); 3 × 2 one-bit grey (black row over a white one).
    const string Interlaced = "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADCAYAAAEsMfVuAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAABmJLR0QA/wD/AP+gvaeTAAAAB3RJTUUH6gwbDiIGfaxhxAAAACNJREFUCNdlyTEKADAMgMDL/x9thkIp1MFBRa4mggnUV894WNQdEPT50563AAAAJXRFWHRkYXRlOmNyZWF0ZQAyMDI2LTEyLTI3VDE0OjM0OjA2KzAwOjAw6BQR1gAAACV0RVh0ZGF0ZTptb2RpZnkAMjAyNi0xMi0yN1QxNDozNDowNiswMDowMJlJqWoAAAAASUVORK5CYII=";
    const string Paletted = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACCAMAAABIdo1RAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAACVBMVEUAAAD/////AADNXrecAAAAAWJLR0QB/wIt3gAAAAd0SU1FB+oMGw4iBn2sYcQAAAAPSURBVAjXY2BgZGQEYSYAACoACRaWm4AAAAAldEVYdGRhdGU6Y3JlYXRlADIwMjYtMTItMjdUMTQ6MzQ6MDYrMDA6MDDoFBHWAAAAJXRFWHRkYXRlOm1vZGlmeQAyMDI2LTEyLTI3VDE0OjM0OjA2KzAwOjAwmUmpagAAAABJRU5ErkJggg==";
    const string OneBitGrey = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACAQAAAAC1D1u3AAAABGdBTUEAALGPC/xhBQAAAAJiS0dEAAHdihOkAAAAB3RJTUUH6gwbDiIGfaxhxAAAAAxJREFUCNdjYGB4AAAA5ADheu3HewAAACV0RVh0ZGF0ZTpjcmVhdGUAMjAyNi0xMi0yN1QxNDozNDowNiswMDowMOgUEdYAAAAldEVYdGRhdGU6bW9kaWZ5ADIwMjYtMTItMjdUMTQ6MzQ6MDYrMDA6MDCZSalqAAAAAElFTkSuQmCC";

    /// <summary>
    /// The 512 × 512 starting size matches none of the pictures, so a size check after decoding
    /// proves that LoadImage took the size from the file.
    /// </summary>
    static Texture2D Decode(string base64)
    {
        var t = new Texture2D(512, 512);
        Assert.True(t.LoadImage(Convert.FromBase64String(base64)));
        return t;
    }

    [Fact]
    public void Decoding_gives_the_texture_the_picture_s_size_with_pixels_counted_from_the_bottom_left()
    {
        var t = Decode(Interlaced);
        Assert.Equal((5, 3), (t.Width, t.Height));
        Assert.Equal(Color.Red, t.GetPixel(0, 0));
        // Blue is in the top row of the file, row 0 of 3, so its y is 3 − 1 − 0 = 2. Green in row
        // 2 lands at y = 0 by the same sum.
        Assert.Equal(Color.Blue, t.GetPixel(1, 2));
        Assert.Equal(Color.Green, t.GetPixel(4, 0));
    }

    [Fact]
    public void Palette_and_one_bit_grey_pictures_decode()
    {
        var palette = Decode(Paletted);
        // With two rows the flip swaps them: black at file (0, 0) is read at (0, 1), and red at
        // (3, 1) at (3, 0).
        Assert.Equal(Color.Black, palette.GetPixel(0, 1));
        Assert.Equal(Color.Red, palette.GetPixel(3, 0));
        Assert.Equal(Color.White, palette.GetPixel(1, 1));
        // Three one-bit pixels fill only part of a byte and PNG starts each row on a new byte, so
        // the padding bits must be skipped for the lower row to come out white.
        var grey = Decode(OneBitGrey);
        Assert.Equal(Color.Black, grey.GetPixel(2, 1));
        Assert.Equal(Color.White, grey.GetPixel(0, 0));
    }

    [Fact]
    public void Encoding_and_decoding_give_back_every_pixel()
    {
        var t = new Texture2D(7, 5);
        // No two pixels share both red and green, so a flipped or transposed result cannot pass.
        // The largest products are 180, 200 and 24 and alpha stays within 249 to 255, so no cast
        // to byte wraps.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 7; x++) t.SetPixel(x, y, Color.FromBytes((byte)(x * 30), (byte)(y * 50), (byte)(x * y), (byte)(255 - x)));
        var back = new Texture2D(1, 1);

        Assert.True(back.LoadImage(t.EncodeToPNG()));
        Assert.Equal(t.GetPixels32(), back.GetPixels32());
    }

    /// <summary>
    /// The first case is shorter than the eight-byte PNG signature. The second has the whole
    /// signature and a header length of 13 but breaks off inside the chunk name, so the reader has
    /// to notice the end of the data itself.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48 })]
    public void Bytes_that_are_no_PNG_leave_the_texture_as_it_was(byte[] bytes)
    {
        var t = Texture2D.Solid(Color.Blue, 2);
        Assert.False(t.LoadImage(bytes));
        Assert.Equal((2, 2), (t.Width, t.Height));
        Assert.Contains(LogLines, l => l.Contains("[Png]"));
    }

    [Fact]
    public void Pixel_access_is_refused_once_the_texture_is_no_longer_readable()
    {
        var t = Texture2D.Solid(Color.Blue, 2);
        // The version is read before Apply because the test needs the difference: sealing the
        // texture counts as exactly one change.
        int version = t.Version;
        t.Apply(updateMipmaps: false, makeNoLongerReadable: true);

        Assert.Equal(version + 1, t.Version);
        // A refused read returns Clear instead of throwing, although the pixels were blue.
        Assert.Equal(Color.Clear, t.GetPixel(0, 0));
        // 16 bytes is the right length for 2 × 2 × 4, so the refusal comes from the lost
        // readability and not from the size.
        Assert.False(t.LoadRawTextureData(new byte[16]));
        Assert.Contains(LogLines, l => l.Contains("not readable"));
    }

    [Fact]
    public void Raw_data_and_pixel_arrays_must_fit_the_size()
    {
        var t = new Texture2D(2, 2);
        Assert.False(t.LoadRawTextureData(new byte[15]));
        // Four bytes a pixel, bottom row first: red at (0, 0), green at (1, 0), blue at (0, 1),
        // and the 9s at (1, 1).
        Assert.True(t.LoadRawTextureData([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 9]));
        Assert.Equal(Color.Green, t.GetPixel(1, 0));
        // Three colours for four pixels are rejected whole. Blue is the third pixel, so a partial
        // copy would have overwritten it and failed the last check.
        t.SetPixels32(new Color32[3]);
        Assert.Contains(LogLines, l => l.Contains("SetPixels32"));
        Assert.Equal(Color.Blue, t.GetPixel(0, 1));
    }

    [Fact]
    public void Reading_pixels_without_a_window_leaves_the_texture_unchanged()
    {
        var t = Texture2D.Solid(Color.Blue, 2);
        t.ReadPixels(new RectInt(0, 0, 2, 2), 0, 0);
        Assert.Equal(Color.Blue, t.GetPixel(1, 1));
    }

    [Fact]
    public void Wrapping_decides_what_lies_outside_the_picture()
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(1, 0, Color.Green);
        // Without a wrap mode set, x = 4 is held at the last column, 1, which is green.
        Assert.Equal(Color.Green, t.GetPixel(4, 0));
        t.WrapMode = TextureWrapMode.Repeat;
        // Repeating takes 4 to 4 − 2 · 2 = 0 and −1 to −1 + 2 = 1. C#'s % alone would leave −1
        // negative, so the left side is checked as well.
        Assert.Equal(Color.Red, t.GetPixel(4, 0));
        Assert.Equal(Color.Green, t.GetPixel(-1, 0));
    }

    [Fact]
    public void Temporary_render_textures_are_reused_by_size()
    {
        var a = RenderTexture.GetTemporary(123, 45, 16);
        // The release has to come before the next request of that size, since only a returned
        // texture can be handed out again.
        RenderTexture.ReleaseTemporary(a);
        Assert.Same(a, RenderTexture.GetTemporary(123, 45, 16));
        Assert.NotSame(a, RenderTexture.GetTemporary(123, 46, 16));
    }

    /// <summary>An 8-bit grey PNG whose header claims the size given and whose data inflates from <paramref name="raw"/>.</summary>
    static byte[] Png(int width, int height, byte[] raw)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Writes one PNG chunk: big-endian body length, four-letter type, body, checksum. The
        // checksum is left as four zero bytes, so the tests built on this helper depend on the
        // decoder accepting that.
        void Chunk(string type, byte[] body)
        {
            var length = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
            file.Write(length);
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(body);
            file.Write(new byte[4]);
        }
        // The header body is width in bytes 0 to 3, height in 4 to 7 and bit depth in byte 8. The
        // zeros left after it mean greyscale, standard compression and filtering, and no
        // interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        Chunk("IHDR", header);
        using var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, because closing it writes the
        // last block.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", []);
        return file.ToArray();
    }

    [Fact]
    public void Decoding_unpacks_no_more_than_the_header_implies()
    {
        // A 2 × 1 grey picture needs 3 bytes, one filter byte and two pixels, but this data
        // inflates to 64 MiB of zeros.
        var bomb = Png(2, 1, new byte[64 << 20]);
        // Taken after the file is built, so that only the decoder's allocations count. The counter
        // never goes down on a collection, so freed buffers are included too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var image = PngCodec.Decode(bomb);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((2, 1), (image!.Width, image.Height));
        // The bound is 4 MiB, a sixteenth of the packed data, so inflating everything first would
        // exceed it.
        Assert.True(allocated < 4 << 20, $"decoding a 2-pixel picture allocated {allocated} bytes");
    }

    [Fact]
    public void Pictures_past_the_pixel_limit_are_refused_with_a_log_line_and_downloads_have_a_lower_limit()
    {
        // 25 million pixels with no data behind them: the size in the log line can only come from
        // the header.
        var huge = Png(5000, 5000, []);
        // 9 million pixels with complete data, each row being one filter byte plus 3000 grey
        // bytes. It has to be valid, so that the downloaded flag alone decides between the two
        // results below.
        var large = Png(3000, 3000, new byte[3001 * 3000]);

        Assert.Null(PngCodec.Decode(huge));
        Assert.Contains(LogLines, l => l.Contains("5000 × 5000"));
        Assert.True(new Texture2D(1, 1).LoadImage(large));
        Assert.False(new Texture2D(1, 1).LoadImage(large, downloaded: true));
    }

    [Fact]
    public void Deferred_writes_land_in_order_before_the_first_read_and_a_new_size_drops_them()
    {
        var t = new Texture2D(2, 2);
        t.DeferWrite(x => x.SetPixel(0, 0, Color.Red));
        t.DeferWrite(x => x.SetPixel(0, 0, Color.Blue));
        t.DeferWrite(x => x.SetPixel(1, 1, Color.Green));
        // This first read runs the queue in the order it was filled, so blue overwrites red.
        Assert.Equal(Color.Blue, t.GetPixel(0, 0));
        Assert.Equal(Color.Green, t.GetPixel(1, 1));
        t.DeferWrite(x => x.SetPixel(1, 0, Color.Red));
        Assert.Equal(Color.Red, t.GetPixel(1, 0));

        var sealedOne = new Texture2D(1, 1);
        sealedOne.DeferWrite(x => x.SetPixel(0, 0, Color.Red));
        // Sealing must not lose the pending write: it has to land while the texture can still be
        // written, which the final log check confirms.
        sealedOne.Apply(makeNoLongerReadable: true);
        Assert.Equal([255, 0, 0, 255], sealedOne.RawPixels.ToArray());

        var resized = new Texture2D(1, 1);
        resized.DeferWrite(x => x.SetPixel(0, 0, Color.Red));
        // The queued write belonged to the old size, so it is dropped and the new pixels read as
        // Clear.
        resized.Reinitialize(2, 1);
        Assert.Equal(Color.Clear, resized.GetPixel(0, 0));
        Assert.DoesNotContain(LogLines, l => l.Contains("not readable"));
    }
}
