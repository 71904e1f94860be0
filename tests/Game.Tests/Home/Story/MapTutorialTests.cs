/*
 * Plays map tutorials from templates built in code and follows them from the event that triggers
 * them to their finish or cancelling. A test registers templates, adds triggers and ids under an
 * inactive root, and calls Manager, which wakes the TutorialManager; events or Play then start a
 * tutorial, and Frames moves time on in steps of a tenth of a second. TargetWindow supplies
 * elements that a tutorial can lift, and RecordingCondition notes which triggers were asked. The
 * started and finished lists are filled through the static EventManager, so Dispose has to
 * unregister their handlers.
 */
using System.Numerics;
using Game.Tests.UI.Windows;
using Game.Tests.Window;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>A condition that records each time it is asked, under its label, and answers as told.</summary>
public sealed class RecordingCondition : UserModelCondition
{
    /// <summary>
    /// Static, so that conditions on different objects write into one list and the order across
    /// triggers can be read; the fixture's constructor clears it for each test.
    /// </summary>
    public static readonly List<string> Asked = [];
    public string label = "";
    public bool answer;

    public override bool IsSatisfy(UserModel? user)
    {
        Asked.Add(label);
        return answer;
    }
}

/// <summary>A window whose content holds a button "panel/btn" and a list "list" of two items, each with a button "btn"; the buttons take presses over their whole rectangle.</summary>
public sealed class TargetWindow : FairyWindonBase
{
    /// <summary>
    /// Builds the content in code and sets ContentPane before the base OnInit, so the base finds it
    /// in place.
    /// </summary>
    protected override void OnInit()
    {
        var pane = new GComponent { Name = "content" };
        pane.SetSize(1920, 1080);
        var panel = new GComponent { Name = "panel" };
        panel.SetXY(300, 400);
        panel.SetSize(400, 300);
        panel.AddChild(Button("btn", 100, 200));
        pane.AddChild(panel);
        var list = new GList { Name = "list" };
        list.SetXY(900, 100);
        // The two items hold buttons of the same name, so a path alone cannot tell them apart and
        // a tutorial has to choose the item by its index.
        for (int i = 0; i < 2; i++)
        {
            var item = new GComponent { Name = "item" + i };
            item.SetXY(0, i * 200);
            item.SetSize(600, 180);
            item.AddChild(Button("btn", 400, 40));
            list.AddChild(item);
        }
        pane.AddChild(list);
        ContentPane = pane;
        base.OnInit();
    }

    static GButton Button(string name, float x, float y)
    {
        // Opaque lets the bare rectangle take part in the hit test; the button has no graphics of
        // its own to be hit.
        var button = new GButton { Name = name, Opaque = true };
        button.SetXY(x, y);
        button.SetSize(200, 90);
        return button;
    }
}

/// <summary>
/// The map tutorials: keyed events and their triggers and ids, the tutorial's show, countdown, stop and follow-up,
/// the tutorial window's placements, and lifting scene objects in front of the tutorial.
/// </summary>
public sealed class MapTutorialTests : IDisposable
{
    const float Step = 0.1f;
    readonly WindowKit kit = new();
    readonly UserModel user = new(true);
    readonly GameObject triggers, ids;
    TutorialManager? manager;
    readonly List<string> started = [], finished = [];

