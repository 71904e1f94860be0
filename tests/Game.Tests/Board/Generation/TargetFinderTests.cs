/*
 * Checks the priorities that target finders give to cells. A one-row grid holds one kind of cell
 * per column, and each finder is asked about cells by column. A result of -1 means that the cell
 * is no target, while a matching cell gets the finder's Priority: 200 by default for
 * DefaultTargetFinder and 500 for CertainItemsFinder.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Generation;

public sealed class TargetFinderTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// Field initialisers run in order, so the framework above is ready before the grid is built.
    /// </summary>
    readonly GridModel grid = BoardFixture.Grid([".pbrwkLC"], BoardFixture.Legend(
        ('p', """{"obstacle":{"type":1}}"""),
        ('b', """{"element":{"type":2,"subType":1}}"""),
        ('w', """{"element":{"type":99}}"""),
        ('k', """{"element":{"type":3}}"""),
        ('L', """{"element":{"type":14}}"""),
        ('C', """{"element":{"type":14},"obstacle":{"type":3}}""")));

    CellModel Cell(int col) => grid.GetCellAt(0, col)!;

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 200)]
    [InlineData(2, -100)]
    [InlineData(3, -1)]
    [InlineData(4, -1)]
    [InlineData(5, 200)]
    public void TheDefaultFinderSkipsEmptyCellsJelliesAndFireworksAndRanksBombsLowest(int col, int priority)
    {
        var finder = new DefaultTargetFinder();
        Assert.Equal(200, finder.Priority);
        Assert.Equal(priority, finder.GetCellPriority(Cell(col), null));
    }

    [Fact]
    public void AnElementFilterAcceptsItsKindWithOrWithoutObstacleAndAnObstacleFilterNarrowsIt()
    {
        // In this constructor None means that the layer is not filtered, so a lock matches with or
        // without a chain.
        var locks = new CertainItemsFinder(ElementType.Lock, ObstacleType.None, AdditionType.None, CollectionType.None);
        Assert.Equal([-1, -1, -1, -1, -1, -1, 500, 500], Enumerable.Range(0, 8).Select(c => locks.GetCellPriority(Cell(c), null)));
        // The list constructor takes obstacles before elements, and null means no filter. Both
        // filters must match, which leaves only the chained lock.
        var chained = new CertainItemsFinder([ObstacleType.Chain], [ElementType.Lock], null, null);
        Assert.Equal([-1, -1, -1, -1, -1, -1, -1, 500], Enumerable.Range(0, 8).Select(c => chained.GetCellPriority(Cell(c), null)));
        // Inside a list None is a real filter that demands a cell without an obstacle, unlike None
        // in the constructor for single kinds.
        var bare = new CertainItemsFinder([ObstacleType.None], [ElementType.Lock], null, null);
        Assert.Equal(500, bare.GetCellPriority(Cell(6), null));
        Assert.Equal(-1, bare.GetCellPriority(Cell(7), null));
    }

    [Fact]
    public void WithoutFiltersEveryCellIsATargetAtItsPriority()
    {
        // With no filter even the empty cell in column 0 matches, at the Priority set here and not
        // at 500.
        var all = new CertainItemsFinder(null, null, null, null) { Priority = 1000 };
        Assert.All(Enumerable.Range(0, 8), c => Assert.Equal(1000, all.GetCellPriority(Cell(c), null)));
    }

    [Fact]
    public void FloorLayerAndCollectibleFiltersNeedTheirKindOnTheCell()
    {
        var carpetGrid = BoardFixture.Grid(["c."], BoardFixture.Legend(('c', """{"addition":{"type":5}}""")));
        var carpet = new CertainItemsFinder(ElementType.None, ObstacleType.None, AdditionType.RedCarpet, CollectionType.None);
        Assert.Equal(500, carpet.GetCellPriority(carpetGrid.GetCellAt(0, 0)!, null));
        Assert.Equal(-1, carpet.GetCellPriority(carpetGrid.GetCellAt(0, 1)!, null));
        var mice = new CertainItemsFinder(ElementType.None, ObstacleType.None, AdditionType.None, CollectionType.Mice);
        // The cell has a carpet but no collectible, and only the filtered layer counts.
        Assert.Equal(-1, mice.GetCellPriority(carpetGrid.GetCellAt(0, 0)!, null));
    }

    [Fact]
    public void TheBaseFinderRatesNoCell()
    {
        // Logging is switched on before the capture because the test counts the line that the base
        // finder writes when it returns -1.
        fw.EnableLog();
        using var log = new LogCapture("should not be here!!");
        Assert.Equal(-1, new TargetFinder().GetCellPriority(Cell(0), null));
        Assert.Single(log.Lines);
    }
}
