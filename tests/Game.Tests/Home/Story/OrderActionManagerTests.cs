/*
 * Tests the order action queue at two levels. The first class calls OrderActionManager directly
 * with probes that write their names to one shared list, so the list's content shows who was
 * asked, in what order and how often. The second starts the whole game, registers a counting
 * action and runs frames, so the count shows on which frames the main loop ran a pass. xUnit
 * creates a new instance for each test, which gives each one its own runtime and list.
 */
using Game.Tests.App;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The map-entry queue: its registry by type, one pass in type order, and the main loop that runs it.</summary>
public sealed class OrderActionManagerTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly List<string> asked = [];

    public void Dispose() => fw.Dispose();

    sealed class Probe(IOrderActionType type, string name, List<string> asked, Func<Probe, bool>? answer = null) : IOrderAction
    {
        public IOrderActionType CurrOrderActionType() => type;

        /// <summary>
        /// The name is recorded before the answer runs, so a probe that throws or unregisters
        /// itself still shows up as asked. Without an answer function it returns false, which lets
        /// the pass go on.
        /// </summary>
        public bool Execute()
        {
            asked.Add(name);
            return answer?.Invoke(this) ?? false;
        }
    }

    Probe Add(IOrderActionType type, string name, Func<Probe, bool>? answer = null)
    {
        var probe = new Probe(type, name, asked, answer);
        OrderActionManager.RegisterAction(probe);
        return probe;
    }

    /// <summary>
    /// The order of registration does not matter: "daily" is added first, yet the pass asks "start"
    /// (false, go on), then "prop" (true, stop), and never reaches "daily". The second pass begins
    /// again from the lowest type, since a true answer alone does not unregister an action.
    /// </summary>
    [Fact]
    public void An_empty_registry_passes_without_effect_and_only_the_lower_of_two_true_answers_runs()
    {
        OrderActionManager.ExecuteActions();
        Assert.Empty(asked);

        Add(IOrderActionType.DailyBonus, "daily", _ => true);
        Add(IOrderActionType.UnlockProp, "prop", _ => true);
        Add(IOrderActionType.Start, "start");
        OrderActionManager.ExecuteActions();
        Assert.Equal(["start", "prop"], asked);
        OrderActionManager.ExecuteActions();
        Assert.Equal(["start", "prop", "start", "prop"], asked);
    }

    /// <summary>
    /// The registry changes while a pass is running over it, and the pass must still reach "later".
    /// The second pass then adds only "later", giving three entries in all.
    /// </summary>
    [Fact]
    public void An_action_that_unregisters_itself_lets_the_pass_go_on_and_is_not_asked_again()
    {
        Add(IOrderActionType.Purchase, "once", p => { OrderActionManager.UnRegisterAction(p); return false; });
        Add(IOrderActionType.DailyBonus, "later");
        OrderActionManager.ExecuteActions();
        OrderActionManager.ExecuteActions();
        Assert.Equal(["once", "later", "later"], asked);
        Assert.Null(OrderActionManager.GetRegisterAction(IOrderActionType.Purchase));
    }

    [Fact]
    public void A_second_action_of_a_type_replaces_the_first_which_cannot_remove_it()
    {
        var first = Add(IOrderActionType.EditSkin, "first");
        var second = Add(IOrderActionType.EditSkin, "second");
        // Removal goes by instance and not by type alone: the replaced action must not take out
        // its successor in the same slot.
        OrderActionManager.UnRegisterAction(first);
        Assert.False(OrderActionManager.HasRegister(first));
        Assert.True(OrderActionManager.HasRegister(second));
        Assert.Same(second, OrderActionManager.GetRegisterAction((int)IOrderActionType.EditSkin));
        // Registering the same instance again must not make it asked twice in one pass; null is
        // accepted and ignored by all three calls below.
        OrderActionManager.RegisterAction(second);
        OrderActionManager.ExecuteActions();
        Assert.Equal(["second"], asked);
        OrderActionManager.RegisterAction(null);
        OrderActionManager.UnRegisterAction(null);
        Assert.False(OrderActionManager.HasRegister(null));
    }

    /// <summary>
    /// End is an exclusive upper bound of the pass. Its probe can be registered, but "end" never
    /// reaches the list.
    /// </summary>
    [Fact]
    public void An_action_under_the_end_bound_is_never_asked()
    {
        Add(IOrderActionType.End, "end", _ => true);
        Add(IOrderActionType.OrderActionMainArrow, "arrow");
        OrderActionManager.ExecuteActions();
        Assert.Equal(["arrow"], asked);
    }

    /// <summary>
    /// An exception counts as a false answer: "daily" is still asked after "broken". The broken
    /// action also stays registered, so two passes log its message twice.
    /// </summary>
    [Fact]
    public void A_throwing_action_is_logged_and_the_pass_goes_on()
    {
        fw.EnableLog();
        using var log = new LogCapture("[OrderActionManager]");
        Add(IOrderActionType.QuitSaveWindow, "broken", _ => throw new InvalidOperationException("broken action"));
        Add(IOrderActionType.DailyBonus, "daily", _ => true);
        OrderActionManager.ExecuteActions();
        OrderActionManager.ExecuteActions();
        Assert.Equal(["broken", "daily", "broken", "daily"], asked);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("broken action")));
    }

    /// <summary>
    /// Leaving the queue does not depend on a true answer: here the action returns false and
    /// unregisters itself all the same, so the pass can go on to later actions.
    /// </summary>
    [Fact]
    public void The_archive_check_without_a_pending_choice_shows_nothing_and_leaves_the_queue()
    {
        var check = new OrderActionArchiveDetection();
        OrderActionManager.RegisterAction(check);

        Assert.False(check.Execute());

        Assert.False(OrderActionManager.HasRegister(check));
    }
}

