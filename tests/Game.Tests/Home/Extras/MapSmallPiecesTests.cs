/*
 * Checks two small calculations against fixed cases: the size of the light texture for a screen,
 * and whether a touch counts as a tap.
 */
using System.Numerics;
using QDRuna.Home;

namespace Game.Tests.Home.Extras;

/// <summary>The light texture's size and the locked-area tap rule.</summary>
public class MapSmallPiecesTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 333 gives 199.8 and so 199. A single pixel stays 1 rather
    /// than falling to 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 648, 1152)]
    [InlineData(1920, 1080, 1152, 648)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1001, 333, 600, 199)]
    public void The_light_texture_is_six_tenths_of_the_screen_in_whole_pixels(int width, int height, int textureWidth, int textureHeight)
        => Assert.Equal((textureWidth, textureHeight), SunLightEff.TextureSize(width, height));

    /// <summary>
    /// The distance is measured in a straight line, so (6, 8) is exactly 10 and still a tap.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(11, 0, false)]
    [InlineData(6, 8, true)]
    [InlineData(0, 0, true)]
    public void A_touch_is_a_tap_when_it_moves_at_most_ten_pixels(float dx, float dy, bool tap)
        => Assert.Equal(tap, LockAreaClick.IsTap(new Vector2(300, 200), new Vector2(300 + dx, 200 + dy)));
}
