using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>
/// The shipped maps after each build of their road: every task of the House, the Island and Downtown, taken in the
/// task table's order (a task waits only for tasks before it), is finished and its build's scene ends as the
/// cutscene's end leaves the map (its views refreshed). Then the object its picture shows (the look its build
/// gives it, the one the build's conversation shows) wears that very look, every other object the task builds or
/// shows stands built, and an object it hides is gone; and a map loaded again for the same player, as after a
/// restart, shows every build so far the same.
/// </summary>
public sealed class BuildStateTests
{
    const string DecorPrefix = "Map/Decor/";

    static string KelEnvPath(MapType map) => $"Assets/Art/AbResources/KelEnv/Default/{map}Default/KelEnv.prefab";

    static MapManager Load(HouseMapRuntime rt, MapType map)
    {
        rt.User.CurrentMap = map;
        var manager = AssetUtility.InstantiatePrefab(KelEnvPath(map))!.GetComponent<MapManager>()!;
        double clock = 0;
        manager.RealtimeClock = () => clock += 0.03;
        manager.User = rt.User;
        bool loaded = false;
        manager.StartRoutine(manager.LoadResouce(_ => { }, () => loaded = true));
        for (int i = 0; i < 400 && !loaded; i++) rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        Assert.True(loaded, $"the {map} map did not load");
        manager.Init();
        return manager;
    }

    /// <summary>The sprites a decor object draws now, its decor pieces first; "nothing" while it is hidden.</summary>
    static string Drawn(MapEnviromentObject decor)
    {
        if (decor.CurrSkin is not { ActiveInHierarchy: true } look) return "nothing";
        var sprites = look.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Sprite?.Name ?? "").Where(n => n.Length > 0).ToList();
        return string.Join(" + ", sprites.Where(IsDecor).Concat(sprites.Where(n => !IsDecor(n))));
    }

    static bool IsDecor(string sprite) => sprite.StartsWith(DecorPrefix, StringComparison.Ordinal);

    /// <summary>The decor piece among the sprites drawn, or none.</summary>
    static string Piece(string drawn) => drawn.Split(" + ")[0] is var first && IsDecor(first) ? first : "";

    /// <summary>
    /// Where a task leaves the objects of its rows: the object its picture shows wears the picture's look; another
    /// object it builds a stage of is no longer worn; one it shows stands drawn, one it hides is gone.
    /// </summary>
    static IEnumerable<Expectation> Expectations(string task)
    {
        var subject = Platform.Art.TaskIconArt.SubjectOf(task) ?? "";
        foreach (var id in MapObjectConfig.Current.GetItemKeys())
        {
            var row = MapObjectConfig.Current.GetItem(id)!;
            if (subject.StartsWith($"{DecorPrefix}{id}/", StringComparison.Ordinal))
                yield return new(task, id, drawn => Piece(drawn) == subject, subject, true);
            else if (row.activeTasks.Any(g => g.Contains(task)))
                yield return new(task, id, drawn => IsDecor(Piece(drawn)) && !Piece(drawn).EndsWith("/Worn", StringComparison.Ordinal), "a built look", false);
            else if (row.showTasks.Contains(task))
                yield return new(task, id, drawn => drawn != "nothing", "shown", false);
            else if (row.hideTasks.Contains(task))
                yield return new(task, id, drawn => drawn == "nothing", "nothing", false);
        }
    }

    /// <summary>One object as a task leaves it; the object its picture shows must stand on the map.</summary>
    sealed record Expectation(string Task, string Decor, Func<string, bool> Holds, string Wanted, bool Shown);

    static void Check(MapManager map, IEnumerable<Expectation> expected, string when, List<string> faults)
    {
        foreach (var e in expected)
        {
            if (map.GetMapEnviromentObject(e.Decor) is not { } decor)
            {
                if (e.Shown) faults.Add($"{e.Task}: {e.Decor}, which its picture shows, is not on the map {when}");
                continue;
            }
            var drawn = Drawn(decor);
            if (!e.Holds(drawn)) faults.Add($"{e.Task}: {e.Decor} draws {drawn} {when}, not {e.Wanted}");
        }
    }

    /// <summary>
    /// A timed build's end scene shows the change it makes: the gate's repair, finished as its marker is tapped, plays
    /// its end scene over the mended gate (the look its picture shows), not over the broken one it replaces.
    /// </summary>
    [Fact]
    public void A_timed_builds_end_scene_plays_over_the_look_the_build_gives()
    {
        using var rt = new HouseMapRuntime("T_EntranceCleanPath");
        var home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
        var cutscenes = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var map = Load(rt, MapType.House);
        var gate = map.GetMapEnviromentObject("EntranceGate")!;
        var repair = TaskConfig.Current.GetItem("T_EntranceFixGate")!;
        rt.User.GetTaskInfo(repair.id).SetStatus(TaskStatus.Build, true);
        map.UpdateViews();
        Assert.EndsWith("/Worn", Piece(Drawn(gate)));
        rt.User.GetTaskInfo(repair.id).SetStatus(TaskStatus.Finish, true);
        var scene = cutscenes.Play(repair.GetEndBuildCutsceneIdPath(), CutsceneStartType.Task, true, false);
        Assert.NotNull(scene);
        var drawn = new HashSet<string>();
        int frames = 0;
        for (; frames < 120 && !scene!.IsDestroyed && cutscenes.Has(CutsceneStartType.Task); frames++)
        {
            drawn.Add(Piece(Drawn(gate)));
            rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        }
        Assert.True(frames > 30, $"the scene played {frames} frames");
        Assert.Equal([Platform.Art.TaskIconArt.SubjectOf(repair.id)!], drawn);
    }

    [Theory]
    [InlineData(MapType.House)]
    [InlineData(MapType.Island)]
    [InlineData(MapType.Downtown)]
    public void Each_build_leaves_its_objects_on_the_map_as_its_picture_and_conversation_show_them_at_once_and_after_a_restart(MapType map)
    {
        var faults = new List<string>();
        var done = new List<Expectation>();
        using var rt = new HouseMapRuntime();
        var areas = AreaConfig.Current.items.Where(a => a.MapType == map.ToString()).Select(a => a.id).ToHashSet();
        var tasks = TaskConfig.Current.items.Values.Where(t => areas.Contains(t.areaId)).Select(t => t.id).ToList();
        Assert.NotEmpty(tasks);
        // The tasks of the maps before this one are done: the player stands on this map.
        foreach (var earlier in TaskConfig.Current.items.Values.TakeWhile(t => t.id != tasks[0])) rt.User.GetTaskInfo(earlier.id).Status = TaskStatus.Finish;
        var shown = Load(rt, map);
        foreach (var task in tasks)
        {
            rt.User.GetTaskInfo(task).SetStatus(TaskStatus.Finish, true);
            shown.UpdateViews();
            var expected = Expectations(task).Where(e => e.Shown || shown.GetMapEnviromentObject(e.Decor) != null).ToList();
            if (expected.Count == 0) faults.Add($"{task}: builds, shows or hides nothing on the map");
            Check(shown, expected, "after its build", faults);
            done.AddRange(expected);
        }
        EngineObject.Destroy(shown.GameObject);
        rt.Runtime.RunFrames(1);
        var again = Load(rt, map);
        Check(again, done.GroupBy(e => e.Decor).Select(g => g.Last()), "after a restart", faults);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }
}
