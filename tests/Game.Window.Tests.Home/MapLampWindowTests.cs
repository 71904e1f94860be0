/*
 * Runs two scenarios on the shipped program's map, each as a road of pointer taps and waits that
 * RunRoad drives. The lamp scenario takes two runs, the second starting from the data folder the
 * first one returned, so the lit state must survive through saved data. The visit scenario is a
 * single run that tells the two homes apart by the map's current user and by the sofa's look. Both
 * enter through ToTheMap, and the helper properties look up the live objects on each access, so
 * they follow the map when its user changes.
 */
using System.Collections;
using System.Numerics;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program with the living room open: a tap on its lamp lights it, and after a restart on the same
/// data folder the lamp is still lit; a second tap puts it out. In the development profile the test window visits
/// the stored neighbour, whose home shows until the player comes back.
/// </summary>
[Collection("Window")]
public class MapLampWindowTests
{
    static readonly string[] OpenTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static GameManager Game => GameManager.Instance!;

    static MapLampObject Lamp => (MapLampObject)MapManager.Current!.GetMapEnviromentObject("LivingRoomLamp")!;

    /// <summary>
    /// Needs exactly one lamp under the object; any other count reads as not lit.
    /// </summary>
    static bool Lit => Lamp.mapLamps.Count == 1 && Lamp.mapLamps[0].IsLightOn;

    /// <summary>
    /// With finishTasks the tasks are set on the user before Start is tapped, so the map is entered
    /// with them already finished. The wait includes Game.User because the tasks are written to it.
    /// </summary>
    static IEnumerator ToTheMap(PointerRoad road, bool finishTasks)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        if (finishTasks) foreach (var task in OpenTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);
    }

    /// <summary>
    /// The lamp is an object in the map's world, so its position is projected through the camera to
    /// get the point to tap. The frames afterwards let the tap take effect before Lit is read.
    /// </summary>
    static IEnumerator TapLamp(PointerRoad road)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Lamp.Transform.Position);
        road.TapAt(new Vector2(screen.X, screen.Y));
        yield return road.Frames(5);
    }

    static IEnumerator First(PointerRoad road)
    {
        yield return ToTheMap(road, true);
        Assert.False(Lit);
        yield return TapLamp(road);
        Assert.True(Lit, "a tap lights the lamp");
        yield return road.Shot("map-lamp", "lit");
    }

    static IEnumerator AfterRestart(PointerRoad road)
    {
        // Passes false because the finished tasks come with the carried-over data; setting them
        // again would hide a failed save.
        yield return ToTheMap(road, false);
        Assert.True(Lit, "the lamp is still lit after the restart");
        yield return TapLamp(road);
        Assert.False(Lit);
        yield return road.Shot("map-lamp", "out");
    }

    [Fact]
    public void A_tapped_lamp_stays_lit_across_a_restart_and_a_second_tap_puts_it_out()
    {
        var data = ShippedProgram.RunRoad("map-lamp-first", First, 3000);
        ShippedProgram.RunRoad("map-lamp-second", AfterRestart, 3000, runtime => DataFolder.CarryOver(data, runtime));
    }

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static KelEnvController Home => KelEnvController.Current!;

    /// <summary>
    /// A missing sofa gives -9999, which cannot be mistaken for the neighbour's look 3.
    /// </summary>
    static int SofaSkin => MapManager.Current!.GetMapEnviromentObject("LivingRoomSofa")?.CurrentSkinIndex ?? -9999;

    static IEnumerator TapVisit(PointerRoad road)
    {
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnVisit!);
        yield return road.Until("the test window closes", () => Tests == null, 120);
    }

    static IEnumerator Visit(PointerRoad road)
    {
        yield return ToTheMap(road, false);
        yield return TapVisit(road);
        // Status and step alone are not enough: the loading tips must be done (no instance counts
        // as done) and the map must hold a user other than the player's own.
        yield return road.Until("the neighbour's home shows", () => Home is { Status: KelEnvStatus.Visit, VisitStep: 2 }
            && LoadingTips.Instance is not { isLoading: true } && !ReferenceEquals(MapManager.Current!.User, Game.User), 900);
        yield return road.Frames(60);
        Assert.Equal("neighbour01", Home.VisitId);
        Assert.Equal(3, SofaSkin);
        yield return road.Shot("map-visit", "neighbour");
        // On a visit the home window's buttons have slid away: the visit bar's back button is the player's way home.
        yield return road.Tap((Platform.RectTransform)MapUIRouter.Overlays.OfType<MapUIVisit>().First().backButton!.Transform);
        yield return road.Until("the own home is back", () => Home is { IsVisitAction: false, Status: KelEnvStatus.Normal }
            && ReferenceEquals(MapManager.Current!.User, Game.User), 900);
        yield return road.Frames(60);
        // The own sofa must not keep the neighbour's look 3 after the return.
        Assert.NotEqual(3, SofaSkin);
        yield return road.Shot("map-visit", "home");
    }

    [Fact]
    public void The_test_window_visits_the_stored_neighbour_and_brings_the_own_home_back()
        => ShippedProgram.RunRoad("map-visit", Visit, 4000, switches: ["--dev"]);
}
