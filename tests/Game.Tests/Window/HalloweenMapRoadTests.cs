/*
 * Drives the running game through one scripted pointer run and checks what was met on the way. The
 * test method passes `Road` to `ShippedProgram.RunRoad`; `Road` alternates waits on polled game
 * state with taps and appends short text observations to a list it shares with the test method.
 * That list is compared as a whole after the run, so the wording and order of the entries are part
 * of the test. The steps build on each other: the event must be running before the test window's
 * button is pressed, and the event map is inspected before its play button leaves for the level.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's Halloween button asks the running Halloween
/// event, started for a player past its level, for its map; the Halloween map loads with its home status and the
/// top bar shows the candy counter, with the event's full three candies, in the lives button's place. The map's
/// play button opens the event's first level, which introduces its jelly ice with a video before play: the continue
/// button stays locked through the first viewing, and once pressed the board takes moves.
/// </summary>
[Collection("Window")]
public class HalloweenMapRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// True once the map can take a tap: the main window is shown with its shield off and its show
    /// transition finished, the user info window is up, and neither a window nor a popup lies over
    /// them.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Null while the window is absent or not yet showing, so the same property serves as the wait
    /// condition and as the way to reach its buttons.
    /// </summary>
    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        var halloween = ActivityManager.Instance!.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A)!;
        // The level is raised here, after the map was reached, so windows that open for the higher
        // level are dealt with below, before the test button is tapped.
        Game.User!.LevelStatus.Reset(41);
        Game.User.LevelStatus.IsPass = true;
        yield return road.Until("the event starts for a player past its level", () =>
        {
            // The condition does work as well as checking: each poll updates the event's period,
            // then asks for both a started period and a normal status.
            halloween.UpdatePeriod();
            return halloween.GetPeriod() == ActivityPeriod.Started && halloween.GetStatus() == ActivityStatus.Normal;
        }, 600);
        seen.Add("event " + halloween.GetPeriod());
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map past level 10", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnHalloweenMap!);
        // The user's current map and the environment's status are separate pieces of state, and
        // the entries recorded next read both, so the wait needs the two to agree.
        yield return road.Until("the Halloween map shows", () => Game.User?.CurrentMap == MapType.Halloween && KelEnvController.Current?.Status == KelEnvStatus.HalloweenMap, 900);
        yield return road.Frames(120);
        seen.Add("map " + Game.User!.CurrentMap);
        seen.Add("status " + KelEnvController.Current!.Status);
        var map = MapManager.Current!;
        var points = map.MapPoints.Values.Where(p => p.id.StartsWith("HalloweenPoint_")).ToList();
        // The count covers every point with the prefix, the names just the enabled ones: "points
        // 16 on HalloweenPoint_0_0" means sixteen points exist and one is enabled.
        seen.Add($"points {points.Count} on {string.Join(",", points.Where(p => p.Enable).Select(p => p.id))}");
        // A character without an object on the map fails the pattern just like an inactive one, so
        // the entry lists those active in the scene, in the order of `_charactorsName`.
        seen.Add("characters " + string.Join(",", HalloweenActivityMapController._charactorsName.Where(c => map.GetMapCharactorObject(c) is { GameObject.ActiveInHierarchy: true })));
        var bar = UserInfoWindow.Instance!;
        // Both buttons must reach a Y of 20 or more before the counter's screen point is taken; a
        // point read while the bar is still away would make the hit check below meaningless.
        yield return road.Until("the top bar is back", () => bar.btnLife is { } life && life.Y >= 20 && bar.EventEnergyCounter is { } c && c.Y >= 20, 600);
        var counter = halloween.TopBarCounter!;
        // Checks that a press at the counter's own screen point lands in the counter, then adds
        // its text and the lives button's visibility: "counter True 3 lives False".
        seen.Add("counter " + PointerRoad.LandsIn(PointerRoad.ScreenPoint(counter.Button), counter.Button) + " " + counter.Text
            + " lives " + bar.btnLife!.Visible);
        yield return road.Shot("halloween-map", "event map with the candy counter");

        yield return road.Tap((RectTransform)HalloweenActivityMapUI.Instance!.levelBtn!.Transform);
        yield return road.Until("the event's start box takes presses", () => Shown<LevelStartHalloween>()?.buttonPlay is { Interactable: true }, 600);
        yield return road.Tap((RectTransform)Shown<LevelStartHalloween>()!.buttonPlay!.Transform);
        yield return road.Until("the level introduces its obstacle", () => Shown<ObstaclesIntroducePanel>() != null, 1500);
        // Kept in a local because `Shown` stops returning the panel once it starts to hide, while
        // the later wait for it to leave still needs the object.
        var intro = Shown<ObstaclesIntroducePanel>()!;
        // The lock has to be read before the wait for `ContinueEnabled` below, since after that
        // wait it would be recorded as False.
        seen.Add("intro " + intro.Item?.descriptionKey + " locked " + !intro.ContinueEnabled);
        yield return road.Frames(75);
        yield return road.Shot("halloween-map", "obstacle introduction");
        yield return road.Until("the first viewing frees the continue button", () => intro.ContinueEnabled, 1200);
        yield return road.Tap((RectTransform)intro._continueButton!.Transform);
        yield return road.Until("the introduction leaves", () => !intro.GameObject.ActiveInHierarchy, 300);
        yield return road.Until("the board takes moves", () => LevelController.Current is { inTutor: false } level && level.IsOperatable(true), 900);
        seen.Add("level " + Game.CurrLevelStatus?.Level);
        yield return road.Shot("halloween-map", "the level after its introduction");
    }

    /// <summary>
    /// Panels in the middle of their show or hide effect are skipped, so a non-null result is a
    /// panel that has settled on screen.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    [Fact]
    public void The_test_window_s_Halloween_button_loads_the_event_map_whose_first_level_introduces_its_obstacle()
    {
        // An iterator cannot hand back a result of its own, so the list is created here and
        // captured by the lambda that starts the road.
        var seen = new List<string>();
        ShippedProgram.RunRoad("halloween-map", road => Road(road, seen), 6000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["event Started", "map Halloween", "status " + KelEnvStatus.HalloweenMap, "points 16 on HalloweenPoint_0_0", "characters C1,C4",
            "counter True 3 lives False",
            "intro video.obstacle.iceblock locked True", "level 300001"], seen);
    }
}
