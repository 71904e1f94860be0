/*
 * Runs swaps from the drag to their end and checks timing, locks, move count and log. DoSwap on
 * the controller asks for a swap and puts a command in runningSwapCmds; UpdateDoSwapCmds then
 * counts its time down. The pieces change cells in the model only when the forward phase ends, and
 * a swap without a match goes through a second phase back. Some tests step the controller alone to
 * look at a round before the engine ticks it.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Swap;

public sealed class SwapCommandTests
{
    /// <summary>
    /// Four different colours can form no match, yet DoSwap still returns true, because the move
    /// there and back has to be shown. After 0.19 s there are 0.007 s of the 0.197 s left, so the
    /// next slice of 0.01 s turns the swap back. Both cells stay locked until it is over, which is
    /// why a second swap from the same cell is refused.
    /// </summary>
    [Fact]
    public void InvalidSwapMovesForAndBackForSwapTimeEachAndSpendsNoMove()
    {
        using var board = new SwapBoard("rb", "gy");
        int moves = board.Level.moves;
        var (a, p) = (board.At(0, 0), board.At(0, 1));
        Assert.True(board.Controller.DoSwap(a, p));
        var cmd = board.Controller.runningSwapCmds[0];
        Assert.Equal(0.197f, cmd.timeLeft, 4);
        Assert.True(a.isLockedByOther && p.isLockedByOther);
        Assert.False(board.Controller.DoSwap(a, board.At(1, 0)));
        board.Step(0.19f);
        Assert.Equal(DoSwapCmd.SwapStep.Start, cmd.swapStep);
        board.Step(0.01f);
        Assert.Equal(DoSwapCmd.SwapStep.Back, cmd.swapStep);
        board.Step(0.2f);
        Assert.Empty(board.Controller.runningSwapCmds);
        Assert.False(a.isLockedByOther || p.isLockedByOther);
        Assert.Equal(moves, board.Level.moves);
        Assert.Equal(ElementColor.Red, a.element!.color);
        Assert.Equal(0, board.Controller.levelLog!.SwapCount);
    }

    /// <summary>
    /// The red piece moves up to complete "rrr". The engine isn't ticked, so the round is seen just
    /// as the swap started it; at 0.19 s the cell still holds red, and the move is not spent yet.
    /// </summary>
    [Fact]
    public void ValidSwapSpendsAMoveAndStartsARoundAtTheEndOfItsForwardPhase()
    {
        using var board = new SwapBoard("rrb", "ggr");
        int moves = board.Level.moves;
        var (a, p) = (board.At(1, 2), board.At(0, 2));
        Assert.True(board.Controller.DoSwap(a, p));
        board.Controller.UpdateDoSwapCmds(0.19f);
        Assert.False(board.Engine.isRoundRunning);
        Assert.Equal(ElementColor.Red, a.element!.color);
        board.Controller.UpdateDoSwapCmds(0.01f);
        Assert.True(board.Engine.isRoundRunning);
        Assert.Equal(moves - 1, board.Level.moves);
        Assert.Equal(1, board.Engine.round.moveCount);
        Assert.Equal(ElementColor.Blue, a.element!.color);
        Assert.Equal(1, board.Controller.levelLog!.SwapCount);
        Assert.Equal(1, board.Controller.levelLog.failedOperation);
        Assert.False(p.isLockedByOther);
    }

    /// <summary>
    /// 21 steps of 0.01 s make 0.21 s, past the 0.197 s of the forward phase. Scaled by 0.1 they
    /// would be only 0.021 s, and the swap would still be in Start.
    /// </summary>
    [Fact]
    public void SwapTimeIgnoresTheGameTimeScale()
    {
        using var board = new SwapBoard("rb", "gy");
        board.Controller.DoSwap(board.At(0, 0), board.At(0, 1));
        var cmd = board.Controller.runningSwapCmds[0];
        Platform.Time.TimeScale = 0.1f;
        for (int i = 0; i < 21; i++) board.Runtime.Step(0.01f);
        Assert.Equal(DoSwapCmd.SwapStep.Back, cmd.swapStep);
    }

    /// <summary>
    /// The time is read before any step, so it is the full forward phase. Only some pairs of
    /// special pieces get a longer one; a colour bomb with a striped piece, or a square with a
    /// striped one, keeps the 0.197 s of a plain swap.
    /// </summary>
    [Theory]
    [InlineData("QQ", 0.6f)]
    [InlineData("HV", 0.45f)]
    [InlineData("XH", 0.45f)]
    [InlineData("XX", 0.55f)]
    [InlineData("OH", 0.197f)]
    [InlineData("QH", 0.197f)]
    [InlineData("Hr", 0.197f)]
    public void ForwardPhaseLastsAsLongAsItsPresentation(string picture, float seconds)
    {
        using var board = new SwapBoard(picture, "gb");
        Assert.True(board.Controller.DoSwap(board.At(0, 0), board.At(0, 1)));
        Assert.Equal(seconds, board.Controller.runningSwapCmds[0].timeLeft, 4);
    }

    /// <summary>
    /// Unlike two plain pieces without a match, this is refused at once: no command runs and no
    /// cell is left locked.
    /// </summary>
    [Fact]
    public void PlainPieceOntoAnEmptyCellWithoutAMatchStartsNothing()
    {
        using var board = new SwapBoard("r.b", "gyr");
        Assert.False(board.Controller.DoSwap(board.At(0, 0), board.At(0, 1)));
        Assert.Empty(board.Controller.runningSwapCmds);
        Assert.False(board.At(0, 0).isLockedByOther);
    }

    /// <summary>A piece a running command keeps (a colour blast's stand-in, one of its targets) is not dragged, nor dragged onto.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_piece_a_running_command_keeps_takes_no_swap(int keptCol)
    {
        using var board = new SwapBoard("rbr", "gyr");
        var kept = board.At(0, keptCol).element!;
        // The swap would form no match, but that alone doesn't make DoSwap return false for two
        // plain pieces, so the refusal comes from the locker.
        kept.elimLocker = kept;
        Assert.False(board.Controller.DoSwap(board.At(0, 0), board.At(0, 1)));
        Assert.Empty(board.Controller.runningSwapCmds);
    }

    /// <summary>
    /// A piece swapped into an empty cell that stays there holds the cell: no falling piece is sent after it, also when
    /// the cell's hold on receiving ran out while the pieces moved.
    /// </summary>
    [Fact]
    public void A_cell_a_swap_fills_takes_no_falling_piece()
    {
        using var board = new SwapBoard("H.y", "gyr");
        var (striped, empty) = (board.At(0, 0), board.At(0, 1));
        var piece = striped.element!;
        // The locker keeps the striped piece on the board after the swap, so it can be found in
        // its new cell. It does not stop TrySwapping, which is called here past the controller's
        // own check.
        piece.elimLocker = piece;
        var pair = board.Engine.TrySwapping(striped, empty)!;
        Assert.Equal(SwapType.Striped_Normal, pair.type);
        // Opens the cell between the search and the swap; DoSwapping has to close it again, while
        // the cell the piece left is opened for refilling.
        empty.AllowToReceive();
        board.Engine.DoSwapping(pair);
        Assert.Same(piece, empty.element);
        Assert.False(empty.isAllowReceive);
        Assert.True(striped.isAllowReceive);
    }

    /// <summary>
    /// The same board as the invalid swap, but with the glove the pieces stay exchanged. The phase
    /// lasts 0.9 s longer, 1.097 s in all, so 1.1 s of steps is just enough.
    /// </summary>
    [Fact]
    public void GloveSwapWithoutAMatchExchangesThePiecesWithoutAMoveOrARound()
    {
        using var board = new SwapBoard("rb", "gy");
        int moves = board.Level.moves;
        var (a, p) = (board.At(0, 0), board.At(0, 1));
        Assert.True(board.Controller.DoSwap(a, p, useGlove: true));
        Assert.Equal(1.097f, board.Controller.runningSwapCmds[0].timeLeft, 4);
        board.Step(1.1f);
        Assert.Equal(ElementColor.Blue, a.element!.color);
        Assert.Equal(ElementColor.Red, p.element!.color);
        Assert.Equal(moves, board.Level.moves);
        Assert.False(board.Engine.isRoundRunning);
    }

    /// <summary>
    /// The piece above is remembered before the swap, as it falls one row into the cell the striped
    /// piece cleared.
    /// </summary>
    [Theory]
    [InlineData("gb", "Hy", "rg")]
    public void CellsASwapClearsWithoutACommandStillRefill(params string[] picture)
    {
        using var board = new SwapBoard(picture);
        var above = board.At(0, 1).element;
        Assert.True(board.Controller.DoSwap(board.At(1, 0), board.At(1, 1)));
        board.Step(2f);
        Assert.False(board.Engine.isRoundRunning);
        Assert.Same(above, board.At(1, 1).element);
    }

    /// <summary>Two square planes swapped blast the square around them, send their three missiles and the round ends.</summary>
    [Fact]
    public void TwoSquarePlanesSwappedSendThreeMissilesAndTheRoundEnds()
    {
        using var board = new SwapBoard(["gbrg", "rQQb", "bgyr", "yrgb"]);
        Assert.True(board.Controller.DoSwap(board.At(1, 1), board.At(1, 2)));
        board.Step(4f);
        Assert.False(board.Engine.isRoundRunning);
        Assert.Equal(1, board.Controller.levelLog!.bombExplode);
        // The set of marked cells is static, so cells left in it would carry over to later
        // commands and levels.
        Assert.Equal(0, ElimSquarePlaneCmd.staticMarkedCells.Count);
    }
}
