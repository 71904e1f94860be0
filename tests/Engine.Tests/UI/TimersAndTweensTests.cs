/*
 * Checks when timers and tweens fire, by running a known number of frames of a known length and
 * then reading logs, counters or widget properties. Timers are identified by their callback, which
 * is why tests that remove, replace or look one up use named local functions. Timers run on
 * unscaled time, while tweens follow the game's time scale unless told otherwise. Neither runs its
 * callback inside the call that starts it. The graphs being tweened are not added to Root, as a
 * tween needs only its target.
 */
using System.Numerics;
using Platform.UI;

namespace Engine.Tests.UI;

public class TimersAndTweensTests : UITest
{
    /// <summary>
    /// Sixty of these steps make one second.
    /// </summary>
    const float Step = 1f / 60f;

    [Fact]
    public void One_shot_repeating_and_per_frame_timers_fire_as_asked_and_can_be_removed()
    {
        var log = new List<string>();
        void Once(object? p) => log.Add("once:" + p);
        void Thrice(object? p) => log.Add("thrice");
        void Frame(object? p) => log.Add("frame");
        Timers.Inst.Add(0.1f, 1, Once, "x");
        Timers.Inst.Add(0.05f, 3, Thrice);
        // The method group makes a new delegate here and another in Remove. They compare equal
        // because both point to the same local function and captured state.
        Timers.Inst.AddUpdate(Frame);
        Runtime.RunFrames(3, Step);
        Assert.Equal(3, log.Count(l => l == "frame"));
        Timers.Inst.Remove(Frame);
        // Half a second more is enough for the 0.1 s timer and for three firings at 0.05 s.
        // Finished timers leave the list by themselves, so the count drops to 0.
        Runtime.RunFrames(30, Step);
        Assert.Equal(1, log.Count(l => l == "once:x"));
        Assert.Equal(3, log.Count(l => l == "thrice"));
        Assert.Equal(3, log.Count(l => l == "frame"));
        Assert.Equal(0, Timers.Inst.Count);
    }

