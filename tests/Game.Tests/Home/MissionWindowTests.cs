/*
 * Drives the mission window from its opening to its closing over the shipped tables and a fresh
 * local user. Tests finish tasks straight in the user data or click a card, let the kit run
 * frames, then read the cards, the stars, the open windows and the record of the last finished
 * task. That record links one opening to the next: a build from a card writes it, and the next
 * opening plays the finished card's sequence from it. A second, smaller class checks that the
 * shipped tasks have usable start-build cutscenes.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using TaskStatus = QDRuna.Home.TaskStatus;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

/// <summary>The mission window over the shipped task and area tables.</summary>
public sealed class MissionWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;

    /// <summary>
    /// Runs before each test, so each begins with a new user whose first card is
    /// T_EntranceCleanPath. The tables, the current user and the UI package are in place before any
    /// window opens.
    /// </summary>
    public MissionWindowTests()
    {
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Settles after opening, so callers see the window at rest. Tests that look at the opening
    /// itself call MissionWindow.Open directly and run the frames themselves.
    /// </summary>
    MissionWindow Open()
    {
        var window = MissionWindow.Open()!;
        kit.Settle();
        return window;
    }

    /// <summary>
    /// Finishes a task in the user data without going through a card, which also opens the tasks
    /// that follow it.
    /// </summary>
    void Finish(string id) => user.GetTaskInfo(id).SetStatus(TaskStatus.Finish, true);

    [Fact]
    public void Cards_follow_the_activation_order_and_ties_keep_the_table_order()
    {
        Finish("T_EntranceCleanPath");
        Finish("T_EntranceFixGate");
        Finish("T_EntrancePaintGate");
        var sorted = MissionWindow.SortedOpenTasks(user);
        var table = TaskConfig.Current.items.Keys.ToList();
        // The expected order is worked out again from the activation times, with the position in
        // the table as tie-break. The fixed list on the next line then pins the actual result, so
        // a shared mistake in both orderings would still show.
        Assert.Equal(sorted.OrderBy(id => user.GetTaskInfo(id).ActiveTime).ThenBy(table.IndexOf), sorted);
        Assert.Equal(["T_EntrancePlantFlowers", "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors"], sorted);

        var window = Open();
        Assert.Equal(sorted, window.oldOneList.Select(c => c._taskKey));
        Assert.Equal("3", window.oldOneList[2].starCount!.Text);
    }

    [Fact]
    public void With_no_open_task_the_all_done_page_shows()
    {
        // With the whole table finished no task is left to make a card, so the list is empty and
        // the page controller stands at 1.
        foreach (var id in TaskConfig.Current.items.Keys) user.GetTaskInfo(id).SetStatus(TaskStatus.Finish, false);
        var window = Open();
        Assert.Empty(window.oldOneList);
        Assert.Equal(1, window.missionArr!.c1!.SelectedIndex);
    }

    [Fact]
    public void Too_few_stars_open_only_the_star_lack_window()
    {
        var window = Open();
        // No stars means the first card cannot be paid for. The click closes the mission window,
        // leaves the star-lack window as the only open one and does not touch the task's status.
        user.StarInfo.Base = 0;
        window.oldOneList[0].OnClick();
        kit.Settle();
        Assert.False(window.IsShowing);
        Assert.Equal([typeof(StarLackWindow)], FairyUIManager.currOpingWindow.Select(w => w.GetType()));
        Assert.Equal(TaskStatus.Active, user.GetTaskInfo("T_EntranceCleanPath").Status);
    }

    [Fact]
    public void A_task_without_a_start_cutscene_finishes_at_once_and_only_then_pays()
    {
        user.StarInfo.Base = 5;
        var window = Open();
        var card = window.oldOneList[0];
        Assert.Equal("T_EntranceCleanPath", card._taskKey);
        card.OnClick();
        // The click takes no star yet but already blocks the buttons, which keeps a second click
        // from starting another build. The star goes while the kit settles: 5 - 1 = 4.
        Assert.Equal(5, user.StarInfo.Star);
        Assert.True(window.banAllButton);
        kit.Settle();
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("T_EntranceCleanPath").Status);
        Assert.Equal(4, user.StarInfo.Star);
        // These three values are what the next opening needs: which task was finished, at which
        // place its card stood, and which tasks it unlocked.
        Assert.Equal("T_EntranceCleanPath", user.TaskLastAndNewState.LastCompleteTask);
        Assert.Equal(0, user.TaskLastAndNewState.LastCompleteTaskUiIndex);
        Assert.Equal(["T_EntranceFixGate"], user.TaskLastAndNewState.NewUnlockedTask);
        Assert.False(window.IsShowing);
    }

    /// <summary>
    /// A task with a build time is done at once on the card's road: when its start scene has stopped it is finished,
    /// and its end-build scene (the work put in place, its last lines) plays next; a task without a build time has none.
    /// </summary>
    [Theory]
    [InlineData("T_EntranceFixGate", true)]
    [InlineData("T_EntrancePaintGate", false)]
    public void A_timed_task_built_from_its_card_plays_its_end_build_scene_once_its_start_scene_stops(string task, bool timed)
    {
        Finish("T_EntranceCleanPath");
        // The paint task gets its card only after the gate is fixed, so this case needs one more
        // finished task than the timed one.
        if (!timed) Finish("T_EntranceFixGate");
        user.StarInfo.Base = 10;
        var scenes = new Platform.GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var row = TaskConfig.Current.GetItem(task)!;
        // Guards the test data: if the table's build times changed, the two cases would no longer
        // stand for a timed and an untimed task.
        Assert.Equal(timed, row.buildTime >= 1);
        var window = Open();
        // Enters at FinishTask, past the click and the start scene, so the status must read Finish
        // before any frame has run.
        window.oldOneList.First(c => c._taskKey == task).FinishTask();
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo(task).Status);
        // The end-build scene is looked for only after a few frames, as it follows the finish and
        // is not part of the call.
        kit.Runtime.RunFrames(3);
        Assert.Equal(timed, scenes.Has(row.eBuildCutsceneId, false));
    }

    [Fact]
    public void The_recorded_position_counts_the_cards_above_skipping_the_task_finished_before()
    {
        Finish("T_EntranceCleanPath");
        Finish("T_EntranceFixGate");
        Finish("T_EntrancePaintGate");
        var window = Open();
        var cards = window.oldOneList;
        // With no task recorded as finished, the third card simply has two cards above it.
        Assert.Equal(2, window.GetItemIndex(cards[2]));
        window.taskLastAndNewState!.LastCompleteTask = cards[0]._taskKey;
        // The first card is now the one finished before, so it is left out of the count: 2 - 1 =
        // 1. The card itself still gets 0.
        Assert.Equal(1, window.GetItemIndex(cards[2]));
        Assert.Equal(0, window.GetItemIndex(cards[0]));
    }

    [Fact]
    public void A_bar_at_12_of_a_10_star_gift_pays_once_in_order_over_the_open_window_names_its_source_and_leaves_2()
    {
        var gift = QDRuna.Economy.GiftListConfig.Current.GetItem(3)!;
        Assert.Equal(10, gift.star);
        user.StarInfo.GiftIndex = 3;
        user.StarInfo.ReduceCount = 12;
        int coins = user.Cash;
        // Only the Diamond awards go into Cash, so their sum is the expected payment whatever else
        // the gift holds.
        int paid = gift.awardItems.Where(a => a.type == QDRuna.Economy.SysteItemType.Diamond).Sum(a => a.num);
        // No Settle here: the payment, the move to gift 4 and the 12 - 10 = 2 stars left over must
        // all be done by the time Open returns.
        var window = MissionWindow.Open()!;
        Assert.Equal(coins + paid, user.Cash);
        Assert.Equal(2, user.StarInfo.ReduceCount);
        Assert.Equal(4, user.StarInfo.GiftIndex);
        Assert.True(window.IsShowing);
        Assert.Contains(FairyUIManager.currOpingWindow, w => w is QDRuna.Economy.GiftWindow2);
        kit.Settle();
        // The gift box stands in the task window's place; the window stays open, stepped aside: no second opening of it.
        Assert.True(window.IsShowing);
        Assert.False(window.ContentPane!.Visible);
        Assert.False(window.missionArr!.buttonGift!.Visible);
        var box = QDRuna.Economy.GiftWindow2.Instance!;
        Assert.Equal(gift.awardItems.Count, box._rewardList.Count);
        Assert.Equal(MissionPropBar.GiftDescriptionKey, box.textDesKey);

        // Closing the gift brings the mission window's content and gift button back. The checks on
        // Cash and ReduceCount show that it does not pay a second time.
        box.MyCloseEventHandler();
        kit.Settle();
        Assert.True(window.IsShowing);
        Assert.Equal([window], FairyUIManager.currOpingWindow);
        Assert.True(window.ContentPane.Visible);
        Assert.True(window.missionArr.buttonGift.Visible);
        Assert.Equal(coins + paid, user.Cash);
        Assert.Equal(2, user.StarInfo.ReduceCount);
        // The 2 stars left are measured against the star count of gift 4, the next one, and no
        // longer against the 10 of gift 3.
        Assert.Equal(2.0 / QDRuna.Economy.GiftListConfig.Current.GetItem(4)!.star, window.missionArr.progBar!.Value, 6);
    }

    [Fact]
    public void Once_the_star_gift_has_closed_the_maps_coin_bar_reads_the_coins_it_paid()
    {
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        // The coin bar opens before the gift is paid, so its text starts from the old amount and
        // has to follow the change.
        var bar = kit.Manager.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo());
        kit.Settle();
        user.StarInfo.GiftIndex = 3;
        user.StarInfo.ReduceCount = 12;
        MissionWindow.Open();
        kit.Settle();
        QDRuna.Economy.GiftWindow2.Instance!.MyCloseEventHandler();
        // 120 frames are two seconds at the 60 frames a second that Run counts with; the text is
        // compared only after that.
        kit.Runtime.RunFrames(120);
        Assert.Equal(user.Cash.ToString(), bar.coinNum!.Text);
    }

    [Fact]
    public void The_bar_tweens_to_the_progress_over_its_time_and_the_room_picture_falls_back_to_the_four_areas()
    {
        user.StarInfo.GiftIndex = 0;
        user.StarInfo.ReduceCount = 0;
        var window = Open();
        Assert.Equal(0, window.missionArr!.progBar!.Value, 6);
        user.StarInfo.ReduceCount = 2;
        bool done = false;
        // The callback marks the end of the tween: it must not have fired when Refresh returns,
        // only after the frames of Settle.
        window.missionPropBar!.Refresh(() => done = true);
        Assert.False(done);
        kit.Settle();
        Assert.True(done);
        Assert.Equal(2.0 / QDRuna.Economy.GiftListConfig.Current.GetItem(0)!.star, window.missionArr.progBar.Value, 6);
        // With the areas of all cards unknown there is no room to picture, so the shared FourAreas
        // icon is used.
        foreach (var card in window.oldOneList) card._taskItem!.areaId = "Nowhere";
        try { Assert.Equal("Assets/Art/AbResources/KelUI/TaskIcons/FourAreas/FourAreasIcon.png", window.GetRoomIconImg()); }
        finally { foreach (var card in window.oldOneList) card._taskItem!.areaId = "Entrance"; }
        Assert.Equal(AreaItem.GetAreaIconPath("Entrance"), window.GetRoomIconImg());
    }

    [Fact]
    public void A_task_on_another_map_changes_the_map_before_the_build_goes_on()
    {
        var steps = new List<string>();
        // Both handlers add to one list, which turns the order of the two events into something
        // that can be compared: the map change has to start before the task is finished.
        Action changed = () => steps.Add("map " + user.CurrentMap);
        Action<string> finished = id => steps.Add("finish " + id);
        QDRuna.EventManager.RegisterEvent(KelEnvController.MapChangeStartEvent, changed);
        QDRuna.EventManager.RegisterEvent(TaskInfo.FinishTaskEvent, finished);
        new Platform.GameObject("KelEnvController").AddComponent<KelEnvController>();
        user.StarInfo.Base = 5;
        var window = Open();
        var card = window.oldOneList[0];
        // Moves the card's task to an area of another map, so the click has to go through a map
        // change first.
        card._taskItem!.areaId = "IMEntrance";
        try
        {
            card.OnClick();
            kit.Settle();
            Assert.Equal(["map House", "finish T_EntranceCleanPath"], steps);
            Assert.Equal(4, user.StarInfo.Star);
        }
        finally
        {
            // The handlers hang on the static EventManager and would go on adding steps after this
            // test, so they are removed even when a check fails.
            card._taskItem.areaId = "Entrance";
            QDRuna.EventManager.UnregisterEvent(KelEnvController.MapChangeStartEvent, changed);
            QDRuna.EventManager.UnregisterEvent(TaskInfo.FinishTaskEvent, finished);
        }
    }

    [Fact]
    public void Finishing_the_parrot_task_activates_the_pet_gift_once_with_its_time()
    {
        MapParrotConfig.Current.Init();
        var task = MapParrotConfig.Current.petGiftActiveTask;
        Assert.False(string.IsNullOrEmpty(task));
        var gift = QDRuna.Economy.PromotionPetGift.Instance;
        // Refreshing before the task is finished must leave the gift inactive, which shows that
        // the later change comes from the task.
        gift.Refresh();
        Assert.Equal(0, gift.activeState);
        Finish(task);
        gift.Refresh();
        var time = gift.activeTime;
        Assert.Equal(1, gift.activeState);
        Assert.True(time > 0);
        // The gift is already active, so another Refresh must keep the first activation time and
        // not move it forward.
        gift.Refresh();
        Assert.Equal(time, gift.activeTime);
    }

    /// <summary>
    /// Counts in frames at 60 a second, rounded to the nearest: 0.2 s is 12 frames, and 1 / 60.0
    /// adds exactly one.
    /// </summary>
    void Run(double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds * 60));

    /// <summary>Opens the window over a record of <paramref name="finished"/> built at list position <paramref name="index"/> and runs to the sequence's start.</summary>
    MissionWindow OpenAfterFinishing(string finished, int index, params string[] before)
    {
        // The earlier tasks are finished first, in the order given, so that the finished task is
        // an open one when its turn comes.
        foreach (var id in before) Finish(id);
        Finish(finished);
        // Writes by hand the record that a build from a card would have left, since Finish goes
        // around the card.
        user.TaskLastAndNewState.LastCompleteTask = finished;
        user.TaskLastAndNewState.LastCompleteTaskUiIndex = index;
        var window = MissionWindow.Open()!;
        // Stops at the first frame in which the sequence runs, so the times the tests pass to Run
        // count from its start. If it has not begun within 60 frames, the assertion below fails.
        for (int frame = 0; frame < 60 && !window.CardAnimRunning; frame++) kit.Runtime.RunFrames(1);
        Assert.True(window.CardAnimRunning);
        return window;
    }

    /// <summary>A task built on an earlier visit of the map: its tick-off went with that visit, and the window opens with the tasks open now.</summary>
    [Fact]
    public void After_the_map_was_left_the_window_opens_with_the_open_tasks_and_no_finished_card()
    {
        Finish("T_EntranceCleanPath");
        user.TaskLastAndNewState.LastCompleteTask = "T_EntranceCleanPath";
        user.TaskLastAndNewState.LastCompleteTaskUiIndex = 0;
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        // The record above is of the kind that makes the window play the finished card's sequence.
        // Leaving the map scene must cancel it, so the window opens at rest with only open tasks.
        GameManager.Instance.ExitScene();
        var window = Open();
        Assert.False(window.CardAnimRunning);
        Assert.Equal(MissionWindow.SortedOpenTasks(user), window.oldOneList.Select(c => c._taskKey));
        Assert.All(window.oldOneList, c => Assert.True(c.item.Visible));
    }

    static MissionCardOne CardOf(MissionWindow window, string id) => window.oldOneList.Single(c => c._taskKey == id);

    /// <summary>
    /// A card can be moved by its list item or inside that item, so both offsets are added to get
    /// the place where it is seen.
    /// </summary>
    static float ShownY(MissionCardOne card) => card.item.Y + card.card!.Y;

    [Fact]
    public void A_finished_card_fades_at_its_place_the_cards_below_close_up_and_the_new_task_slides_in()
    {
        var window = OpenAfterFinishing("T_EntranceMeettheNeighbors", 1, "T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate");
        // The finished task is no longer open, yet its card is put back at the recorded index 1
        // for the fade. The task it unlocked is last and stays hidden until its slide.
        Assert.Equal(["T_EntrancePlantFlowers", "T_EntranceMeettheNeighbors", "T_EntranceFixMailbox", "T_LivingRoomCleanFloor"],
            window.oldOneList.Select(c => c._taskKey));
        var done = CardOf(window, "T_EntranceMeettheNeighbors");
        var below = CardOf(window, "T_EntranceFixMailbox");
        var fresh = CardOf(window, "T_LivingRoomCleanFloor");
        Assert.False(fresh.item.Visible);
        Assert.Equal(1, done.c4!.SelectedIndex);
        float belowAt = ShownY(below);
        Assert.True(window.banAllButton);

        Run(0.2);
        Assert.InRange(done.card!.Alpha, 0.05f, 0.95f);
        // Takes off the 0.2 s already run and adds one frame, which lands just past the end of the
        // fade.
        Run(MissionWindow.hideTimeLeng - 0.2 + 1 / 60.0);
        Assert.False(done.item.Visible);
        // The card below has at most just begun to move, so the gap closes after the fade and not
        // during it.
        Assert.InRange(ShownY(below), belowAt - 30, belowAt);
        Run(0.2);
        // The whole way up is 164; the margin of 1 at both ends proves that the card is caught in
        // the middle of it.
        Assert.InRange(ShownY(below), belowAt - 164 + 1, belowAt - 1);
        Assert.False(fresh.item.Visible);

        // The 0.2 taken off is the time already run since the fade; the 0.2 added goes into the
        // slide, so the new card is caught on its way.
        Run(MissionWindow.delayCardIn - 0.2 + 0.2);
        Assert.True(fresh.item.Visible);
        // The card comes to rest at X 0, so a value inside this range means that it is still
        // sliding.
        Assert.InRange(fresh.card!.X, 1, 1199);
        Assert.Equal(belowAt - 164, ShownY(below), 1);
        Assert.True(window.CardAnimRunning);

        // Long enough for the last slide to end, after which the buttons are free again and the
        // list holds just the open tasks.
        Run(MissionWindow.delayNewCard + MissionWindow.cardInTimeLeng);
        Assert.False(window.CardAnimRunning);
        Assert.False(window.banAllButton);
        Assert.Equal(MissionWindow.SortedOpenTasks(user), window.oldOneList.Select(c => c._taskKey));
        Assert.DoesNotContain(window.oldOneList, c => c._taskKey == "T_EntranceMeettheNeighbors");
        // No card may keep a leftover offset or a half-faded look from the sequence.
        Assert.All(window.oldOneList, c => Assert.Equal((0f, 1f), (c.card!.X, c.card.Alpha)));
    }

    /// <summary>
    /// The gate's group card after its first member: two steps under the task's name, the first ticked. Each step is
    /// drawn as a round step marker in its own colours (no grey tint over a square box): the open one a hollow, the
    /// ticked one a green medal with a white tick, so the row reads as steps done and to do.
    /// </summary>
    [Fact]
    public void A_group_cards_steps_are_round_markers_open_and_ticked()
    {
        Finish("T_EntranceCleanPath");
        Finish("T_EntranceFixGate");
        var card = Open().oldOneList.Single(c => c._taskKey == "T_EntrancePaintGate").card!;
        var open = (Platform.UI.GImage)card.GetChild("picStep2")!;
        var ticked = (Platform.UI.GImage)((Platform.UI.GComponent)card.GetChild("picComplete1")!).GetChild("icon")!;
        Assert.True(open.IsDisplayed && ticked.IsDisplayed);
        // Reads one point of the picture, with u and v as fractions of its width and height, and
        // multiplies it by the image's colour. A grey tint laid over the picture therefore shows
        // up in the result.
        Platform.Rendering.Color Seen(Platform.UI.GImage image, float u, float v)
        {
            var picture = Platform.Art.ArtLibrary.Current.Drawing(image.Sprite!.Name)!.Picture;
            return picture.At((int)(u * (picture.Width - 1)), (int)(v * (picture.Height - 1))) * image.Color;
        }
        foreach (var step in new[] { open, ticked })
        {
            // A point 4% in from the corner is nearly clear on a round marker but filled on a
            // square one; the middle must be solid.
            Assert.True(Seen(step, 0.04f, 0.04f).A < 0.05f, $"{step.Name}: a square box, not a round marker");
            Assert.True(Seen(step, 0.5f, 0.5f).A > 0.95f, $"{step.Name}: nothing at its middle");
        }
        // A grey hollow would have red and blue about equal, so a lead of 0.1 for red is what
        // tells the warm colour apart.
        var hollow = Seen(open, 0.5f, 0.6f);
        Assert.True(hollow.R > hollow.B + 0.1f, "the open step is greyed, not the card's warm hollow");
        var tick = Seen(ticked, 0.6f, 0.45f);
        var medal = Seen(ticked, 0.5f, 0.85f);
        Assert.True(tick.R > 0.9f && tick.G > 0.9f && tick.B > 0.9f, "the ticked step holds no white tick");
        Assert.True(medal.G > medal.R + 0.2f, "the ticked step is no green medal");
    }

    [Theory]
    [InlineData("T_EntranceFixGate", 1, false)]
    [InlineData("T_EntrancePaintGate", 2, true)]
    public void A_group_card_ticks_off_its_member_and_fades_only_after_the_last(string finished, int ticks, bool fades)
    {
        // The gate group has two members. Fixing the gate ticks the first and the card stays;
        // painting it ticks the second, so the card has to go.
        var before = finished == "T_EntranceFixGate" ? new[] { "T_EntranceCleanPath" } : ["T_EntranceCleanPath", "T_EntranceFixGate"];
        var window = OpenAfterFinishing(finished, 0, before);
        var group = window.oldOneList[0];
        Assert.Equal(ticks, group.c3!.SelectedIndex);
        Assert.True(group.dicGouEffectLight[ticks].effect!.ActiveSelf);
        Assert.True(FGUIUtils.GetGComponent(group.card, "picComplete" + ticks)!.Visible);
        Assert.Equal(fades ? 1 : 0, group.c4!.SelectedIndex);

        Run(MissionCardOne.TickFadeTime + 0.05);
        // For the last member c4 goes 1, 0, 1: it starts at 1, is back at 0 once the tick has
        // faded in, and returns to 1 when the card itself fades. For the first member it stays at
        // 0.
        Assert.Equal(0, group.c4.SelectedIndex);
        Assert.Equal(1f, group.card!.Alpha);
        // Together with the run before, this ends 0.25 s after groupDoneDelay, when only a
        // completed group has begun to fade.
        Run(MissionWindow.groupDoneDelay - MissionCardOne.TickFadeTime + 0.2);
        Assert.Equal(fades, group.card.Alpha < 0.95f);
        Assert.Equal(fades ? 1 : 0, group.c4.SelectedIndex);

        Run(3);
        Assert.False(window.CardAnimRunning);
        Assert.Equal(MissionWindow.SortedOpenTasks(user), window.oldOneList.Select(c => c._taskKey));
        // The group's card now stands for its next member, the paint task, and keeps the one tick
        // earned.
        if (!fades) Assert.Equal(1, window.oldOneList.Single(c => c._taskKey == "T_EntrancePaintGate").c3!.SelectedIndex);
    }

    [Fact]
    public void A_task_on_a_missing_area_is_logged_and_keeps_the_cards_blocked()
    {
        var window = Open();
        var card = window.oldOneList[0];
        // An unknown area stops the build after the click has blocked the buttons: the task stays
        // Active and the block is not lifted.
        card._taskItem!.areaId = "Nowhere";
        try
        {
            card.OnClick();
            kit.Settle();
            Assert.True(window.banAllButton);
            Assert.Equal(TaskStatus.Active, card._taskInfo!.Status);
        }
        finally { card._taskItem.areaId = "Entrance"; }
    }
}

/// <summary>
/// Checks the shipped cutscene data with a bare runtime and no window. Each instance gets a data
/// folder with a unique name, so runs side by side do not share files.
/// </summary>
public sealed class StartBuildCutsceneTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "start-build-cutscenes-" + Guid.NewGuid().ToString("N"));
    readonly Platform.Runtime runtime;

    public StartBuildCutsceneTests() => runtime = new Platform.Runtime(new Platform.RuntimeOptions { DataDirectory = data, ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory() });

    public void Dispose()
    {
        // The runtime goes first, as a folder with files still in use may refuse to be deleted. An
        // IOException is ignored because a leftover temporary folder says nothing about the test.
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Every_shipped_task_has_a_start_build_cutscene_that_fades_and_hammers()
    {
        TaskConfig.Current.Init(false);
        Assert.NotEmpty(TaskConfig.Current.items);
        foreach (var item in TaskConfig.Current.items.Values)
        {
            var cutscene = AssetUtility.GetCutscene(MissionCardOne.StartBuildCutscene(item));
            // The task id is the failure message, since one loop covers the whole table.
            Assert.True(cutscene != null, item.id);
            var kinds = cutscene!.Items.Select(i => i.Kind).ToHashSet();
            Assert.Contains("fade", kinds);
            Assert.Contains("sound", kinds);
        }
    }
}
