/*
 * Tours the House map's extras in one run, since they share one saved player and one map. ToTheMap
 * prepares the tasks before Start is tapped, then Road checks the sun light and goes through the
 * fish, the door, the rug and the chapter list. The order matters: the rug's build clock is
 * already running during the fish and door steps, and Building expects to find it unfinished. Each
 * step leaves the pointer released and the map usable for the next, while Chapters comes last and
 * leaves its popup open.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The House map's extras in the shipped program: fish swim in the living-room bowl and chase a finger held on it,
/// a rug under construction shows its time left, then its finished mark, and a tap on the mark finishes the task;
/// the living-room door opens for a character and closes behind it; the sun light lies over the map; and the
/// development build's chapter list opens on the current chapter and scrolls.
/// </summary>
[Collection("Window")]
public class MapExtrasWindowTests
{
    const string BuildingTask = "T_LivingRoomLayRug";
    /// <summary>
    /// Must outlast the fish and door steps, because Building first checks the running countdown;
    /// Building's own waiting limit is derived from it.
    /// </summary>
    const int SecondsLeft = 40;
    static readonly string[] OpenTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomDustShelves"];

    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Includes inactive objects, and gives null when there is no current map or no match.
    /// </summary>
    static T? Find<T>() where T : Behaviour => MapManager.Current?.GetComponentsInChildren<T>(true).FirstOrDefault();

    /// <summary>
    /// Single throws unless exactly one marker carries the task's id, so a missing or doubled
    /// marker fails here.
    /// </summary>
    static MapBuildingInfoObject Marker => MapManager.Current!.GetComponentsInChildren<MapBuildingInfoObject>(true).Single(m => m.id == BuildingTask);

    static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The task states are written once the user exists and before Start is tapped, so the map is
    /// entered with them already in place.
    /// </summary>
    static IEnumerator ToTheMap(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in OpenTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        var rug = Game.User!.GetTaskInfo(BuildingTask);
        rug.Status = QDRuna.Home.TaskStatus.Build;
        // Backdates the start so that the remaining time is SecondsLeft. With a build time of 600
        // and a clock at 10000, the start is 9440 and the end 10040, 40 seconds away.
        rug.SBuildTime = TimeUtil.GetUTCTimestamp(true) - TaskConfig.Current.GetItem(BuildingTask)!.buildTime + SecondsLeft;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);
    }

    /// <summary>Drags the map from the screen's middle by half the way from the point to the middle (the map runs on a little after a drag), as a player brings it into view.</summary>
    static IEnumerator DragIntoView(PointerRoad road, Vector3 world)
    {
        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        // For a middle of (960, 540) and a point at (1260, 540), the drag goes 150 pixels left,
        // pulling the point towards the middle.
        yield return road.Drag(middle, middle + (middle - ScreenOf(world)) / 2, 30);
        yield return road.Frames(90);
    }

    static IEnumerator Fish(PointerRoad road)
    {
        var bowl = Find<MapBowlFishController>();
        Assert.NotNull(bowl);
        yield return road.Until("the fish have grown in and swim", () => bowl!.fishs.All(f => f.State is MapBowlFish.FishState.Move or MapBowlFish.FishState.Idle), 200);
        // The All in the wait above also holds for an empty list, so this count proves that there
        // were fish to wait for.
        Assert.Equal(3, bowl!.fishs.Count);
        // No fish may be chasing yet, or the check after the press would prove nothing.
        Assert.All(bowl.fishs, f => Assert.False(f.clickEndPoint));
        yield return DragIntoView(road, bowl.Transform.Position);
        // Taken after the drag, since moving the camera changes where the bowl appears on screen.
        var held = ScreenOf(bowl.Transform.Position + new Vector3(0.3f, 0.1f, 0));
        // Sets the pointer directly because the button has to stay down over many frames, which a
        // tap would not do.
        road.Input.PointerPosition = held;
        road.Input.PrimaryButton = true;
        // A fish already within arriving distance of the finger turns idle and is sent again the next frame, so
        // each fish is watched over the hold rather than on its last frame.
        var chased = new HashSet<MapBowlFish>();
        for (int frame = 0; frame < 20; frame++)
        {
            yield return null;
            // A fish counts once its target, projected to the screen, lies within 2 pixels of the
            // finger; the set remembers it even if it turns idle later.
            chased.UnionWith(bowl.fishs.Where(f => f.clickEndPoint && Vector2.Distance(ScreenOf(f.endPointPosV3), held) <= 2));
        }
        Assert.All(bowl.fishs, f => Assert.True(chased.Contains(f), "a finger held on the bowl sends every fish after it"));
        yield return road.Shot("map-extras", "fish-chase");
        // The release and the few frames after it keep the held press from running into the next
        // step.
        road.Input.PrimaryButton = false;
        yield return road.Frames(5);
    }

    static IEnumerator Building(PointerRoad road)
    {
        var marker = Marker;
        Assert.True(marker.GameObject.ActiveSelf, "the marker shows over the rug under construction");
        Assert.True(marker.building!.ActiveSelf);
        // Checks the form and a range of minutes, not an exact value, because the earlier steps
        // have used up part of the 40 seconds.
        Assert.Matches(@"^0[01]:\d\d$", marker.timeText!.Text);
        yield return road.Shot("map-extras", "building-time");
        // Allows 60 × (40 + 10) = 3000 frames, ten seconds more than the whole countdown.
        yield return road.Until("the build time runs out", () => marker.finished!.ActiveSelf, 60 * (SecondsLeft + 10));
        Assert.False(marker.building.ActiveSelf);
        yield return road.Shot("map-extras", "building-finished");
        road.TapAt(ScreenOf(marker.Transform.Position));
        yield return road.Until("the tap finishes the rug", () => Game.User!.GetTaskInfo(BuildingTask).Status == QDRuna.Home.TaskStatus.Finish, 60);
        // Finishing the task brings up dialogue, which is tapped away until the map is free and
        // the marker hidden; Chapters needs that free map.
        yield return ShippedProgram.TapThroughDialogue(road, () => MapHud.Free && !marker.GameObject.ActiveSelf, lineFrames: 3000);
    }

    static IEnumerator Door(PointerRoad road)
    {
        var door = Find<MapAutoDoor>()!;
        var walker = MapManager.Current!.GetComponentsInChildren<Platform.Navigation.NavMeshAgent>(true).First(a => a.GameObject.CompareTag(MapDoorCharactors.PlayerTag));
        Assert.True(door.IsAnims(MapAutoDoor.Close));
        var away = walker.Transform.Position;
        // Takes the door's X and Y but keeps the walker's own Z. The old position is saved first,
        // so the walker can be put back to let the door close.
        walker.Warp(door.Transform.Position with { Z = away.Z });
        yield return road.Until("the door opens for the character", () => door.IsAnims(MapAutoDoor.Open), 120);
        yield return road.Shot("map-extras", "door-open");
        walker.Warp(away);
        yield return road.Until("the door closes behind it", () => door.IsAnims(MapAutoDoor.Close), 120);
    }

    static IEnumerator Chapters(PointerRoad road)
    {
        yield return road.Until("the map is free", () => MapHud.Free, 600);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(20);
        yield return road.Tap(Tests!.btnChapters!);
        MapChapterPopup? list = null;
        // The condition also assigns the popup it finds, so the lines below work on the same
        // instance that passed the wait.
        yield return road.Until("the chapter list opens", () => (list = GameObject.FindObjectOfType<MapChapterPopup>()) != null && list.IsShowing(), 200);
        yield return road.Frames(30);
        Assert.Equal(MapChapterManager.Instance!.GetCurrentChapter(), list!.currentChapterI);
        Assert.All(list.showChapterIs, c => Assert.InRange(c, 1, list.MaxChapterCount));
        yield return road.Shot("map-extras", "chapters");
        var centre = PointerRoad.ScreenPoint(list.viewMaskContent!);
        yield return road.Drag(centre, centre - new Vector2(700, 0), 30);
        yield return road.Frames(30);
        Assert.True(list.currentChapterI > 1, "dragging the row left brings later chapters to the centre");
        // The lowest chapter allowed follows the centre but stops at 1: with 3 for
        // showChapterCount, a centre of 5 allows 2 and up, while a centre of 2 gives -1, raised to
        // 1.
        Assert.All(list.showChapterIs, c => Assert.InRange(c, Math.Max(1, list.currentChapterI - list.showChapterCount), list.MaxChapterCount));
        yield return road.Shot("map-extras", "chapters-scrolled");
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return ToTheMap(road);
        var light = Find<SunLightEff>();
        // Fails both when the light component is missing and when it has no texture, which makes
        // the dereferences below valid.
        Assert.NotNull(light?.rt);
        Assert.Equal(SunLightEff.TextureSize(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height), (light!.rt!.Width, light.rt.Height));
        yield return road.Shot("map-extras", "map");
        yield return Fish(road);
        yield return Door(road);
        yield return Building(road);
        yield return Chapters(road);
    }

    [Fact]
    public void Fish_markers_doors_light_and_chapters_work_on_the_house_map()
        => ShippedProgram.RunRoad("map-extras", Road, 9000, switches: ["--dev"]);
}
