/*
 * Checks the engine's shuffle on boards written as text pictures, from random ones to small ones
 * it must refuse. Each test builds a SwapBoard, takes a Snapshot of which piece stands in which
 * cell, calls Engine.Shuffle and compares with a second Snapshot. A non-empty list of cells means
 * the shuffle succeeded, and an empty one means the board must be unchanged. The snapshot has to
 * come before the shuffle, because the board is changed in place.
 */
using Game.Tests.Board.Swap;
using QDRuna.Board;

namespace Game.Tests.Board.Shuffle;

public sealed class ShuffleTests
{
    static readonly char[] Colours = ['r', 'b', 'g', 'y'];

    static readonly char[] Chained = ['1', '2', '3', '4'];

    /// <summary>
    /// Draws one of twelve numbers per cell: 0 gives a bomb, 1 or 2 a chained piece, the rest a
    /// plain colour. With a flag off, its numbers fall through to the plain colours.
    /// </summary>
    static string[] RandomBoard(Random random, int rows, int cols, bool withBombs, bool withFixed = false)
    {
        var lines = new string[rows];
        for (int r = 0; r < rows; r++)
            lines[r] = new string(Enumerable.Range(0, cols).Select(_ => random.Next(12) switch
            {
                0 when withBombs => 'H',
                1 or 2 when withFixed => Chained[random.Next(Chained.Length)],
                _ => Colours[random.Next(Colours.Length)],
            }).ToArray());
        return lines;
    }

    /// <summary>
    /// Pairs hold references to the live cells and pieces, so a piece's row and col read later are
    /// its current ones, not those at snapshot time.
    /// </summary>
    static List<(CellModel cell, ElementModel? piece)> Snapshot(GridModel grid)
        => [.. grid.cells.SelectMany(row => row).OfType<CellModel>().Select(c => (c, c.element))];

    static bool AnyReadyMatch(SwapBoard board)
        => Snapshot(board.Grid).Any(s => s.cell.element != null && board.Engine.matcher.GetMatchAt(board.Grid, s.cell, GridPosition.invalid) != null);

    /// <summary>Random boards, some with bombs and some with chained pieces that match where they stand.</summary>
    /// <summary>A match of chained pieces alone was there before; a shuffled cell must be in none.</summary>
    static bool AnyReadyMatchAt(SwapBoard board, List<CellModel> shuffled)
        => shuffled.Any(c => c.element != null && board.Engine.matcher.GetMatchAt(board.Grid, c, GridPosition.invalid) != null);

    [Theory]
    [InlineData(1, 15, false)]
    [InlineData(2, 15, false)]
    [InlineData(3, 15, false)]
    [InlineData(4, 150, true)]
    [InlineData(5, 150, true)]
    public void ShuffledBoardsHaveNoReadyMatchAValidSwapAndTheSamePieces(int seed, int rounds, bool withFixed)
    {
        var random = new Random(seed);
        for (int round = 0; round < rounds; round++)
        {
            // Heights cycle through 6, 7 and 8 rows, and even rounds have bombs.
            using var board = new SwapBoard(RandomBoard(random, 6 + round % 3, 6, withBombs: round % 2 == 0, withFixed));
            var before = Snapshot(board.Grid);
            var cells = board.Engine.Shuffle();
            // Chained pieces can leave no arrangement, so an empty result is accepted here only
            // for those boards.
            if (withFixed && cells.Count == 0) continue;
            Assert.NotEmpty(cells);
            var after = Snapshot(board.Grid);
            // Sorting both sides by hash code ignores position, so this compares which pieces
            // exist, not where they stand.
            Assert.Equal(before.Select(s => s.piece).OrderBy(p => p?.GetHashCode()), after.Select(s => s.piece).OrderBy(p => p?.GetHashCode()));
            Assert.All(after, s => Assert.True(s.piece == null || (s.piece.row == s.cell.row && s.piece.col == s.cell.col)));
            // Bombs must keep their cell while the plain pieces move around them.
            Assert.All(after.Where(s => s.piece is { isBomb: true }), s => Assert.Contains(before, b => b.cell == s.cell && b.piece == s.piece));
            Assert.False(withFixed ? AnyReadyMatchAt(board, cells) : AnyReadyMatch(board), $"round {round}");
            Assert.NotNull(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
        }
    }

    /// <summary>The pieces of a match unit placed together would complete a square with marked pieces that stay.</summary>
    [Fact]
    public void AMatchUnitNeverCompletesAMatchWithPiecesThatStay()
    {
        using var board = new SwapBoard("3g1bg", "3rg1r", "rgbg1", "3rbr3");
        // With no match at the start, one found afterwards can only come from the shuffle.
        Assert.False(AnyReadyMatch(board));
        var cells = board.Engine.Shuffle();
        Assert.NotEmpty(cells);
        Assert.False(AnyReadyMatch(board));
    }

    [Fact]
    public void BoardWithoutMatchUnitsFailsAndStaysAsItWas()
    {
        using var board = new SwapBoard("r.b", "...", "g.y");
        var before = Snapshot(board.Grid);
        Assert.Empty(board.Engine.Shuffle());
        Assert.Equal(before, Snapshot(board.Grid));
        // A failed shuffle still counts.
        Assert.Equal(1, board.Engine.shuffleCount);
    }

    [Fact]
    public void SearchThatFindsNoArrangementPutsEveryPieceBack()
    {
        // Eight r and one b: the b can break only one row, so two rows of three r remain wherever
        // it goes.
        using var board = new SwapBoard("rrr", "rrr", "rrb");
        var before = Snapshot(board.Grid);
        Assert.Empty(board.Engine.Shuffle());
        Assert.Equal(before, Snapshot(board.Grid));
        // The pieces' own coordinates are checked too, since comparing snapshots shows only what
        // each cell holds.
        Assert.All(before, s => Assert.Equal((s.cell.row, s.cell.col), (s.piece!.row, s.piece.col)));
        Assert.Equal(1, board.Engine.shuffleCount);
    }
}
