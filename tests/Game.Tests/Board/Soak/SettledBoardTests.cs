using Board.Bench;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Soak;

/// <summary>
/// Boards whose pieces must slide round fixed obstacles to fill the cells under them, played by seeded headless
/// swaps, patient and quick: at every rest no empty cell is left that a piece could still fall or slide into.
/// </summary>
public sealed class SettledBoardTests
{
    const string Piece = "\"element\":{\"type\":1}";
    const string RedGoal = """{"type":3,"subType":1,"color":1,"num":40}""";

    /// <summary>Nine by nine with a row of three boxes across the middle of the board.</summary>
    public static string BoxRow() => BoardKindLevelTests.Level(900111, 30, RedGoal + """,{"type":4,"subType":4,"color":0,"num":3}""", 9, 9,
        (row, col) => row == 4 && col is >= 3 and <= 5 ? Piece + ",\"obstacle\":{\"type\":4}" : Piece);

    /// <summary>Nine by nine with two random boxes side by side, ringed by pretzels of two hit points.</summary>
    public static string RingedPair() => BoardKindLevelTests.Level(900112, 30, RedGoal + """,{"type":4,"subType":1,"color":0,"num":10}""", 9, 9,
        (row, col) => (row, col) switch
        {
            (4, 3 or 4) => Piece + ",\"obstacle\":{\"type\":4,\"hp\":2,\"subType\":1}",
            (>= 3 and <= 5, >= 2 and <= 5) => Piece + ",\"obstacle\":{\"type\":1,\"hp\":2}",
            _ => Piece,
        });

    /// <summary>
    /// Eight rows of nine with the top corners cut: waffles of one and two hit points on the two bottom rows (27 points),
    /// two cupcakes and two blue locks in the middle.
    /// </summary>
    public static string CutCornerWaffles() => BoardKindLevelTests.Level(900113, 60, """{"type":3,"subType":4,"color":0,"num":27},{"type":3,"subType":3,"color":0,"num":2}""", 8, 9,
        (row, col) => (row, col) switch
        {
            (7, 0 or 8) => null,
            (<= 1, _) => (row + col) % 2 == 0 ? "\"element\":{\"type\":4}" : "\"element\":{\"type\":4,\"hp\":2}",
            (4, 2 or 6) => "\"element\":{\"type\":3,\"hp\":3}",
            (4, 3 or 5) => "\"element\":{\"type\":14,\"color\":2}",
            _ => Piece,
        });

    /// <summary>The cut-corner waffle board with six cupcakes: two on each side of the locks, one above and one below the gap between them.</summary>
    public static string SixCupcakeWaffles() => BoardKindLevelTests.Level(900114, 60, """{"type":3,"subType":4,"color":0,"num":27},{"type":3,"subType":3,"color":0,"num":6}""", 8, 9,
        (row, col) => (row, col) switch
        {
            (7, 0 or 8) => null,
            (<= 1, _) => (row + col) % 2 == 0 ? "\"element\":{\"type\":4}" : "\"element\":{\"type\":4,\"hp\":2}",
            (4 or 5, 1 or 7) or (5, 4) or (3, 4) => "\"element\":{\"type\":3,\"hp\":3}",
            (4, 3 or 5) => "\"element\":{\"type\":14,\"color\":2}",
            _ => Piece,
        });

    public static TheoryData<string, int> Boards()
    {
        var data = new TheoryData<string, int>();
        foreach (var board in new[] { nameof(BoxRow), nameof(RingedPair), nameof(CutCornerWaffles), nameof(SixCupcakeWaffles) })
            for (int seed = 1; seed <= (board == nameof(SixCupcakeWaffles) ? 8 : 4); seed++)
                data.Add(board, seed);
        return data;
    }

    static string Board(string name) => name switch
    {
        nameof(BoxRow) => BoxRow(),
        nameof(RingedPair) => RingedPair(),
        nameof(SixCupcakeWaffles) => SixCupcakeWaffles(),
        _ => CutCornerWaffles(),
    };

    static int Id(string name) => name switch { nameof(BoxRow) => 900111, nameof(RingedPair) => 900112, nameof(SixCupcakeWaffles) => 900114, _ => 900113 };

    static void AssertSettled(GridModel grid, string when)
    {
        var unfilled = PlayedCells.ReachableEmptyCells(grid);
        Assert.True(unfilled.Count == 0, $"{when}: a piece could still fall or slide into {string.Join(' ', unfilled)}");
    }

    /// <summary>
    /// The box row's board as it loads, one piece taken out: under the side box a piece slides in from the cell
    /// diagonally above, under the middle box nothing can come while the boxes stand, and beside a box the piece above
    /// falls straight in.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 5, true)]
    [InlineData(3, 4, false)]
    [InlineData(4, 2, true)]
    [InlineData(0, 0, true)]
    public void A_board_at_rest_with_a_cell_a_piece_could_still_reach_is_not_settled(int row, int col, bool found)
    {
        using var fw = new FrameworkRuntime();
        var level = LevelModel.Load(LevelConfig.TryRead(BoxRow())!, 1)!;
        level.SetCurrentGrid(0);
        var grid = level.currentGrid!;
        Assert.Empty(PlayedCells.ReachableEmptyCells(grid));
        grid.GetCellAt(row, col)!.RemoveElement();
        Assert.Equal(found ? [(row, col)] : [], PlayedCells.ReachableEmptyCells(grid).Select(c => (c.row, c.col)));
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_patient_player_leaves_every_rest_settled(string board, int seed)
    {
        using var faults = new LevelFaultLog();
        using var play = new HeadlessPlay(Id(board), seed, logs: true, levelText: Board(board));
        var outcome = play.PlayToEnd(p => AssertSettled(p.level.currentGrid!, $"{board} seed {seed} swap {p.swaps}"));
        Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"{board} seed {seed} ended {outcome}");
        Assert.True(faults.Lines.Count == 0, faults.Summary);
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_quick_player_leaves_every_rest_settled(string board, int seed)
    {
        using var play = new QuickSwapPlay(Id(board), seed, Board(board));
        for (int burst = 0; burst < 12 && play.level.moves > 0 && !play.level.isComplete; burst++)
        {
            play.SwapUntilOver(maxSwaps: 3);
            Assert.True(play.RunUntilStable(), $"{board} seed {seed}: the round never ended");
            AssertSettled(play.Grid, $"{board} seed {seed} after {play.swaps} quick swaps");
        }
    }

    /// <summary>The waffle board is a level a player wins: the patient player of seed 6 clears every hit point and both cupcakes.</summary>
    [Fact]
    public void The_cut_corner_waffle_board_can_be_won()
    {
        using var play = new HeadlessPlay(900113, 6, levelText: CutCornerWaffles());
        Assert.Equal(PlayOutcome.Won, play.PlayToEnd(p => AssertSettled(p.level.currentGrid!, $"seed 6 swap {p.swaps}")));
    }
}
