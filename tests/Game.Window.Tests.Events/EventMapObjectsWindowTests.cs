using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using PressProbe = Game.Tests.Gallery.PressProbe;

namespace Game.Tests.Window;

/// <summary>
/// The events' objects on the home map of a player at level 8 with every event running, in a 16:9 window and a 4:3
/// one (whose side buttons come further down over the garden), in the view the map opens on, in the views it opens on
/// with C1 born at its other garden points (the camera starts on C1) and in the one it rests in after a won level:
/// each stands on open ground, on the screen or a scroll away, clear of the house (its
/// walls, porch and steps), of the other events' objects and of the HUD's buttons, and a press on it reaches it; and
/// the level played from there: nothing the map drew (its objects that outlive the scene, as the Christmas decoration
/// does) is in the level's draw list.
/// </summary>
[Collection("Window")]
public class EventMapObjectsWindowTests
{
    const int FrameBudget = 20000;
    const int BoardSeed = 8;
    const string Shots = "event-map-objects";

    static GameManager Game => GameManager.Instance!;

    /// <summary>What one view of the map shows: the event objects' drawn rectangles, the house's footprint, the HUD's buttons and where a tap on each object lands.</summary>
    sealed class View(string name)
    {
        public readonly string name = name;
        public readonly Dictionary<string, Rect> eventObjects = [];
        public readonly List<Rect> houseFootprint = [];
        public readonly List<(string Name, Rect Drawn)> hud = [];
        public readonly List<string> missedTaps = [];
        public readonly List<string> unreachable = [];
    }

    sealed class Seen
    {
        public readonly HashSet<GameObject> mapRoots = [];
        public readonly List<string> mapDrawnInLevel = [];
        public readonly List<View> views = [];
    }

