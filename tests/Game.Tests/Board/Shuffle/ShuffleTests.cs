using Game.Tests.Board.Swap;
using QDRuna.Board;

namespace Game.Tests.Board.Shuffle;

public sealed class ShuffleTests
{
    static readonly char[] Colours = ['r', 'b', 'g', 'y'];

    static string[] RandomBoard(Random random, int rows, int cols, bool withBombs)
    {
        var lines = new string[rows];
        for (int r = 0; r < rows; r++)
            lines[r] = new string(Enumerable.Range(0, cols)
                .Select(_ => withBombs && random.Next(12) == 0 ? 'H' : Colours[random.Next(Colours.Length)]).ToArray());
        return lines;
    }

    static List<(CellModel cell, ElementModel? piece)> Snapshot(GridModel grid)
        => [.. grid.cells.SelectMany(row => row).OfType<CellModel>().Select(c => (c, c.element))];

    static bool AnyReadyMatch(SwapBoard board)
        => Snapshot(board.Grid).Any(s => s.cell.element != null && board.Engine.matcher.GetMatchAt(board.Grid, s.cell, GridPosition.invalid) != null);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ShuffledBoardsHaveNoReadyMatchAValidSwapAndTheSamePieces(int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 15; round++)
        {
            using var board = new SwapBoard(RandomBoard(random, 6 + round % 3, 6, withBombs: round % 2 == 0));
            var before = Snapshot(board.Grid);
            var cells = board.Engine.Shuffle();
            Assert.NotEmpty(cells);
            var after = Snapshot(board.Grid);
            Assert.Equal(before.Select(s => s.piece).OrderBy(p => p?.GetHashCode()), after.Select(s => s.piece).OrderBy(p => p?.GetHashCode()));
            Assert.All(after, s => Assert.True(s.piece == null || (s.piece.row == s.cell.row && s.piece.col == s.cell.col)));
            Assert.All(after.Where(s => s.piece is { isBomb: true }), s => Assert.Contains(before, b => b.cell == s.cell && b.piece == s.piece));
            Assert.False(AnyReadyMatch(board));
            Assert.NotNull(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
        }
    }

    [Fact]
    public void BoardWithoutMatchUnitsFailsAndStaysAsItWas()
    {
        using var board = new SwapBoard("r.b", "...", "g.y");
        var before = Snapshot(board.Grid);
        Assert.Empty(board.Engine.Shuffle());
        Assert.Equal(before, Snapshot(board.Grid));
        Assert.Equal(1, board.Engine.shuffleCount);
    }

    [Fact]
    public void SearchThatFindsNoArrangementPutsEveryPieceBack()
    {
        using var board = new SwapBoard("rrr", "rrr", "rrb");
        var before = Snapshot(board.Grid);
        Assert.Empty(board.Engine.Shuffle());
        Assert.Equal(before, Snapshot(board.Grid));
        Assert.All(before, s => Assert.Equal((s.cell.row, s.cell.col), (s.piece!.row, s.piece.col)));
        Assert.Equal(1, board.Engine.shuffleCount);
    }
}
