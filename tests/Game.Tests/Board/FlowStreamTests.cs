/*
 * Checks how a grid links its cells into flow streams, the paths along which pieces fall. Building
 * a grid sets each stream's head, tail and the next, prev and root links between cells, and
 * ResetStreams rebuilds them after a change. The tests draw a small board, then read these links
 * and the list of cells a piece may drop or slide in from. Pictures list the top row first while
 * GetCellAt counts rows from the bottom, so in a board of four rows the first line is row 3.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class FlowStreamTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static readonly Vector2 Down = new(0, -1), Up = new(0, 1);

    /// <summary>
    /// Builds a legend entry with a flow direction: 1 is up, 2 down, 3 left and 4 right, as the
    /// closed loop test lays them out.
    /// </summary>
    static string Dir(int direction, string more = "") => $"{{\"direction\":{direction}{more}}}";

    [Fact]
    public void AGeneratorColumnIsOneStreamWeightedFromItsTail()
    {
        var grid = BoardFixture.Grid(["G", ".", ".", "."]);
        var head = grid.GetCellAt(3, 0)!;
        Assert.Equal([head], grid.heads);
        Assert.Equal([grid.GetCellAt(0, 0)!], grid.tails);
        // The weight is the distance from the tail: 0 in the bottom cell, 3 at the generator.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 4).Select(r => grid.GetCellAt(r, 0)!.posWeight));
        Assert.All(Enumerable.Range(0, 4), r => Assert.Same(head, grid.GetCellAt(r, 0)!.root));
        Assert.True(head.generatorEnable);
        Assert.Same(grid.GetCellAt(2, 0)!, head.next);
        Assert.Same(head, grid.GetCellAt(2, 0)!.prev);
    }

    [Fact]
    public void AShaftLinksTheCellsAroundItDirectly()
    {
        var grid = BoardFixture.Grid(["G", "S", "S", "."]);
        var head = grid.GetCellAt(3, 0)!;
        // The shaft cells are skipped by the links but kept in canBeCrossedCells, in flow order
        // from the top.
        Assert.Same(grid.GetCellAt(0, 0)!, head.next);
        Assert.Equal([grid.GetCellAt(2, 0)!, grid.GetCellAt(1, 0)!], head.canBeCrossedCells);
        Assert.Equal(2, head.CanBeCrossedCellsCount());
    }

    [Fact]
    public void ATeleporterEntranceLinksToItsFarExit()
    {
        fw.EnableLog();
        using var log = new LogCapture("生成点有传送门出口");
        var legend = BoardFixture.Legend(('i', """{"teleId":1}"""), ('o', """{"teleId":2}"""), ('X', """{"generatorId":1,"teleId":4}"""));
        var grid = BoardFixture.Grid(["G..", "i..", "..o", "..."], legend);
        // The entrance at row 2, column 0 links to the exit at row 1, column 2 instead of the cell
        // below it; from the exit the stream falls on normally.
        Assert.Same(grid.GetCellAt(1, 2)!, grid.GetCellAt(2, 0)!.next);
        Assert.Same(grid.GetCellAt(0, 2)!, grid.GetCellAt(1, 2)!.next);
        // A cell that is both generator and teleporter with this teleId must be reported in the
        // log.
        BoardFixture.Grid(["X"], legend);
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void ACellLeavesAFeederThatFlowsAnotherWayForAStreamFlowingLikeIt()
    {
        var legend = BoardFixture.Legend(('R', Dir(4)), ('D', Dir(2)));
        var grid = BoardFixture.Grid(["G.", "RD", ".."], legend);
        var target = grid.GetCellAt(1, 1)!;
        // Two cells flow into the target: the left one sideways, the upper one downward like the
        // target itself. The upper one wins, and the left cell loses its next link and becomes a
        // tail.
        Assert.Same(grid.GetCellAt(2, 1)!, target.prev);
        Assert.Null(grid.GetCellAt(1, 0)!.next);
        Assert.Contains(grid.GetCellAt(1, 0)!, grid.tails);
    }

    [Fact]
    public void ACellFlowingLikeItsFeederStaysWithItAndTheNewcomerEnds()
    {
        var legend = BoardFixture.Legend(('r', Dir(4)), ('H', """{"generatorId":1,"direction":4}"""));
        var grid = BoardFixture.Grid(["..G", "H.r", "..."], legend);
        var target = grid.GetCellAt(1, 2)!;
        // The reverse case: the target flows right like the row feeding it, so the generator
        // column from above must give way and end at row 2.
        Assert.Same(grid.GetCellAt(1, 1)!, target.prev);
        Assert.Null(grid.GetCellAt(2, 2)!.next);
        Assert.Contains(grid.GetCellAt(2, 2)!, grid.tails);
    }

    [Fact]
    public void UnderWaterCellsFlowUpAndStreamsNeverCrossTheSurface()
    {
        var legend = BoardFixture.Legend(('w', """{"isFill":true}"""));
        var grid = BoardFixture.Grid(["G", ".", "w", "w"], legend);
        Assert.Equal(Up, grid.GetCellAt(0, 0)!.direction);
        Assert.Equal(Up, grid.GetCellAt(1, 0)!.direction);
        Assert.Equal(Down, grid.GetCellAt(2, 0)!.direction);
        // The filled cells in rows 0 and 1 flow up and the cells above them down. They meet
        // between rows 1 and 2, where both sides end without a next link.
        Assert.Null(grid.GetCellAt(2, 0)!.next);
        Assert.Same(grid.GetCellAt(1, 0)!, grid.GetCellAt(0, 0)!.next);
        Assert.Null(grid.GetCellAt(1, 0)!.next);
    }

    [Fact]
    public void AClosedLoopEndsAtTheFirstCellMetTwice()
    {
        fw.EnableLog();
        using var log = new LogCapture("the flow returns");
        var legend = BoardFixture.Legend(('R', Dir(4)), ('U', Dir(1)), ('L', Dir(3)), ('D', Dir(2)));
        // The four arrows form a ring: down, right, up, left. Without a stop at a cell already
        // visited, following the flow would never end.
        var grid = BoardFixture.Grid(["DL", "RU"], legend);
        Assert.NotEmpty(log.Lines);
        // Each cell of the ring still belongs to a stream, and the ring is cut at a single tail.
        Assert.Equal(4, Enumerable.Range(0, 4).Select(i => grid.GetCellAt(i / 2, i % 2)!).Count(c => c.root != null));
        Assert.Single(grid.tails);
    }

    [Fact]
    public void WithoutSidewaysFlowThereAreNoFansAndOnlyTheFeederDrops()
    {
        var grid = BoardFixture.Grid(["GGG", "...", "..."]);
        Assert.False(grid.showFans);
        var middle = grid.GetCellAt(1, 1)!;
        // Although the cells diagonally above hold generators too, only the cell straight above
        // may drop in.
        Assert.Equal([grid.GetCellAt(2, 1)!], grid.GetAllPossibleDropOrSlideInCells(middle));
    }

    [Fact]
    public void SidewaysFlowShowsFansAndSideFeedersDrop()
    {
        var legend = BoardFixture.Legend(('R', Dir(4)));
        var grid = BoardFixture.Grid(["GGG", "R..", "..."], legend);
        Assert.True(grid.showFans);
        Assert.Equal(3, grid.fans.Count);
        var target = grid.GetCellAt(1, 1)!;
        Assert.Equal([grid.GetCellAt(2, 1)!], target.sidePrevs);
        // The list runs from the cell beside the target to the one above it and then the one
        // diagonally above the sideways cell; the diagonal on the other side, row 2, column 2, is
        // left out.
        Assert.Equal([grid.GetCellAt(1, 0)!, grid.GetCellAt(2, 1)!, grid.GetCellAt(2, 0)!], grid.GetAllPossibleDropOrSlideInCells(target));
    }

    [Fact]
    public void ABorderUnderAFeederStopsItsDrop()
    {
        var grid = BoardFixture.Grid(["G", "."], extra: "\"borders\":{\"1\":{\"0\":{}}}");
        var bottom = grid.GetCellAt(0, 0)!;
        // The border leaves the stream link in place and blocks only the drop, so prev and the
        // list of feeders must be read separately.
        Assert.Same(grid.GetCellAt(1, 0)!, bottom.prev);
        Assert.Empty(grid.GetAllPossibleDropOrSlideInCells(bottom));
    }

    [Fact]
    public void ResettingTheStreamsAfterAChangeRebuildsThem()
    {
        var grid = BoardFixture.Grid(["G", ".", "."]);
        var generator = grid.GetCellAt(2, 0)!;
        // A zero direction switches the generator off at the next reset. The cell still heads the
        // stream and falls back to flowing down.
        generator.ChangeDirection(Vector2.Zero);
        grid.ResetStreams(grid.range);
        Assert.False(generator.generatorEnable);
        Assert.Equal(Down, generator.direction);
        Assert.Same(generator, grid.GetCellAt(0, 0)!.root);
        Assert.Equal([generator], grid.heads);
    }
}
