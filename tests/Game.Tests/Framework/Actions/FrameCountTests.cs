/*
 * Checks that runs neither lose nor gain a frame when their length is reached by adding up float
 * steps. A step such as 1f / 30 has no exact float value, so the sums can land slightly beside the
 * intended length. The tests compute the expected frame, step a fresh runtime at a fixed rate and
 * compare it with the frame numbers that callbacks record, or with the target's position just
 * before and at the end.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

/// <summary>
/// Timed actions end in the frame where the summed frame times reach their length, at the common frame rates:
/// frame 1 starts a run, so a run of d seconds at a step of s seconds ends in frame d / s + 1.
/// </summary>
public class FrameCountTests
{
    /// <summary>
    /// Pairs four rates with four delays, 16 cases; each product is a whole number of frames.
    /// </summary>
    public static TheoryData<int, float> RatesAndDelays()
    {
        var data = new TheoryData<int, float>();
        foreach (int rate in new[] { 30, 50, 60, 120 })
            foreach (float delay in new[] { 0.5f, 1f, 2.5f, 3f })
                data.Add(rate, delay);
        return data;
    }

    /// <summary>
    /// Half a second at 30 frames per second gives 15 + 1 = 16. Rounding comes before the cast,
    /// which would otherwise cut a product just below a whole number down by one.
    /// </summary>
    static int EndFrame(double seconds, int rate) => (int)Math.Round(seconds * rate) + 1;

    [Theory]
    [MemberData(nameof(RatesAndDelays))]
    public void A_delay_then_a_callback_calls_in_the_frame_the_delay_is_reached(int rate, float delay)
    {
        using var rt = new ActionRuntime();
        var calls = new List<int>();
        new GameObject("t").RunActions(new QDDelayTime(delay), new QDCallFunc(() => calls.Add(rt.Runtime.Time.FrameCount)));
        // Three frames beyond the expected one would reveal a late or repeated call.
        rt.Frames(EndFrame(delay, rate) + 3, 1f / rate);
        Assert.Equal([EndFrame(delay, rate)], calls);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_move_a_delay_and_a_callback_call_in_the_frame_their_sum_is_reached(int rate)
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        var calls = new List<int>();
        target.RunActions(new QDMoveTo(0.5f, Vector3.UnitX, false), new QDDelayTime(0.5f),
            new QDCallFunc(() => calls.Add(rt.Runtime.Time.FrameCount)));
        rt.Frames(EndFrame(0.5, rate), 1f / rate);
        Assert.Equal(Vector3.UnitX, target.Transform.LocalPosition);
        // Continues from the first batch up to three frames past the expected call. At 60 frames
        // per second that is 31 and then 33 frames, with the call due in frame 61: passing from
        // move to delay costs no extra frame.
        rt.Frames(EndFrame(1, rate) - EndFrame(0.5, rate) + 3, 1f / rate);
        Assert.Equal([EndFrame(1, rate)], calls);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_repeat_calls_at_the_end_of_every_repetition_and_finishes_with_the_last(int rate)
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        var calls = new List<int>();
        target.RunActions(new QDRepeat(new QDSequence(new QDDelayTime(0.5f), new QDCallFunc(() => calls.Add(rt.Runtime.Time.FrameCount))), 3),
            new QDCallFunc(() => calls.Add(-rt.Runtime.Time.FrameCount)));
        rt.Frames(EndFrame(1.5, rate) + 3, 1f / rate);
        Assert.Equal([EndFrame(0.5, rate), EndFrame(1, rate), EndFrame(1.5, rate), -EndFrame(1.5, rate)], calls);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(120)]
    public void An_eased_move_arrives_and_ends_in_the_frame_its_duration_is_reached(int rate)
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.RunAction(new QDEaseSineInOut(new QDMoveTo(0.5f, Vector3.UnitX, false)));
        // Stops one frame short, where the eased move must still be under way, so that the next
        // single frame has to bring both arrival and removal.
        rt.Frames(EndFrame(0.5, rate) - 1, 1f / rate);
        Assert.NotEqual(Vector3.UnitX, target.Transform.LocalPosition);
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
        rt.Frame(1f / rate);
        Assert.Equal(Vector3.UnitX, target.Transform.LocalPosition);
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }
}
