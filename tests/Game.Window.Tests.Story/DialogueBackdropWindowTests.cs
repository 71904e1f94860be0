using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The dialogue's backdrops at rest, in a window of the program's own shape and in a squarer one: a new player's
/// welcome lines, with none of the map's buttons left over them, then a player's first builds (the path and the gate)
/// and later the living room's first builds each stand over backdrops that meet and fill the stage between the
/// letterbox bars, with no live map and no bar between the two halves; and the first builds' conversations open whole.
/// </summary>
[Collection("Window")]
public class DialogueBackdropWindowTests
{
    static readonly string[] FirstBuilds = ["T_EntranceCleanPath", "T_EntranceFixGate"];
    static readonly string[] Entrance = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers", "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors"];
    static readonly string[] RoomBuilds = ["T_LivingRoomCleanFloor", "T_LivingRoomDustShelves"];

    static string Shots((int Width, int Height) window) => $"dialogue-backdrop-{window.Width}x{window.Height}";

    static IEnumerator AtLine(PointerRoad road, string shots, string where, int line)
    {
        string what = $"{where} line {line} ({DialoguePanel.instance!.Item!.id})";
        yield return DialogueStage.CheckCovered(road, what);
        if (PointerRoad.Descendants(MainWindow.Instance!.ContentPane).OfType<GButton>().FirstOrDefault(PointerRoad.DrawnOnScreen) is { } button)
            throw new PointerRoad.RoadStop($"{what}: the map's button {button.Name} stands over the dialogue");
        yield return road.Shot(shots, $"{where}-{line}");
    }

    static IEnumerator Welcome(PointerRoad road, string shots)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GameManager.Instance!.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road, line => AtLine(road, shots, "welcome", line));
    }

    /// <summary>A player who has built the whole entrance builds in the living room: its conversations stand in the room.</summary>
    static IEnumerator RoomTalks(PointerRoad road, string shots)
    {
        yield return GalleryRun.ToTheMap(road, 12, () =>
        {
            var user = GameManager.Instance!.User!;
            foreach (var task in Entrance) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, true);
            user.StarInfo.Base = RoomBuilds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost);
        });
        foreach (var task in RoomBuilds)
            yield return BuildRoad.Build(road, task, line => AtLine(road, shots, task, line));
    }

    static IEnumerator Builds(PointerRoad road, string shots)
    {
        yield return GalleryRun.ToTheMap(road, 3, () => GameManager.Instance!.User!.StarInfo.Base = FirstBuilds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost));
        foreach (var task in FirstBuilds)
            yield return BuildRoad.Build(road, task, line => AtLine(road, shots, task, line));
    }

    /// <summary>The builds whose conversations open in the middle of their scenes, over the live map.</summary>
    static readonly string[] OpeningBuilds = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers"];

    /// <summary>At every frame that the dialogue box shows, its backdrops cover the stage: no empty box over the live map.</summary>
    static void BoxOverItsPlace(List<string> faults, string task, ref int frame)
    {
        frame++;
        if (DialoguePanel.instance is not { DialogueBox: { IsDisplayed: true, Alpha: > 0.01f } } panel) return;
        if (DialogueStage.Uncovered(panel) is { } gap) faults.Add($"{task} {panel.Item?.id} at frame {frame}: the box stands over the map, {gap}");
    }

    static IEnumerator Openings(PointerRoad road, string shots, List<string> faults)
    {
        yield return GalleryRun.ToTheMap(road, 3, () => GameManager.Instance!.User!.StarInfo.Base = OpeningBuilds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost));
        int frame = 0;
        foreach (var task in OpeningBuilds)
            yield return BuildRoad.Build(road, task, line => line == 1 ? road.Shot(shots, task) : road.Frames(0), eachFrame: () => BoxOverItsPlace(faults, task, ref frame));
    }

    /// <summary>
    /// The first builds' conversations open whole: from the first frame their box shows, the backdrops of their place
    /// stand under it from one bar to the other, whether the conversation opens on a dark curtain or over the map.
    /// </summary>
    [Fact]
    public void The_first_builds_conversations_open_over_their_place_not_over_the_map()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("dialogue-openings", road => Openings(road, "dialogue-openings", faults), 9000, (1280, 720), null, null);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_welcome_and_the_first_builds_speak_over_backdrops_that_fill_the_stage(int width, int height)
    {
        var window = (width, height);
        ShippedProgram.RunNewPlayerRoad(Shots(window) + "-welcome", road => Welcome(road, Shots(window) + "-welcome"), 3000, window: window);
        ShippedProgram.RunRoad(Shots(window) + "-builds", road => Builds(road, Shots(window) + "-builds"), 6000, window, null, null);
        ShippedProgram.RunRoad(Shots(window) + "-room", road => RoomTalks(road, Shots(window) + "-room"), 6000, window, null, null);
    }
}
