using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// Every build of a map's road, in the shipped program by pointer, for a player who stands at the map's first task
/// with the stars for all of them: each task is bought in the task window, its scenes play (a timed build's end scene
/// after its start scene) and every line of their conversations is pictured ("window-captures/build-conversations-{map}/"). Within a conversation every character keeps its figure slot, the stage between
/// the letterbox bars shows a backdrop or black in every frame of a line (never the live map), and after each build
/// the map is pictured with the built object brought into view.
/// </summary>
[Collection("Window")]
public class BuildConversationsWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The builds of a map's road in the table's order: its own tasks and the task built on it that opens the next map.</summary>
    static List<TaskItem> Road(MapType map)
    {
        var areas = AreaConfig.Current;
        bool On(TaskItem t, MapType m) => areas.GetItem(t.areaId)?.MapType == m.ToString();
        var next = MapJump.HomeMaps.SkipWhile(m => m != map).Skip(1).FirstOrDefault(MapType.InValid);
        string? opening = map == MapType.House ? null : areas.mapEntrance[map.ToString()].activeTask;
        string? opensNext = next == MapType.InValid ? null : areas.mapEntrance[next.ToString()].activeTask;
        return [.. TaskConfig.Current.items.Values.Where(t => (On(t, map) && t.id != opening) || t.id == opensNext)];
    }

    /// <summary>The first rows of the close-up chains: rows no other row leads to.</summary>
    static HashSet<string> ChainHeads()
    {
        var led = CloseupConfig.Current.items.Values.Select(r => r.nextId).Where(n => n.Length > 0).ToHashSet();
        return [.. CloseupConfig.Current.items.Keys.Where(id => !led.Contains(id))];
    }

    sealed class Walk(MapType map)
    {
        public readonly string Folder = "build-conversations-" + map.ToString().ToLowerInvariant();
        public readonly List<string> Faults = [];
        HashSet<string>? heads;
        readonly Dictionary<string, int> seats = [];

        /// <summary>A line waits for its tap: the figures keep their chain's slots, the stage stands whole, and it is pictured.</summary>
        public IEnumerator Line(PointerRoad road, string task, int line)
        {
            var panel = DialoguePanel.instance!;
            var row = panel.Item!;
            if ((heads ??= ChainHeads()).Contains(row.id)) seats.Clear();
            for (int slot = 0; slot < panel.RoleSort.Length; slot++)
            {
                var who = panel.RoleSort[slot];
                if (who.Length == 0) continue;
                if (seats.TryGetValue(who, out var kept) && kept != slot) Faults.Add($"{task} {row.id}: {who} moves from slot {kept} to slot {slot}");
                seats[who] = slot;
            }
            if (Array.LastIndexOf(panel.RoleSort, row.speakId) < 0) Faults.Add($"{task} {row.id}: its speaker {row.speakId} stands in no slot");
            yield return DialogueStage.CheckCovered(road, $"{task} {row.id}");
            yield return road.Shot(Folder, $"{task[2..]}-{line}-{row.id}");
        }

        /// <summary>Each frame: while a line is up, every column of the stage between the bars shows a backdrop or the stage's black.</summary>
        public void EachFrame()
        {
            if (DialoguePanel.instance is not { Item: { } row, DialogueFinish: false, zheZhaoIsOpen: true, closeFinish: false } panel || panel.StageShaded) return;
            if (DialogueStage.Uncovered(panel) is { } gap) Faults.Add($"{row.id}: the live map shows: {gap}");
        }
    }

    static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    static bool NearTheMiddle(Vector3 world)
    {
        var at = ScreenOf(world);
        var screen = Runtime.Current.Screen;
        return Math.Abs(at.X - screen.Width / 2f) < screen.Width / 6f && Math.Abs(at.Y - screen.Height / 2f) < screen.Height / 6f;
    }

    /// <summary>Drags the map until the point stands near the screen's middle, as a player brings a place into view.</summary>
    static IEnumerator IntoView(PointerRoad road, Vector3 world)
    {
        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        for (int drag = 0; drag < 6 && !NearTheMiddle(world); drag++)
        {
            yield return road.Drag(middle, middle + (middle - ScreenOf(world)) / 2, 30);
            yield return road.Frames(60);
        }
    }

    /// <summary>The map's object the task builds, shows or pictures, or none.</summary>
    static MapEnviromentObject? BuiltObject(string task)
    {
        var map = MapManager.Current!;
        var subject = Platform.Art.TaskIconArt.SubjectOf(task) ?? "";
        foreach (var id in MapObjectConfig.Current.GetItemKeys())
            if (subject.StartsWith($"Map/Decor/{id}/", StringComparison.Ordinal) && map.GetMapEnviromentObject(id) is { } pictured) return pictured;
        return MapObjectConfig.Current.GetItemKeys().Select(id => (Id: id, Row: MapObjectConfig.Current.GetItem(id)!))
            .Where(o => o.Row.activeTasks.Any(g => g.Contains(task)) || o.Row.showTasks.Contains(task))
            .Select(o => map.GetMapEnviromentObject(o.Id)).FirstOrDefault(o => o != null);
    }

    static GiftWindow2? GiftBox => GiftWindow2.Instance is { IsShowing: true } box ? box : null;

    /// <summary>The star gift the spent stars earned: tapped open, its rewards shown, tapped away.</summary>
    static IEnumerator TakeTheGift(PointerRoad road)
    {
        yield return road.Until("the gift box waits for a tap", () => GiftBox is { _giftState: GiftWindow2.GiftBoxState.Idle }, 600);
        yield return road.Tap(GiftBox!.ContentPane!);
        yield return road.Until("the gift box opens and shows its rewards", () => GiftBox is { _giftState: GiftWindow2.GiftBoxState.Open, itemList.Count: > 0 }, 240);
        yield return road.Frames(90);
        yield return road.Tap(GiftBox!.ContentPane!);
        yield return road.Until("the gift box closes", () => GiftBox == null, 300);
    }

    /// <summary>The window a finished area opens within its story, while it shows.</summary>
    static ConstructionOverWindow? AreaRestored => ConstructionOverWindow.Instance is { IsShowing: true } window ? window : null;

    /// <summary>
    /// One build: bought in the task window, its start scene talked through and, for a task with a build time, the
    /// end scene that follows it; the finished area's window closed by its button; then the map with the built object.
    /// </summary>
    static IEnumerator Build(PointerRoad road, Walk walk, TaskItem task)
    {
        yield return ShippedProgram.ContinueThroughPopups(road, $"the map's buttons before {task.id}", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        bool Offered() => MissionWindow.instance is { IsShowing: true, banAllButton: false, CardAnimRunning: false }
            && MissionWindow.instance.oldOneList.FirstOrDefault(c => c._taskKey == task.id) is { item.Visible: true, btnBuild: { Visible: true, Touchable: true } };
        yield return road.Until($"the task window offers {task.id}, or first the gift the spent stars earned", () => Offered() || GiftBox != null, 900);
        if (GiftBox != null) yield return TakeTheGift(road);
        yield return road.Until($"the task window offers {task.id}", Offered, 300);
        yield return road.Tap(MissionWindow.instance!.oldOneList.First(c => c._taskKey == task.id).btnBuild!);
        var scenes = new BuildScenes(task);
        while (!scenes.Over())
        {
            yield return ShippedProgram.TapThroughDialogue(road, () => scenes.Over() || AreaRestored != null, line => walk.Line(road, task.id, line), 3000, walk.EachFrame);
            if (AreaRestored is not { } restored) continue;
            yield return road.Until("the finished area's window takes a tap", () => restored.btnStart is { Touchable: true } && restored.tanru is not { Playing: true }, 300);
            yield return road.Tap(restored.btnStart!);
            yield return road.Until("Keep playing closes the finished area's window", () => AreaRestored == null, 300);
        }
        yield return road.Until($"{task.id} is built", () => CutsceneManager.Current?.Has(CutsceneStartType.Block) != true, 1200);
        yield return ShippedProgram.ContinueThroughPopups(road, $"the map after {task.id}", () => MapHud.Free);
        if (BuiltObject(task.id) is { } built) yield return IntoView(road, built.Transform.Position);
        yield return road.Shot(walk.Folder, $"{task.id[2..]}-map");
    }

    static IEnumerator Steps(PointerRoad road, MapType map, Walk walk)
    {
        yield return GalleryRun.ToTheMap(road, 40);
        Assert.Equal(map, Game.User!.CurrentMap);
        foreach (var task in Road(map)) yield return Build(road, walk, task);
    }

    /// <summary>Once the save is loaded: every task of the earlier maps built and the player on the map, with the stars for all its builds.</summary>
    static void StandAtTheMapsStart(MapType map) => Game.LaunchComplete += () =>
    {
        var user = Game.User!;
        if (map != MapType.House) MapJump.Apply(user, map);
        user.StarInfo.Base = Road(map).Sum(t => t.starCost);
    };

    [Theory]
    [InlineData(MapType.House)]
    [InlineData(MapType.Island)]
    [InlineData(MapType.Downtown)]
    public void Every_build_talks_with_each_character_in_one_slot_over_a_whole_scene_and_leaves_its_object_built(MapType map)
    {
        var walk = new Walk(map);
        ShippedProgram.RunRoad(walk.Folder, road => Steps(road, map, walk), 120000, beforeBoot: BuildRoad.BundlesDownloaded,
            afterBoot: _ => StandAtTheMapsStart(map));
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults.Distinct()));
    }
}