    public MapTutorialTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        user.Reset();
        GameManager.Instance!.User = user;
        RecordingCondition.Asked.Clear();
        var root = new GameObject("TutorialManager");
        // Kept inactive so that the manager added later does not wake until the triggers and ids
        // of the test are in place below it.
        root.SetActive(false);
        triggers = new GameObject("TutorialTriggers");
        triggers.Transform.SetParent(root.Transform, false);
        ids = new GameObject("TutorialIds");
        ids.Transform.SetParent(root.Transform, false);
        managerRoot = root;
        EventManager.RegisterEvent<string>(TutorialManager.TutorialStartEvent, OnStarted);
        EventManager.RegisterEvent<string>(TutorialManager.TutorialFinishEvent, OnFinished);
    }

    readonly GameObject managerRoot;

    public void Dispose()
    {
        // The event manager is static: handlers left behind would keep this instance alive and go
        // on filling its lists from later tests. They go before the runtime does.
        EventManager.UnregisterEvent<string>(TutorialManager.TutorialStartEvent, OnStarted);
        EventManager.UnregisterEvent<string>(TutorialManager.TutorialFinishEvent, OnFinished);
        kit.Dispose();
    }

    void OnStarted(string name) => started.Add(name);
    void OnFinished(string name) => finished.Add(name);

    TutorialManager Manager()
    {
        // Made on the first call, so triggers and ids belong before it; later calls return the
        // same manager. Activating the root is the moment it wakes and finds its children.
        if (manager != null) return manager;
        manager = managerRoot.AddComponent<TutorialManager>();
        managerRoot.SetActive(true);
        return manager;
    }

    void Frames(double seconds)
    {
        // Rounds to whole steps, so 0.2 seconds are exactly two steps and less than 0.05 runs
        // none.
        for (int i = 0; i < (int)Math.Round(seconds / Step); i++) kit.Runtime.Step(Step);
    }

    TutorialTrigger Trigger(TutorialManagerTiggerEventType type, string param, string tutorial, string label = "", bool answer = true)
    {
        var go = new GameObject("trigger " + label);
        go.Transform.SetParent(triggers.Transform, false);
        // Without a label the trigger has no condition and nothing is recorded for it. With one,
        // the condition sits on the trigger's own object, where the trigger looks for it.
        if (label.Length > 0)
        {
            var condition = go.AddComponent<RecordingCondition>();
            (condition.label, condition.answer) = (label, answer);
        }
        var trigger = go.AddComponent<TutorialTrigger>();
        trigger.triggerEventInfo = new TutorialManagerEventInfo { eventType = type, stringParam = param };
        trigger.triggerTutorialName = tutorial;
        return trigger;
    }

    void Id(int id, TutorialManagerTiggerEventType type, string param)
    {
        var go = new GameObject("id " + id);
        go.Transform.SetParent(ids.Transform, false);
        // Gives the id's object a condition as well, so that recording an id can be shown not to
        // depend on it.
        go.AddComponent<UserModelConditionLevelVideoAds>();
        go.AddComponent<TutorialId>().id = id;
        go.GetComponent<TutorialId>()!.completeEventInfo = new TutorialManagerEventInfo { eventType = type, stringParam = param };
    }

    /// <summary>A tutorial template "Tutorials/{name}" set up by the test; by default it ends on the continue button.</summary>
    void Template(string name, Action<Tutorial>? set = null)
    {
        // Registers a factory, so each Play gets a new object. The test's own settings come last
        // and override the defaults, for example to switch off clickOverToStop.
        kit.Runtime.Templates.Register(TutorialManager.TemplateFolder + name, () =>
        {
            var go = new GameObject(name);
            var tutorial = go.AddComponent<Tutorial>();
            tutorial.clickOverToStop = true;
            tutorial.showDialog = true;
            tutorial.DialogContent = "ui.confirm";
            set?.Invoke(tutorial);
            return go;
        });
    }

    /// <summary>A player's click on the middle of <paramref name="target"/>: through the input source and the toolkit's hit test.</summary>
    void Click(GObject target)
    {
        var screen = PointerRoad.ScreenPoint(target);
        // Makes sure that the target is what a finger would hit there. If something covered it,
        // the click would land elsewhere and the test would fail here with a clear reason.
        Assert.Same(target, PointerRoad.HitAt(screen));
        var input = new Platform.Input.ScriptedInput();
        kit.Runtime.Input.Source = input;
        // The click is only queued in the scripted source; the step after it lets the runtime read
        // and deliver it.
        input.Click(screen);
        kit.Runtime.Step(Step);
    }

    /// <summary>
    /// Opened under the MailWindow name, which is the name the templates give as windowName.
    /// </summary>
    TargetWindow OpenTarget() => kit.Manager.ShowWindow<TargetWindow>(WindowName.MailWindow, PackageName.Common, new FairyWindowInfo("", "", null, null, true));

    [Theory]
    [InlineData("", true)]
    [InlineData("x", false)]
    public void An_event_without_parameter_matches_only_triggers_whose_parameter_is_empty(string param, bool fires)
    {
        Template("T");
        Trigger(TutorialManagerTiggerEventType.KelEnvControllerInitFinish, param, "T");
        Manager();
        // The event is raised with no parameter, so its key ends in a bare underscore. A trigger
        // with "x" has a different key and is not found.
        EventManager.ExecuteEvent(KelEnvController.InitFinishedEvent);
        Assert.Equal(fires, manager!.Tutorial != null);
        Assert.Equal("KelEnvControllerInitFinish_", TutorialManagerEventInfo.KeyOf(TutorialManagerTiggerEventType.KelEnvControllerInitFinish, ""));
    }

    [Fact]
    public void Only_the_first_trigger_that_holds_fires_and_the_ids_of_the_key_are_recorded_whatever_their_conditions()
    {
        Template("First");
        Template("Second");
        // Three triggers share one key. The first answers false and is passed over, the second
        // holds and fires, and the third is not asked at all, which is why "b" is missing from the
        // list.
        Trigger(TutorialManagerTiggerEventType.UIViewShowDone, "Box", "Never", "closed", false);
        Trigger(TutorialManagerTiggerEventType.UIViewShowDone, "Box", "First", "a");
        Trigger(TutorialManagerTiggerEventType.UIViewShowDone, "Box", "Second", "b");
        Id(5, TutorialManagerTiggerEventType.UIViewShowDone, "Box");
        Manager();
        EventManager.ExecuteEvent(PopupPanel.UI_VIEW_SHOW_FINISHED, "Box");
        Assert.Equal(["closed", "a"], RecordingCondition.Asked);
        Assert.Equal("First", manager!.Tutorial!.GameObject.Name);
        Assert.Equal(["First"], started);
        // The id shares the key, so the event marks it as completed even though it belongs to no
        // tutorial that was played.
        Assert.True(user.IsCompletedTutorialId(5));
    }

    [Fact]
    public void A_finished_completed_house_cutscene_raises_its_name_then_the_decoration_complete_event()
    {
        // Both conditions answer false, so no tutorial starts and the list shows just the order of
        // the two events.
        Trigger(TutorialManagerTiggerEventType.CutsceneFinished, "Completed_house2", "", "name", false);
        Trigger(TutorialManagerTiggerEventType.TimeLimtedDecorComplete, "", "", "complete", false);
        Manager();
        var cutscene = new GameObject("Completed_house2").AddComponent<Platform.Cutscenes.Cutscene>();
        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, cutscene, CutsceneStartType.Task);
        Assert.Equal(["name", "complete"], RecordingCondition.Asked);
    }

    [Theory]
    [InlineData(MapType.house1, new[] { "change", "decor", "any" })]
    [InlineData(MapType.House, new[] { "change", "any" })]
    public void A_map_change_raises_the_map_then_the_decoration_map_then_any_map(MapType map, string[] expected)
    {
        // The registration is what makes house1 a decoration map. House is not registered here, so
        // its case skips the middle event and expects two entries.
        TimeLimitedDecorHouseUserDataModel.RegisterActivityHouse(MapType.house1);
        user.CurrentMap = map;
        // As above, conditions that answer false turn the triggers into plain recorders of the
        // order.
        Trigger(TutorialManagerTiggerEventType.MapChangeFinished, map.ToString(), "", "change", false);
        Trigger(TutorialManagerTiggerEventType.EnterTimeLimitedDecorMap, "", "", "decor", false);
        Trigger(TutorialManagerTiggerEventType.EnterMapNoParam, "", "", "any", false);
        Manager();
        EventManager.ExecuteEvent(KelEnvController.MapChangeFinishedEvent);
        Assert.Equal(expected, RecordingCondition.Asked);
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(2, 2.0)]
    public void A_follow_up_plays_at_the_finish_or_after_its_delay_in_real_seconds(int delay, double after)
    {
        Template("Next");
        Template("Lead", t => (t.readyTutorialName, t.readyTutorialDelayTime) = ("Next", delay));
        var lead = Manager().Play("Lead")!;
        Frames(0.2);
        lead.Stop();
        // Stop only begins the end: the manager keeps the tutorial until FinishDelay has passed,
        // and only then is the finish raised, the name stored and the object destroyed.
        Assert.NotNull(manager!.Tutorial);
        Frames(Tutorial.FinishDelay);
        Assert.Equal(["Lead"], finished);
        Assert.Equal("Lead", manager.LastTutorialId);
        Assert.True(lead.IsDestroyed);
        // With a delay of 2 nothing plays at 1.9 seconds after the finish, and the follow-up is
        // there at 2.1. With 0 it has already replaced the lead by now.
        if (after > 0)
        {
            Assert.Null(manager.Tutorial);
            Frames(after - Step);
            Assert.Null(manager.Tutorial);
            Frames(Step * 2);
        }
        Assert.Equal("Next", manager.Tutorial?.GameObject.Name);
    }

    [Theory]
    [InlineData(1f, 2.0)]
    [InlineData(5f, 0.0)]
    public void The_click_delay_counts_from_play_so_the_show_wait_uses_it_up(float delayShow, double disabledFor)
    {
        OpenTarget();
        // The click delay is 3 seconds from Play. A show wait of 1 leaves 2 of them, while a wait
        // of 5 has used them up, so the buttons are touchable as soon as the tutorial shows.
        Template("Delay", t =>
        {
            (t.delayShow, t.clickDelayToStopTime, t.windowName) = (delayShow, 3, WindowName.MailWindow);
            (t.targetPath, t.clickTargetPath) = ("panel", "panel/btn");
        });
        var tutorial = Manager().Play("Delay")!;
        // One step past the show wait, the first moment at which the target and the window have
        // been set.
        Frames(delayShow + Step);
        var button = tutorial.clickTarget!;
        var next = tutorial.tutorialWindow!.btnContinue!;
        Assert.Equal(disabledFor == 0, button.Touchable);
        Assert.Equal(disabledFor == 0, next.Touchable);
        if (disabledFor > 0)
        {
            // In the case of 1 second, 1.1 have passed since Play; 1.8 more make 2.9, still
            // locked, and two further steps make 3.1, past the delay.
            Frames(disabledFor - 2 * Step);
            Assert.False(button.Touchable);
            Frames(Step * 2);
            Assert.True(button.Touchable && next.Touchable);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_its_button_while_the_show_waits_ends_the_tutorial_so_it_never_comes_up_over_what_the_tap_opened(bool byPointer)
    {
        var window = OpenTarget();
        var button = (GButton)FGUIUtils.GetGObject(window.ContentPane, "panel/btn")!;
        int acted = 0;
        button.OnClick.Add(() => acted++);
        // With clickOverToStop off there is no continue button to end on, so the tap on the button
        // is the only way out.
        Template("Early", t =>
        {
            (t.delayShow, t.windowName, t.clickOverToStop) = (0.5f, WindowName.MailWindow, false);
            (t.targetPath, t.clickTargetPath, t.targetMask) = ("panel", "panel/btn", true);
        });
        var tutorial = Manager().Play("Early")!;
        // The tap comes at 0.2 seconds, before the show wait of 0.5 is over. The second wait runs
        // well past that point, so a tutorial that still came up would be seen.
        Frames(0.2);
        if (byPointer) Click(button);
        else button.OnClick.Call();
        Frames(1);

        Assert.True(tutorial.IsStopped);
        Assert.Equal(1, acted);
        // A target that is still null proves that the tutorial did not get as far as showing; it
        // nevertheless counts as finished, once.
        Assert.Null(tutorial.target);
        Assert.Equal(["Early"], finished);
        Assert.Null(manager!.Tutorial);
    }

    [Fact]
    public void A_target_in_a_list_is_found_in_its_item_lifted_in_place_and_put_back_on_stop_before_it_acts()
    {
        var window = OpenTarget();
        var list = (GList)window.ContentPane!.GetChild("list")!;
        var item = (GComponent)list.GetChildAt(1)!;
        var button = item.GetChild("btn")!;
        // An unusual sorting order, noted together with the child index and screen position, lets
        // the test see whether the lift restores all three.
        button.SortingOrder = 3;
        var screen = button.LocalToGlobal(Vector2.Zero);
        int index = item.GetChildIndex(button);
        GComponent? parentWhenActing = null;
        ((GButton)button).OnClick.Add(() => parentWhenActing = button.Parent);
        // The list is the target path, the index picks its second item, and the inner paths are
        // resolved from that item, not from the window.
        Template("List", t =>
        {
            (t.windowName, t.targetPath, t.targetListIndex, t.listItemTargetPath, t.clickTargetPath) = (WindowName.MailWindow, "list", 1, "btn", "btn");
            (t.showArrow, t.arrowPos, t.clickOverToStop) = (true, new Vector2(10, -50), false);
        });
        var tutorial = Manager().Play("List")!;
        Frames(Step);
        var overlay = tutorial.tutorialWindow!;
        Assert.Same(list, tutorial.listObj);
        Assert.Same(button, tutorial.clickTarget);
        // Lifted means that the button is now a child of the tutorial window's content, while its
        // global position is unchanged. The arrow hangs on the button and so moves with it.
        Assert.Same(overlay.ContentPane, button.Parent);
        Assert.Equal(screen, button.LocalToGlobal(Vector2.Zero));
        Assert.Same(button, overlay.guideArrow!.Parent);
        Assert.False(overlay.btnContinue!.Visible);

        ((GButton)button).OnClick.Call();
        // The listener was added before the tutorial existed, yet it must find the button already
        // back in its item: the stop has to put it back before the button's own action, which may
        // depend on its parent.
        Assert.Same(item, parentWhenActing);
        Assert.Equal((index, 3), (item.GetChildIndex(button), button.SortingOrder));
        Assert.Equal(screen, button.LocalToGlobal(Vector2.Zero));
        // The arrow must leave the button on stop, or it would stay behind in the list item.
        Assert.NotSame(button, overlay.guideArrow.Parent);
    }

    [Fact]
    public void A_second_stop_does_nothing_and_the_finish_comes_once()
    {
        // The automatic finish is due at 1 second. The stop at 0.5 comes before it, so the waits
        // cover both a late automatic finish and a second call by hand.
        Template("Twice", t => t.autoFinishTimeLength = 1);
        var tutorial = Manager().Play("Twice")!;
        Frames(0.5);
        tutorial.Stop();
        Frames(1);
        tutorial.Stop();
        Frames(1);
        Assert.Equal(["Twice"], finished);
        Assert.Null(manager!.Tutorial);
    }

    [Theory]
    [InlineData(KelEnvStatus.Cutscene, true)]
    [InlineData(KelEnvStatus.Normal, false)]
    public void A_tutorial_started_in_a_cutscene_leaves_the_camera_alone_and_the_finish_gives_it_back(KelEnvStatus status, bool operable)
    {
        var home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        home.mapCamera = new GameObject("MapCamera").AddComponent<MapCamera>();
        home.Status = status;
        // Set after the status, so that each case starts from true whatever the status change did
        // to it.
        home.mapCamera.Operable = true;
        Template("Cam");
        var tutorial = Manager().Play("Cam")!;
        Assert.Equal(operable, home.mapCamera.Operable);
        Assert.True(home.MapTutorialPlaying);
        tutorial.Stop();
        Frames(0.5);
        Assert.False(home.MapTutorialPlaying);
        // The finish sets the camera by the status and does not restore the earlier value: in the
        // cutscene it ends up false although it was true when the tutorial started.
        Assert.Equal(status == KelEnvStatus.Normal, home.mapCamera.Operable);
    }

    [Fact]
    public void Play_stops_the_current_tutorial_first_and_a_template_without_a_tutorial_is_destroyed()
    {
        Template("One");
        Template("Two");
        kit.Runtime.Templates.Register(TutorialManager.TemplateFolder + "Empty", () => new GameObject("Empty"));
        var one = Manager().Play("One")!;
        var two = manager!.Play("Two")!;
        Assert.True(one.IsStopped);
        Assert.Same(two, manager.Tutorial);
        Frames(0.5);
        // Half a second covers the finish of the first tutorial, which must not clear or hide the
        // second one that took its place.
        Assert.Same(two, manager.Tutorial);
        Assert.True(two.tutorialWindow!.IsShowing);
        Assert.True(FairyUIManager.blockClickBg);

        // The failed Play returns null and cleans up the object it created, and a name that steps
        // out of the template folder gives null too. Neither disturbs the tutorial now playing.
        Assert.Null(manager.Play("Empty"));
        Frames(Step);
        Assert.Null(GameObject.Find("Empty"));
        Assert.Null(manager.Play("../Two"));
        Assert.Same(two, manager.Tutorial);
    }

    [Fact]
    public void A_tutorial_with_nothing_to_tap_and_no_way_to_end_stops_by_itself_once_it_has_waited_for_its_window()
    {
        // The window is not opened in this test, so the target cannot be found and, with
        // clickOverToStop off, the player would have no way out.
        Template("Lost", t => (t.clickOverToStop, t.windowName, t.targetPath, t.clickTargetPath) = (false, WindowName.MailWindow, "panel", "panel/btn"));
        var tutorial = Manager().Play("Lost")!;
        // One second before the wait is over the tutorial still runs; one step after it, it has
        // stopped, and the usual finish follows.
        Frames(Tutorial.TargetWait - 1);
        Assert.False(tutorial.IsStopped);
        Frames(1 + Step);
        Assert.True(tutorial.IsStopped);
        Frames(0.5);
        Assert.Null(manager!.Tutorial);
    }

    /// <summary>A map being built opens the tutorial's window later: the tutorial waits for it and lifts its button with no failed lookup.</summary>
    [Fact]
    public void A_tutorial_whose_window_opens_later_waits_for_it_and_lifts_its_button_without_a_failed_lookup()
    {
        Template("Later", t => (t.clickOverToStop, t.windowName, t.targetPath, t.clickTargetPath) = (false, WindowName.MailWindow, "panel", "panel/btn"));
        // Captures the log lines of the child lookup from this thread only, so tests running in
        // parallel cannot add theirs. An empty capture shows that the path was not tried while the
        // window was missing.
        using var lookups = new Game.Tests.Framework.LogCapture("GetChildInGComponent", thisThreadOnly: true);
        var tutorial = Manager().Play("Later")!;
        Frames(2);
        // The window opens after 2 seconds, inside the wait, and a single step is enough for the
        // tutorial to pick up its button.
        var button = FGUIUtils.GetGObject(OpenTarget().ContentPane, "panel/btn");
        Frames(Step);
        Assert.False(tutorial.IsStopped);
        Assert.Same(button, tutorial.clickTarget);
        Assert.Empty(lookups.Lines);
    }

    /// <summary>A scene change under a tutorial: the lifted element goes home, the tutorial goes, counted as neither done nor followed up.</summary>
    [Fact]
    public void A_tutorial_cancelled_gives_its_element_back_and_goes_without_its_finish_or_follow_up()
    {
        var window = OpenTarget();
        var panel = (GComponent)window.ContentPane!.GetChild("panel")!;
        Template("Next", t => (t.windowName, t.targetPath, t.clickTargetPath) = (WindowName.MailWindow, "panel", "panel/btn"));
        // Names a follow-up, so that its absence at the end shows that a cancel does not lead on
        // to it.
        Template("Lifting", t => (t.windowName, t.targetPath, t.clickTargetPath, t.readyTutorialName) = (WindowName.MailWindow, "panel", "panel/btn", "Next"));
        var tutorial = Manager().Play("Lifting")!;
        Frames(Step);
        Assert.NotSame(window.ContentPane, panel.Parent);
        manager!.CancelTutorial();
        // Checked before any frame runs: the element has to be back at once, as its window may be
        // gone by the next step. The tutorial's object is destroyed later, in the frames after.
        Assert.Same(window.ContentPane, panel.Parent);
        Frames(1);
        Assert.True(tutorial.IsDestroyed);
        Assert.Null(manager.Tutorial);
        Assert.Empty(finished);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, TutorialWindow.Tap)]
    [InlineData(0, 0, 0, 50, TutorialWindow.SwipeDown)]
    [InlineData(0, 50, 0, 0, TutorialWindow.SwipeUp)]
    [InlineData(0, 0, 30, 0, TutorialWindow.SwipeRight)]
    [InlineData(30, 0, 0, 0, TutorialWindow.SwipeLeft)]
    public void The_finger_swipes_from_start_to_end_and_taps_in_place(float sx, float sy, float ex, float ey, string animation)
        => Assert.Equal(animation, TutorialWindow.HandAnimationFor(new Vector2(sx, sy), new Vector2(ex, ey)));

    [Fact]
    public void The_window_lifts_a_target_in_place_or_to_a_point_places_the_dialog_from_the_centre_and_reset_forgets_the_target()
    {
        var window = OpenTarget();
        var panel = (GComponent)window.ContentPane!.GetChild("panel")!;
        var button = panel.GetChild("btn")!;
        var screen = button.LocalToGlobal(Vector2.Zero);
        // The long automatic finish keeps the window up for the whole test.
        Template("Show", t => (t.clickOverToStop, t.autoFinishTimeLength) = (true, 30));
        var overlay = Manager().Play("Show")!.tutorialWindow!;
        Frames(Step);

        // A zero position means "lift it where it stands", not "move it to the corner"; any other
        // point, as in the second call, becomes the position inside the window.
        overlay.SetGuideTarget(button, Vector2.Zero, null, false);
        Assert.Same(overlay.ContentPane, button.Parent);
        Assert.Equal(screen, button.LocalToGlobal(Vector2.Zero));
        overlay.SetGuideTarget(button, new Vector2(100, 200), null, false);
        Assert.Equal(new Vector2(100, 200), button.XY);

        overlay.Reset();
        Assert.Null(overlay.guideTarget);
        // With the target disposed, an arrow still tied to it would have a dead parent. After
        // Reset the arrow goes to the window's own content instead.
        button.Dispose();
        overlay.SetArrowDir(true, 90, new Vector2(5, 5));
        Assert.Same(overlay.ContentPane, overlay.guideArrow!.Parent);

        UIToolkit.Current.Root.SetSize(2340, 1080);
        overlay.ShowGuideDialog(true, "ui.confirm", new Vector2(100, 100));
        // The position is given for a width of 1920. At 2340 half of the extra 420 is added, 100 +
        // 210 = 310, and Y stays as the height has not changed.
        Assert.Equal(new Vector2(310, 100), overlay.guideDialog!.XY);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.confirm"), overlay.guideDialogText!.Text);
    }

    [Fact]
    public void Begin_on_an_inactive_object_lifts_it_when_enabled_and_end_removes_what_the_lift_added()
    {
        var parent = new GameObject("ui");
        parent.AddComponent<Canvas>();
        var go = new GameObject("button");
        go.Transform.SetParent(parent.Transform, false);
        // The object has a raycaster of its own before the lift, so the test can tell it from the
        // one the lift adds.
        go.AddComponent<QDGraphicRaycaster>();
        var lifted = go.AddComponent<TutorialedObj>();
        go.SetActive(false);
        lifted.Begin();
        // Begin on an inactive object only notes the wish; the canvas is added when the object is
        // enabled.
        Assert.Null(go.GetComponent<Canvas>());
        go.SetActive(true);
        var canvas = go.GetComponent<Canvas>()!;
        Assert.Equal((TutorialedObj.TutorLayer, 0, true), (canvas.SortingLayerName, canvas.SortingOrder, canvas.OverrideSorting));
        // The first raycaster is the object's own and is switched off for the time of the lift,
        // while the second belongs to the added canvas.
        Assert.Equal(2, go.GetComponents<QDGraphicRaycaster>().Length);
        Assert.False(go.GetComponents<QDGraphicRaycaster>()[0].Enabled);

        lifted.End();
        Assert.Null(go.GetComponent<Canvas>());
        // End removes only what the lift added and switches the object's own raycaster on again.
        var left = Assert.Single(go.GetComponents<QDGraphicRaycaster>());
        Assert.True(left.Enabled);
        Assert.False(lifted.couldChangeSortingLayer);
    }
}
