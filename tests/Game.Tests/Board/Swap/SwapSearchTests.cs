/*
 * Checks the searches for possible moves: the weighted hint list, the random pick and the
 * yes-or-no question. They try swaps on the real board, so each piece must be back on its cell
 * afterwards and no change may be noted. The list comes with the heaviest pair first, and null
 * stands for no move found. Pairs belong to the search and are set up anew by the next one, so
 * whoever keeps a pair must copy it.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Swap;

public sealed class SwapSearchTests
{
    [Fact]
    public void HintListPutsAColourBombMatchBeforeTwoStripedBombs()
    {
        using var board = new SwapBoard("rrbrrHV", "ggrggby");
        var pairs = board.Engine.GetAllSwapablePairs(board.Grid.activeRange)!;
        // Five reds in a row weigh 5,032,005, far above the 120,000 of two striped bombs.
        Assert.Equal(5_032_005, pairs[0].weight);
        Assert.Contains(pairs, p => p.type == SwapType.Striped_Striped);
        Assert.True(pairs.Zip(pairs.Skip(1)).All(p => p.First.weight >= p.Second.weight));
        Assert.Equal(ElementColor.Blue, board.At(0, 2).element!.color);
    }

    [Fact]
    public void APairKeptAsACopyStaysAsFoundWhenTheNextSearchSetsUpTheSearchPairsAgain()
    {
        using var board = new SwapBoard("rrbrrHV", "ggrggby");
        var first = board.Engine.GetAllSwapablePairs(board.Grid.activeRange)![0];
        static string Describe(SwapablePair p)
            => $"{p.type} {p.weight} {p.activeCell.pos}>{p.passiveCell.pos} {string.Join(",", p.activeMatchInfo?.matchCells.Select(c => c.pos) ?? [])} {p.activeMatchInfo?.complex?.name}";
        // Taken as text before the second search, since the pair itself may be overwritten by it.
        var found = Describe(first);
        var colourBomb = first.activeMatchInfo!.complex!;
        var kept = first.Copy();

        // Moves a red out of the top row so that the match of five is gone and the next search has
        // to give other pairs.
        board.Engine.SwapCell(board.At(0, 3), board.At(1, 3), false, true);
        var other = board.Engine.GetAllSwapablePairs(board.Grid.activeRange)!;
        Assert.DoesNotContain(found, other.Select(Describe));
        Assert.Equal(found, Describe(kept));
        Assert.Same(colourBomb, kept.activeMatchInfo!.complex);
    }

    [Theory]
    [InlineData("rrbrrHV", "ggrggby")]
    [InlineData("rgbrg", "grgbO", "brQgr", "ygryb")]
    public void SearchesLeaveEveryPieceOnItsCellAtItsPlaceAndNoteNoBoardChange(params string[] picture)
    {
        using var board = new SwapBoard(picture);
        var before = Pieces(board);
        long changes = board.Grid.changes.count;
        Assert.NotNull(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
        Assert.True(board.Engine.CheckSwappable());
        Assert.Equal(before, Pieces(board));
        Assert.Equal(changes, board.Grid.changes.count);
    }

    /// <summary>
    /// Notes for each cell its piece and the row and column the piece itself holds, since a bad
    /// undo could restore one and not the other. An empty cell gives -1 for both.
    /// </summary>
    static List<(CellModel, ElementModel?, int, int)> Pieces(SwapBoard board)
    {
        var pieces = new List<(CellModel, ElementModel?, int, int)>();
        for (int row = 0; row < board.Grid.rowSpan; row++)
            for (int col = 0; col < board.Grid.colSpan; col++)
                if (board.Grid.GetCellAt(row, col) is { } cell)
                    pieces.Add((cell, cell.element, cell.element?.row ?? -1, cell.element?.col ?? -1));
        return pieces;
    }

    [Fact]
    public void SearchesFindNothingOnAOneCellRangeOrABoardWithoutMoves()
    {
        using var board = new SwapBoard("rbg", "gyr");
        Assert.Null(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
        Assert.False(board.Engine.CheckSwappable());
        Assert.Null(board.Engine.GetAllSwapablePairs(new GridRange(0, 0, 1, 1)));
    }

    /// <summary>
    /// Each neighbour of the striped bomb is plain and no plain swap matches, so whichever pair the
    /// seed picks has this type.
    /// </summary>
    [Fact]
    public void AStripedBombNextToAPlainPieceStillCountsAsAMove()
    {
        using var board = new SwapBoard("rbg", "gHr");
        for (int seed = 0; seed < 5; seed++)
        {
            Platform.SharedRandom.InitState(seed);
            Assert.Equal(SwapType.Striped_Normal, board.Engine.GetRandomSwapablePairs(board.Grid, board.Grid.activeRange)!.type);
        }
    }

    /// <summary>
    /// Red moving down would complete "rrr", and TrySwapping accepts it when asked directly, but
    /// the list search does not offer it.
    /// </summary>
    [Fact]
    public void AMoveOnlyDownIntoAnEmptyCellIsNotFound()
    {
        using var board = new SwapBoard("rgb", ".rr");
        Assert.Equal(SwapType.Normal, board.Engine.TrySwapping(board.At(0, 0), board.At(1, 0))?.type);
        Assert.Null(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
    }
}
