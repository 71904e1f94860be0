/*
 * A coroutine drives the program by pointer from the title to the map and on to the test window,
 * adding the counter's text to a shared list once before the button is tapped and once after. The
 * fact checks that list only when the run has ended, so the order of the two readings matters.
 */
using System.Collections;
using Platform.UI.Immediate;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's FPS button puts the frame-rate counter in
/// the top-left corner, which reads 60 at the window's steady 60 frames per second.
/// </summary>
[Collection("Window")]
public class FrameRateCounterWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Searches the immediate-mode GUI's current commands for a label starting with "FPS: "; null
    /// means no such label is drawn, which the road uses as its sign that the counter is off.
    /// </summary>
    static string? CounterLabel => ImmediateGui.For(Platform.Runtime.Current).Commands
        .FirstOrDefault(c => c.Kind == GuiCommandKind.Label && c.Text.StartsWith("FPS: ", StringComparison.Ordinal)).Text;

    static IEnumerator Road(PointerRoad road, List<string?> labels)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        // Taken before the tap, this reading must be null, showing that the counter is off until
        // the button is pressed.
        labels.Add(CounterLabel);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnFrameRate!);
        yield return road.Until("the counter shows", () => CounterLabel != null, 10);
        // Sixty frames are one second at the steady rate, so the reading does not come from the
        // counter's first frames.
        yield return road.Frames(60);
        labels.Add(CounterLabel);
        yield return road.Shot("frame-rate", "counter");
    }

    [Fact]
    public void The_counter_reads_60_at_60_frames_per_second()
    {
        var labels = new List<string?>();
        ShippedProgram.RunRoad("frame-rate", road => Road(road, labels), 3000, switches: ["--dev"]);
        Assert.Equal([null, "FPS: 60"], labels);
    }
}
