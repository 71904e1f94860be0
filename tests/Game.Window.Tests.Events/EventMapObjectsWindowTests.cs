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
/// The events' objects on the home map of a player at level 8 with every event running: each stands on open ground,
/// clear of the house (its walls, porch and steps) and of the other events' objects; and the level played from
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
        public readonly Dictionary<string, Rect> eventObjects = [];
        public readonly List<Rect> houseFootprint = [];
    }

    /// <summary>The House map's event objects: each row of the map-item table but the ducks, which hide all over the map by design, and the Christmas decoration's pieces.</summary>
    static HashSet<string> EventObjectNames()
    {
        var names = Enum.GetValues<QDRuna.Activities.ActivityType>()
            .Select(type => QDRuna.Activities.ActivityCommonConfig.Instance.GetActivityMapItemName(type)?.Replace("{0}", "House"))
            .OfType<string>().Where(name => !name.StartsWith("FindDucks", StringComparison.Ordinal)).ToHashSet();
        names.UnionWith(["XmasPine", "XmasWreath", "XmasSnowman", "XmasGifts"]);
        return names;
    }

    /// <summary>The screen rectangle (pixels, y down) an item covers; none for a mesh, whose vertices lie in the geometry.</summary>
    static Rect? Drawn(in DrawItem item)
    {
        if (item.Kind == DrawKind.Mesh) return null;
        var a = Vector2.Transform(Vector2.Zero, item.Transform);
        var b = Vector2.Transform(Vector2.One, item.Transform);
        return Rect.FromMinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.XMax, b.XMax), Math.Max(a.YMax, b.YMax));

    /// <summary>The event objects' drawn rectangles, and the house's footprint laid onto the drawn house body.</summary>
    static void MeasureTheMap(Seen seen)
    {
        var names = EventObjectNames();
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
        {
            if (!IsWorld(item.Owner) || Drawn(item) is not { } rect) continue;
            if (item.Owner!.GameObject.Name == "House" && item.Owner.GameObject.Transform.Parent?.GameObject.Name == "Ground")
            {
                var body = Platform.Art.MapArt.HouseFootprint[0];
                float unit = rect.Width / body.Width;
                var centre = Platform.Art.MapArt.HouseBodyCentre;
                foreach (var part in Platform.Art.MapArt.HouseFootprint)
                    seen.houseFootprint.Add(new Rect(rect.Center.X + (part.X - centre.X) * unit, rect.Center.Y - (part.YMax - centre.Y) * unit, part.Width * unit, part.Height * unit));
                continue;
            }
            for (var t = item.Owner.GameObject.Transform; t != null; t = t.Parent)
            {
                if (!names.Contains(t.GameObject.Name)) continue;
                seen.eventObjects[t.GameObject.Name] = seen.eventObjects.TryGetValue(t.GameObject.Name, out var known) ? Union(known, rect) : rect;
                break;
            }
        }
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
        MeasureTheMap(seen);

        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, 8);
        yield return road.Frames(30);
        yield return road.Shot("event-map-objects", "level");
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (IsWorld(item.Owner) && seen.mapRoots.Contains(Root(item.Owner!.GameObject)))
                seen.mapDrawnInLevel.Add(Root(item.Owner!.GameObject).Name + "/" + item.Owner!.GameObject.Name);
    }

    [Fact]
    public void Event_objects_stand_clear_of_the_house_and_each_other_and_nothing_of_the_map_is_drawn_in_a_level()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("event-map-objects", road => Road(road, seen), FrameBudget, EventSchedule.AllAtOnce);
        Assert.True(seen.houseFootprint.Count == 3, "the house body was not drawn");
        Assert.True(seen.eventObjects.Count >= 10, "event objects drawn: " + string.Join(", ", seen.eventObjects.Keys));
        var clashes = new List<string>();
        var placed = seen.eventObjects.OrderBy(o => o.Key, StringComparer.Ordinal).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            if (seen.houseFootprint.Any(part => !placed[i].Value.Intersect(part).IsEmpty)) clashes.Add($"{placed[i].Key} {placed[i].Value} on the house");
            for (int j = i + 1; j < placed.Count; j++)
                if (!placed[i].Value.Intersect(placed[j].Value).IsEmpty) clashes.Add($"{placed[i].Key} {placed[i].Value} on {placed[j].Key} {placed[j].Value}");
        }
        Assert.True(clashes.Count == 0, string.Join("; ", clashes));
        Assert.True(seen.mapDrawnInLevel.Count == 0, string.Join(", ", seen.mapDrawnInLevel.Distinct()));
    }
}
