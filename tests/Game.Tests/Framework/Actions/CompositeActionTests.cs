/*
 * Checks how composite actions (sequence, spawn, parallel, repeat, speed, ease, targeted) split
 * time among their parts, and how they reverse. The table tests build a composite of ProbeActions,
 * step it through Trace and compare the journal entry by entry, so order, repeated updates and
 * extra stops all count. The other tests look at what a journal can't show: run counts, state
 * fields, the objects moved and the structure of reversed or padded actions.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

/// <summary>Frame traces of the composites: fixed frame times in, the journal of every part's updates and stops out.</summary>
public class CompositeActionTests
{
    /// <summary>
    /// Takes a factory and not a finished action, because the probes need this call's journal and
    /// are built once the runtime exists. The optional afterStart gets the running state, which may
    /// be null, after the start and before the first frame.
    /// </summary>
    static List<string> Trace(Func<Journal, QDFiniteTimeAction> build, float dt, int frames, Action<QDActionState?>? afterStart = null)
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var state = new GameObject("t").RunAction(build(journal));
        afterStart?.Invoke(state);
        rt.Frames(frames, dt);
        return journal.Entries;
    }

    static ProbeAction P(string name, float duration, Journal j) => new(name, duration, j);

    /// <summary>
    /// Each row gives a label, a factory, the frame time, the frame count and the expected journal.
    /// Frame n sees (n - 1) * dt. For the repeat at 0.6 s, frame 3 is at 1.2 s: it finishes
    /// repetition one with u1 and stop, then updates the next to 0.2. The doubled last stop comes
    /// from the repeat stopping its final inner run again. Repeat-forever at 0.4 s also carries 0.2
    /// over, but gives the new run a u0 first and journals no stops; an overrun of 0 therefore
    /// shows u0 twice.
    /// </summary>
    public static TheoryData<string, Func<Journal, QDFiniteTimeAction>, float, int, string[]> Traces => new()
    {
        {
            "sequence of two 1 s parts at 0.5 s frames",
            j => new QDSequence(P("a", 1, j), P("b", 1, j)), 0.5f, 6,
            ["a:u0", "a:u0.5", "a:u1", "a:stop", "b:u0", "b:u0.5", "b:u1", "b:stop"]
        },
        {
            "sequence whose second frame jumps past the split",
            j => new QDSequence(P("a", 1, j), P("b", 1, j)), 5f, 3,
            ["a:u0", "a:u1", "a:stop", "b:u1", "b:stop"]
        },
        {
            "one-action sequence lasts as long as its action",
            j => new QDSequence(P("a", 1, j)), 0.5f, 4,
            ["a:u0", "a:u0.5", "a:u1", "a:stop"]
        },
        {
            "four-action list runs in list order for the sum of the durations",
            j => new QDSequence(P("a", 0.5f, j), P("b", 0.25f, j), P("c", 0.25f, j), P("d", 1, j)), 0.25f, 10,
            ["a:u0", "a:u0.5", "a:u1", "a:stop", "b:u0", "b:u1", "b:stop", "c:u0", "c:u1", "c:stop",
             "d:u0", "d:u0.25", "d:u0.5", "d:u0.75", "d:u1", "d:stop"]
        },
        {
            "spawn of 1 s and 2 s: the shorter reaches 1 after 1 s and waits",
            j => new QDSpawn(P("a", 1, j), P("b", 2, j)), 0.5f, 6,
            ["a:u0", "b:u0", "a:u0.5", "b:u0.25", "a:u1", "a:stop", "b:u0.5", "b:u0.75", "b:u1", "b:stop"]
        },
        {
            "spawn from a list of three",
            j => new QDSpawn(P("a", 0.5f, j), P("b", 1, j), P("c", 0.5f, j)), 0.5f, 4,
            ["a:u0", "b:u0", "c:u0", "a:u1", "a:stop", "b:u0.5", "c:u1", "c:stop", "b:u1", "b:stop"]
        },
        {
            "parallel of 1 s, 2 s and 0.5 s",
            j => new QDParallel(P("a", 1, j), P("b", 2, j), P("c", 0.5f, j)), 0.5f, 6,
            ["a:u0", "b:u0", "c:u0", "a:u0.5", "b:u0.25", "c:u1", "c:stop", "a:u1", "a:stop", "b:u0.5", "b:u0.75", "b:u1", "b:stop"]
        },
        {
            "repeat three times with frames landing on the repetition boundaries",
            j => new QDRepeat(P("r", 1, j), 3), 0.5f, 8,
            ["r:u0", "r:u0.5", "r:u1", "r:stop", "r:u0", "r:u0.5", "r:u1", "r:stop", "r:u0", "r:u0.5", "r:u1", "r:stop", "r:stop"]
        },
        {
            "repeat three times with frames crossing the boundaries: each repetition continues where its time is",
            j => new QDRepeat(P("r", 1, j), 3), 0.6f, 7,
            ["r:u0", "r:u0.6", "r:u1", "r:stop", "r:u0.2", "r:u0.8", "r:u1", "r:stop", "r:u0.4", "r:u1", "r:stop", "r:stop"]
        },
        {
            "repeat-forever carries the time that overran a repetition",
            j => new QDRepeatForever(P("f", 1, j)), 0.4f, 6,
            ["f:u0", "f:u0.4", "f:u0.8", "f:u1", "f:u0", "f:u0.2", "f:u0.6", "f:u1", "f:u0", "f:u0"]
        },
        {
            "reverse time plays the progress from 1 to 0",
            j => new QDReverseTime(P("a", 1, j)), 0.5f, 4,
            ["a:u1", "a:u0.5", "a:u0", "a:stop"]
        },
        {
            "delay then part: the delay only takes time",
            j => new QDSequence(new QDDelayTime(1), P("a", 0.5f, j)), 0.5f, 5,
            ["a:u0", "a:u1", "a:stop"]
        },
        {
            "an ease only updates its inner run and stops it at the end",
            j => new QDEaseIn(P("a", 1, j), 2), 0.5f, 4,
            ["a:u0", "a:u0.25", "a:u1", "a:stop"]
        },
        {
            // The sequence starts the repeat in its first frame and steps it from the second on.
            "a sequence whose first part repeats forever never reaches its second part",
            j => new QDSequence(new QDRepeatForever(P("f", 0.5f, j)), P("never", 1, j)), 0.25f, 5,
            ["f:u0", "f:u0.5", "f:u1", "f:u0", "f:u0", "f:u0.5"]
        },
    };

    [Theory]
    [MemberData(nameof(Traces))]
    public void Composites_follow_their_frame_traces(string name, Func<Journal, QDFiniteTimeAction> build, float dt, int frames, string[] expected)
    {
        // The label identifies the row and takes no part in the comparison.
        Assert.NotNull(name);
        Close.Journal(expected, Trace(build, dt, frames));
    }

    [Theory]
    [InlineData(1u, 1)]
    [InlineData(2u, 2)]
    [InlineData(3u, 3)]
    [InlineData(5u, 5)]
    public void A_repeat_of_a_callback_calls_it_the_number_of_times_asked(uint times, int expectedCalls)
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        var repeat = new QDRepeat(new QDCallFunc(() => calls++), times);
        // Around an instant action the repeat stores one less than asked, yet the number of calls
        // is still the number asked: with 1 asked, Times is 0 and the callback runs once. A repeat
        // of a timed action keeps the full number, as the reverse test shows with 3.
        Assert.Equal(times - 1, repeat.Times);
        new GameObject("t").RunAction(repeat);
        rt.Frames(4, 0.1f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_repeat_starts_a_fresh_inner_run_for_every_repetition_and_ends_with_total_equal_to_times()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var probe = P("r", 1, journal);
        var state = (QDRepeatState)new GameObject("t").RunAction(new QDRepeat(probe, 3))!;
        Assert.Equal(3f, state.Duration);
        // Eight frames reach 3.5 s, past the 3 s total, so a fourth repetition would show up in
        // Starts.
        rt.Frames(8, 0.5f);
        Assert.Equal(3, probe.Starts);
        Assert.Equal(3u, state.Total);
    }

    [Fact]
    public void A_repeat_forever_is_never_done_and_ends_only_by_a_stop()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.RunAction(new QDRepeatForever(new QDDelayTime(0.1f)));
        // About 4.9 s pass, many times the inner 0.1 s, and the action still has to be counted as
        // running.
        rt.Frames(50, 0.1f);
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
        target.StopAllActions();
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void A_speed_of_2_finishes_a_1_s_action_after_half_a_second_and_a_speed_of_0_freezes_it()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var fast = new GameObject("fast");
        fast.RunAction(new QDSpeed(P("fast", 1, journal), 2));
        var frozen = new GameObject("frozen");
        var frozenState = (QDSpeedState)frozen.RunAction(new QDSpeed(P("frozen", 1, journal), 1))!;

        rt.Frame(0.25f);
        // Changes the speed of a run already under way, through its state and not through the
        // action. The frozen probe goes on being updated each frame, but with progress 0, so three
        // zeros are expected and not one.
        frozenState.Speed = 0;
        rt.Frames(2, 0.25f);

        Close.Equal([0f, 0.5f, 1f], journal.UpdatesOf("fast"));
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(fast));
        Close.Equal([0f, 0f, 0f], journal.UpdatesOf("frozen"));
    }

    [Fact]
    public void A_targeted_action_runs_its_inner_action_on_the_forced_target()
    {
        using var rt = new ActionRuntime();
        var runner = new GameObject("runner");
        var moved = new GameObject("moved");
        GameObject? called = null;
        runner.RunAction(new QDSequence(new QDTargetedAction(moved, new QDMoveBy(1, new Vector3(2, 0, 0))),
            new QDTargetedAction(moved, new QDCallFuncN(go => called = go))));
        // Four frames reach 1.5 s, past the 1 s move, so the callback part has run too.
        rt.Frames(4, 0.5f);

        Close.Equal(new Vector3(2, 0, 0), moved.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, runner.Transform.LocalPosition);
        Assert.Same(moved, called);
    }

    [Fact]
    public void A_parallel_pads_the_shorter_members_of_the_callers_array_in_place()
    {
        var journal = new Journal();
        var longest = P("b", 2, journal);
        // The constructor keeps this very array and overwrites the shorter member with a sequence
        // that lasts the full 2 s; the longest stays the same object. A caller who reuses the
        // array afterwards finds the padded members in it.
        var members = new QDFiniteTimeAction[] { P("a", 1, journal), longest };
        var parallel = new QDParallel(members);

        Assert.Same(members, parallel.Actions);
        Assert.IsType<QDSequence>(members[0]);
        Assert.Same(longest, members[1]);
        Assert.Equal(2f, parallel.Duration);
    }

    [Fact]
    public void Reverses_of_composites_reverse_their_parts_in_mirrored_order()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var a = P("a", 1, journal);
        var b = P("b", 2, journal);

        var sequence = (QDSequence)new QDSequence(a, b).Reverse();
        // The part that ran last comes first, so b leads the reversed sequence. Probes reverse
        // into QDReverseTime, whose Other gives back the probe itself.
        Assert.Same(b, ((QDReverseTime)sequence.Actions[0]).Other);
        Assert.Same(a, ((QDReverseTime)sequence.Actions[1]).Other);

        var spawn = (QDSpawn)new QDSpawn(a, b).Reverse();
        Assert.Equal(2f, spawn.Duration);
        // Only the shorter part, a, is padded into a sequence, so finding one in ActionOne shows
        // that a spawn reverses its parts but, unlike a sequence, leaves them in their places.
        Assert.IsType<QDSequence>(spawn.ActionOne);

        var reverseTime = new QDReverseTime(a);
        // Reversing twice hands back the same object rather than a second wrapper.
        Assert.Same(a, reverseTime.Reverse());
        Assert.Equal(3u, ((QDRepeat)new QDRepeat(a, 3).Reverse()).Times);
        Assert.Equal(1f, new QDDelayTime(1).Reverse().Duration);
        Assert.IsType<QDExtraAction>(new QDExtraAction().Reverse());
        var targeted = (QDTargetedAction)new QDTargetedAction(new GameObject("x"), a).Reverse();
        Assert.IsType<QDReverseTime>(targeted.TargetedAction);
    }

    [Fact]
    public void Reversing_a_speed_action_warns_in_the_engine_log_and_drops_the_speed()
    {
        using var rt = new ActionRuntime();
        // Has to be set up before Reverse, because the warning is logged during that call.
        using var log = new LogCapture("这里转换有问题");
        var reversed = new QDSpeed(new QDMoveBy(1, Vector3.UnitX), 3).Reverse();
        // What comes back is the reversed inner move itself, with no QDSpeed around it, so the
        // factor 3 is gone.
        Assert.Equal(-Vector3.UnitX, Assert.IsType<QDMoveBy>(reversed).PositionDelta);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_empty_or_gapped_list_gives_a_composite_that_still_runs_and_finishes()
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        var target = new GameObject("t");
        // The null entry is skipped and the callback after it still runs, once.
        target.RunAction(new QDSequence(new QDFiniteTimeAction?[] { null, new QDCallFunc(() => calls++) }));
        // Having no parts, the spawn has nothing to wait for and must leave the manager's count
        // like any finished action.
        target.RunAction(new QDSpawn(Array.Empty<QDFiniteTimeAction>()));
        rt.Frames(3, 0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }
}
