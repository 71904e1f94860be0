/*
 * Checks how RaylibWindow.SurfaceSize fits a window's shape to a reference size.
 */
using Platform.RaylibHost;

namespace Engine.Tests.Window;

public class WindowSurfaceSizeTests
{
    /// <summary>
    /// For 720×1280 against 1920×1080 the width needs the larger factor, 1920 / 720, so 1280 grows
    /// to 3413.3 and is expected as 3413.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1080, 1920, 1440)]
    [InlineData(2560, 1080, 1920, 1080, 2560, 1080)]
    [InlineData(720, 1280, 1920, 1080, 1920, 3413)]
    [InlineData(1, 1, 1920, 1080, 1920, 1920)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1280, 720, 1280, 960)]
    public void The_surface_keeps_the_window_s_shape_with_the_reference_size_on_its_relatively_shorter_side(
        int windowWidth, int windowHeight, int referenceWidth, int referenceHeight, int width, int height)
        => Assert.Equal((width, height), RaylibWindow.SurfaceSize(windowWidth, windowHeight, referenceWidth, referenceHeight));
}
