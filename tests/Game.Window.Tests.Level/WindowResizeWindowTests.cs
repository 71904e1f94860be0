using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A window that stands through a resize: the Level button's start window, opened at 1024 × 768 and standing while
/// the player gives the window back its 1280 × 720, stands where one opened at the new shape stands, its frame
/// wholly on the screen.
/// </summary>
[Collection("Window")]
public class WindowResizeWindowTests
{
    static StartGameWindow? StartWindow => FairyUIManager.currOpingWindow.OfType<StartGameWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>Where the window stands against where one opened now stands, and whether its frame lies on the screen.</summary>
    static string Placement(FairyWindonBase window)
    {
        var root = UIToolkit.Current.Root;
        var at = FairyUIManager.WindowPosition(root.Width, root.Height);
        var frame = window.Frame!;
        var (min, max) = (frame.LocalToGlobal(Vector2.Zero), frame.LocalToGlobal(frame.Size));
        bool onScreen = min.X >= -0.5f && min.Y >= -0.5f && max.X <= GRoot.Inst.Width + 0.5f && max.Y <= GRoot.Inst.Height + 0.5f;
        return (Vector2.Distance(window.XY, at) < 0.5f ? "in place" : $"at {window.XY} for {at}") + (onScreen ? ", frame on the screen" : $", frame {min} to {max} off the screen");
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartWindow is { btnStart.Touchable: true }, 240);
        yield return road.Frames(40);
        seen.Add("4:3 " + Placement(StartWindow!));
        Raylib_cs.Raylib.SetWindowSize(1280, 720);
        yield return road.Until("the surface takes the 16:9 window's shape", () => Runtime.Current.Screen.Aspect is > 1.77f and < 1.78f, 120);
        yield return road.Frames(10);
        yield return road.Shot("window-resize", "start-window-16-9");
        seen.Add("16:9 " + Placement(StartWindow!));
    }

    [Fact]
    public void A_window_standing_through_a_resize_stands_where_one_opened_after_it_does()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("window-resize", road => Road(road, seen), 3000, (1024, 768), null, null);
        Assert.Equal(["4:3 in place, frame on the screen", "16:9 in place, frame on the screen"], seen);
    }
}
