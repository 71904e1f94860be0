/*
 * Guards the clocks, and the waits and delays built on them, against rounding errors over long
 * sessions. Long spans are added through Runtime.Time.Advance, which skips the scene; RunFrames
 * then drives the routines and delayed destroys that depend on those sums. WaitOneSecond reports
 * through a callback as soon as its wait ends.
 */
using System.Collections;
using Platform;
using Platform.Routines;

namespace Engine.Tests.Core;

public class ClockTests : CoreTest
{
    const double Frame = 1.0 / 60;

    /// <summary>Moves the clocks through many frames without running the scene (the sums are what is tested).</summary>
    void AdvanceClocks(long frames, double step)
    {
        for (long i = 0; i < frames; i++) Runtime.Time.Advance(step);
    }

    [Fact]
    public void Ten_hours_of_frames_read_ten_hours_on_every_clock()
    {
        Runtime.Time.TimeScale = 0.5f;
        // 2,160,000 frames of 1/60 s make 36,000 s; the scaled clocks run at half speed and so
        // reach 18,000.
        AdvanceClocks(60 * 60 * 60 * 10, Frame);

        Assert.Equal(36_000, Runtime.Time.UnscaledTimeAsDouble, 1e-6);
        Assert.Equal(18_000, Runtime.Time.ScaledTimeAsDouble, 1e-6);
        Assert.Equal(18_000, Runtime.Time.TimeSinceLevelLoadAsDouble, 1e-6);
        Assert.Equal(36_000f, Runtime.Time.UnscaledTime);
        Assert.Equal(36_000, Runtime.Time.RealtimeSinceStartupAsDouble, 1e-6);
    }

    [Fact]
    public void After_seven_days_of_frames_waits_and_delayed_destroys_still_end_on_time()
    {
        // 1,814,400 steps of 1/3 s make 604,800 s. Neighbouring floats lie 0.0625 apart there, so
        // a 1/60 s frame would vanish in a float sum.
        AdvanceClocks(3 * 60 * 60 * 24 * 7, 1.0 / 3);
        double start = Runtime.Time.ScaledTimeAsDouble;
        var victim = new GameObject("Victim");
        EngineObject.Destroy(victim, 0.5f);
        var host = new GameObject("Host").AddComponent<RoutineHost>();
        double? resumed = null;
        host.StartRoutine(WaitOneSecond(() => resumed = Runtime.Time.ScaledTimeAsDouble));

        // 29 frames make 0.483 s, short of the 0.5 s delay, and the 30th reaches it. The 31 after
        // that bring the total to 61, one past the 60 that the wait needs.
        Runtime.RunFrames(29, Frame);
        Assert.False(IsNone(victim));
        Runtime.RunFrames(1, Frame);
        Assert.True(IsNone(victim));
        Runtime.RunFrames(31, Frame);

        Assert.NotNull(resumed);
        Assert.Equal(start + 1, resumed.Value, 1e-6);
    }

    [Fact]
    public void A_step_handed_over_as_float_still_ends_a_wait_of_a_whole_second()
    {
        var host = new GameObject("Host").AddComponent<RoutineHost>();
        int resumedAtFrame = 0;
        Runtime.RunFrames(1, 0.02f);
        int startFrame = Runtime.Time.FrameCount;
        host.StartRoutine(WaitOneSecond(() => resumedAtFrame = Runtime.Time.FrameCount - startFrame));

        Runtime.RunFrames(60, 0.02f);

        // 0.02f lies slightly below 0.02, so 50 steps sum to about 0.99999998 s; the wait must
        // still end on frame 50, not 51.
        Assert.Equal(50, resumedAtFrame);
    }

    static IEnumerator WaitOneSecond(Action done)
    {
        yield return new WaitForSeconds(1f);
        done();
    }

    sealed class RoutineHost : Behaviour;
}
