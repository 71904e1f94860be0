/*
 * Checks two pieces of board effect code by driving them with fixed numbers. The fall speed cases
 * set bases, apply a scale and read the three results back. The ripple cases pick a wave count
 * from two memory sizes, then add waves and advance time by hand in steps of 0.01 seconds. xUnit
 * builds a new instance for each case, so each gets its own framework runtime, which Dispose
 * releases.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Effects;

/// <summary>The fall speeds by their scale, and the bomb ripple's wave budget, order and lifetimes.</summary>
public sealed class FallSpeedAndRippleTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData(false, 1.2f, 3.96f, 21.6f, 33.6f)]
    [InlineData(false, 1f, 3.3f, 18f, 28f)]
    [InlineData(true, 1f, 0.3f, 18f, 2.8f)]
    [InlineData(true, 1.5f, 0.45f, 27f, 4.2f)]
    public void The_fall_speeds_are_their_bases_times_the_scale_or_the_slow_values(bool slow, float scale, float start, float max, float acc)
    {
        // The slow flag must be set before the speeds are computed. It replaces the start speed
        // with 0.3 and the acceleration with 2.8 but keeps the maximum, so a scale of 1.5 gives
        // 0.45, 27 and 4.2.
        fw.EnableLog().beSlowElementSpeed = slow;
        var speeds = new ElemMoveSpeedController();
        speeds.SetSpeed(3.3f, 18f, 28f);
        speeds.UpdateSpeed(scale);
        Assert.Equal(start, speeds.InitialVelocity, 4);
        Assert.Equal(max, speeds.MaxVelocity, 4);
        Assert.Equal(acc, speeds.Acceleration, 4);
        // Reset drops the scale but not the slow choice, so the start speed is again the unscaled
        // 0.3 or 3.3.
        speeds.Reset();
        Assert.Equal(slow ? 0.3f : 3.3f, speeds.InitialVelocity, 4);
    }

    /// <summary>
    /// Both sizes must be large enough: 4096 with 2048 still gives 3 waves, as 512 with 8192 does.
    /// </summary>
    [Theory]
    [InlineData(512, 8192, 3)]
    [InlineData(4096, 2048, 3)]
    [InlineData(1024, 3072, 5)]
    [InlineData(2048, 4096, 20)]
    public void The_ripple_evaluates_as_many_waves_as_the_device_affords(int graphics, int system, int waves)
        => Assert.Equal(waves, EffectBombCalu.ChooseMaxRecoderNum(graphics, system));

    [Fact]
    public void Waves_are_newest_first_and_each_ends_three_seconds_after_it_started()
    {
        var calu = new GameObject("Ripple").AddComponent<EffectBombCalu>();
        calu.squareBombFactorCur = Platform.Animation.AnimationCurve.Linear(0, 1, 1, 0);
        fw.Runtime.Step(0.01f);
        calu.AddSquareBomb(new Vector2(0.5f, 0.5f), 1);
        Step(calu, 1f);
        calu.AddLineHBomb(new Vector2(0.2f, 0.7f), 1);
        Step(calu, 0.01f);
        Assert.Equal([2, 0], calu.wavePointsList.Select(w => w.bombType));
        Assert.Equal(2f, calu.bombType[0]);
        Assert.Equal(new Vector2(0.2f, 0.7f), new Vector2(calu.bombInfo[0].X, calu.bombInfo[0].Y));
        Assert.Equal(50, calu.bombInfo.Count);
        // The clock is now at 3.01 seconds, so the square wave from 0 has ended while the line
        // wave from 1 still runs.
        Step(calu, 2f);
        Assert.Single(calu.wavePointsList);
        Assert.False(calu.over);
        Step(calu, 1f);
        Assert.True(calu.over);

        // This wave lives longer than three seconds: it is still running after 4.7 and has ended
        // by 4.9.
        calu.AddColorColorBomb(Vector2.Zero);
        Step(calu, 4.7f);
        Assert.False(calu.over);
        Step(calu, 0.2f);
        Assert.True(calu.over);
    }

    static void Step(EffectBombCalu calu, float seconds)
    {
        // Rounding keeps float error from losing a step, since 2f / 0.01f may fall just below 200
        // and a bare cast would cut it.
        for (int i = 0; i < (int)Math.Round(seconds / 0.01f); i++) calu.Step(0.01f);
    }
}
