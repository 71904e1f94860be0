/*
 * Plays the task list over the map frame by frame and checks which cards it shows, where they
 * stand and what a tap costs. A test puts the user's tasks and, where needed, the
 * last-finished-task record into the wanted state before it builds a scene tree with Overlay and
 * calls Show. Time then passes through Frames or Seconds, which move the manual clock and the
 * runtime together; a test that moves the clock alone makes build time pass without drawing a
 * frame. The constructor has to wire the user and the map controller before an overlay is built.
 */
using System.Numerics;
using Platform;
using Platform.Storage;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>
/// The task list over the map on a fixed step: the row it builds from the last-finished-task record, its layout,
/// the tick-off with the new tasks sliding in, paying, and the build buttons.
/// </summary>
public sealed class TaskListOverlayTests : IDisposable
{
    const float Step = 0.02f;
    const float CardWidth = 300;

    /// <summary>P and X open; finishing X opens Y, Z and V; G builds for 600 s and F builds free.</summary>
    static readonly (string id, string row)[] Street =
    [
        ("P", TaskTableRuntime.Row("\"intID\": 1001, \"active\": [], \"star\": 2")),
        ("X", TaskTableRuntime.Row("\"intID\": 1002, \"active\": [], \"star\": 3, \"sBuildCutsceneId\": \"build_x\"")),
        ("Y", TaskTableRuntime.Row("\"intID\": 1003, \"active\": [\"X\"], \"star\": 1")),
        ("Z", TaskTableRuntime.Row("\"intID\": 1004, \"active\": [\"X\"], \"star\": 1")),
        ("V", TaskTableRuntime.Row("\"intID\": 1005, \"active\": [\"X\"], \"star\": 1")),
        ("G", TaskTableRuntime.Row("\"intID\": 1006, \"active\": [\"Q\"], \"star\": 1, \"buildTime\": 600")),
        ("F", TaskTableRuntime.Row("\"intID\": 1007, \"active\": [\"Q\"], \"star\": 1, \"buildTime\": 600, \"buildFree\": true")),
        ("Q", TaskTableRuntime.Row("\"intID\": 1008, \"active\": [\"Never\"], \"star\": 1")),
    ];

    /// <summary>
    /// Must stay above the user field: initialisers run in textual order, and this one writes and
    /// loads the Street table before the user is created.
    /// </summary>
    readonly TaskTableRuntime runtime = new(Street);
    readonly UserModel user = TaskTableRuntime.NewUser();
    readonly KelEnvController home;

