/*
 * Runs one scripted coroutine, Road, through ShippedProgram.RunRoad, where each yield is a tap or
 * a wait that must come true within its frame limit. The waits read live state from
 * MissionWindow.instance and the game's user, through Card and TaskFinished. Order matters: user
 * data is set at the title before Start is tapped, and the task must be finished before the window
 * is reopened, because the card sequence is looked for in that opening and must be absent from the
 * one after it.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program: the player builds the first task by pointer, and the next opening of the task window shows
/// the built task's card at its place fading away and the task it made available sliding in, before the list
/// settles on the open tasks.
/// </summary>
[Collection("Window")]
public class MissionCompletionWindowTests
{
    const string FirstTask = "T_EntranceCleanPath";
    const string NextTask = "T_EntranceFixGate";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// With no user loaded this compares null with Finish and gives false, so a wait on it goes on
    /// instead of throwing.
    /// </summary>
    static bool TaskFinished => Game.User?.GetTaskInfo(FirstTask).Status == QDRuna.Home.TaskStatus.Finish;

    /// <summary>
    /// Null means either no window or no card with that key, so waits for a card to be gone also
    /// check that the window is showing or settled.
    /// </summary>
    static MissionCardOne? Card(string id) => MissionWindow.instance?.oldOneList.FirstOrDefault(c => c._taskKey == id);

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.StarInfo.Base = 5;
        // Ids 1 and 2 belong to the tutorials that lift the task button and the build button;
        // recorded as done, they don't come up over the taps below.
        Game.User.AddCompletedTutorialId(1);
        Game.User.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the first build", () => MissionWindow.instance is { IsShowing: true, banAllButton: false } w
            && w.oldOneList.FirstOrDefault()?._taskKey == FirstTask, 240);
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return ShippedProgram.TapThroughDialogue(road, () => TaskFinished);
        yield return road.Until("the finished task put its character and fun fact in the book, flagged new", () =>
            Game.User!.GetDataModel<CharacterInfoUserModel>()?.GetCharacterById("C1") is { NewInfoToCheck: true, unlockedFunFacts: ["FF003"] }, 10);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map back after the build", () => MapHud.Free);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        // Catches the fade midway: the built card is already below 0.9 alpha while the next task's
        // card is in the list but still hidden.
        yield return road.Until("the built task's card stands first and fades", () => MissionWindow.instance is { IsShowing: true, CardAnimRunning: true }
            && MissionWindow.instance.oldOneList[0]._taskKey == FirstTask && Card(FirstTask)!.c4!.SelectedIndex == 1
            && Card(FirstTask)!.card!.Alpha < 0.9f && Card(NextTask) is { item.Visible: false }, 240);
        // The open range accepts only a card between its end positions: X of 600 passes, 0 or 1199
        // does not.
        yield return road.Until("the new task's card slides in", () => Card(NextTask) is { item.Visible: true, card.X: > 1 and < 1199 }, 120);
        // SequenceEqual compares order as well as content, so a leftover or misplaced card keeps
        // this waiting.
        yield return road.Until("the list settles on the open tasks", () => MissionWindow.instance is { CardAnimRunning: false, banAllButton: false } w
            && w.oldOneList.Select(c => c._taskKey).SequenceEqual(MissionWindow.SortedOpenTasks(Game.User!)) && Card(FirstTask) == null, 120);
        yield return road.Tap(MissionWindow.instance!.ContentPane!, "frame/closeButton");
        yield return road.Until("the map's HUD slides in again", () => MapHud.Free, 300);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("a later opening shows no sequence", () => MissionWindow.instance is { IsShowing: true, banAllButton: false, CardAnimRunning: false }
            && Card(FirstTask) == null && Card(NextTask) is { item.Visible: true }, 240);
    }

    [Fact]
    public void The_first_opening_after_a_build_fades_the_built_card_and_slides_the_new_task_in() =>
        ShippedProgram.RunRoad("mission-completion-road", Road, 5000);
}
