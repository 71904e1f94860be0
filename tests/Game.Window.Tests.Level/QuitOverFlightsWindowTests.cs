using System.Collections;
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;
using static Game.Tests.Window.LevelExitRoad;

namespace Game.Tests.Window;

/// <summary>
/// Level 8 of the release profile: a match sends its pieces flying to the goal panel, and Escape while they are in
/// the air opens the quit window over the paused level. Nothing of the level, the flights included, is drawn over
/// the window's frame; its Back lets the flights go on to the goal panel.
/// </summary>
[Collection("Window")]
public class QuitOverFlightsWindowTests
{
    static Transform Flights => EffectController.Current!.uiEffectsHolder!;

    static int InTheAir => Flights.Children.Count(c => c.GameObject.Layer == EffectController.FlyEffectsLayer);

    static bool GoalsShowTheirCounts => LevelController.Current!.level!.targets.All(t => t.numForUIShow == t.GetRemainNum());

    /// <summary>A grid of screen points (y up) over the window's frame, kept clear of its rim.</summary>
    static (int X, int Y)[] OverTheFrame(GObject frame)
    {
        var low = frame.LocalToGlobal(Vector2.Zero);
        var high = frame.LocalToGlobal(new Vector2(frame.Width, frame.Height));
        int height = Runtime.Current.Screen.Height;
        const int inset = 30, steps = 32;
        return [.. from i in Enumerable.Range(0, steps + 1)
                   from j in Enumerable.Range(0, steps + 1)
                   select ((int)(low.X + inset + i * (high.X - low.X - 2 * inset) / steps), height - (int)(low.Y + inset + j * (high.Y - low.Y - 2 * inset) / steps))];
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return LevelExitRoad.PlayLevel8(road);
        yield return BoardHand.DragBestSwap(road, BoardHand.GoalPieces);
        yield return road.Until("the matched pieces fly and the level may be left", () => InTheAir > 0 && LevelController.Current!.CheckQuitLevel(), 300);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the quit window", () => QuitQuestion != null, 240);
        yield return road.Frames(60);
        if (InTheAir == 0) throw new PointerRoad.RoadStop("the flights landed before the window showed");

        var probes = OverTheFrame(FGUIUtils.GetGComponent(QuitQuestion!.ContentPane, "frame")!);
        // The farmer in the frame waves as long as the window is open: the frame is read without him.
        var farmer = QuitQuestion!.roleSpine!;
        bool waving = farmer.Visible;
        farmer.Visible = false;
        yield return road.Frames(2);
        var shown = PointerRoad.PixelsAt(probes);
        yield return road.Frames(2);
        var again = PointerRoad.PixelsAt(probes);
        int moving = shown.Zip(again).Count(p => p.First != p.Second);
        if (moving > 0) throw new PointerRoad.RoadStop($"the window still moves at {moving} points of its frame");
        yield return road.Shot("quit-over-flights", "quit-window");
        Flights.GameObject.SetActive(false);
        yield return road.Frames(2);
        var withoutFlights = PointerRoad.PixelsAt(probes);
        Flights.GameObject.SetActive(true);
        farmer.Visible = waving;
        yield return road.Frames(2);
        int drawnOver = shown.Zip(withoutFlights).Count(p => p.First != p.Second);
        if (drawnOver > 0) throw new PointerRoad.RoadStop($"the flights show at {drawnOver} of {probes.Length} points of the quit window's frame");

        yield return road.Tap(QuitQuestion!.btnContinue!);
        yield return road.Until("Back lets the flights reach the goal panel", () => QuitQuestion == null && InTheAir == 0 && GoalsShowTheirCounts && FreeBoard, 600);
    }

    [Fact]
    public void Escape_while_pieces_fly_shows_a_quit_window_with_nothing_of_the_level_over_it()
        => ShippedProgram.RunRoad("quit-over-flights", Road, 9000);
}
