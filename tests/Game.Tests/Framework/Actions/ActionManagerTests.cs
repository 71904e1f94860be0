/*
 * Checks how the action manager steps, pauses, stops and drops runs that are attached to game
 * objects. Each test opens its own ActionRuntime, starts actions on targets, and moves time on by
 * hand with Frame, so the frame in which something happens is exact. ProbeAction writes its
 * progress and its stop to a shared Journal, and the order of those entries shows the order of
 * stepping. Starting an action only registers a run; nothing reaches the journal until a frame
 * passes.
 */
using Platform;
using QDRuna;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class ActionManagerTests
{
    /// <summary>
    /// The first frame reports 0 whatever its length, and time counts from the second one. In the
    /// last row 0.4 / 0.5 gives 0.8, and the next step would be 1.6 but is held at 1. A duration of
    /// 0 goes from 0 straight to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, new[] { 0f, 0.5f, 1f })]
    [InlineData(0f, 0.5f, new[] { 0f, 1f })]
    [InlineData(1f, 0.25f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0.5f, 0.4f, new[] { 0f, 0.8f, 1f })]
    public void A_timed_run_starts_at_0_whatever_the_frame_time_and_is_removed_on_the_frame_it_reaches_1(float duration, float dt, float[] expected)
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        target.RunAction(new ProbeAction("a", duration, journal));

        for (int frame = 0; frame < expected.Length; frame++)
        {
            // Checked before each frame, so the run must still be listed right up to the frame
            // that reaches 1. The stop entry and the count of 0 after the loop then belong to that
            // last frame.
            Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
            rt.Frame(dt);
        }

        Close.Equal(expected, journal.UpdatesOf("a"));
        Assert.Equal("a:stop", journal.Entries[^1]);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void Running_an_action_neither_steps_nor_finishes_it_and_an_instant_one_finishes_in_the_first_frame()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        int calls = 0;
        // An instant action has no progress to report, so unlike the timed probes it does not
        // spend a first frame at 0.
        target.RunAction(new QDCallFunc(() => calls++));
        Assert.Equal(0, calls);
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));

        rt.Frame(0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void A_frame_time_of_0_repeats_the_progress_and_never_finishes()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        target.RunAction(new ProbeAction("a", 1f, journal));
        rt.Frame(0.5f);
        rt.Frame(0.5f);
        // With the time scale at 0 the frames still come but add no time. The run is stepped three
        // more times at 0.5 and stays listed, so an action must bear being updated twice with the
        // same progress.
        rt.Runtime.Time.TimeScale = 0f;
        rt.Frames(3, 0.5f);

        Close.Equal([0f, 0.5f, 0.5f, 0.5f, 0.5f], journal.UpdatesOf("a"));
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void The_same_action_started_twice_runs_twice_independently()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        var probe = new ProbeAction("a", 1f, journal);
        target.RunAction(probe);
        rt.Frame(0.5f);
        // Progress belongs to the run and not to the action object. In the second frame the older
        // run goes on to 0.5 while the newer one begins at 0, in the order in which they were
        // started.
        target.RunAction(probe);

        Assert.Equal(2, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
        rt.Frame(0.5f);
        Close.Equal([0f, 0.5f, 0f], journal.UpdatesOf("a"));
    }

    [Fact]
    public void A_callback_that_stops_its_own_run_removes_it_without_stop_and_the_next_state_still_steps()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        // Declared apart from its assignment because the callback captures the variable. It is set
        // by the time the callback fires, as RunActions does not step anything itself.
        QDActionState? own = null;
        own = target.RunActions(new ProbeAction("first", 1f, journal), new QDCallFunc(() => target.StopAction(own)), new ProbeAction("third", 1f, journal));
        target.RunAction(new ProbeAction("after", 1f, journal));

        rt.Frame(0.5f);
        rt.Frame(0.5f);
        rt.Frame(0.5f);

        // One frame more than the sequence needs: if its run were still alive, "third" would
        // report again here and lengthen the journal.
        rt.Frame(0.5f);

        // The sequence finishes the update that ran the callback, then is gone without a stop; the probe
        // after it in the list was still stepped in that frame.
        Assert.Equal(["first:u0", "after:u0", "first:u0.5", "after:u0.5", "first:u1", "first:stop", "third:u0", "after:u1", "after:stop"], journal.Entries);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void A_callback_that_removes_every_state_of_its_target_drops_the_entry_at_the_end_of_that_pass()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        var other = new GameObject("o");
        // The callback is the first run on its target, so "skipped" is still waiting for its turn
        // when everything is removed and must not get its first update. The other target comes
        // later in the same pass and is stepped as usual.
        target.RunAction(new QDCallFunc(() => target.StopAllActions()));
        target.RunAction(new ProbeAction("skipped", 1f, journal));
        other.RunAction(new ProbeAction("other", 1f, journal));

        rt.Frame(0.1f);

        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
        Assert.Empty(journal.UpdatesOf("skipped"));
        Assert.Equal([0f], journal.UpdatesOf("other"));
    }

    [Fact]
    public void A_callback_may_remove_all_actions_of_every_target_in_the_middle_of_a_pass()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var gone = new GameObject("gone");
        gone.RunAction(new ProbeAction("gone", 1f, journal));
        // The order of creation matters: one target stands before the caller in the table and one
        // behind it. The delay of 0.05 lets the first frame pass normally, and the callback fires
        // in the second.
        var caller = new GameObject("caller");
        caller.RunActions(new QDDelayTime(0.05f), new QDCallFunc(() => ActionRuntime.Manager.RemoveAllActions()));
        var later = new GameObject("later");
        later.RunAction(new ProbeAction("later", 1f, journal));
        rt.Frame(0.1f);
        // The pass of the next frame deletes this entry before the callback empties the table behind it.
        EngineObject.DestroyImmediate(gone);

        // The second frame empties the table in mid-pass, so "later" keeps only its 0 from the
        // first frame. The third frame shows that the manager can still be stepped with nothing in
        // it.
        rt.Frame(0.1f);
        rt.Frame(0.1f);

        Assert.Equal([0f], journal.UpdatesOf("later"));
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(later));
    }

    [Fact]
    public void A_state_started_during_the_pass_on_the_stepped_target_runs_in_the_same_pass_and_a_new_target_from_the_next()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        var fresh = new GameObject("fresh");
        // Both probes start inside the pass. The target being stepped sees its own new run before
        // the pass leaves it, while the new target has to wait, so "same" has its 0 one frame
        // ahead of "fresh".
        target.RunAction(new QDCallFunc(() =>
        {
            target.RunAction(new ProbeAction("same", 1f, journal));
            fresh.RunAction(new ProbeAction("fresh", 1f, journal));
        }));

        rt.Frame(0.25f);
        Assert.Equal([0f], journal.UpdatesOf("same"));
        Assert.Empty(journal.UpdatesOf("fresh"));
        rt.Frame(0.25f);
        Assert.Equal([0f], journal.UpdatesOf("fresh"));
    }

    [Fact]
    public void Pausing_all_and_resuming_the_answer_restores_exactly_the_targets_that_were_running()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var running = new GameObject("running");
        var paused = new GameObject("paused");
        running.RunAction(new ProbeAction("running", 1f, journal));
        paused.RunAction(new ProbeAction("paused", 1f, journal));
        var manager = ActionRuntime.Manager;
        manager.PauseTarget(paused);

        // The answer lists only the targets this call paused. Resuming that list leaves alone the
        // one that was paused beforehand, which would start by mistake if it were included.
        var list = manager.PauseAllRunningActions();
        Assert.Equal([running], list);
        rt.Frame(0.5f);
        manager.ResumeTargets(list);
        rt.Frame(0.5f);

        Assert.Equal([0f], journal.UpdatesOf("running"));
        Assert.Empty(journal.UpdatesOf("paused"));
        manager.ResumeTarget(paused);
        rt.Frame(0.5f);
        // The frames spent paused do not count: after its own resume the probe begins at 0, as if
        // it had just been started.
        Assert.Equal([0f], journal.UpdatesOf("paused"));
    }

    [Fact]
    public void Tags_find_and_remove_the_earliest_started_run_only()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        // Both runs share tag 7, so a lookup must choose. It takes the earlier start, and once
        // that one is stopped by tag the same lookup finds the second.
        var first = new ProbeAction("first", 1f, journal) { Tag = 7 };
        var second = new ProbeAction("second", 1f, journal) { Tag = 7 };
        var firstState = target.RunAction(first);
        target.RunAction(second);

        Assert.Same(firstState, target.GetActionState(7));
        Assert.Same(first, target.GetAction(7));
        Assert.Null(target.GetActionState(-1));

        target.StopAction(7);
        Assert.Same(second, target.GetAction(7));
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));

        // Removal by action object needs the target as well, since the action itself does not say
        // where it runs.
        ActionRuntime.Manager.RemoveAction(second, target);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void Stopping_by_state_ignores_the_target_argument_and_never_calls_stop()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var runner = new GameObject("runner");
        var unrelated = new GameObject("unrelated");
        var state = runner.RunAction(new ProbeAction("a", 1f, journal));

        // The state knows its own target, so it can be stopped through any object. No frame has
        // passed yet, so an empty journal also shows that stopping gave neither an update nor a
        // stop entry.
        unrelated.StopAction(state);

        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(runner));
        rt.Frame(0.5f);
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void A_destroyed_target_loses_its_runs_in_the_next_frame_without_stop()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        target.RunAction(new ProbeAction("a", 1f, journal));
        rt.Frame(0.5f);
        // The manager is not told of the destruction and finds it when it next reaches the entry.
        // The run just ends, so cleanup placed in an action's stop is not reached in this case.
        EngineObject.DestroyImmediate(target);
        rt.Frame(0.5f);
        rt.Frame(0.5f);

        Assert.Equal(["a:u0"], journal.Entries);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void A_failing_state_is_dropped_with_a_log_line_and_the_other_targets_keep_running()
    {
        using var rt = new ActionRuntime();
        // The filter names the action and the target, so the single expected line must identify
        // both.
        using var log = new LogCapture("QDActionManager: QDCallFunc on failing");
        var journal = new Journal();
        var failing = new GameObject("failing");
        var other = new GameObject("other");
        failing.RunAction(new QDCallFunc(() => throw new InvalidOperationException("boom")));
        other.RunAction(new ProbeAction("other", 1f, journal));

        rt.Frame(0.5f);
        // The second frame matters: a failing state that stayed listed would throw and log again,
        // and the count of one line would not hold.
        rt.Frame(0.5f);

        Assert.Single(log.Lines);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(failing));
        Assert.Equal([0f, 0.5f], journal.UpdatesOf("other"));
    }

    [Fact]
    public void Run_operations_log_a_missing_target_or_action_and_start_nothing()
    {
        using var rt = new ActionRuntime();
        rt.EnableLog();
        using var log = new LogCapture("QDActionExtension    RunAction");

        // The cast lets the extension method be called on null, which reaches the method instead
        // of throwing. RunActions reports under the same RunAction text, which is why the first
        // and third lines are equal.
        Assert.Null(((GameObject?)null).RunAction(new QDDelayTime(1)));
        Assert.Null(new GameObject("t").RunAction(null));
        Assert.Null(((GameObject?)null).RunActions(new QDDelayTime(1)));

        Assert.Equal(["QDActionExtension    RunAction    target == null", "QDActionExtension    RunAction    action == null", "QDActionExtension    RunAction    target == null"], log.Lines);
    }

    [Fact]
    public void After_the_manager_is_destroyed_a_run_makes_a_new_one_and_says_so()
    {
        using var rt = new ActionRuntime();
        rt.EnableLog();
        using var log = new LogCapture("QDActionManager");
        var journal = new Journal();
        var target = new GameObject("t");
        target.RunAction(new ProbeAction("old", 1f, journal));
        // Kept before the destruction, so that the manager found afterwards can be compared with
        // it.
        var first = ActionRuntime.Manager;

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.True(QDActionManager.CheckApplicationIsQuitting());
        Assert.StartsWith("QDActionManager     OnDestory  \r\n FileName=", log.Lines[0]);
        // A lookup after the destruction answers null and does not fail. Only the run that follows
        // makes a new manager, and the old run is not carried over, so the journal holds the new
        // probe alone.
        Assert.Null(target.GetActionState(-1));

        Assert.NotNull(target.RunAction(new ProbeAction("new", 1f, journal)));
        Assert.Contains("QDActionExtension    RunAction    QDActionManager == Init", log.Lines);
        Assert.NotSame(first, ActionRuntime.Manager);
        rt.Frame(0.5f);
        Assert.Equal(["new:u0"], journal.Entries);
    }

    [Fact]
    public void Without_the_quitting_flag_a_missing_manager_starts_nothing()
    {
        using var rt = new ActionRuntime();
        rt.EnableLog();
        using var log = new LogCapture("QDActionExtension    RunAction    QDActionManager == null");
        var target = new GameObject("t");
        // After Quit there is no manager to be had and none is made in its place, unlike after the
        // destruction of its object above. The caller gets null and one log line.
        rt.Runtime.Quit();

        Assert.Null(target.RunAction(new QDDelayTime(1)));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_manager_times_delays_and_callbacks_on_its_own_object()
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        var state = QDActionManager.RunActions(new QDDelayTime(0.5f), new QDCallFunc(() => calls++));
        Assert.Same(ActionRuntime.Manager.GameObject, state!.OriginalTarget);

        // The first frame counts as 0, so two frames of 0.25 bring the delay only to 0.25 of its
        // 0.5. The third completes it, and the callback runs in that same frame.
        rt.Frames(2, 0.25f);
        Assert.Equal(0, calls);
        rt.Frame(0.25f);
        Assert.Equal(1, calls);

        var stopped = QDActionManager.RunActions(new QDDelayTime(0.5f), new QDCallFunc(() => calls++));
        QDActionManager.StopAction(stopped);
        // Four frames are one more than the first sequence needed, so a run that had not been
        // stopped would have raised the count to 2.
        rt.Frames(4, 0.25f);
        Assert.Equal(1, calls);
    }
}