    [Fact]
    public void A_one_second_timer_and_tween_end_on_the_fiftieth_step_of_a_fiftieth_handed_over_as_float()
    {
        int timerFrame = 0, tweenFrame = 0;
        // The float nearest to 0.02 is slightly smaller, so fifty exact steps add up to just under
        // 1. A strict comparison of that sum with the duration would end on step 51, and both
        // clocks have to end on step 50.
        Runtime.RunFrames(1, 0.02f);
        int start = Runtime.Time.FrameCount;
        Timers.Inst.Add(1f, 1, _ => timerFrame = Runtime.Time.FrameCount - start);
        GTween.To(0f, 1f, 1f).OnComplete(_ => tweenFrame = Runtime.Time.FrameCount - start);

        Runtime.RunFrames(60, 0.02f);

        Assert.Equal(50, timerFrame);
        Assert.Equal(50, tweenFrame);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_repeat_count_below_one_repeats_forever(int repeat)
    {
        int fired = 0;
        void Tick(object? _) => fired++;
        Timers.Inst.Add(0.1f, repeat, Tick);
        Runtime.RunFrames(120, Step);
        // Two seconds hold twenty intervals of 0.1 s, with a little room for rounding. A timer
        // that took seven frames for each firing would reach only 17 and fail.
        Assert.InRange(fired, 18, 20);
        Assert.True(Timers.Inst.Exists(Tick));
    }

    [Fact]
    public void Adding_the_same_callback_again_keeps_one_timer_with_the_new_interval()
    {
        int fired = 0;
        void Tick(object? _) => fired++;
        Timers.Inst.Add(1f, 0, Tick);
        Timers.Inst.Add(0.25f, 0, Tick);
        Assert.Equal(1, Timers.Inst.Count);
        Runtime.RunFrames(60, Step);
        // One second at the new interval gives about four firings. The replaced interval of 1 s
        // would have given one at most.
        Assert.InRange(fired, 3, 4);
    }

    [Fact]
    public void Timers_run_on_unscaled_time_and_call_later_fires_in_the_next_frame()
    {
        Runtime.Time.TimeScale = 0;
        int fired = 0, later = 0;
        Timers.Inst.Add(0.5f, 1, _ => fired++);
        Timers.Inst.CallLater(_ => later++);
        Assert.Equal(0, later);
        Runtime.RunFrames(1, Step);
        Assert.Equal(1, later);
        // Together with the earlier frame this is 41/60 s, past the half second, although the game
        // clock stands still.
        Runtime.RunFrames(40, Step);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Each row checks the middle of a move from 0 to 100. CubicOut, for example, gives 1 − 0.5³ =
    /// 0.875, so 87.5.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.5f, 50f)]
    [InlineData(EaseType.QuadIn, 0.5f, 25f)]
    [InlineData(EaseType.QuadOut, 0.5f, 75f)]
    [InlineData(EaseType.CubicOut, 0.5f, 87.5f)]
    [InlineData(EaseType.QuartOut, 0.5f, 93.75f)]
    public void Tweens_ease_between_their_values(EaseType ease, float at, float expected)
    {
        var box = new GGraph();
        box.TweenMoveX(100, 1).SetEase(ease);
        // Rounding before the cast keeps a quotient just under 10 from being cut to 9 steps.
        Runtime.RunFrames((int)MathF.Round(at / 0.05f), 0.05f);
        Assert.Equal(expected, box.X, 2);
    }

    [Fact]
    public void A_tween_waits_its_delay_completes_once_with_its_end_value_and_chains()
    {
        var box = new GGraph();
        var log = new List<string>();
        // The fade is started from inside the completion callback, so this also checks that a
        // tween can be added while tweens are being updated.
        box.TweenMove(new Vector2(10, 20), 0.5f).SetDelay(0.5f).SetEase(EaseType.Linear)
            .OnComplete(() => { log.Add("moved"); box.TweenFade(0, 0.2f).OnComplete(() => log.Add("faded")); });
        // Nine steps make 0.45 s, still inside the delay. Eleven more reach 1 s, which is the
        // delay plus the duration.
        Runtime.RunFrames(9, 0.05f);
        Assert.Equal(Vector2.Zero, box.XY);
        Runtime.RunFrames(11, 0.05f);
        Assert.Equal(new Vector2(10, 20), box.XY);
        Assert.Equal(["moved"], log);
        Runtime.RunFrames(10, 0.05f);
        Assert.Equal(["moved", "faded"], log);
        Assert.Equal(0, box.Alpha);
    }

    [Fact]
    public void A_zero_duration_tween_completes_in_the_next_frame_not_inside_the_call()
    {
        var box = new GGraph();
        bool done = false;
        box.TweenScale(new Vector2(2, 2), 0).OnComplete(() => done = true);
        Assert.False(done);
        // The end value waits for the next frame just as the callback does.
        Assert.Equal(Vector2.One, box.Scale);
        Frames();
        Assert.True(done);
        Assert.Equal(new Vector2(2, 2), box.Scale);
    }

    [Fact]
    public void Killing_by_target_stops_with_or_without_completing()
    {
        var a = new GGraph();
        var b = new GGraph();
        int completions = 0;
        a.TweenMoveX(100, 1).OnComplete(() => completions++);
        b.TweenMoveX(100, 1).OnComplete(() => completions++);
        Frames(3);
        GTween.Kill(a);
        // Completing jumps to the end value and runs the callback at once. The plain kill of a
        // leaves it where it was, with no callback.
        GTween.Kill(b, complete: true);
        Assert.False(GTween.IsTweening(a));
        Assert.Equal(1, completions);
        Assert.Equal(100, b.X);
        float stoppedAt = a.X;
        Frames(60);
        Assert.Equal(stoppedAt, a.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_follow_the_time_scale_unless_told_to_ignore_it()
    {
        Runtime.Time.TimeScale = 0;
        var scaled = new GGraph();
        var unscaled = new GGraph();
        scaled.TweenFade(0, 0.5f);
        unscaled.TweenFade(0, 0.5f).SetIgnoreEngineTimeScale(true);
        // Forty steps are about 0.67 s, longer than the half-second fade, so the tween on game
        // time stays at 1 only because that time is stopped.
        Runtime.RunFrames(40, Step);
        Assert.Equal(1, scaled.Alpha);
        Assert.Equal(0, unscaled.Alpha);
    }
}
