using System.Numerics;
using Game.Tests.Board.Engine;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class WaterLevelTests : IDisposable
{
    static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static GridModel OneScreen()
    {
        var picture = Enumerable.Repeat(".........", 9).ToArray();
        picture[4] = "....1....";
        return BoardFixture.Grid(picture, BoardFixture.Legend(('1', """{"cameraTarget":1}""")), "\"cameraRowCount\":9,\"cameraColCount\":9");
    }

    [Theory]
    [InlineData(5, 2, 0, 3)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(3, 0, 0, 3)]
    public void PotsLowerTheWaterByOneRowEachButNeverBelowTheViewport(int level, int pots, int viewportStart, int expected)
    {
        var grid = OneScreen();
        grid.water.SetWaterLevel(level);
        grid.UpdateWaterLevel();
        for (int i = 0; i < pots; i++) grid.water.SetWaterOffset(-1);
        grid.ApplyWaterOffset(viewportStart, 9);
        Assert.Equal((expected, 0), (grid.water.CurrentWaterLevel, grid.water.WaterOffset));
        Assert.Equal(expected, grid.cameraInfo.GetCurrentPoint()!.waterLevel);
        Assert.True(grid.GetCellAt(expected - 1, 0)!.isFill);
        Assert.False(grid.GetCellAt(expected, 0)!.isFill);
    }

    [Fact]
    public void AResetDropsThePendingChange()
    {
        var water = new WaterModel();
        water.SetWaterOffset(-1);
        water.SetWaterOffset(-1);
        water.ResetWaterOffset(0);
        Assert.False(water.ApplyOffset(0, 9));
        Assert.Equal((0, 0), (water.CurrentWaterLevel, water.WaterOffset));
    }

    /// <summary>
    /// Three rows of water over a board with a generator on top of every column and one at its foot: the grid is made
    /// with rows 0 to 2 flowing up from the foot and the rest down from the top, each half a stream of its own, and
    /// with no complaint about a generator that heads no stream; a row less of water rebuilds the streams at once.
    /// </summary>
    [Fact]
    public void Three_rows_of_water_turn_rows_zero_to_two_upwards_and_a_lower_water_rebuilds_the_streams()
    {
        fw.EnableLog();
        using var log = new LogCapture("生成点", thisThreadOnly: true);
        var legend = BoardFixture.Legend(('1', """{"cameraTarget":1,"cameraWaterLevel":3}"""));
        var grid = BoardFixture.Grid(["GGG", "...", "...", ".1.", "...", "GGG"], legend);
        Assert.Equal([Up, Up, Up, Down, Down, Down], Column(grid).Select(c => c.direction));
        Assert.Equal([true, true, true, false, false, false], Column(grid).Select(c => c.isFill));
        Assert.Equal((2, 3), TailRows(grid));

        grid.water.SetWaterOffset(-1);
        Assert.True(grid.ApplyWaterOffset(0, 6));
        Assert.Equal([Up, Up, Down, Down, Down, Down], Column(grid).Select(c => c.direction));
        Assert.Equal((1, 2), TailRows(grid));
        Assert.Empty(log.Lines);
    }

    static IEnumerable<CellModel> Column(GridModel grid) => Enumerable.Range(0, grid.rowSpan).Select(r => grid.GetCellAt(r, 1)!);

    /// <summary>The rows of column 1's two tails: the top of the rising stream and the foot of the falling one.</summary>
    static (int, int) TailRows(GridModel grid)
    {
        var rows = grid.tails.Where(t => t.col == 1).Select(t => t.row).Order().ToList();
        return (rows[0], rows[1]);
    }

    static readonly Dictionary<char, string?> Water = new()
    {
        ['W'] = """{"element":{"type":1,"color":3},"cameraTarget":1,"cameraWaterLevel":3}""",
        ['o'] = """{"element":{"type":12,"color":2}}""",
    };

    /// <summary>
    /// Pots cleared in a round move the water when the board settles: a row each, held at the lowest row of the
    /// screen. The board plays without a camera here, so the current screen's rows bound it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "gyg", "yoy", "ryo", "bWb", "ryr" }, 2, 1)]
    [InlineData(new[] { "gyg", "yoy", "roo", "bWb", "ryr" }, 3, 0)]
    public void Pots_cleared_in_a_round_lower_the_water_a_row_each_at_its_end_but_not_below_the_screen(string[] picture, int pots, int expected)
    {
        using var fx = new EngineFixture(picture, extraLegend: Water);
        var potCells = fx.Grid.cells.SelectMany(r => r).Where(c => c?.element?.type == ElementType.WaterPot).ToList();
        Assert.Equal(pots, potCells.Count);
        fx.Engine.isStable = false;
        foreach (var cell in potCells) fx.Engine.EliminateCell(cell, ElimSource.Match);
        for (int frame = 0; frame < 300 && !fx.Engine.isRoundEnded; frame++) fx.Runtime.Step(1f / 60f);
        Assert.Equal((expected, 0), (fx.Grid.water.CurrentWaterLevel, fx.Grid.water.WaterOffset));
        Assert.Equal(expected > 0 ? Up : Down, fx.Grid.GetCellAt(0, 0)!.direction);
    }

    /// <summary>A piece cleared under the water: the pieces below it rise into its place, and the dry piece above stays.</summary>
    [Fact]
    public void Under_the_water_the_pieces_below_a_cleared_cell_rise_into_it()
    {
        using var fx = new EngineFixture(["gyg", "yby", "bWb", "ryr", "gbg"], extraLegend: Water);
        var (below, bottom, above) = (fx.At(3, 1).element, fx.At(4, 1).element, fx.At(1, 1).element);
        fx.Engine.isStable = false;
        fx.Engine.EliminateCell(fx.At(2, 1), ElimSource.Match);
        for (int frame = 0; frame < 300 && !fx.Engine.isRoundEnded; frame++) fx.Runtime.Step(1f / 60f);
        Assert.Same(below, fx.At(2, 1).element);
        Assert.Same(bottom, fx.At(3, 1).element);
        Assert.Same(above, fx.At(1, 1).element);
        Assert.Null(fx.At(4, 1).element);
    }
}
