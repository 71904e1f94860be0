/*
 * Checks the grid features that keep an order or a view: the queues of doors and telephones, the
 * camera points with their water levels, and the viewport. The tests build a GridModel from a text
 * picture, in which the last line is row 0, and call its methods directly, without a level.
 * GetDoor and NextTelephone change the queues, so the order of calls within a test matters. The
 * framework runtime is created for each test and disposed after it.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Generation;

public sealed class FeatureQueueAndCameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no runtime state passes
    /// from one to the next.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Digits are doors and letters a, b and d are telephones, numbered by subtype; c is a door of
    /// subtype 1 behind an obstacle.
    /// </summary>
    static readonly IReadOnlyDictionary<char, string?> Legend = BoardFixture.Legend(
        ('1', """{"element":{"type":33,"subType":1,"hp":1}}"""),
        ('2', """{"element":{"type":33,"subType":2,"hp":1}}"""),
        ('c', """{"element":{"type":33,"subType":1,"hp":1},"obstacle":{"type":3,"hp":1}}"""),
        ('a', """{"element":{"type":36,"subType":1}}"""), ('b', """{"element":{"type":36,"subType":2}}"""), ('d', """{"element":{"type":36,"subType":3}}"""));

    [Fact]
    public void TheLowerSubTypeDoorIsServedFirstWhereverItStands()
    {
        // Door 2 stands in row 0 and door 1 above it, so going through the rows from the bottom
        // would serve 2 first. Each call also removes the door it returns, which is why the third
        // finds none.
        var grid = BoardFixture.Grid(["1", "2"], Legend);
        Assert.Equal(1, grid.GetDoor()!.subType);
        Assert.Equal(2, grid.GetDoor()!.subType);
        Assert.Null(grid.GetDoor());
    }

    [Fact]
    public void AChainedDoorKeepsItsPlaceWhileTheNextOneIsServed()
    {
        var grid = BoardFixture.Grid(["2", "c"], Legend);
        var chained = grid.GetCellAt(0, 0)!;
        Assert.Equal(2, grid.GetDoor()!.subType);
        // The chained door has the lower subtype but is passed over without leaving the queue. It
        // is served as soon as its obstacle is gone.
        Assert.Single(grid.doorsSorted);
        Assert.Null(grid.GetDoor());
        chained.obstacle = null;
        Assert.Same(chained.element, grid.GetDoor());
    }

    [Fact]
    public void TelephonesRingInTurnAndADeadOneLeavesOnTheNextRing()
    {
        var grid = BoardFixture.Grid(["dab"], Legend);
        var (one, two, three) = (grid.GetCellAt(0, 1)!.element!, grid.GetCellAt(0, 2)!.element!, grid.GetCellAt(0, 0)!.element!);
        Assert.True(grid.IsCurrentTelephone(one));
        // Only the telephone whose turn it is can be hit; the others are invincible until they
        // ring.
        Assert.Equal((false, true, true), (one.isInvincible, two.isInvincible, three.isInvincible));
        grid.NextTelephone();
        Assert.True(grid.IsCurrentTelephone(two));
        Assert.Equal((true, false), (one.isInvincible, two.isInvincible));
        two.hp = 0;
        // Telephone 2 is dead by now, so this call both passes the turn to 3 and drops 2 from the
        // queue, leaving two.
        grid.NextTelephone();
        Assert.True(grid.IsCurrentTelephone(three));
        Assert.Equal(2, grid.telephoneSorted.Count);
    }

    [Theory]
    [InlineData("", new[] { 1 }, false)]
    [InlineData("3|1", new[] { 3, 1 }, true)]
    [InlineData("3|x", new[] { 1 }, false)]
    public void TheStartSequenceIsReadOrDefaultsToTheFirstPoint(string text, int[] sequence, bool preview)
    {
        // One unreadable part, as in "3|x", discards the whole sequence and the first point is
        // used. A preview needs more than one stop.
        var grid = TwoScreens(text, "");
        Assert.Equal(sequence, grid.cameraInfo.cameraSequenceLevelBegin);
        Assert.Equal(sequence[0], grid.cameraInfo.curCameraTarget);
        Assert.Equal(preview, grid.cameraInfo.HasPreview);
    }

    /// <summary>Eighteen rows, two screens of nine: point 1 in the lower half, point 3 in the upper.</summary>
    static GridModel TwoScreens(string sequence, string water)
    {
        var picture = Enumerable.Repeat(".........", 18).ToArray();
        picture[17 - 4] = "....1....";
        picture[17 - 13] = "....3....";
        var legend = BoardFixture.Legend(('1', """{"cameraTarget":1}"""), ('3', """{"cameraTarget":3""" + water + "}"));
        return BoardFixture.Grid(picture, legend, "\"cameraRowCount\":9,\"cameraColCount\":9,\"cameraMoveSequenceLevelBegin\":\"" + sequence + "\"");
    }

    [Fact]
    public void ATwoScreenLevelMovesOnOnceTheScreenIsDone()
    {
        var grid = TwoScreens("", "");
        var track = grid.cameraInfo;
        Assert.Equal(GridRange.Get(0, 0, 8, 8), grid.activeRange);
        Assert.Null(track.GetNextSegment(() => false));
        var next = track.GetNextSegment(() => true)!;
        Assert.Equal(3, next.predefinedId);
        // GetNextSegment only proposes a point. The caller has to set both the target and the
        // active range, otherwise the next query would start from the old point.
        track.curCameraTarget = next.predefinedId;
        grid.activeRange = next.cellRangeBelongToThisPoint;
        Assert.Equal(GridRange.Get(9, 0, 17, 8), grid.activeRange);
        Assert.Null(track.GetNextSegment(() => true));
        Assert.Same(next, track.GetPointContainCell(12, 4));
        // A cell outside both screens falls back to point 1, even though point 3 is the current
        // target.
        Assert.Equal(1, track.GetPointContainCell(30, 30)!.predefinedId);
    }

    [Fact]
    public void OnePointNeverMovesOn()
        => Assert.Null(BoardFixture.Grid(["...", "..."]).cameraInfo.GetNextSegment(() => true));

    [Fact]
    public void WaterReversesTheFlowBelowTheLevel()
    {
        var grid = TwoScreens("", "");
        grid.water.SetWaterLevel(3);
        // Setting the level does not touch the cells; this call carries it over to them and to the
        // camera points. At level 3 rows 0 to 2 are filled and flow upwards, and row 3 stays dry.
        grid.UpdateWaterLevel();
        Assert.True(grid.GetCellAt(2, 0)!.isFill);
        Assert.False(grid.GetCellAt(3, 0)!.isFill);
        Assert.Equal(new System.Numerics.Vector2(0, 1), grid.GetCellAt(2, 0)!.direction);
        Assert.Equal(new System.Numerics.Vector2(0, -1), grid.GetCellAt(3, 0)!.direction);
        Assert.Equal(3, grid.cameraInfo.points[1].waterLevel);
    }

    [Fact]
    public void APointWithItsOwnWaterKeepsIt()
    {
        var grid = TwoScreens("", ",\"cameraWaterLevel\":2");
        grid.cameraInfo.UpdateWaterLevel(0, 5);
        Assert.Equal(5, grid.cameraInfo.points[0].waterLevel);
        // A point's own water level counts from its waterMinLevel, and the 5 passed in does not
        // override it.
        Assert.Equal(2 + grid.cameraInfo.points[1].waterMinLevel, grid.cameraInfo.points[1].waterLevel);
    }

    [Fact]
    public void AViewportRoundsItsOffsetAndCoversWholeCells()
    {
        var grid = BoardFixture.Grid(["S..", "..."]);
        var view = new GridViewport(grid, new GridSize(9, 9), 0.5f, 2.25f, 9, 9);
        // The first offset is for columns and the second for rows: 0.5 starts at column 0 and 2.25
        // at row 2. Both ends lie ten past the start, although the view spans nine.
        Assert.Equal((2, 0, 12, 10), (view.start.row, view.start.col, view.end.row, view.end.col));
        Assert.Equal((2, 3), (view.totalSize.rowSpan, view.totalSize.colSpan));
        var top = new GridViewport(grid, new GridSize(9, 9), 0, 0, 9, 9);
        Assert.False(top.IsCellValid(1, 0));
        Assert.True(top.IsCellValid(1, 1));
    }
}