    public TaskListOverlayTests()
    {
        // The runtime points at a fresh temporary folder, so the curve files have to be put there
        // before an overlay animates.
        CopyShippedCurves();
        GameManager.Instance!.User = user;
        // Twenty stars are enough for the purchases here; paying 3 for X must leave 17.
        user.StarInfo.Base = 20;
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
        Frames(1);
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Takes the two curve templates from the real content folder, so the slides are timed with
    /// shipped data instead of invented curves. Path.Combine throws if that folder is not found,
    /// which stops the test in its constructor.
    /// </summary>
    static void CopyShippedCurves()
    {
        var from = Path.Combine(StoragePaths.FindContentDirectory()!, "Resources", "CurveTemplate");
        var to = Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "Resources", "CurveTemplate");
        Directory.CreateDirectory(to);
        foreach (var name in new[] { "window2_in", "window2_out" }) File.Copy(Path.Combine(from, name + ".json"), Path.Combine(to, name + ".json"), true);
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The clock goes first, so code that runs within the step already sees the new time.
            runtime.Clock.Advance(Step);
            Runtime.Current.Step(Step);
        }
    }

    /// <summary>
    /// Rounds up, so at least the asked time passes. The float step is slightly under 0.02, so 0.4
    /// s comes to a little over 20 steps and runs 21 frames.
    /// </summary>
    void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-9));

    static GameObject Child(Transform parent, string name, bool active = true)
    {
        var obj = new GameObject(name);
        // The RectTransform is added before Transform is read, because Overlay casts a child's
        // Transform to RectTransform to set its size.
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent, false);
        obj.SetActive(active);
        return obj;
    }

    static void Button(Transform parent, string name)
    {
        var button = Child(parent, name);
        button.AddComponent<Button>();
        Child(button.Transform, "text").AddComponent<Text>();
    }

    /// <summary>The overlay as the scene lays it out: a holder with the card template, the coming-soon panel.</summary>
    static MapUITask Overlay()
    {
        var root = new GameObject("MapUITask");
        root.AddComponent<RectTransform>();
        // The root stays inactive until the tree is complete, so the components wake up with their
        // children, found by name, already in place.
        root.SetActive(false);
        var holder = Child(root.Transform, "itemsHolder");
        var card = Child(holder.Transform, "item");
        ((RectTransform)card.Transform).SizeDelta = new Vector2(CardWidth, 380);
        var content = Child(card.Transform, "Content");
        content.AddComponent<Image>();
        Child(content.Transform, "icon").AddComponent<Image>();
        Child(content.Transform, "buildView").AddComponent<Text>();
        // The tick starts hidden; the tick-off test relies on this when it checks that the
        // animation has switched it on.
        Child(content.Transform, "gou", false).AddComponent<Image>();
        foreach (var name in new[] { "btnActive", "btnActiveFree", "btnBuilding", "btnBuildFinish" }) Button(content.Transform, name);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<MapUITaskItem>();
        Child(Child(root.Transform, "commingsoon", false).Transform, "panel");
        var list = root.AddComponent<MapUITask>();
        root.SetActive(true);
        return list;
    }

    /// <summary>
    /// Passing true for the trigger makes the finish open the waiting tasks with their events and
    /// order numbers, as in play.
    /// </summary>
    void Finish(string id) => user.GetTaskInfo(id).SetStatus(TaskStatus.Finish, true);

    /// <summary>
    /// Single throws when the task has no card or has two, so each lookup also checks that the card
    /// is shown exactly once.
    /// </summary>
    static MapUITaskItem Card(MapUITask list, string id) => list.ShownItems().Single(c => c.taskKey == id);

    /// <summary>
    /// The slide moves the content inside the card, not the card itself, so 0 means the card has
    /// arrived.
    /// </summary>
    static float ContentX(MapUITaskItem card) => card._content!.LocalPosition.X;

    /// <summary>
    /// X is finished, so only its recorded index can bring it back beside P. Index 0 puts it before
    /// P, 9 is past the end and lands last, and -1 leaves it out. Y, Z and V are already open but
    /// held back from the row.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "X", "P" })]
    [InlineData(1, new[] { "P", "X" })]
    [InlineData(9, new[] { "P", "X" })]
    [InlineData(-1, new[] { "P" })]
    public void The_finished_task_returns_at_its_index_and_the_tasks_it_opened_wait(int index, string[] row)
    {
        Finish("X");
        var record = user.TaskLastAndNewState;
        record.LastCompleteTask = "X";
        record.LastCompleteTaskUiIndex = index;
        Assert.Equal(["Y", "Z", "V"], record.NewUnlockedTask);
        Assert.Equal(row, MapUITask.RowTasks(user, record.Copy()));
    }

    /// <summary>
    /// Six cards of 300 make 1800, and ads add the width of one more card, giving 2100. A shift of
    /// 90 is half of an excess of 180, so the screen counts as 1920 wide; the tutorial turns the
    /// sign round, and 1800 fits and yields null.
    /// </summary>
    [Theory]
    [InlineData(6, true, false, 2100f, 90f)]
    [InlineData(6, true, true, 2100f, -90f)]
    [InlineData(6, false, false, 1800f, null)]
    public void A_holder_wider_than_the_screen_shifts_by_half_the_excess(int cards, bool ads, bool tutorial, float width, float? x)
    {
        Assert.Equal(width, MapUITask.HolderWidth(CardWidth, cards, ads));
        Assert.Equal(x, MapUITask.HolderX(width, tutorial));
    }

    [Fact]
    public void With_nothing_open_the_coming_soon_panel_slides_in_from_3000_and_no_card_shows()
    {
        // With these five finished nothing is open: G and F wait for Q, and Q waits for an id that
        // has no row.
        foreach (var id in new[] { "P", "X", "Y", "Z", "V" }) Finish(id);
        // Clearing the record keeps a finished card from coming back, which would fill the row.
        user.TaskLastAndNewState.ClearTaskLastAndNewState();
        var list = Overlay();
        list.Show();
        var panel = list.commingsoon!.Transform.GetChild(0);
        Assert.True(list.commingsoon.GameObject.ActiveSelf);
        Assert.Empty(list.ShownItems());
        Assert.Equal(3000, panel.LocalPosition.X, 1);
        Seconds(0.4);
        // The lower bound is below zero to let the curve overshoot before it settles.
        Assert.InRange(panel.LocalPosition.X, -200, 2900);
        Seconds(0.4);
        Assert.Equal(0, panel.LocalPosition.X, 1);
    }

    [Fact]
    public void A_paid_task_ticks_off_on_the_next_opening_fades_and_the_new_tasks_slide_in_beside_it()
    {
        var list = Overlay();
        list.Show();
        // Lets the opening slide finish before the tap.
        Seconds(1.5);
        Assert.Equal(["P", "X"], list.ShownItems().Select(c => c.taskKey));

        Card(list, "X").ExecButtonClick(false);
        Assert.Equal(17, user.StarInfo.Star);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("X").Status);
        // X was the second card, so index 1 is recorded; the next opening uses it to put the card
        // back in the same place.
        Assert.Equal(1, user.TaskLastAndNewState.LastCompleteTaskUiIndex);
        // The card has no flier here, so the star lands at once and the overlay leaves half a second later.
        Seconds(0.3);
        Assert.True(list.GameObject.ActiveSelf);
        Seconds(0.4);
        Assert.False(list.GameObject.ActiveSelf);
        Assert.Equal(KelEnvStatus.Normal, home.Status);

        list.GameObject.SetActive(true);
        list.Show();
        var finished = Card(list, "X");
        Assert.Equal(["P", "X"], list.ShownItems().Select(c => c.taskKey));
        // Counted from Show, the tick must be visible by 0.9 s and the card gone by 1.65 s.
        Seconds(0.5 + 0.3 + 0.1);
        Assert.True(finished.gouImage!.GameObject.ActiveSelf);
        Seconds(0.4 + 0.25 + 0.1);
        Assert.False(finished.GameObject.ActiveSelf);

        var entering = new[] { "Y", "Z", "V" }.Select(id => Card(list, id)).ToArray();
        Assert.Equal(["P", "Y", "Z", "V"], list.ShownItems().Select(c => c.taskKey));
        // Each entering card starts 0.04 s after the one before it, while P, already in the row,
        // has no delay. This is why Z is still further right than Y at this moment.
        Assert.Equal([0f, 0.04f, 0.08f], entering.Select(c => c._curveIn!.info.delay));
        Assert.Equal(0f, Card(list, "P")._curveIn!.info.delay);
        Assert.True(ContentX(entering[1]) > ContentX(entering[0]));
        Seconds(1.5);
        Assert.All(list.ShownItems(), c => Assert.Equal(0, ContentX(c), 1));
        Assert.False(list.IsAction);
        // A card that does not belong to the list yields -1 instead of throwing.
        Assert.Equal(-1, list.GetItemIndex(new GameObject("stray").AddComponent<MapUITaskItem>()));
    }

    /// <summary>
    /// Passing true includes inactive children, so a hidden tick or button left transparent by the
    /// fade is caught too.
    /// </summary>
    static IEnumerable<float> Alphas(MapUITaskItem card)
        => card.GetComponentsInChildren<Image>(true).Select(i => i.Color.A).Concat(card.GetComponentsInChildren<CanvasGroup>(true).Select(g => g.Alpha));

    [Fact]
    public void Cards_made_from_and_reused_after_a_faded_first_card_show_every_graphic_whole()
    {
        // With P gone, X takes the first card, which is also the template that further cards are
        // copied from. Its fade could therefore leak into the copies.
        Finish("P");
        var list = Overlay();
        list.Show();
        Seconds(1.5);
        var first = Card(list, "X");
        Assert.Same(list._itemPrefab, first);
        first.ExecButtonClick(false);
        Seconds(0.7);

        list.GameObject.SetActive(true);
        list.Show();
        Seconds(0.5 + 0.3 + 0.4 + 0.25 + 0.1);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.All(Alphas(first), a => Assert.Equal(0, a));
        Seconds(1.5);
        Assert.Equal(["Y", "Z", "V"], list.ShownItems().Select(c => c.taskKey));
        Assert.All(list.ShownItems().SelectMany(Alphas), a => Assert.Equal(1, a));

        list.Hide(0, KelEnvStatus.Normal, "", CutsceneStartType.None);
        Frames(2);
        // Finishing Q opens G and F, so the row grows to five cards and the faded first card has
        // to be used again.
        Finish("Q");
        list.GameObject.SetActive(true);
        list.Show();
        Seconds(1.5);
        Assert.Contains(first, list.ShownItems());
        Assert.All(list.ShownItems().SelectMany(Alphas), a => Assert.Equal(1, a));
    }

    [Fact]
    public void An_index_of_minus_one_shows_nothing_again_and_ends_the_opening()
    {
        // The index is set to -1 by hand, so there is no card to tick off; the opening must still
        // end and clear IsAction, or the list would stay busy.
        Finish("X");
        user.TaskLastAndNewState.LastCompleteTask = "X";
        user.TaskLastAndNewState.LastCompleteTaskUiIndex = -1;
        var list = Overlay();
        list.Show();
        Seconds(0.6);
        Assert.False(list.IsAction);
        Assert.DoesNotContain("X", list.ShownItems().Select(c => c.taskKey));
    }

    /// <summary>
    /// At the start G has 600 s left, which is over the 60 step and within the 3600 step, so the
    /// price is 30. After 601 s its finish button replaces the price, whereas F, which builds free,
    /// still offers the free speed-up.
    /// </summary>
    [Theory]
    [InlineData("G", 0, true, "30")]
    [InlineData("G", 601, false, null)]
    [InlineData("F", 601, true, "FREE")]
    public void A_building_card_shows_the_coin_price_until_the_time_is_up_then_the_finish_button(string id, int elapsed, bool speedUp, string? price)
    {
        CommonConfig.Instance.buildTimeLength = [60, 3600];
        CommonConfig.Instance.buildTimeCost = [10, 30];
        Finish("Q");
        var info = user.GetTaskInfo(id);
        info.SBuildTime = runtime.Now;
        info.SetStatus(TaskStatus.Build, false);
        runtime.Clock.Advance(elapsed);
        var list = Overlay();
        list.Show();
        Frames(1);
        var card = Card(list, id);
        Assert.Equal(speedUp, card.buildingButton!.GameObject.ActiveSelf);
        Assert.Equal(!speedUp, card.buildfinishButton!.GameObject.ActiveSelf);
        if (price == "FREE") Assert.Equal(LangConfig.Current.GetLangByKey("ui.timeSpeedUpFREE"), card.buildingButtonText!.Value);
        else if (price != null) Assert.Equal(price, card.buildingButtonText!.Value);
    }

    [Fact]
    public void A_build_whose_time_ran_out_before_the_tap_finishes_without_charge()
    {
        CommonConfig.Instance.buildTimeLength = [60, 3600];
        CommonConfig.Instance.buildTimeCost = [10, 30];
        Finish("Q");
        user.CashBase = 100;
        var info = user.GetTaskInfo("G");
        info.SBuildTime = runtime.Now;
        info.SetStatus(TaskStatus.Build, false);
        var list = Overlay();
        list.Show();
        Frames(1);
        var card = Card(list, "G");
        Assert.Equal("30", card.buildingButtonText!.Value);

        // Only the clock moves and no frame runs, so the card still shows the price of 30 when it
        // is tapped. The tap has to check the time itself and leave the 100 cash alone.
        runtime.Clock.Advance(700);
        card.ExecButtonClick(false);
        Assert.Equal(100, user.Cash);
        Assert.Equal(TaskStatus.Finish, info.Status);
    }

    /// <summary>
    /// The callback must run inside the Fly call, as no frame follows; a caller waiting for the
    /// landing would otherwise never go on.
    /// </summary>
    [Fact]
    public void Flying_nothing_lands_at_once()
    {
        var fliers = new GameObject("flyStar").AddComponent<MapUiTaskFlyStars>();
        bool landed = false;
        fliers.Fly(0, Vector3.Zero, () => landed = true);
        Assert.True(landed);
    }
}
