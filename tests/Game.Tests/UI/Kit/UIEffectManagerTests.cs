/*
 * Drives a UIEffectManager that holds one particle effect inside a graph, and checks its state at
 * exact frame times. Effect builds the manager and its graph, Run advances whole ticks, and
 * InFrame makes a call from inside an update. The tests cover the show and hide kinds, interrupted
 * zooms, the repeating loop and the return to the object pool. A KitRuntime has to exist before
 * Effect is called, because the graph is added to the current toolkit's root.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.UI;
using static QDRuna.GameObjectPoolManager;
using ShowType = QDRuna.UI.UIEffectManager.ShowType;

namespace Game.Tests.UI.Kit;

/// <summary>An effect in a graph: shows and hides by kind, loops on one timer, goes back to the pool.</summary>
public class UIEffectManagerTests
{
    const string Glow = "Effects/Particle/Glow/ui_glow";
    /// <summary>Frames of 1/20 s, so that every time of these effects falls on a frame.</summary>
    const double Tick = 0.05;

    /// <summary>
    /// Each switch from inactive to active adds one, which makes restarts of the effect countable.
    /// </summary>
    sealed class EnableCounter : Behaviour
    {
        public int enables;
        protected override void OnEnable() => enables++;
    }

    static (UIEffectManager Manager, GGraph Graph) Effect()
    {
        var graph = new GGraph();
        graph.SetSize(200, 200);
        UIToolkit.Current.Root.AddChild(graph);
        return (new UIEffectManager(Glow, graph), graph);
    }

    /// <summary>
    /// Runs its action in the first update and then drops it, so later frames do not repeat the
    /// call.
    /// </summary>
    sealed class OnUpdate : Behaviour
    {
        public Action? action;
        protected override void Update()
        {
            action?.Invoke();
            action = null;
        }
    }

    /// <summary>Runs one frame in whose update the action runs, as a window's code would call it.</summary>
    static void InFrame(KitRuntime kit, Action action)
    {
        new GameObject("Caller").AddComponent<OnUpdate>().action = action;
        kit.Runtime.Step(Tick);
    }

    /// <summary>
    /// Rounding matters: 0.15 / 0.05 comes out just below 3 in floating point, and a bare cast
    /// would run 2 frames instead of 3.
    /// </summary>
    static void Run(KitRuntime kit, double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds / Tick), Tick);

    [Fact]
    public void The_effect_waits_inactive_inside_its_graph_and_a_missing_template_gives_a_manager_that_does_nothing()
    {
        using var kit = new KitRuntime();
        var (manager, graph) = Effect();
        Assert.False(manager.effect!.ActiveSelf);
        Assert.Same(manager.goWrapper, graph.NativeObject);
        Assert.Same(manager.effect, graph.NativeObject!.WrapTarget);

        var missing = new UIEffectManager("Effects/Particle/Glow/nothing_here", new GGraph());
        int calls = 0;
        // The 0.5 s run outlasts the 0.1 s given to each kind, so a late callback would be counted
        // as well.
        foreach (var kind in Enum.GetValues<ShowType>()) missing.ShowEffect(kind, 0.1f, () => calls++);
        missing.ShowEffectForLoop(1);
        missing.HideEffectForLoop(true);
        Run(kit, 0.5);
        Assert.Equal(0, calls);
        Assert.Null(missing.effect);
    }

    [Fact]
    public void A_zoom_shows_at_once_at_scale_zero_grows_to_full_in_its_time_calls_back_at_the_end_and_a_zoomed_hide_keeps_the_scale()
    {
        using var kit = new KitRuntime();
        var (manager, _) = Effect();
        var effect = manager.effect!;
        int calls = 0;
        InFrame(kit, () =>
        {
            manager.ShowEffect(ShowType.Zoom, 0.2f, () => calls++);
            Assert.True(effect.ActiveSelf);
            Assert.Equal(Vector3.Zero, effect.Transform.LocalScale);
        });
        // The scale is still zero after the frame that started the zoom, so the 0.2 s are counted
        // from the next frame: three ticks leave it short of full size, the fourth completes it.
        Assert.Equal(Vector3.Zero, effect.Transform.LocalScale);
        Run(kit, 0.15);
        Assert.Equal(0, calls);
        Assert.InRange(effect.Transform.LocalScale.X, 0.5f, 0.999f);
        Run(kit, 0.05);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);

        InFrame(kit, () => manager.HideEffect(ShowType.Zoom, 0.2f));
        Run(kit, 0.2);
        Assert.False(effect.ActiveSelf);
        // The zoomed hide ends inactive but with full scale restored, so the Normal show that
        // follows needs no scale reset. That show calls back before it returns, which brings calls
        // to 2.
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        manager.ShowEffect(ShowType.Normal, 0, () => calls++);
        Assert.True(effect.ActiveSelf);
        Assert.Equal((2, Vector3.One), (calls, effect.Transform.LocalScale));
    }

    [Fact]
    public void A_hide_during_a_zoom_first_ends_it_so_the_scale_before_the_zoom_comes_back()
    {
        using var kit = new KitRuntime();
        var (manager, _) = Effect();
        var effect = manager.effect!;
        manager.SetObjectScale(new Vector3(2));
        int calls = 0;
        manager.ShowEffect(ShowType.Zoom, 0.4f, () => calls++);
        Run(kit, 0.1);
        // The hide cuts in at 0.1 s of a 0.4 s zoom. It finishes that zoom first, callback
        // included, so calls is already 1 and the scale to restore is 2, not a half-grown value.
        manager.HideEffect(ShowType.Zoom, 0.2f);
        Assert.Equal(1, calls);
        Run(kit, 0.1);
        // This show comes halfway through the 0.2 s hide. The next 0.2 s pass the moment when the
        // hide would have ended, and the effect has to stay active.
        manager.ShowEffect(ShowType.Normal, 0, null);
        Run(kit, 0.2);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(new Vector3(2), effect.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_show_still_comes_after_a_hide_and_a_fade_calls_back_from_its_timer()
    {
        using var kit = new KitRuntime();
        var (manager, _) = Effect();
        var effect = manager.effect!;
        int delayed = 0, faded = 0;
        manager.ShowEffect(ShowType.Delay, 1, () => delayed++);
        // The hide does not cancel the pending show: the effect is still inactive at 0.95 s and
        // appears at 1 s.
        manager.HideEffect(ShowType.Normal, 0);
        Run(kit, 0.95);
        Assert.False(effect.ActiveSelf);
        Run(kit, 0.05);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(1, delayed);

        manager.ShowEffect(ShowType.Fade, 0.5f, () => faded++);
        Assert.True(effect.ActiveSelf);
        Run(kit, 0.45);
        Assert.Equal(0, faded);
        Run(kit, 0.05);
        Assert.Equal(1, faded);
        manager.HideEffect(ShowType.Fade, 0.5f);
        Run(kit, 0.5);
        Assert.False(effect.ActiveSelf);

        // The value 9 neither shows the effect nor calls back, so delayed keeps its count of 1
        // from the first part.
        manager.ShowEffect((ShowType)9, 0.1f, () => delayed++);
        Run(kit, 0.2);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, delayed);
    }

    [Fact]
    public void The_loop_restarts_the_effect_on_one_timer_forever_a_second_loop_replaces_the_interval_and_the_hide_stops_it()
    {
        using var kit = new KitRuntime();
        var (manager, _) = Effect();
        // Added while the effect is inactive, so the first enable counted is the one from the
        // loop's start.
        var counter = manager.effect!.AddComponent<EnableCounter>();
        // Taken as a baseline, so the later checks measure the loop's own timer and not others
        // that already run.
        int timers = Timers.Inst.Count;
        manager.ShowEffectForLoop(2);
        Assert.Equal(1, counter.enables);
        Run(kit, 2);
        Assert.Equal(2, counter.enables);
        // The new loop restarts the effect at once, giving 3 enables, and still uses one timer.
        // After 2.5 s the count has not moved, so the old 2 s interval is gone; the next restart
        // comes at 3 s.
        manager.ShowEffectForLoop(3);
        Assert.Equal((3, timers + 1), (counter.enables, Timers.Inst.Count));
        Run(kit, 2.5);
        Assert.Equal(3, counter.enables);
        Run(kit, 0.5);
        Assert.Equal(4, counter.enables);
        // Thirty seconds at one restart per 3 s add 10 to the 4 so far.
        Run(kit, 30);
        Assert.Equal(14, counter.enables);

        manager.HideEffectForLoop(false);
        Run(kit, 6);
        Assert.Equal(14, counter.enables);
        Assert.False(manager.effect!.ActiveSelf);
        Assert.Equal(timers, Timers.Inst.Count);
    }

    [Fact]
    public void A_pooled_copy_comes_first_goes_back_on_destroy_and_afterwards_nothing_acts()
    {
        using var kit = new KitRuntime();
        var holder = new GameObject("PoolManager");
        // The holder stays inactive until its pool is configured, so activation finds one Glow
        // entry to prepare. The PooledObj on the effect then shows that it came from the pool.
        holder.SetActive(false);
        holder.AddComponent<GameObjectPoolManager>().AddPoolConfig(PoolPlace.Global, [new PoolObjConfig { path = Glow, countConfig = 1, countReal = 1 }]);
        holder.SetActive(true);
        var (manager, graph) = Effect();
        var effect = manager.effect!;
        var pooled = effect.GetComponent<PooledObj>();
        Assert.NotNull(pooled);

        int calls = 0;
        manager.ShowEffect(ShowType.Delay, 0.5f, () => calls++);
        manager.ShowEffectForLoop(1);
        // A delayed show and a loop are both pending here. Destroying has to cancel them,
        // otherwise they would wake an object that already belongs to the pool again.
        manager.DestroyTheEffect();
        Assert.Null(manager.effect);
        Assert.Null(manager.goWrapper);
        Assert.Null(graph.NativeObject);
        Assert.True(pooled!.isInPool);
        Assert.False(effect.ActiveSelf);
        foreach (var kind in Enum.GetValues<ShowType>()) manager.ShowEffect(kind, 0.1f, () => calls++);
        manager.ResetEffect();
        // Two seconds pass both the 0.5 s delay and the 1 s loop interval.
        Run(kit, 2);
        Assert.Equal(0, calls);
        Assert.False(effect.ActiveSelf);
        Assert.True(pooled.isInPool);
    }
}
