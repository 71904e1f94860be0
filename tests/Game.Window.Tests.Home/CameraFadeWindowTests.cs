/*
 * Drives the fade from the title screen through the map and the test window, and measures it by
 * the brightness of drawn frames. Road appends three readings to the shared list in a fixed order:
 * before the cover, at full cover and after the fade. The test compares them with each other once
 * the run has ended, so no absolute brightness is assumed.
 */
using System.Collections;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;
using Tarrow;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's screen fade button darkens the map to black
/// and brings it back.
/// </summary>
[Collection("Window")]
public class CameraFadeWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// True only when the map's buttons have finished sliding in and no window is open, so that the
    /// tap on the test button meets nothing in its way.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>The mean brightness (0 to 1) of the last drawn frame, sampled on a 32 × 18 grid.</summary>
    static float Brightness()
    {
        var frame = PointerRoad.LastFrame("brightness");
        float sum = 0;
        const int Columns = 32, Rows = 18;
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
            {
                // Takes the middle of each grid cell: in a frame 1920 wide the columns fall at x =
                // 30, 90 and so on to 1890, so no sample leaves the frame.
                var c = frame.GetPixel((2 * x + 1) * frame.Width / (2 * Columns), (2 * y + 1) * frame.Height / (2 * Rows));
                sum += (c.R + c.G + c.B) / 3f;
            }
        return sum / (Columns * Rows);
    }

    static IEnumerator Road(PointerRoad road, List<float> light)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnCameraFade!);
        yield return road.Until("the test window closes", () => Tests == null, 120);
        yield return road.Frames(30);
        light.Add(Brightness());
        yield return road.Until("the fade covers the map", () => TarrowCameraFade.Instance.Alpha >= 0.95f, 120);
        // Brightness reads the last drawn frame, which may be older than the alpha just seen; one
        // more frame lets the covered picture be drawn.
        yield return null;
        light.Add(Brightness());
        yield return road.Shot("camera-fade", "covered");
        yield return road.Until("the fade is over", () => TarrowCameraFade.Instance.fadeAction!.progress >= 1f, 120);
        yield return road.Frames(2);
        light.Add(Brightness());
        yield return road.Shot("camera-fade", "uncovered");
    }

    [Fact]
    public void The_screen_fade_covers_the_map_and_uncovers_it_again()
    {
        var light = new List<float>();
        ShippedProgram.RunRoad("camera-fade", road => Road(road, light), 4000, switches: ["--dev"]);
        Assert.Equal(3, light.Count);
        // With a first reading of 0.5, the covered one must be under 0.05 and the last above 0.25.
        // A black first frame fails here, as the comparison is strict.
        Assert.True(light[1] < 0.1f * light[0], $"covered {light[1]} of {light[0]}");
        Assert.True(light[2] > 1.5f * light[1] && light[2] > 0.5f * light[0], $"uncovered {light[2]} of {light[0]}");
    }
}
