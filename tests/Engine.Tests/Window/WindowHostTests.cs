/*
 * Runs small scenes through WindowCapture and checks what is left afterwards: pixels in the last
 * frame, the graphics library still mapped in the process, and the runtime's clocks. It also
 * declares the "Window" collection, which the window test classes join by name so that they do not
 * run in parallel with other tests.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Window;

[Collection("Window")]
public class WindowHostTests
{
    [Fact]
    public void Shapes_and_text_reach_the_window_where_the_camera_puts_them()
    {
        var frame = WindowCapture.Run("host-shapes", runtime =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var red = new GameObject("Red").AddComponent<ShapeRenderer>();
            red.Color = Color.Red;
            red.Size = new Vector2(2, 2);
            // The 2×2 square is centred here, so the pixel tested below, (760, 140), is its
            // middle.
            red.Transform.Position = new Vector3(-2, 4, 0);
            var text = new GameObject("Label").AddComponent<TextRenderer>();
            text.Text = "Hello";
            text.CharacterSize = 1f;
            text.Transform.Position = new Vector3(0, -4, 0);
        });

        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
        // World (-2, 4) with 100 pixels per unit lands left of centre and above it (y down on the surface).
        Assert.Equal(Color.Red, frame.GetPixel(960 - 200, 540 - 400));
        Assert.Equal(Color.Black, frame.GetPixel(10, 10));
        // The label's position (0, -4) is pixel (960, 940), inside this rectangle of x 720 to 1199
        // and y 880 to 1039.
        Assert.True(CountBrightPixels(frame, 720, 880, 480, 160) > 200, "the label draws glyph pixels below the centre");
    }

    [Fact]
    public void The_graphics_driver_stays_loaded_after_its_window_closes()
    {
        // On other systems the test passes without checking, as /proc/self/maps is a Linux file.
        if (!OperatingSystem.IsLinux()) return;
        WindowCapture.Run("host-driver-pin", _ => new GameObject("Camera").AddComponent<Camera>(), frames: 2);

        // Unloaded with its window, the driver crashed the process later from threads that still pointed into it.
        var mapped = File.ReadAllLines("/proc/self/maps");
        Assert.Contains(mapped, line => line.Contains("libGLX"));
    }

    [Fact]
    public void A_fixed_step_window_run_advances_the_clocks_by_exactly_its_frames()
    {
        Runtime? ran = null;
        WindowCapture.Run("host-fixed-step", runtime =>
        {
            ran = runtime;
            new GameObject("Camera").AddComponent<Camera>();
        }, frames: 90);

        Assert.Equal(90, ran!.Time.FrameCount);
        // 90 frames of 1/60 s are 1.5 s; the tolerance only covers rounding from adding the steps
        // up.
        Assert.Equal(1.5, ran.Time.UnscaledTimeAsDouble, 1e-9);
        Assert.Equal(1.5, ran.Time.ScaledTimeAsDouble, 1e-9);
    }

    static int CountBrightPixels(Platform.RaylibHost.FramePixels frame, int x0, int y0, int w, int h)
    {
        int bright = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (frame.GetPixel(x, y).R > 0.5f) bright++;
        return bright;
    }
}

[CollectionDefinition("Window", DisableParallelization = true)]
public class WindowCollection;
