using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program's task list by pointer: after a task cutscene the new-task cards pop in on the map; a tap
/// on one opens the task list with its cards; paying a card flies a star into it and the list leaves for the
/// build; on the next opening the paid task ticks off, fades, and the tasks it opened slide in, while the gift bar
/// the payment filled shakes and opens its box; every card shown after the fade, new or reused, is drawn whole. Back on
/// the map the home button folds new cards away and opens the list.
/// </summary>
[Collection("Window")]
public class TaskListWindowTests
{
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static NewTaskPopup Cards => GameObject.FindObjectsOfType<NewTaskPopup>().Single();

    internal static MapUITask List => MapUIRouter.Overlays.OfType<MapUITask>().Single();

    static OpenGiftView? GiftView => GameObject.FindObjectOfType<OpenGiftView>();

    /// <summary>What of the shown cards is drawn see-through: every picture, text and fade group shown on a card is whole.</summary>
    internal static List<string> FadedParts()
        => [.. List.ShownItems().SelectMany(card => card.GetComponentsInChildren<Graphic>().Where(g => g.Color.A < 0.99f).Select(g => $"{card.taskKey}/{g.GameObject.Name}")
            .Concat(card.GetComponentsInChildren<CanvasGroup>().Where(g => g.Alpha < 0.99f).Select(g => $"{card.taskKey}/{g.GameObject.Name} group")))];

    static RectTransform Named(Component root, string name)
        => (RectTransform)root.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    /// <summary>Tasks announced as a finish announces them, then a built task's cutscene plays (its lines are tapped through by <see cref="CardAfterTheLines"/>).</summary>
    static void TaskCutscenePlays(params string[] opened)
    {
        foreach (var id in opened) EventManager.ExecuteEvent(TaskInfo.NewTaskEvent, id);
        var built = TaskConfig.Current.GetItem(BuiltTasks[1])!;
        Assert.NotNull(CutsceneManager.Current!.Play(built.GetEndBuildCutsceneIdPath(), CutsceneStartType.Task, true, false));
    }

    static bool CardStill => Cards.itemsAll.Any(c => c._state == NewTaskPopupItem.State.Still);

    /// <summary>The built task's cutscene says its lines (its builder may walk across the house between two): the player taps through them until a new-task card stands on the map.</summary>
    static IEnumerator CardAfterTheLines(PointerRoad road, string step)
    {
        yield return ShippedProgram.TapThroughDialogue(road, () => CardStill, lineFrames: 1800);
        yield return road.Until(step, () => CardStill, 1500);
    }

    static bool NewestStill => Cards.showingFirst?.Value._state == NewTaskPopupItem.State.Still;

    static RectTransform NewestCard() => (RectTransform)Cards.showingFirst!.Value._rootObject!.Transform;

    static IEnumerator OpenFromCards(PointerRoad road, string[] opened)
    {
        if (opened.Length > 0) TaskCutscenePlays(opened);
        yield return CardAfterTheLines(road, "a new-task card stands on the map");
        yield return road.Shot("task-list", "new-task-cards-" + opened.Length);
        yield return road.Until("the newest card stands still", () => NewestStill, 300);
        yield return road.Tap(NewestCard());
        yield return road.Until("the task list opens with its cards", () => List.IsActive() && List.ShownItems().Any(), 120);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in BuiltTasks) Game.User!.GetTaskInfo(task).SetStatus(TaskStatus.Finish, false);
        Game.User!.StarInfo.Base = 40;
        // One star short of the first gift, so that paying the floor fills the gift bar.
        Game.User.StarInfo.GiftIndex = 0;
        Game.User.StarInfo.ReduceCount = GiftListConfig.Current.GetItem(0)!.star - TaskConfig.Current.GetItem("T_LivingRoomCleanFloor")!.starCost;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Frames(30);

        var open = MissionWindow.SortedOpenTasks(Game.User);
        yield return OpenFromCards(road, [.. open]);
        yield return road.Frames(60);
        yield return road.Shot("task-list", "cards");
        // Cleaning the living-room floor builds at once and opens three tasks.
        var paid = List.ShownItems().First(c => c.taskKey == "T_LivingRoomCleanFloor");
        string paidKey = paid.taskKey;
        int stars = Game.User.StarInfo.Star;
        yield return road.Tap((RectTransform)paid.activeButton!.Transform);
        yield return road.Until("the stars are taken at the tap", () => Game.User.StarInfo.Star == stars - paid.taskItem!.starCost, 10);
        yield return road.Frames(30);
        yield return road.Shot("task-list", "star-flying");
        yield return road.Until("the list leaves for the build", () => !List.GameObject.ActiveSelf, 200);

        // The build cutscene plays; the tasks the finish opened are announced on the map when it ends.
        yield return OpenFromCards(road, []);
        var finished = List.ShownItems().First(c => c.taskKey == paidKey);
        yield return road.Until("the paid task is ticked", () => finished.gouImage!.GameObject.ActiveSelf, 120);
        yield return road.Shot("task-list", "ticked");
        yield return road.Until("it fades and the row closes up", () => !finished.GameObject.ActiveSelf && !List.IsAction, 200);
        yield return road.Frames(60);
        Assert.DoesNotContain(paidKey, List.ShownItems().Select(c => c.taskKey));
        Assert.Empty(FadedParts());
        yield return road.Shot("task-list", "after");

        int gifts = Game.User.StarInfo.GiftIndex;
        yield return road.Until("the filled gift bar shakes and opens its box", () => GiftView is { continueView.ActiveSelf: true }, 600);
        Assert.Equal(gifts + 1, Game.User.StarInfo.GiftIndex);
        yield return road.Shot("task-list", "gift-open");
        var screen = Runtime.Current.Screen;
        road.TapAt(new System.Numerics.Vector2(screen.Width / 2f, screen.Height * 0.3f));
        yield return road.Until("the gift box closes and the bar stands still", () => GiftView == null && List.mapUIGift!._state == MapUIGift.State.Normal, 300);
        yield return road.Frames(30);
        yield return road.Tap(Named(List, MapUITask.BackButtonName));
        yield return road.Until("the list leaves for the map", () => MapUINormal.Instance is { } n && n.IsActive() && !List.GameObject.ActiveSelf, 200);

        TaskCutscenePlays(List.taskLastAndNewState!.LastCompleteTask);
        yield return CardAfterTheLines(road, "a new-task card pops in");
        Assert.True(Game.User.NewTaskAvailable);
        yield return road.Frames(20);
        yield return road.Shot("task-list", "home-mark");
        yield return road.Tap(Named(MapUINormal.Instance!, MapUINormal.HomeButtonName));
        yield return road.Until("the home button folds the cards away and opens the list", () => !Game.User.NewTaskAvailable
            && Cards.showingFirst == null && Cards.itemsAll.All(c => c._state == NewTaskPopupItem.State.None) && List.IsActive(), 300);
        yield return road.Until("the row has slid in", () => !List.IsAction, 200);
        Assert.Empty(FadedParts());
        yield return road.Shot("task-list", "home-list");
    }

    [Fact]
    public void New_task_cards_open_the_task_list_where_a_paid_task_flies_its_star_and_ticks_off_next_time()
        => ShippedProgram.RunRoad("task-list", Road, 5000);
}