    /// <summary>The House map's event objects: each row of the map-item table but the ducks, which hide all over the map by design, and the Christmas decoration's pieces.</summary>
    static HashSet<string> EventObjectNames()
    {
        var names = Enum.GetValues<ActivityType>()
            .Select(type => ActivityCommonConfig.Instance.GetActivityMapItemName(type)?.Replace("{0}", "House"))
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

    /// <summary>
    /// The event objects' drawn rectangles, the house's footprint laid onto the drawn house body, the HUD's buttons,
    /// and for each event object that takes taps whether a press at its collider's middle, when on the screen, reaches
    /// it (no HUD button, window or other object but a passing duck takes it first).
    /// </summary>
    static View MeasureTheMap(string name)
    {
        var view = new View(name);
        var names = EventObjectNames();
        var objects = new Dictionary<string, GameObject>();
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
        {
            if (!IsWorld(item.Owner) || Drawn(item) is not { } rect) continue;
            if (item.Owner!.GameObject.Name == "House" && item.Owner.GameObject.Transform.Parent?.GameObject.Name == "Ground")
            {
                var body = Platform.Art.MapArt.HouseFootprint[0];
                float unit = rect.Width / body.Width;
                var centre = Platform.Art.MapArt.HouseBodyCentre;
                foreach (var part in Platform.Art.MapArt.HouseFootprint)
                    view.houseFootprint.Add(new Rect(rect.Center.X + (part.X - centre.X) * unit, rect.Center.Y - (part.YMax - centre.Y) * unit, part.Width * unit, part.Height * unit));
                continue;
            }
            for (var t = item.Owner.GameObject.Transform; t != null; t = t.Parent)
            {
                if (!names.Contains(t.GameObject.Name)) continue;
                view.eventObjects[t.GameObject.Name] = view.eventObjects.TryGetValue(t.GameObject.Name, out var known) ? Union(known, rect) : rect;
                objects[t.GameObject.Name] = t.GameObject;
                break;
            }
        }
        foreach (var (button, min, max, _) in HomeHudButtons.Drawn()) view.hud.Add((button, Rect.FromMinMax(min.X, min.Y, max.X, max.Y)));
        foreach (var (objectName, rect) in view.eventObjects)
            if (!ScrollsOnScreen(rect)) view.unreachable.Add($"{objectName} {rect}");
        var camera = Platform.Rendering.Camera.Main!;
        foreach (var (objectName, obj) in objects)
        {
            if (obj.GetComponentInChildren<Platform.Physics.Collider>() is not { } collider) continue;
            var at = camera.WorldToScreenPoint(collider.Bounds.Center);
            var press = new Vector2(at.X, Runtime.Current.Screen.Height - at.Y);
            if (press.X < 0 || press.X > Runtime.Current.Screen.Width || press.Y < 0 || press.Y > Runtime.Current.Screen.Height) continue;
            var reach = PressProbe.At(press);
            if (reach.EngineHit is not { } hit || !(PressProbe.IsWithin(hit, obj) || IsDuck(hit)))
                view.missedTaps.Add($"{objectName} at ({press.X:F0}, {press.Y:F0}): {reach}");
        }
        return view;
    }

    /// <summary>The drawn rectangle is on the screen, or the player's scroll brings it there within the camera's bounds.</summary>
    static bool ScrollsOnScreen(Rect rect)
    {
        var screen = new Rect(0, 0, Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        if (rect.Width > screen.Width || rect.Height > screen.Height) return false;
        var camera = MapManager.Current!.mapCamera!;
        float pixelsPerUnit = screen.Height / (2 * camera.OrthographicSize);
        float dx = rect.X < screen.X ? rect.X - screen.X : Math.Max(0, rect.XMax - screen.XMax);
        float dy = rect.Y < screen.Y ? rect.Y - screen.Y : Math.Max(0, rect.YMax - screen.YMax);
        var wanted = camera.LocalPosition + new Vector3(dx, -dy, 0) / pixelsPerUnit;
        var allowed = wanted;
        camera.FixPos(ref allowed);
        return Math.Abs(allowed.X - wanted.X) < 0.01f && Math.Abs(allowed.Y - wanted.Y) < 0.01f;
    }

    /// <summary>Part of a hiding duck, which walks all over the map and past the event objects by design.</summary>
    static bool IsDuck(GameObject obj) => Root(obj).Name.StartsWith("FindDucks", StringComparison.Ordinal);

    /// <summary>Every fault of a view: an object out of the player's reach, on the house, on another object or under a HUD button, or a tap that misses it.</summary>
    static List<string> Faults(View view)
    {
        var faults = new List<string>();
        var placed = view.eventObjects.OrderBy(o => o.Key, StringComparer.Ordinal).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            var (name, rect) = placed[i];
            if (view.houseFootprint.Any(part => !rect.Intersect(part).IsEmpty)) faults.Add($"{name} {rect} on the house");
            for (int j = i + 1; j < placed.Count; j++)
                if (!rect.Intersect(placed[j].Value).IsEmpty) faults.Add($"{name} {rect} on {placed[j].Key} {placed[j].Value}");
            foreach (var (button, drawn) in view.hud)
                if (!rect.Intersect(drawn).IsEmpty) faults.Add($"{name} {rect} under the HUD's {button} {drawn}");
        }
        faults.AddRange(view.unreachable.Select(far => far + " off the screen beyond the camera's bounds"));
        faults.AddRange(view.missedTaps.Select(miss => "a tap on " + miss));
        return [.. faults.Select(fault => view.name + ": " + fault)];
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

    /// <summary>Waits until the map's camera has come to rest, then shoots and measures the view.</summary>
    static IEnumerator MeasureAtRest(PointerRoad road, Seen seen, string view, string shots)
    {
        yield return road.Until($"the camera rests ({view})", () => MapManager.Current?.mapCamera is { PendingMoves: 0 }, 600);
        yield return road.Frames(60);
        yield return road.Shot(shots, view.Replace(' ', '-'));
        seen.views.Add(MeasureTheMap(view));
    }

    /// <summary>The points C1 may be born at, whichever tasks are done: its idle points but those of order 0, which give way to any other.</summary>
    static List<MapPoint> BirthPointsOfC1() => [.. MapManager.Current!.MapPoints.Values
        .Where(point => point.pointItemEditorConfig is { type: 0, obj: "C1", order: > 0 })
        .OrderBy(point => point.id, StringComparer.Ordinal)];

    static IEnumerator Road(PointerRoad road, Seen seen, string shots)
    {
        yield return SavedPlayer.StartAt(road, 8);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return MeasureAtRest(road, seen, "first view", shots);
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (IsWorld(item.Owner)) seen.mapRoots.Add(Root(item.Owner!.GameObject));
        foreach (var point in BirthPointsOfC1())
        {
            MapManager.Current!.mapCamera!.ViewPosition(point.Transform.Position, -1);
            yield return MeasureAtRest(road, seen, "camera on " + point.id, shots);
        }

        // The lucky wheel's spin after a win has a road of its own; here the win goes straight back to the map.
        ActivityManager.Instance!.GetController(ActivityType.Turntable, false)?.Close();
        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, 8);
        yield return road.Frames(30);
        yield return road.Shot(shots, "level");
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (IsWorld(item.Owner) && seen.mapRoots.Contains(Root(item.Owner!.GameObject)))
                seen.mapDrawnInLevel.Add(Root(item.Owner!.GameObject).Name + "/" + item.Owner!.GameObject.Name);
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return MeasureAtRest(road, seen, "after a level", shots);
    }

    /// <summary>The window's shapes the map is laid out for: the 16:9 the program opens with and the 4:3 of an older screen.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Event_objects_stand_clear_of_the_house_each_other_and_the_hud_wherever_the_camera_starts_and_nothing_of_the_map_is_drawn_in_a_level(int width, int height)
    {
        var seen = new Seen();
        var shots = $"{Shots}-{width}x{height}";
        ShippedProgram.RunRoad(shots, road => Road(road, seen, shots), FrameBudget, (width, height), EventSchedule.AllAtOnce, null);
        Assert.True(seen.mapDrawnInLevel.Count == 0, string.Join(", ", seen.mapDrawnInLevel.Distinct()));
        Assert.True(seen.views.Count >= 4, "views measured: " + string.Join(", ", seen.views.Select(v => v.name)));
        Assert.Equal("after a level", seen.views[^1].name);
        foreach (var view in seen.views)
        {
            Assert.True(view.houseFootprint.Count == 3, view.name + ": the house body was not drawn");
            Assert.True(view.eventObjects.Count >= 10, view.name + ": event objects drawn: " + string.Join(", ", view.eventObjects.Keys));
        }
        var faults = seen.views.SelectMany(Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
