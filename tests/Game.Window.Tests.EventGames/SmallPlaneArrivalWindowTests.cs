using System.Collections;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The small-plane event's window that greets a player on the map after the first won level, in the shipped
/// program driven by pointer and keys: it opens over the HUD and takes the presses there first, each of its ways
/// out (Continue, the frame's X, Escape) brings the free map back with a working Level button, and a player whose
/// save holds the event can Start again and reach the map.
/// </summary>
[Collection("Window")]
public class SmallPlaneArrivalWindowTests
{
    const int FrameBudget = 4000;

    public enum Way { Continue, CloseButton, Escape }

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    /// <summary>The event's window once its show has ended and its close button takes presses.</summary>
    static SmallPlaneActivityMainUI? PlaneWindow => FairyUIManager.currOpingWindow.OfType<SmallPlaneActivityMainUI>()
        .FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true });

    static bool PlaneWindowOpen => FairyUIManager.currOpingWindow.OfType<SmallPlaneActivityMainUI>().Any();

    /// <summary>The title of a player who has won level 1 (the event opens from the first won level on).</summary>
    static IEnumerator StartAfterTheFirstWin(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 2, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map greets the player with the event's window", () => PlaneWindow != null && Game.isMapScene, 1500);
    }

    static IEnumerator CloseRoad(PointerRoad road, Way way)
    {
        yield return StartAfterTheFirstWin(road);
        var window = PlaneWindow!;
        yield return road.Until("the window lies above the HUD and takes the presses on the HUD's buttons first",
            () => GRoot.Inst.GetChildIndex(window) > GRoot.Inst.GetChildIndex(MainWindow.Instance!) && TakesThePressesOverTheHud(window), 1);
        yield return way switch
        {
            Way.Continue => road.Tap(window.ContentPane!, "btnCountDown"),
            Way.CloseButton => road.Tap(window.ContentPane!, "frame/closeButton"),
            _ => road.Key(Key.Escape),
        };
        if (way == Way.Continue)
        {
            yield return road.Until("Continue closes the window and opens the next level's start window",
                () => !PlaneWindowOpen && StartGameWindow.instance is { IsShowing: true }, 600);
            yield break;
        }
        yield return road.Until($"{way} closes the window onto the free map", () => !PlaneWindowOpen && HudReady, 600);
        yield return road.Frames(10);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the Level button opens the start window", () => StartGameWindow.instance is { IsShowing: true }, 240);
    }

    /// <summary>The second run on the same data: Start reaches the map whatever the event's window does.</summary>
    static IEnumerator StartAgain(PointerRoad road)
    {
        yield return road.Until("title shows Start again", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        for (int popup = 1; popup <= 3; popup++)
        {
            yield return road.Until($"the map, or the event's window {popup} to continue", () => HudReady || PlaneWindow != null, 1500);
            if (HudReady) break;
            yield return road.Tap(PlaneWindow!.ContentPane!, "frame/closeButton");
            yield return road.Until("the event's window closes", () => !PlaneWindowOpen, 600);
        }
        yield return road.Until("the map with the saved progress and the event under way",
            () => HudReady && Game.User!.CurrMaxLevel == 1
                  && ActivityManager.Instance?.GetController(ActivityType.SmallPlane, true)?.GetPeriod() == ActivityPeriod.Started, 600);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the Level button opens the start window", () => StartGameWindow.instance is { IsShowing: true }, 240);
    }

    /// <summary>
    /// Presses at the middle of the screen and at every HUD button on the screen land in the window: the HUD lies
    /// under it, whether its buttons stand in their places or have slid off the screen for the window.
    /// </summary>
    static bool TakesThePressesOverTheHud(GComponent window)
    {
        var screen = Runtime.Current.Screen;
        var points = Buttons(MainWindow.Instance!).Select(PointerRoad.ScreenPoint)
            .Where(p => p.X >= 0 && p.Y >= 0 && p.X < screen.Width && p.Y < screen.Height)
            .Append(new System.Numerics.Vector2(screen.Width / 2f, screen.Height / 2f)).ToList();
        return points.All(p => PointerRoad.LandsIn(p, window));
    }

    static IEnumerable<GButton> Buttons(GComponent root)
    {
        for (int i = 0; i < root.NumChildren; i++)
        {
            if (root.GetChildAt(i) is GButton button) yield return button;
            else if (root.GetChildAt(i) is GComponent inner) foreach (var nested in Buttons(inner)) yield return nested;
        }
    }

    /// <summary>Boots the program on the data folder a run before left, when given; the answer is this run's data folder.</summary>
    static string Run(string shot, Func<PointerRoad, IEnumerator> steps, string? previous = null)
        => ShippedProgram.RunRoad(shot, steps, FrameBudget, runtime =>
        {
            EventSchedule.AllAtOnce(runtime);
            DataFolder.CarryOver(previous, runtime);
        });

    [Theory]
    [InlineData(Way.Continue)]
    [InlineData(Way.CloseButton)]
    [InlineData(Way.Escape)]
    public void The_event_window_opens_over_the_hud_and_each_way_out_frees_the_map(Way way)
        => Run($"small-plane-arrival-{way}", road => CloseRoad(road, way));

    [Fact]
    public void A_player_whose_save_holds_the_event_starts_again_and_reaches_the_map()
        => Run("small-plane-arrival-second-run", StartAgain, previous: Run("small-plane-arrival-first-run", StartAfterTheFirstWin));
}
