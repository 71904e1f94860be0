/*
 * Tests the coloured square bomb at two levels. The first test hits one on the board and ticks the
 * engine until the round ends; the second drives ElimSquareCmd by hand to count the frames between
 * its blasts. In the second, StartSecondBomb has to be called after the first blast to release the
 * next one.
 */
using Game.Tests.Board.Engine;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>The coloured square bomb of the other square setting blasts twice, 0.3 s apart, through the commander.</summary>
public sealed class ColouredSquareTests
{
    /// <summary>
    /// Fills the board with a pattern in which no two neighbours share a colour, then writes the
    /// given pieces over it.
    /// </summary>
    static string[] Board(int rows, int cols, params (int row, int col, char piece)[] pieces)
    {
        var lines = Enumerable.Range(0, rows).Select(r => Enumerable.Range(0, cols).Select(c => "rbgy"[(r + 2 * c) % 4]).ToArray()).ToArray();
        foreach (var (row, col, piece) in pieces) lines[row][col] = piece;
        return [.. lines.Select(l => new string(l))];
    }

    [Fact]
    public void AHitColouredSquareBlastsItsSquareTwiceAndTheRoundEnds()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'Q')));
        // The setting is static and would outlast this test, so the finally block puts it back to
        // 0 even when an assert fails.
        GameConfig.KEL_TYPE = 1;
        try
        {
            var bomb = fx.Grid.GetCellAt(2, 2)!;
            fx.Engine.EliminateCell(bomb, ElimSource.Bomb, false, null, null, 0f, 0f);
            fx.Engine.Run();
            int frames = 0;
            while (fx.Engine.isRoundRunning && frames++ < 500) fx.Engine.Tick(0.02f);

            Assert.False(fx.Engine.isRoundRunning);
            Assert.Equal(1, fx.Controller.levelLog!.bombExplode);
            Assert.Null(fx.Grid.GetCellAt(2, 2)!.element?.elimLocker);
            Assert.False(SquareElementShakeCmd.isCommandActive);
        }
        finally
        {
            GameConfig.KEL_TYPE = 0;
        }
    }

    [Fact]
    public void TheSecondBlastFollowsThreeTenthsOfASecondAfterItsReleaseAndTheCommandEndsAfterTheWait()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'Q')));
        var bomb = fx.Grid.GetCellAt(2, 2)!.element!;
        // The bomb is taken off its cell first; after the first blast the same object must be back
        // on it, and the second blast removes it.
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        var cmd = new ElimSquareCmd(bomb, 1);
        cmd.Start();
        cmd.Update(0.02f);
        Assert.Equal(1, cmd.bombCount);
        Assert.Same(bomb, fx.Grid.GetCellAt(2, 2)!.element);
        Assert.True(cmd.StartSecondBomb());
        int frames = 0;
        while (cmd.bombCount < 2 && frames++ < 100) cmd.Update(0.02f);
        // The counter rises once per update and not on the final check, so 15 frames of 0.02 s are
        // exactly 0.3 s; the 17 below are 0.34 s.
        Assert.Equal(15, frames);
        Assert.Null(fx.Grid.GetCellAt(2, 2)!.element);
        frames = 0;
        while (!cmd.isDone && frames++ < 100) cmd.Update(0.02f);
        Assert.Equal(17, frames);
    }
}
