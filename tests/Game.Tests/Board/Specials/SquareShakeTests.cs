/*
 * Drives the ripple command by hand, Start once and then Update for each frame, and checks the
 * ring it stops on. The active flag is static and so outlives its command: the ripple's own end
 * must clear it, or else the engine's Init for the next level.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>The ripple of a square blast runs ring by ring, 0.06 s apart.</summary>
public sealed class SquareShakeTests
{
    const float Dt = 1f / 50f;

    static string[] Board(int rows, int cols)
        => [.. Enumerable.Range(0, rows).Select(r => new string([.. Enumerable.Range(0, cols).Select(c => "rbgy"[(r + 2 * c) % 4])]))];

    /// <summary>
    /// Gives up with -1 after 100 frames, so a ripple that never ends fails its test instead of
    /// hanging it.
    /// </summary>
    static int FramesToEnd(SquareElementShakeCmd cmd)
    {
        cmd.Start();
        for (int frame = 1; frame <= 100; frame++)
        {
            cmd.Update(Dt);
            if (cmd.isDone) return frame;
        }
        return -1;
    }

    [Fact]
    public void PowerTwoShakesTwoRingsSixHundredthsApartAndEndsOnTheSecond()
    {
        using var fx = new EngineFixture(Board(5, 5));
        var cmd = new SquareElementShakeCmd(new GridPosition(2, 2), 2);

        Assert.Equal(4, FramesToEnd(cmd));
        Assert.Equal(2, cmd.step);
        Assert.False(SquareElementShakeCmd.isCommandActive);
    }

    /// <summary>
    /// Row 6 is the farthest from the corner, so ring 6 still touches the board and ring 7 is the
    /// first with no cell on it.
    /// </summary>
    [Fact]
    public void AnEndlessRippleFromACornerEndsOnTheFirstRingWhollyOutsideTheBoard()
    {
        using var fx = new EngineFixture(Board(7, 5));
        var cmd = new SquareElementShakeCmd(new GridPosition(0, 0), -1);

        Assert.True(FramesToEnd(cmd) > 0);
        Assert.Equal(7, cmd.step);
    }

    [Fact]
    public void A_ripple_cut_off_by_the_level_s_end_does_not_keep_the_next_level_s_ripples_off()
    {
        using var fx = new EngineFixture(Board(5, 5));
        new SquareElementShakeCmd(new GridPosition(2, 2), 3).Start();
        Assert.True(SquareElementShakeCmd.isCommandActive);
        fx.Engine.Init(fx.Level);
        Assert.False(SquareElementShakeCmd.isCommandActive);
    }
}
