using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The events' objects on the home map of a player at level 8 with every event running, and the level played from
/// there: nothing the map drew (its objects that outlive the scene, as the Christmas decoration does) is in the
/// level's draw list.
/// </summary>
[Collection("Window")]
public class EventMapObjectsWindowTests
{
    const int FrameBudget = 12000;
    const int BoardSeed = 8;

    static GameManager Game => GameManager.Instance!;

    sealed class Seen
    {
        public readonly List<string> lines = [];
        public readonly HashSet<GameObject> mapRoots = [];
        public readonly List<string> mapDrawnInLevel = [];
    }

    static GameObject Root(GameObject obj)
    {
        var t = obj.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject;
    }

    /// <summary>A renderer of the world (not the toolkit stage or an engine-UI canvas).</summary>
    static bool IsWorld(Renderer? renderer) => renderer is not null and not Platform.UI.Widgets.Canvas
        && renderer.GetType().Name is not ("StageRenderer" or "ImmediateGuiRenderer");

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return road.Frames(60);
        yield return road.Shot("event-map-objects", "map");
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (IsWorld(item.Owner)) seen.mapRoots.Add(Root(item.Owner!.GameObject));
        foreach (var root in seen.mapRoots) seen.lines.Add("map root " + root.Name);

        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, 8);
        yield return road.Frames(30);
        yield return road.Shot("event-map-objects", "level");
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (IsWorld(item.Owner) && seen.mapRoots.Contains(Root(item.Owner!.GameObject)))
                seen.mapDrawnInLevel.Add(Root(item.Owner!.GameObject).Name + "/" + item.Owner!.GameObject.Name);
    }

    [Fact]
    public void Nothing_of_the_map_is_drawn_in_a_level()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("event-map-objects", road => Road(road, seen), FrameBudget, EventSchedule.AllAtOnce);
        Assert.True(seen.mapDrawnInLevel.Count == 0, string.Join(", ", seen.mapDrawnInLevel.Distinct()));
    }
}
