/*
 * Checks Painter.CopyInto against a plain pixel-by-pixel copy of the same picture, at offsets that
 * fit the 6 by 4 texture or hang over its edges.
 */
using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Art;

public class PainterCopyTests
{
    /// <summary>A 5 × 3 picture with soft edges and half-clear pixels, so every colour channel rounds somewhere.</summary>
    static Painter Picture()
    {
        var p = new Painter(5, 3);
        p.Circle(new Vector2(2.2f, 1.4f), 1.9f, new Color(0.9f, 0.33f, 0.1f, 0.8f));
        p.Rect(new Vector2(3, 0), new Vector2(2, 2), new Color(0.2f, 0.6f, 1f, 0.5f));
        return p;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(4, -1)]
    [InlineData(3, 2)]
    [InlineData(5, 0)]
    public void A_picture_copied_into_a_texture_sets_the_pixels_set_one_by_one_and_leaves_out_what_falls_outside(int x, int top)
    {
        var picture = Picture();
        var copied = new Texture2D(6, 4);
        picture.CopyInto(copied, x, top);
        var oneByOne = new Texture2D(6, 4);
        // Rows are flipped: with top 1, picture row 0 lands in texture row 4 - 1 - 1 = 2. Pixels
        // outside the texture are passed to SetPixel as well and must have no effect.
        for (int py = 0; py < picture.Height; py++)
            for (int px = 0; px < picture.Width; px++)
                oneByOne.SetPixel(x + px, oneByOne.Height - 1 - (top + py), picture.At(px, py));
        Assert.Equal(oneByOne.RawPixels.ToArray(), copied.RawPixels.ToArray());
        // Two blank textures would be equal too, so something must have been drawn.
        Assert.Contains(copied.RawPixels.ToArray(), b => b != 0);
    }
}
