/*
 * Builds the last task of a story event by pointer and checks that the event's cutscene follows
 * the build's. Road prepares the player's save at the title, listens for cutscene starts, enters
 * the map and starts the build. TapThroughDialogue then carries the build to its end, and Road
 * compares the starts gathered in Started with the expected order.
 */
using System.Collections;
using Platform.Cutscenes;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program: with the mailbox fixed, the player builds the second task of the neighbours' story event
/// by pointer; the event's cutscene plays right after the build cutscene.
/// </summary>
[Collection("Window")]
public class StoryEventWindowTests
{
    const string LastTask = "T_EntranceMeettheNeighbors", BuildCutscene = "CS_EntranceMeettheNeighborsStart";
    const string StoryEvent = "Event_NeighborsArrive";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// False while there is no user, since a null status never equals Finish.
    /// </summary>
    static bool TaskFinished => Game.User?.GetTaskInfo(LastTask).Status == TaskStatus.Finish;

    static readonly List<string> Started = [];

    /// <summary>
    /// Records each start as name and type, the form the final comparison expects.
    /// </summary>
    static void OnStart(Cutscene cutscene, CutsceneStartType type) => Started.Add($"{cutscene.Name} {type}");

    static IEnumerator Road(PointerRoad road)
    {
        // The user must be loaded too, because the progress below is written to it before Start is
        // tapped.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        foreach (var done in new[] { "T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceFixMailbox" })
            user.GetTaskInfo(done).Status = TaskStatus.Finish;
        foreach (var task in user.Tasks.Values) task.AmendmentActiveStatus(false);
        user.StarInfo.Base = 5;
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        // Registered before the map opens, so that starts from there on are recorded in order.
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the neighbours' task", () => MissionWindow.instance is { IsShowing: true, banAllButton: false } w
            && w.oldOneList.Any(c => c._taskKey == LastTask), 240);
        yield return road.Tap(MissionWindow.instance!.oldOneList.First(c => c._taskKey == LastTask).btnBuild!);
        yield return TapThroughDialogue(road);
        yield return road.Until("the story event plays after the build cutscene", () => CutsceneManager.Current?.Has(StoryEvent, false) == true, 300);
        yield return road.Frames(30);
        yield return road.Shot("story-event", "event-cutscene");
        // Starts whose text begins with Feedback are left out; the rest must be exactly these two,
        // in this order.
        Assert.Equal([$"CS_EntranceMeettheNeighborsStart Task", $"{StoryEvent} Event"], Started.Where(s => !s.StartsWith("Feedback", StringComparison.Ordinal)).ToList());
        Assert.False(CutsceneManager.Current!.Has("CS_EntranceMeettheNeighborsStart", false));
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
    }

    /// <summary>
    /// Null until the window's start button can be touched, so a tap is not spent on it too early.
    /// </summary>
    static ConstructionOverWindow? AreaComplete => ConstructionOverWindow.Instance is { IsShowing: true, btnStart.Touchable: true } window ? window : null;

    /// <summary>
    /// Taps the dialogue panel whenever its line waits, until the task is finished and its build cutscene has played to
    /// its end; the build completes the entrance, so its construction-complete window is closed on the way.
    /// </summary>
    static IEnumerator TapThroughDialogue(PointerRoad road)
    {
        bool played = false;
        // Remembers in played that the build cutscene was once seen, so its absence beforehand is
        // not taken for its end. Before it plays, played is false and the result is false; while
        // it plays, the last test fails; once it has gone and the task is finished, the result is
        // true. It has to be polled while the cutscene runs, which the wait below does.
        bool BuildOver() => (played |= CutsceneManager.Current?.Has(BuildCutscene, false) == true) && TaskFinished && CutsceneManager.Current?.Has(BuildCutscene, false) != true;
        for (int line = 1; !BuildOver(); line++)
        {
            // Three things can end this wait: the build's end, the construction window, or a line
            // ready for a tap. The checks below sort them in that order.
            yield return road.Until($"dialogue line {line} waits or the build ends",
                () => BuildOver() || AreaComplete != null || DialoguePanel.instance is { Block: false, DialogueFinish: false }, 900);
            if (BuildOver()) yield break;
            // Closing the construction window also uses up a pass, so the limit covers those taps
            // as well as the dialogue's.
            if (line > 30) throw new PointerRoad.RoadStop("the build's dialogue did not end within 30 taps");
            if (AreaComplete is { } window)
            {
                yield return road.Frames(30);
                yield return road.Tap(window.btnStart!);
                yield return road.Frames(2);
                continue;
            }
            yield return road.Tap(DialoguePanel.instance!.GetComponent<Platform.UI.UIPanel>()!.Ui!);
            // Gives the tap two frames to act before the same panel is tested again.
            yield return road.Frames(2);
        }
    }

    [Fact]
    public void Building_the_second_task_of_a_story_event_plays_the_event_after_the_build_cutscene() =>
        ShippedProgram.RunRoad("story-event-road", Road, 4000);
}
