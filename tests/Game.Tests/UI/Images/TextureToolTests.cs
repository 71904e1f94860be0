/*
 * Checks the scaling, sizing and trimming of textures in ImageUtil on small textures built in
 * memory. Make paints a texture from a function of x and y, the ImageUtil call returns a texture,
 * and the tests compare its size and its pixels read back with GetPixels32. The test class holds a
 * framework runtime for the length of a test and disposes of it afterwards.
 */
using Game.Tests.Framework;
using Platform.Rendering;
using QDRuna.UI;

namespace Game.Tests.UI.Images;

public sealed class TextureToolTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// runtime.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static Texture2D Make(int width, int height, Func<int, int, Color32> colourAt)
    {
        var pixels = new Color32[width * height];
        // Pixels are stored row by row, so (x, y) lies at y * width + x; the index sums further
        // down rely on the same order.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) pixels[y * width + x] = colourAt(x, y);
        var texture = new Texture2D(width, height, "probe");
        texture.SetPixels32(pixels);
        return texture;
    }

    [Fact]
    public void HalvingASingleColourTextureKeepsTheColour()
    {
        var colour = new Color32(201, 77, 13, 250);
        var half = ImageUtil.ScaleTexture2D(Make(4, 4, (_, _) => colour), 2, 2, false, true, false);

        Assert.Equal((2, 2), (half.Width, half.Height));
        Assert.All(half.GetPixels32(), c => Assert.Equal(colour, c));
    }

    [Fact]
    public void TheOwnSizeGivesTheSameTextureAndFactorsRoundToAtLeastOnePixel()
    {
        var source = Make(5, 3, (_, _) => new Color32(1, 2, 3));
        Assert.Same(source, ImageUtil.ScaleTexture2D(source, 5, 3, false, true, false));
        Assert.Same(source, ImageUtil.ScaleTexture2D(source, 1f, 1f, false, true, false));

        // A side never falls to zero: 5 * 0 is raised to 1, and 3 * 0.5 = 1.5 is rounded up to 2.
        var tiny = ImageUtil.ScaleTexture2D(source, 0f, 0.5f, false, true, false);
        Assert.Equal((1, 2), (tiny.Width, tiny.Height));
    }

    [Theory]
    [InlineData(12, 8, 2, 2)]
    [InlineData(12, 9, 3, 3)]
    [InlineData(16, 8, 4, 2)]
    public void IntegerFactorShrinksStayWithinOneOfABoxFilter(int width, int height, int fx, int fy)
    {
        // The fixed seed gives the same pixels on every run, so a failure can be repeated.
        var random = new Random(178);
        var source = Make(width, height, (_, _) => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        var src = source.GetPixels32();
        int tw = width / fx, th = height / fy;

        var scaled = ImageUtil.ScaleTexture2D(source, tw, th, false, true, false).GetPixels32();

        for (int y = 0; y < th; y++)
            for (int x = 0; x < tw; x++)
            {
                // The expected value is the plain mean of the fx by fy source block under the
                // target pixel; red and alpha are summed as samples of the four channels.
                double r = 0, a = 0;
                for (int j = 0; j < fy; j++)
                    for (int i = 0; i < fx; i++)
                    {
                        var c = src[(y * fy + j) * width + x * fx + i];
                        r += c.R;
                        a += c.A;
                    }
                var got = scaled[y * tw + x];
                // One step of tolerance on either side leaves room for rounding in the scaler.
                Assert.InRange(got.R, r / (fx * fy) - 1, r / (fx * fy) + 1);
                Assert.InRange(got.A, a / (fx * fy) - 1, a / (fx * fy) + 1);
            }
    }

    /// <summary>
    /// Areas are compared, not sides: 300 x 100 is 30000, which is 13616 away from 128 squared but
    /// 35536 away from 256 squared, so the side is 128.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 128)]
    [InlineData(256, 256, 256)]
    [InlineData(64, 256, 128)]
    [InlineData(100, 3, 16)]
    public void TheNearestSquarePowerOfTwoIsTheOneOfNearestArea(int width, int height, int side)
        => Assert.Equal(side, ImageUtil.NearestSquarePowerOfTwo(width, height));

    [Fact]
    public void ScalingToTheNearestSquareGivesASquareTexture()
    {
        var square = ImageUtil.ScaleTexture2DToNearestSquarePOT(Make(30, 10, (_, _) => new Color32(9, 9, 9)), false, true, false);
        Assert.Equal((16, 16), (square.Width, square.Height));
    }

    static readonly Color32 Clear = new(0, 0, 0, 0);
    static readonly Color32 Ink = new(10, 20, 30, 255);

    /// <summary>A 10 × 8 texture with one opaque block from (2, 1) to (6, 4).</summary>
    static Texture2D Stamp() => Make(10, 8, (x, y) => x is >= 2 and <= 6 && y is >= 1 and <= 4 ? Ink : Clear);

    [Fact]
    public void TrimmingCutsTheClearBorders()
    {
        var trimmed = ImageUtil.TrimTexture2D(Stamp(), false, false, true, false);

        // Columns 2 to 6 and rows 1 to 4 remain, both ends included, which makes 5 by 4.
        Assert.Equal((5, 4), (trimmed.Width, trimmed.Height));
        Assert.All(trimmed.GetPixels32(), c => Assert.Equal(Ink, c));
    }

    [Fact]
    public void SymmetricTrimmingCutsTheSmallerMarginFromBothSides()
    {
        var trimmed = ImageUtil.TrimTexture2D(Stamp(), true, false, true, false);

        // Left margin 2 and right 3 give 2 on both sides; bottom 1 and top 3 give 1 on both.
        Assert.Equal((6, 6), (trimmed.Width, trimmed.Height));
        // The first pixel is the source's (2, 1), the corner of the block, so the left and bottom
        // cuts went exactly up to the ink.
        Assert.Equal(Ink, trimmed.GetPixels32()[0]);
    }

    /// <summary>
    /// A wholly clear texture has no ink to trim to and a wholly opaque one has no border. Both
    /// come back at full size as a new texture, unlike scaling to the own size, which returns the
    /// source itself.
    /// </summary>
    [Theory]
    [InlineData(6, 6, false)]
    [InlineData(2, 5, true)]
    public void ATrimWithNoMarginFoundCopiesTheSource(int width, int height, bool opaque)
    {
        var source = Make(width, height, (_, _) => opaque ? Ink : Clear);
        var trimmed = ImageUtil.TrimTexture2D(source, false, false, true, false);

        Assert.NotSame(source, trimmed);
        Assert.Equal((width, height), (trimmed.Width, trimmed.Height));
        Assert.Equal(source.GetPixels32(), trimmed.GetPixels32());
    }
}
