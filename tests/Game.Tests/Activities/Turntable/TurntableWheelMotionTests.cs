/*
 * Steps the wheel's motion by hand, without a window, and checks where and when it comes to rest.
 * Press sets the target, StartSpinning begins the turn, Step advances time and RotateToStop asks
 * for the slow-down, while results arrive through the Finished, SelfStopDue and Blink callbacks.
 */
using QDRuna.Activities;

namespace Game.Tests.Activities.Turntable;

public sealed class TurntableWheelMotionTests
{
    /// <summary>
    /// A power of two, so adding up frames brings no rounding error and exact frame counts can be
    /// asserted.
    /// </summary>
    const double Frame = 1.0 / 64;

    /// <summary>Spins from the wind-back to top speed (or <paramref name="framesBeforeStop"/> frames), stops, and runs to rest.</summary>
    static (float rest, int slowFrames) Spin(float target, int framesBeforeStop = 30)
    {
        var motion = new TurntableWheelMotion();
        bool finished = false;
        motion.Finished = () => finished = true;
        motion.Press(target);
        motion.StartSpinning();
        for (int i = 0; i < framesBeforeStop; i++) motion.Step(Frame);
        motion.RotateToStop();
        int frames = 0;
        // The cap turns a wheel that never stops into a failed assert instead of an endless loop.
        // The returned count covers only frames after the stop request.
        while (!finished && frames < 1000)
        {
            motion.Step(Frame);
            frames++;
        }
        Assert.True(finished);
        return (motion.Rotation, frames);
    }

    [Fact]
    public void The_slow_down_covers_726_degrees_and_the_remainder_keeps_the_dividends_sign()
    {
        // The slow-down turns 726 degrees, two turns and 6 more, so it must start 6 past the
        // target: 135 gives 141, and 354 wraps to 0.
        Assert.Equal(726f, TurntableWheelMotion.SlowDownDistance());
        Assert.Equal(-6f, -TurntableWheelMotion.SlowDownDistance() % 360f);
        Assert.Equal(141f, TurntableWheelMotion.StopAngle(135));
        Assert.Equal(321f, TurntableWheelMotion.StopAngle(315));
        Assert.Equal(0f, TurntableWheelMotion.StopAngle(354));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(270f)]
    [InlineData(315f)]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(240f)]
    [InlineData(300f)]
    public void Every_slot_of_eight_and_six_slot_wheels_comes_to_rest_exactly_on_its_angle(float target)
    {
        var (rest, frames) = Spin(target);
        Assert.Equal(TurntableWheelMotion.StopAngle(target) - 726f, rest);
        // Rotation ends negative and % keeps that sign, so a turn is added: -585 % 360 is -225,
        // which becomes 135.
        Assert.Equal(target, ((rest % 360f) + 360f) % 360f);
        Assert.Equal(120, frames);
    }

    [Fact]
    public void A_target_of_135_rests_at_minus_585_and_315_at_minus_405()
    {
        Assert.Equal(-585f, Spin(135).rest);
        Assert.Equal(-405f, Spin(315).rest);
    }

    [Fact]
    public void A_stop_asked_before_top_speed_waits_for_it_and_still_lands_on_the_slot()
        => Assert.Equal(-585f, Spin(135, framesBeforeStop: 3).rest);

    [Fact]
    public void Without_a_stop_press_the_wheel_stops_by_itself_8_seconds_after_the_spin_press()
    {
        var motion = new TurntableWheelMotion();
        int due = -1, frame = 0;
        // The callback only announces that time is up; the handler itself has to ask for the stop.
        motion.SelfStopDue = () => { due = frame; motion.RotateToStop(); };
        motion.Press(90);
        for (; frame < 64; frame++) motion.Step(Frame);
        motion.StartSpinning();
        bool finished = false;
        motion.Finished = () => finished = true;
        for (; frame < 2000 && !finished; frame++) motion.Step(Frame);
        // Eight seconds are 512 frames, and counting from 0 the last is 511. The 64 frames before
        // StartSpinning are included, so the time runs from Press.
        Assert.Equal(511, due);
        Assert.Equal(90f, ((motion.Rotation % 360f) + 360f) % 360f);
    }

    [Fact]
    public void The_lamps_blink_with_an_alternating_phase_every_interval()
    {
        var motion = new TurntableWheelMotion();
        var phases = new List<int>();
        motion.Blink = phases.Add;
        motion.StartSpinning();
        for (int i = 0; i < 100; i++) motion.Step(0.1);
        // Ten seconds give 16 blinks, an interval of roughly 0.6 seconds.
        Assert.Equal(16, phases.Count);
        Assert.Equal([-1, 1, -1], phases.Take(3));
    }
}
