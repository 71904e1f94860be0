/*
 * Checks when, how often and with which arguments callback actions call their functions, alone and
 * inside sequences. Each test collects calls in a local list, counter or variable captured by the
 * lambda, steps an ActionRuntime and then looks at what was collected. Because the first frame has
 * progress 0, a delay is over one frame later than its length alone suggests.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class CallbackActionTests
{
    [Fact]
    public void A_delay_then_a_callback_calls_once_in_the_frame_where_the_time_reaches_the_delay()
    {
        using var rt = new ActionRuntime();
        var calls = new List<int>();
        // Frames of 0.25 s put the elapsed time at 0, 0.25, 0.5, 0.75 and 1, so the delay is
        // reached in frame 5. The three later frames would reveal a second call.
        new GameObject("t").RunActions(new QDDelayTime(1), new QDCallFunc(() => calls.Add(rt.Runtime.Time.FrameCount)));
        rt.Frames(8, 0.25f);
        Assert.Equal([5], calls);
    }

    [Fact]
    public void A_callback_before_a_move_runs_in_the_first_frame_before_any_progress()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        Vector3? seen = null;
        target.RunActions(new QDCallFunc(() => seen = target.Transform.LocalPosition), new QDMoveBy(1, Vector3.UnitX));
        rt.Frame(0.5f);
        Assert.Equal(Vector3.Zero, seen);
        Assert.Equal(Vector3.Zero, target.Transform.LocalPosition);
    }

    [Fact]
    public void A_callback_second_part_reached_in_one_jump_is_called_once()
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        new GameObject("t").RunActions(new QDDelayTime(1), new QDCallFunc(() => calls++));
        rt.Frame(0.1f);
        // Jumps from 0 past the end of the whole sequence, so the delay ends and the callback runs
        // within one frame.
        rt.Frame(5f);
        rt.Frame(5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_same_callback_action_on_two_targets_calls_once_per_run()
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        var callback = new QDCallFunc(() => calls++);
        new GameObject("a").RunAction(callback);
        new GameObject("b").RunAction(callback);
        rt.Frames(2, 0.1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_variants_pass_the_target_the_data_and_the_object()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        var got = new List<object?>();
        target.RunAction(new QDCallFuncN(go => got.Add(go)));
        target.RunAction(new QDCallFuncND((go, data) => { got.Add(go); got.Add(data); }, "data"));
        target.RunAction(new QDCallFuncO(o => got.Add(o), 42));
        // The inherited CallFunction is set but the function that takes the target is not, and
        // nothing is called: the text is absent from the expected list.
        target.RunAction(new QDCallFuncN { CallFunction = () => got.Add("plain function of a subclass") });
        // Without a function the action still has to run and finish without throwing.
        target.RunAction(new QDCallFunc());
        rt.Frame(0.1f);

        Assert.Equal([target, target, "data", 42], got);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Fact]
    public void A_reversed_sequence_loses_its_callbacks()
    {
        using var rt = new ActionRuntime();
        int calls = 0;
        var reversed = (QDSequence)new QDSequence(new QDDelayTime(0.5f), new QDCallFunc(() => calls++)).Reverse();
        // Reversing mirrors the order, so the callback's place comes first and holds a plain
        // instant action that calls nothing.
        Assert.Equal(typeof(QDActionInstant), reversed.Actions[0].GetType());
        new GameObject("t").RunAction(reversed);
        rt.Frames(4, 0.25f);
        Assert.Equal(0, calls);
    }
}
