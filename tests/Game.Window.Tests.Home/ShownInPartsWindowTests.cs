using System.Collections;
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Where the window system allows it, a frame that changed only some places of the screen puts only those on screen
/// and leaves the rest there from earlier frames. On the idle home map (its ambient life moving all over it) the X
/// window must hold, after every such frame, exactly the pixels of the surface it was shown from. The window sizes
/// scale the screen's surface differently, so the places' edges fall on other pixels.
/// </summary>
[Collection("Window")]
public class ShownInPartsWindowTests
{
    const int IdleMapFrames = 240;

    static bool HudReady => GameManager.Instance!.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    static IEnumerator Road(PointerRoad road, string shot, Action<ShownPixelsCheck> checking)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map with its buttons", () => HudReady, 900);
        checking(ShownPixelsCheck.Install(Runtime.Current, shot));
        yield return road.Frames(IdleMapFrames);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void After_a_frame_shown_in_parts_the_window_holds_the_surface_byte_for_byte(int width, int height)
    {
        ShownPixelsCheck? check = null;
        string shot = $"shown-in-parts-{width}x{height}";
        ShippedProgram.RunRoad(shot, road => Road(road, shot, c => check = c), 3000, (width, height), null, null);
        Assert.True(check!.Frames >= IdleMapFrames / 2, $"only {check.Frames} of {IdleMapFrames} frames were shown in parts");
        Assert.True(check.Differences.Count == 0,
            $"{check.Differences.Count} of {check.Frames} frames differ: {string.Join("; ", check.Differences.Take(8))} (pictures in {WindowCapture.Folder})");
    }
}