/// <summary>The main loop asks the queue on every idle map frame and the scene exit empties it.</summary>
public sealed class OrderActionMainLoopTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Answers false and stays registered, so its count rises by one for each pass that the loop
    /// runs.
    /// </summary>
    sealed class Counter : IOrderAction
    {
        public int asked;
        public IOrderActionType CurrOrderActionType() => IOrderActionType.DailyBonus;
        public bool Execute() { asked++; return false; }
    }

    /// <summary>
    /// A host that is idle except for the tutorial flag, so a tutorial is the only thing about it
    /// that can hold the queue.
    /// </summary>
    sealed class Home(bool tutorial) : IHomeWindowHost
    {
        public bool IsNormal => true;
        public bool InCutscene => false;
        public bool MapTutorialPlaying => tutorial;
        public void SetMapOperable(bool operable) { }
        public void SetMapPause(bool pause) { }
    }

    /// <summary>
    /// One count runs through four phases of five frames. It reaches 5 in the idle phase and must
    /// stay at 5 under the notice box lock, during a map tutorial and after the scene exit.
    /// </summary>
    [Fact]
    public void Idle_map_frames_each_ask_the_queue_and_locks_tutorials_and_scene_exits_stop_it()
    {
        game.StartAndLaunch();
        var manager = game.Manager;
        manager.CurrSceneType = SceneType.MapScene;
        FairyUIManager.HomeHost = new Home(tutorial: false);
        new GameObject("Map").AddComponent<MapManager>();
        new GameObject("Cutscenes").AddComponent<CutsceneManager>();
        Platform.UI.UIToolkit.For(game.Runtime);
        GameManager.WindowManager().ShowWindow<HudStandIn>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
        var action = new Counter();
        OrderActionManager.RegisterAction(action);
        manager.SetLockShowNoticeBoxTimeLength(-1);
        game.RunFrames(5);
        Assert.Equal(5, action.asked);

        manager.SetLockShowNoticeBoxTimeLength(1);
        game.RunFrames(5);
        Assert.Equal(5, action.asked);

        // The lock is lifted first, so that the tutorial alone accounts for the unchanged count.
        manager.SetLockShowNoticeBoxTimeLength(-1);
        FairyUIManager.HomeHost = new Home(tutorial: true);
        game.RunFrames(5);
        Assert.Equal(5, action.asked);

        manager.ExitScene();
        // With the tutorial gone too, only the scene exit is left to stop the queue; the last
        // check shows that it also removed the action from the registry.
        FairyUIManager.HomeHost = new Home(tutorial: false);
        game.RunFrames(5);
        Assert.Equal(5, action.asked);
        Assert.False(OrderActionManager.HasRegister(action));
    }
}
