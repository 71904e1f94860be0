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
/// Windows that stand through a resize: the Level button's start window, opened at 1024 × 768 and standing while
/// the player gives the window back its 1280 × 720, stands where one opened at the new shape stands, its frame
/// wholly on the screen; and screens that fit themselves to the screen (full-screen event windows, popups of the
/// engine UI, a window with its backdrop and its close kept to the screen) lay themselves out at 1280 × 720 and
/// 1920 × 1080 as the same screens opened at that shape do, standing through the resize or opened again after it.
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

    /// <summary>The screens that size or place parts by the screen, each as the gallery opens it.</summary>
    static readonly string[] Fitted =
    [
        nameof(QDRuna.Activities.WhackMoleActivityMainUI), nameof(QDRuna.Activities.WhackHoleActivityTaskView), nameof(CharactersMainWindow),
        nameof(QDRuna.Activities.Hunting.HuntingActivityMainUI), nameof(RoomCompeleteBox), nameof(QDRuna.Activities.MiniTravelerActivityMainUI),
        nameof(QDRuna.Economy.PiggyBankLevelRewardWindow), nameof(DialoguePanel),
    ];

    static readonly (int Width, int Height) Start = (1024, 768);
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1920, 1080)];

    static IEnumerator OnTheMap(PointerRoad road, IEnumerator screens)
    {
        yield return GalleryRun.ToTheMap(road, 40);
        yield return screens;
    }

    [Fact]
    public void Screens_fitted_to_the_screen_follow_a_resize_as_they_stand_and_when_opened_again()
    {
        var entries = Game.Tests.Gallery.ScreenCatalogue.All.Where(e => Fitted.Contains(e.Name)).ToList();
        var fresh = new Dictionary<string, StandingResize.Layout>();
        var through = new Dictionary<string, StandingResize.Layout>();
        var unopened = new List<string>();
        ShippedProgram.RunRoad("window-resize-fresh", road => OnTheMap(road, StandingResize.Fresh(road, entries, () => GalleryRun.MapQuiet, Shapes[0], fresh, unopened)),
            3000 + entries.Count * 1500, Shapes[0], EventSchedule.AllAtOnce, null);
        ShippedProgram.RunRoad("window-resize-through", road => OnTheMap(road, StandingResize.Through(road, entries, () => GalleryRun.MapQuiet, Start, Shapes, through, unopened)),
            3000 + entries.Count * 4000, Start, EventSchedule.AllAtOnce, null);
        Assert.Empty(unopened);
        Assert.Equal(Fitted.Length, fresh.Count);
        // The two shapes give one drawing surface (1920 × 1080), so the screen opened at 1280 × 720 stands for both.
        var moved = entries.SelectMany(entry => Shapes.Select(shape => StandingResize.Key(entry, shape)).Append(StandingResize.Reopened(entry, Shapes[^1]))
            .SelectMany(key => StandingResize.Differences(through[key], fresh[StandingResize.Key(entry, Shapes[0])]).Select(d => $"{key}: {d}"))).ToList();
        Assert.True(moved.Count == 0, "standing elsewhere than on the screen opened at the shape:\n" + string.Join("\n", moved));
    }

    [Fact]
    public void A_window_standing_through_a_resize_stands_where_one_opened_after_it_does()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("window-resize", road => Road(road, seen), 3000, (1024, 768), null, null);
        Assert.Equal(["4:3 in place, frame on the screen", "16:9 in place, frame on the screen"], seen);
    }
}
