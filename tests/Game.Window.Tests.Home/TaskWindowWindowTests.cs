/*
 * Plays the opening of the game by pointer and then checks the live UI objects of the task window
 * against the player's data and the task configuration. Road adds each mismatch to a shared list
 * instead of stopping at the first, and the test asserts that the list is empty once
 * ShippedProgram.RunRoad returns, so one run reports several faults. The order of steps matters:
 * both tasks are built and popups are cleared before the mission button is tapped.
 */
using System.Collections;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// A player who has built the path and the gate opens the task window by pointer: its page tabs stand inside the
/// window; the gift bar counts, beside a star, the stars spent toward the gift; and a card of a task group shows a
/// step box for each member of the group, ticked for each member built and for no other.
/// </summary>
[Collection("Window")]
public class TaskWindowWindowTests
{
    static readonly string[] FirstBuilds = ["T_EntranceCleanPath", "T_EntranceFixGate"];

    static GameManager Game => GameManager.Instance!;

    static (Vector2 Min, Vector2 Max) Box(GObject o) => (o.LocalToGlobal(Vector2.Zero), o.LocalToGlobal(new Vector2(o.Width, o.Height)));

    static bool Inside(GObject inner, GObject outer)
    {
        var (a, b) = Box(inner);
        var (c, d) = Box(outer);
        return a.X >= c.X && a.Y >= c.Y && b.X <= d.X && b.Y <= d.Y;
    }

    /// <summary>
    /// Looks up the children named prefix1 to prefix5; a child that is missing fails the pattern
    /// just like a hidden one, so cards with fewer boxes need no special case.
    /// </summary>
    static int Shown(GComponent card, string prefix) => Enumerable.Range(1, 5).Count(i => card.GetChild(prefix + i) is { IsDisplayed: true });

    static IEnumerator Road(PointerRoad road, List<string> faults)
    {
        // The star balance is the summed cost of both tasks, so the builds that follow can be paid
        // for.
        yield return GalleryRun.ToTheMap(road, 3, () => Game.User!.StarInfo.Base = FirstBuilds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost));
        foreach (var task in FirstBuilds) yield return BuildRoad.Build(road, task);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map's buttons", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window opens", () => MissionWindow.instance is { IsShowing: true, banAllButton: false }, 600);
        yield return road.Frames(60);
        yield return road.Shot("task-window", "after-two-builds");

        var window = MissionWindow.instance!;
        var frame = window.Frame!;
        foreach (var tab in new[] { "picMission", "btnNpcYes" })
            if (!Inside(frame.GetChild(tab)!, frame)) faults.Add($"the tab {tab} stands out of the window");

        var bar = (GComponent)window.missionArr!.progBar!;
        var spent = Game.User!.StarInfo.ReduceCount;
        var count = ((GTextField)bar.GetChild("count")!).Text;
        if (bar.GetChild("iconStar") is not { IsDisplayed: true }) faults.Add("the gift bar's count stands without a star beside it");
        // The slash is part of the compared prefix, so 3 spent stars do not match a text such as
        // 30/40.
        if (!count.StartsWith($"{spent}/", StringComparison.Ordinal)) faults.Add($"the gift bar reads {count}, not the {spent} stars spent");

        foreach (var card in window.oldOneList)
        {
            var row = card._taskItem!;
            // A groupIndex of -1 marks a row without a group, which must show no boxes and no
            // ticks. A group of three with one member built must show exactly three boxes and one
            // tick, so a surplus tick is a fault too.
            int members = row.groupIndex == -1 ? 0 : TaskConfig.Current.GetGroups(row.groupHead)!.Count;
            int built = row.groupIndex == -1 ? 0 : TaskConfig.Current.GetGroups(row.groupHead)!.Count(id => Game.User.GetTaskInfo(id).Status == QDRuna.Home.TaskStatus.Finish);
            if (Shown(card.card!, "picStep") != members || Shown(card.card!, "picComplete") != built)
                faults.Add($"{row.id}: {Shown(card.card!, "picStep")} step boxes and {Shown(card.card!, "picComplete")} ticks for {members} members, {built} built");
        }
    }

    [Fact]
    public void After_two_builds_the_task_window_counts_stars_and_ticks_only_what_is_built()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("task-window", road => Road(road, faults), 6000);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
