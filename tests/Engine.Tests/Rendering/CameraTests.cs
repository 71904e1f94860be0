/*
 * Checks how cameras convert between world, screen and viewport points as their view or target
 * changes. The expected numbers rest on a 1920×1080 screen and a main camera showing 5.4 units
 * above and below its centre, which makes 1080 / 10.8 = 100 pixels per unit. Screen points count y
 * from the bottom, whereas a pass's viewport and the draw transforms count it from the top.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests : RenderTest
{
    [Fact]
    public void World_and_screen_points_convert_both_ways_at_100_pixels_per_unit()
    {
        MainCamera.Transform.Position = new Vector3(2, 1, -10);

        var screen = MainCamera.WorldToScreenPoint(new Vector3(3, 2, 0));
        // One unit right and up of the camera is 100 pixels from the centre (960, 540); z is the
        // distance from the camera at −10.
        Assert.Equal(new Vector3(1060, 640, 10), screen);
        Assert.Equal(new Vector3(3, 2, 5), MainCamera.ScreenToWorldPoint(screen with { Z = 15 }));
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), MainCamera.WorldToViewportPoint(new Vector3(2, 1, 0)));
        Assert.Equal(new Vector3(2 - 9.6f, 1 - 5.4f, 0), MainCamera.ViewportToWorldPoint(new Vector3(0, 0, 10)));
    }

    [Fact]
    public void A_viewport_camera_draws_into_its_part_of_the_screen()
    {
        MainCamera.Rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        // Halved along with the viewport's height, so the scale stays at 540 / 5.4 = 100 pixels
        // per unit.
        MainCamera.OrthographicSize = 2.7f;
        AddSprite("Piece", Vector3.Zero);
        var list = Frame();

        // The upper right quarter starts at y = 0 because this counts from the top; the same
        // centre is 270 here and 810 as a screen point.
        Assert.Equal(new Rect(960, 0, 960, 540), list.Passes[0].Viewport);
        Assert.Equal(1920f / 1080f, MainCamera.Aspect);
        var centre = Vector2.Transform(new Vector2(0.5f), list[0].Transform);
        Assert.Equal(new Vector2(1440, 270), centre);
        Assert.Equal(new Vector3(1440, 810, 0), MainCamera.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_in_the_texture_s_pixels()
    {
        var cam = new GameObject("Mask Camera").AddComponent<Camera>();
        cam.TargetTexture = new RenderTexture(200, 100);
        cam.OrthographicSize = 1;

        Assert.Equal(2f, cam.Aspect);
        // The texture's 100 pixels cover 2 units, so one unit right of the centre at 100 is 150.
        Assert.Equal(new Vector3(150, 50, 0), cam.WorldToScreenPoint(new Vector3(1, 0, 0)));
        Assert.Equal(50f, cam.PixelsPerUnit);
    }

    [Fact]
    public void A_set_aspect_stretches_the_view_until_it_is_reset()
    {
        MainCamera.OrthographicSize = 4.8f;
        MainCamera.Aspect = 1f;
        // With an aspect of 1 the half width is 4.8 units over 960 pixels, or 200 pixels per unit.
        Assert.Equal(new Vector3(960 + 200, 540, 0), MainCamera.WorldToScreenPoint(new Vector3(1, 0, 0)));
        MainCamera.ResetAspect();
        Assert.Equal(1920f / 1080f, MainCamera.Aspect);
    }

    [Fact]
    public void A_resolution_change_without_a_window_resizes_the_screen_and_tells_listeners()
    {
        var seen = new List<(int, int)>();
        Runtime.Screen.Resized += (w, h) => seen.Add((w, h));
        Runtime.Screen.SetResolution(2340, 1080);
        // A zero width is ignored: no second notice comes and the earlier size stays.
        Runtime.Screen.SetResolution(0, 5);

        Assert.Equal([(2340, 1080)], seen);
        Assert.Equal(new Rect(0, 0, 2340, 1080), Runtime.Screen.SafeArea);
        Assert.Equal(new Vector3(1170 + 100, 540, 0), MainCamera.WorldToScreenPoint(new Vector3(1, 0, 0)));
    }

    /// <summary>
    /// A match of 0 takes the width ratio, 1 the height ratio, and values between blend them as
    /// powers: for 540×1920 at 0.5, the ratios 0.5 and 1 give √0.5 ≈ 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1536, 2048, 0f, 1.4222223f)]
    [InlineData(2160, 3840, 0.5f, 2f)]
    [InlineData(540, 1920, 0.5f, 0.70710677f)]
    public void Canvas_scale_blends_width_and_height_matching(int w, int h, float match, float expected)
        => Assert.Equal(expected, CanvasScaling.ScaleFactor(new Vector2(w, h), new Vector2(1080, 1920), match), 5);
}
