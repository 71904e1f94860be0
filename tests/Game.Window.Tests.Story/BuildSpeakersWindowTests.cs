using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player whose gate is mended builds "Paint the gate", "Plant flowers", "Fix the mailbox" and "Meet the neighbours"
/// by pointer: every figure of their dialogues is a character of the book, named on the name card while speaking,
/// Mira the baker walks in from her place by the gate, Martha from her garden, no cutscene misses an actor on the way,
/// and every character a build walks stands inside the window while the map shows.
/// </summary>
[Collection("Window")]
public class BuildSpeakersWindowTests
{
    static readonly string[] Built = ["T_EntranceCleanPath", "T_EntranceFixGate"];
    static readonly string[] Builds = ["T_EntrancePaintGate", "T_EntrancePlantFlowers", "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors"];

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Frame by frame, while a build's cutscene shows the map (no dialogue over it), notes each character it walks
    /// whose feet stand outside the window.
    /// </summary>
    sealed class FigureProbe : Behaviour
    {
        public readonly HashSet<string> outside = [];

        protected override void Update()
        {
            if (DialoguePanel.instance != null || CutsceneManager.Current?.Get(CutsceneStartType.Task) is not { IsInactive: false } cutscene) return;
            var camera = Platform.Rendering.Camera.Main;
            if (camera == null) return;
            foreach (var group in cutscene.TrackGroups.Where(g => g.Actor?.GetComponent<MapRoleObject>() is { GameObject.ActiveInHierarchy: true }))
            {
                var feet = camera.WorldToScreenPoint(group.Actor!.Transform.Position);
                if (feet.X < 0 || feet.X > Runtime.Screen.Width || feet.Y < 0 || feet.Y > Runtime.Screen.Height) outside.Add($"{cutscene.Name}: {group.ActorPath}");
            }
        }
    }

    static IEnumerator Line(PointerRoad road, string task, int line, List<string> faults)
    {
        var panel = DialoguePanel.instance!;
        var book = CharacterInfoConfig.Current.characterList.Select(c => c.characterId).ToHashSet();
        foreach (var who in panel.RoleSort.Where(id => id.Length > 0 && !book.Contains(id))) faults.Add($"{task} line {line}: {who}, no character of the book, stands in the dialogue");
        var speaker = panel.Item!.speakId;
        var card = PointerRoad.Descendants(panel.DialogueBox as GComponent).OfType<GComponent>()
            .FirstOrDefault(c => c.Name is "nameCard1" or "nameCard2" && PointerRoad.DrawnOnScreen(c));
        var name = card == null ? "" : PointerRoad.Descendants(card).OfType<GTextField>().Select(t => t.Text.Trim()).FirstOrDefault(t => t.Length > 0) ?? "";
        if (!speaker.Contains('|') && name != LangConfig.Current.GetLangByKey("Introduce.Name." + speaker))
            faults.Add($"{task} line {line}: the name card reads \"{name}\" for {speaker}");
        yield return road.Shot("build-speakers", $"{task}-{line}");
    }

    static IEnumerator Road(PointerRoad road, List<string> faults)
    {
        yield return GalleryRun.ToTheMap(road, 12, () =>
        {
            var user = Game.User!;
            foreach (var task in Built) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, true);
            user.StarInfo.Base = Builds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost);
        });
        yield return road.Until("Mira stands by the mended gate", () => MapManager.Current?.GetMapCharactorObject("C6") is { GameObject.ActiveInHierarchy: true }, 900);
        var probe = new GameObject(nameof(FigureProbe)).AddComponent<FigureProbe>();
        foreach (var task in Builds)
            yield return BuildRoad.Build(road, task, line => Line(road, task, line, faults));
        faults.AddRange(probe.outside.Select(f => f + " walks outside the window"));
    }

    [Fact]
    public void The_gate_flowers_mailbox_and_neighbours_builds_show_named_characters_of_the_book_and_miss_no_actor()
    {
        var faults = new List<string>();
        using var actors = new Game.Tests.Framework.LogCapture("no actor");
        ShippedProgram.RunRoad("build-speakers", road => Road(road, faults), 9000);
        Assert.Empty(actors.Lines);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
