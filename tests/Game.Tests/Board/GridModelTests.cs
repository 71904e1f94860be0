/*
 * Builds small grids from text pictures and checks what GridModel derives from them: cell lookups,
 * the active range, camera points, borders, large pieces, feature queues, portals and conveyor
 * belts. A picture lists its top row first, while grid row 0 is the bottom line, so the first
 * string has the highest row number. A legend gives the JSON behind a picture letter, and the
 * extra text adds fields to the grid record. Tests that count log lines switch logging on through
 * the runtime before they build the grid, because the lines are written while it is built.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board;

public sealed class GridModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case gets its own runtime and disposes
    /// it at the end.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static readonly string[] Square3 = ["...", "...", "..."];

    /// <summary>
    /// Writes borders as a JSON object of objects. Keys are grouped by their first number because
    /// two borders such as (3,2) and (3,4) must share one "3" object; repeating the name would
    /// leave two competing entries.
    /// </summary>
    static string Borders(params (int k1, int k2)[] keys)
        => "\"borders\":{" + string.Join(",", keys.GroupBy(k => k.k1).Select(g =>
            $"\"{g.Key}\":{{{string.Join(",", g.Select(k => $"\"{k.k2}\":{{\"isSteady\":true}}"))}}}")) + "}";

    [Fact]
    public void CellsOutsideTheGridAndHolesAreNone()
    {
        // The bottom line is "#.", so the hole is at (0, 0).
        var grid = BoardFixture.Grid(["..", "#."]);
        Assert.Null(grid.GetCellAt(-1, 0));
        Assert.Null(grid.GetCellAt(2, 0)!);
        Assert.Null(grid.GetCellAt(0, 2)!);
        Assert.Null(grid.GetCellAt(0, 0)!);
        Assert.NotNull(grid[1, 0]);
        // A hole still passes the check by coordinates, though GetCellAt answers null for it. Code
        // that needs a real cell has to test the cell itself.
        Assert.True(grid.IsValidCell(0, 0));
        Assert.False(grid.IsValidCell(null));
    }

    [Fact]
    public void ActiveQueriesFollowTheActiveRange()
    {
        var grid = BoardFixture.Grid(Square3);
        Assert.Equal(grid.range, grid.activeRange);
        // Covers rows 0 and 1 and columns 0 and 1, so (2, 2) drops out of the active queries while
        // the plain lookup still finds it. The diagonal step from (0, 0) lands on (1, 1), which is
        // inside.
        grid.activeRange = new GridRange(0, 0, 2, 2);
        Assert.Null(grid.GetActiveCellAt(2, 2));
        Assert.NotNull(grid.GetCellAt(2, 2)!);
        Assert.False(grid.IsActiveCell(grid.GetCellAt(2, 2)!));
        Assert.NotNull(grid.GetActiveCellByDirection(0, 0, DirectionUtil.dirToV2(Direction.RightUp)));
    }

    [Fact]
    public void TheActiveWalkGoesRowByRowOverTheActiveRangeAndSkipsHoles()
    {
        var grid = BoardFixture.Grid(["...", ".#.", "..."]);
        // Rows 0 to 1 and columns 1 to 2 hold four places; the hole at (1, 1) leaves three.
        grid.activeRange = new GridRange(0, 1, 2, 2);
        Assert.Equal([(0, 1), (0, 2), (1, 2)], grid.ActiveCells().Select(c => (c.row, c.col)));
        // A walk over a null grid is empty and does not throw.
        Assert.Empty(new ActiveCellWalk(null));
    }

    [Fact]
    public void TheActiveRangeComesFromTheFirstCameraPoint()
    {
        var legend = BoardFixture.Legend(('3', """{"cameraTarget":3}"""), ('1', """{"cameraTarget":1}"""));
        // Target 3 sits at row 2, column 10, and target 1 at row 0, column 0.
        var picture = new[] { "..........3.", "............", "1..........." };
        var grid = BoardFixture.Grid(picture, legend, "\"cameraRowCount\":3,\"cameraColCount\":4,\"cameraMoveSequenceLevelBegin\":\"3|1\"");
        // The active range belongs to target 1, even though the opening sequence starts at 3. A
        // point reaches half the camera count to either side, clipped to the grid: around (0, 0)
        // rows -1 to 1 become 0 to 1, and columns -2 to 2 become 0 to 2.
        Assert.Equal(new GridRange(0, 0, 2, 3), grid.activeRange);
        Assert.Equal([3, 1], grid.cameraSequenceLevelBegin);
        Assert.True(grid.cameraInfo.HasPreview);
        Assert.Equal(3, grid.cameraInfo.curCameraTarget);
        // The same reach around (2, 10): rows 1 to 3 are clipped to 1 to 2, and columns 8 to 12 to
        // 8 to 11, which gives spans of 2 and 4.
        Assert.Equal(new GridRange(1, 8, 2, 4), grid.cameraInfo.points[1].cellRangeBelongToThisPoint);
    }

    [Fact]
    public void CameraPointsWorkOutTheirWaterRows()
    {
        var legend = BoardFixture.Legend(('w', """{"cameraTarget":1,"cameraWaterLevel":2}"""), ('d', """{"cameraTarget":2}"""));
        // Row 0 is all holes, so the lowest water row of the point at row 1 is 1. Its view reaches
        // 4 / 2 rows up, to row 3. The expected level 3 agrees with lowest row 1 plus the
        // configured 2.
        var grid = BoardFixture.Grid(["d...", "....", "....", "w...", "####"], legend, "\"cameraRowCount\":4,\"cameraColCount\":4");
        var (wet, dry) = (grid.cameraInfo.points[0], grid.cameraInfo.points[1]);
        Assert.Equal((1, 3, 3), (wet.waterMinLevel, wet.waterMaxLevel, wet.waterLevel));
        Assert.Equal(0, dry.waterLevel);
    }

    [Fact]
    public void AnUnreadableStartSequenceTakesTheFirstPoint()
    {
        // One bad entry discards the whole sequence, including the readable 1, and the grid falls
        // back to a lone 0 with no preview.
        var grid = BoardFixture.Grid(Square3, extra: "\"cameraMoveSequenceLevelBegin\":\"1|x\"");
        Assert.Equal([0], grid.cameraSequenceLevelBegin);
        Assert.False(grid.cameraInfo.HasPreview);
    }

    /// <summary>
    /// Border keys use doubled coordinates: cell (r, c) lies at (2r, 2c) and the edge towards a
    /// neighbour at (2r + dRow, 2c + dCol). From (1, 1), up is (3, 2) and right is (2, 3). The
    /// diagonal to (2, 2) has two paths, up then right over (3, 2) and (4, 3), or right then up
    /// over (2, 3) and (3, 4). It is blocked when each path has a border. A zero step or a step of
    /// two rows is not blocked here.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool> BorderBlocks => new()
    {
        { "", 1, 1, 1, 0, false },
        { Borders((3, 2)), 1, 1, 1, 0, true },
        { Borders((3, 2)), 2, 1, -1, 0, true },
        { Borders((2, 3)), 1, 1, 0, 1, true },
        { Borders((2, 3)), 1, 1, 0, -1, false },
        { Borders((3, 2)), 1, 1, 1, 1, false },
        { Borders((3, 2), (3, 4)), 1, 1, 1, 1, true },
        { Borders((3, 2), (2, 3)), 1, 1, 1, 1, true },
        { Borders((2, 3), (3, 2)), 1, 1, 1, 1, true },
        { Borders((2, 3), (4, 3)), 1, 1, 1, 1, true },
        { Borders((3, 4), (4, 3)), 1, 1, 1, 1, true },
        { Borders((3, 4)), 1, 1, 1, 1, false },
        { Borders((3, 2)), 1, 1, 0, 0, false },
        { Borders((3, 2)), 1, 1, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(BorderBlocks))]
    public void BorderBlockingOfSteps(string borders, int row, int col, int dRow, int dCol, bool blocked)
        => Assert.Equal(blocked, BoardFixture.Grid(Square3, extra: borders).IsBorderBlock(row, col, dRow, dCol));

    [Fact]
    public void ADiagonalStepIsBlockedOnlyWhenBothPathsAre()
    {
        // From (2, 2), the border (5, 4) closes the path that goes up first. The path that goes
        // right first crosses (4, 5) and (5, 6), so the border added below closes it too.
        var grid = BoardFixture.Grid(["....", "....", "....", "...."], extra: Borders((5, 4)));
        Assert.False(grid.IsBorderBlock(2, 2, 1, 1));
        grid.SetBorder(5, 6, new BorderModel(5, 6, new BorderConfig()));
        Assert.True(grid.IsBorderBlock(2, 2, 1, 1));
    }

    [Fact]
    public void RectBordersListTheOuterEdgesOnlyWhenAsked()
    {
        // Cells 0 to 2 have doubled keys 0 to 4, so a key of -1 or 5 marks an outer edge.
        var grid = BoardFixture.Grid(Square3, extra: Borders((1, 2), (0, 1), (-1, 0), (5, 0), (0, 5), (2, -1)));
        var inside = grid.GetRectBorders(0, 2, 0, 2, false);
        Assert.Equal([(0, 1), (1, 2)], inside.Select(b => (b.key1, b.key2)));
        var all = grid.GetRectBorders(0, 2, 0, 2, true);
        // The order is part of the check. Edges between columns come first, row by row; edges
        // between rows follow, column by column, which is why (5, 0) stands before (1, 2).
        Assert.Equal([(0, 1), (0, 5), (2, -1), (-1, 0), (5, 0), (1, 2)], all.Select(b => (b.key1, b.key2)));
        // A list of one cell yields nothing, even with the outer edges asked for.
        Assert.Empty(grid.GetRectBorders([grid.GetCellAt(0, 0)!], true));
    }

    [Fact]
    public void SettingAndRemovingBorders()
    {
        var grid = BoardFixture.Grid(Square3, extra: Borders((1, 2)));
        var replacement = new BorderModel(1, 2, new BorderConfig());
        Assert.True(grid.SetBorder(1, 2, replacement));
        // SetBorder needs an existing entry for the first key. Nothing is stored under 3, so it
        // refuses, whereas a new second key under an existing first key is accepted.
        Assert.False(grid.SetBorder(3, 4, new BorderModel(3, 4, new BorderConfig())));
        // Up from (0, 1) resolves to the keys (1, 2). A diagonal has no edge of its own and gives
        // null.
        Assert.Same(replacement, grid.GetBorder(0, 1, Direction.Up));
        Assert.Null(grid.GetBorder(0, 1, Direction.RightUp));
        Assert.True(grid.RemoveBorder(1, 2));
        // Removing the last border under a first key removes that key as well, so no empty inner
        // dictionary is left behind.
        Assert.False(grid.borders.ContainsKey(1));
        Assert.False(grid.RemoveBorder(1, 2));
    }

    [Fact]
    public void ABorderModelBreaksByItsOwnHitsAndLeavesTheLevelRecordAlone()
    {
        var config = BoardFixture.GridConfig(Square3, extra: "\"borders\":{\"1\":{\"0\":{\"isSteady\":false,\"hp\":2}}}");
        var border = GridModel.Create(config).GetBorder(1, 0)!;
        border.Hp -= 1;
        Assert.False(border.CanRemove);
        border.Hp -= 1;
        Assert.True(border.CanRemove);
        // The model counts down its own copy of the hits. The record must stay at 2, because
        // another grid may be created from the same config.
        Assert.Equal(2, config.borders[1][0]!.hp);
    }

    [Fact]
    public void TeleporterPairsAreKeyedByTheirEntrance()
    {
        // Ids 3 and 4 form one pair. The portal takes the entrance's id, and either end, by cell
        // or by id, leads to the same object.
        var legend = BoardFixture.Legend(('i', """{"teleId":3}"""), ('o', """{"teleId":4}"""));
        var grid = BoardFixture.Grid(["i..", "...", "..o"], legend);
        var portal = grid.GetPortalByCell(grid.GetCellAt(0, 2)!)!;
        Assert.Equal(3, portal.id);
        Assert.Same(grid.GetCellAt(0, 2)!, portal.teleOut);
        Assert.Same(grid.GetCellAt(2, 0)!, portal.teleIn);
        Assert.True(grid.TwoCellLinkedByPortal(portal.teleIn, portal.teleOut));
        Assert.Same(portal, grid.GetPortalByTeleId(4));
    }

    [Fact]
    public void ALargePieceStandsOnEveryCellItCoversUpwardsAndRightwards()
    {
        fw.EnableLog();
        using var log = new LogCapture("largeElement");
        var legend = BoardFixture.Legend(('T', """{"element":{"type":30,"hp":8}}"""));
        // The table is anchored at (1, 0) and covers two rows and two columns, so it takes over
        // the cell of the red piece at (2, 0). That placement logs a single line.
        var grid = BoardFixture.Grid(["r..", "T..", "..."], legend);
        var table = grid.GetCellAt(1, 0)!.element!;
        foreach (var (r, c) in new[] { (1, 0), (1, 1), (2, 0), (2, 1) })
        {
            Assert.Same(table, grid.GetCellAt(r, c)!.element);
            Assert.True(grid.GetCellAt(r, c)!.isForbidReceive);
        }
        Assert.Null(grid.GetCellAt(0, 1)!.element);
        Assert.Single(log.Lines);
        Assert.True(grid.GetCellAt(1, 0)!.IsBigElementCellAnchor());
        Assert.True(grid.GetCellAt(2, 1)!.HasBigElementCellAndNotAnchor());
    }

    [Fact]
    public void ACurtainAnchoredOnTheTopRowReachesHoles()
    {
        fw.EnableLog();
        using var log = new LogCapture("curtain placed on holes");
        var legend = BoardFixture.Legend(('c', """{"curtain":{"isOpen":false}}"""));
        var grid = BoardFixture.Grid(["c..", "...", "..."], legend);
        // The curtain spans three by three cells from its anchor at (2, 0). Rows 3 and 4 lie above
        // the grid, which makes 2 * 3 = 6 places without a cell and one line for each.
        Assert.Equal(6, log.Lines.Count);
        Assert.Same(grid.GetCellAt(2, 0)!.Curtain, grid.GetCellAt(2, 2)!.Curtain);
        Assert.Null(grid.GetCellAt(1, 0)!.Curtain);
    }

    [Fact]
    public void APlankCoversItsRectangle()
    {
        var legend = BoardFixture.Legend(('p', """{"plank":{"index":0,"capacity":2,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":2}}"""));
        var grid = BoardFixture.Grid(["...", "...", "p.."], legend);
        var plank = grid.GetCellAt(0, 0)!.Plank!;
        Assert.Same(plank, grid.GetCellAt(1, 1)!.Plank);
        Assert.Null(grid.GetCellAt(2, 0)!.Plank);
        Assert.Equal("JellyBlue", plank.TargetID);
        // Planks are grouped under their target's text id, and the count starts at the plank's
        // capacity.
        Assert.Equal(2, grid.planksSorted["JellyBlue"].Single().count);
    }

    [Fact]
    public void FeatureQueuesAreOrderedBySubType()
    {
        var legend = BoardFixture.Legend(
            ('2', """{"element":{"type":33,"subType":2,"hp":3}}"""),
            ('1', """{"element":{"type":33,"subType":1,"hp":4}}"""),
            ('a', """{"element":{"type":36,"subType":2}}"""),
            ('b', """{"element":{"type":36,"subType":1}}"""));
        // Subtype 2 stands in the lower row for both kinds, so a plain scan from row 0 would meet
        // it first. The expected order therefore comes from sorting.
        var grid = BoardFixture.Grid(["1.b.", "....", "2.a.", "...."], legend);
        Assert.Equal([1, 2], grid.doorsSorted.Select(d => d.feature.subType));
        Assert.Equal([4, 3], grid.doorsSorted.Select(d => d.count));
        Assert.Equal([1, 2], grid.telephoneSorted.Select(t => t.subType));
        // Only the telephone at the head of the queue can be hit; the last one waits as
        // invincible.
        Assert.False(grid.telephoneCurrent!.Value.isInvincible);
        Assert.True(grid.telephoneSorted.Last!.Value.isInvincible);
    }

    [Fact]
    public void RandomContainersKeepAsManyHiddenPiecesAsTheGridSays()
    {
        var legend = BoardFixture.Legend(('k', """{"element":{"type":1,"color":2},"obstacle":{"type":4,"subType":1}}"""));
        var grid = BoardFixture.Grid(["kkkkk"], legend, "\"possibleContainerTargetCount\":2");
        var hidden = Enumerable.Range(0, 5).Select(c => grid.GetCellAt(0, c)!.obstacle!.hidenElement!).ToList();
        // Which two containers keep their blue piece is random, so the test counts them and checks
        // no positions. The other three still hold a jelly, but without a colour.
        Assert.Equal(2, hidden.Count(e => e.color == ElementColor.Blue));
        Assert.Equal(3, hidden.Count(e => e.color == ElementColor.None && e.type == ElementType.Jelly));
    }

    [Fact]
    public void ScansOfTheWholeGrid()
    {
        var legend = BoardFixture.Legend(
            ('s', """{"element":{"type":2,"subType":3}}"""),
            ('c', """{"element":{"type":2,"subType":4}}"""),
            ('m', """{"element":{"type":26,"subType":1}}"""));
        var grid = BoardFixture.Grid(["s.m", "c.."], legend);
        Assert.Equal([4, 3], grid.GetSortedBombs().Select(c => c.element!.subType));
        Assert.True(grid.HasAnyTriggerableElement());
        Assert.Single(grid.GetAllLittleMushroomModels()!);
    }

    [Fact]
    public void ConveyorBeltsCloseTheirLoopAndAnOpenChainEndsWithALog()
    {
        fw.EnableLog();
        using var log = new LogCapture("conveyor belt open");
        string Conv(int outDir, int inDir) => $"{{\"conveyor\":{{\"outDirection\":{outDir},\"inDirection\":{inDir}}}}}";
        var legend = BoardFixture.Legend(('>', Conv(4, 4)), ('^', Conv(1, 1)), ('<', Conv(3, 3)), ('v', Conv(2, 2)), ('x', Conv(4, 4)));
        // The first belt runs (0, 0) right, (0, 1) up, (1, 1) left, (1, 0) down and back to its
        // start. The x at (0, 4) points off the grid, so its chain ends after one cell and logs
        // the open belt.
        var grid = BoardFixture.Grid(["v<...", ">^..x"], legend);
        Assert.Equal(2, grid.conveyorBelts!.Count);
        Assert.Equal(4, grid.conveyorBelts[0].conveyorCells.Count);
        Assert.Single(grid.conveyorBelts[1].conveyorCells);
        Assert.Single(log.Lines);
    }
}
