/*
 * Plays the new-task cards in fixed steps and checks their states, places and timing. Stack builds
 * a ring of cards by hand, and Announce raises new-task events and then a task cutscene's start
 * and finish, which releases the waiting tasks. Seconds moves the time on, and the tests read the
 * card states in list order. The controller file has to be copied before a ring is built, because
 * its clips move the cards from state to state.
 */
using Platform;
using Platform.Animation;
using Platform.Storage;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using State = QDRuna.Home.NewTaskPopupItem.State;

namespace Game.Tests.Home;

/// <summary>
/// The new-task cards on a fixed step with the shipped animation controller: the ring fills after a task
/// cutscene, its clips drive the states, a full ring slides its oldest out, and everything folds away on request.
/// </summary>
public sealed class NewTaskCardsTests : IDisposable
{
    const float Step = 0.02f;

    readonly TaskTableRuntime runtime = new();
    readonly UserModel user = TaskTableRuntime.NewUser();

    public NewTaskCardsTests()
    {
        // The test runtime reads its animators from its own streaming assets folder, so the
        // shipped controller is copied there.
        var from = Path.Combine(StoragePaths.FindContentDirectory()!, "Animators", "NewTaskPopupItem.json");
        var to = Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "Animators");
        Directory.CreateDirectory(to);
        File.Copy(from, Path.Combine(to, "NewTaskPopupItem.json"), true);
        GameManager.Instance!.User = user;
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
    }

    public void Dispose() => runtime.Dispose();

    void Seconds(double seconds)
    {
        // Rounds up to whole steps: 0.55 s is 27.5 steps, so 28 are run.
        for (int i = 0; i < (int)Math.Ceiling(seconds / Step - 1e-9); i++) Runtime.Current.Step(Step);
    }

    static NewTaskPopup Stack(int maxCount)
    {
        var obj = new GameObject("NewTaskPopup");
        // The object stays inactive until the child card and maxCount are set, so the ring is
        // built with both in place.
        obj.SetActive(false);
        var card = new GameObject("item");
        card.Transform.SetParent(obj.Transform, false);
        card.Transform.LocalPosition = new System.Numerics.Vector3(0, 220, 0);
        var root = new GameObject("Root");
        root.Transform.SetParent(card.Transform, false);
        card.AddComponent<Animator>().ControllerName = "NewTaskPopupItem";
        card.AddComponent<NewTaskPopupItem>();
        var stack = obj.AddComponent<NewTaskPopup>();
        stack.maxCount = maxCount;
        obj.SetActive(true);
        return stack;
    }

    static void Announce(NewTaskPopup stack, params string[] ids)
    {
        // The ids only queue up here; the cutscene's finish brings them out. Without ids the call
        // stands for a cutscene that ends with nothing pending.
        foreach (var id in ids) EventManager.ExecuteEvent(TaskInfo.NewTaskEvent, id);
        EventManager.ExecuteEvent(CutsceneManager.CutsceneStartEvent, (Platform.Cutscenes.Cutscene?)null, CutsceneStartType.Task);
        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, (Platform.Cutscenes.Cutscene?)null, CutsceneStartType.Task);
    }

    static State[] States(NewTaskPopup stack) => [.. stack.itemsAll.Select(c => c._state)];

    /// <summary>
    /// One type that does not block spoils a mix: Event with Tutor counts once, Task with Point not
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(CutsceneStartType.Task, 1)]
    [InlineData(CutsceneStartType.Event | CutsceneStartType.Tutor, 1)]
    [InlineData(CutsceneStartType.Point, 0)]
    [InlineData(CutsceneStartType.Feedback, 0)]
    [InlineData(CutsceneStartType.Task | CutsceneStartType.Point, 0)]
    public void Only_task_event_and_tutorial_starts_count_as_blocking(CutsceneStartType type, int counted)
    {
        var stack = Stack(3);
        stack.OnCutsceneStart(null!, type);
        Assert.Equal(counted, stack.cutSceneCount);
    }

    [Fact]
    public void Cards_slide_in_one_after_another_stay_two_seconds_and_slide_out_through_the_clips()
    {
        var stack = Stack(3);
        Announce(stack, "A", "D");
        Assert.True(user.NewTaskAvailable);
        Seconds(0.55);
        // The second task takes the card at the end of the list, the ring neighbour before the
        // first, which leaves the middle card unused.
        Assert.Equal([State.SlideIn, State.None, State.Waiting], States(stack));
        // The slide-in clip's end makes the first card still; the waiting one moves it down and then slides in.
        Seconds(1.0);
        var first = stack.itemsAll.First!.Value;
        Assert.Equal(State.Still, first._state);
        // One newer card pushes the first down by 240, from 220 to -20; after sliding out, the
        // cards are back at 220.
        Assert.Equal(220 - 240, first.Transform.LocalPosition.Y, 1);
        Assert.Equal(State.Still, stack.itemsAll.Last!.Value._state);
        Seconds(2.5);
        Assert.All(stack.itemsAll, c => Assert.Equal(State.None, c._state));
        Assert.All(stack.itemsAll, c => Assert.Equal(220, c.Transform.LocalPosition.Y, 1));
    }

    [Fact]
    public void A_single_card_ring_shows_the_second_task_only_after_the_first_has_left()
    {
        var stack = Stack(1);
        Announce(stack, "A", "D");
        Seconds(0.55);
        Assert.Equal([State.SlideIn], States(stack));
        Assert.Single(stack._neadToShowTaskIds);
        // Covers the first card's way in, its two seconds of standing still and its way out, so
        // the only card is free for the second task.
        Seconds(0.4 + 2.0 + 0.4);
        Assert.Equal([State.SlideIn], States(stack));
        Assert.Empty(stack._neadToShowTaskIds);
    }

    [Fact]
    public void A_full_ring_slides_its_oldest_out_and_the_waiting_card_still_comes_in()
    {
        var stack = Stack(2);
        Announce(stack, "A", "D", "E");
        var cards = stack.itemsAll.ToArray();
        Seconds(0.5);
        // The pattern covers both states, so the limit of 50 steps holds for each, and a stuck
        // card fails the next assertion instead of looping on.
        for (int i = 0; i < 50 && cards[0]._state is State.SlideIn or State.Still; i++) Seconds(Step);
        Assert.Equal([State.SlideOutBeforeEvent, State.Waiting], States(stack));
        // In a ring of two the waiting card is the leaving card's neighbour: it slides in as the other leaves.
        Seconds(0.2);
        Assert.Equal(State.SlideIn, cards[1]._state);
        Seconds(0.8);
        // The first card has come round again and now shows the third task, which empties the
        // queue.
        Assert.Equal(State.Still, cards[0]._state);
        Assert.Empty(stack._neadToShowTaskIds);
    }

    [Fact]
    public void Hiding_three_still_cards_slides_them_out_0_07_s_apart_oldest_first()
    {
        var stack = Stack(4);
        Announce(stack, "A", "D", "E");
        Seconds(2.5);
        var oldestFirst = new[] { stack.showingLast!, stack.Pre(stack.showingLast!), stack.showingFirst! }.Select(n => n.Value).ToArray();
        Assert.All(oldestFirst, c => Assert.Equal(State.Still, c._state));
        // Two newer cards have pushed the oldest down by 2 × 240 = 480.
        Assert.Equal(220 - 480, oldestFirst[0].Transform.LocalPosition.Y, 1);
        ModelBinder<string>.Invoke(NewTaskPopup.HIDE_NEW_TASK_POPUP);
        // Hiding sets the time already shown so that 0.07, 0.14 and 0.21 s of the two seconds
        // remain. After 0.1 s only the oldest has to be leaving; after 0.3 s none is still.
        Assert.Equal([1.93, 1.86, 1.79], oldestFirst.Select(c => Math.Round(c.passedShowTime, 3)).ToArray());
        Assert.Null(stack.showingFirst);
        Seconds(0.1);
        Assert.Equal(State.SlideOutBeforeEvent, oldestFirst[0]._state);
        Assert.Equal(State.Still, oldestFirst[2]._state);
        Seconds(0.2);
        Assert.All(oldestFirst, c => Assert.NotEqual(State.Still, c._state));
    }

    [Fact]
    public void A_task_cutscene_ending_with_nothing_pending_hides_the_shown_cards()
    {
        var stack = Stack(3);
        Announce(stack, "A");
        Seconds(1.0);
        Assert.Equal(State.Still, stack.itemsAll.First!.Value._state);
        Announce(stack);
        Assert.Null(stack.showingFirst);
        // No step runs after the announcement, so the card must begin to leave within the event
        // itself and not wait out its two seconds.
        Assert.Equal(State.SlideOutBeforeEvent, stack.itemsAll.First!.Value._state);
    }
}
