/*
 * Checks how GridConfig reads, resizes and writes a board: camera points, nozzles, holes,
 * collections and borders. Most tests build the config from a picture and a legend, then inspect
 * it directly or through the JSON it writes. The last string of a picture is row 0, which the
 * expected row numbers rely on.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class GridConfigTests
{
    static string[] Picture(int rows, int cols) => [.. Enumerable.Repeat(new string('.', cols), rows)];

    [Theory]
    [InlineData(9, 9, 4, 4, 0)]
    [InlineData(8, 10, 3, 4, 6)]
    [InlineData(8, 9, 3, 4, 1)]
    [InlineData(9, 8, 4, 3, 4)]
    public void WithoutCameraPointsOnePointSitsOnTheCentre(int rows, int cols, int row, int col, int offset)
    {
        // The row and column are the halved last index rounded down, and the offset records a lost
        // half. For 8 rows and 10 columns 7/2 gives 3 and 9/2 gives 4, with offset 6 for both
        // halves; 1 stands for the row alone and 4 for the column alone. The position keeps the
        // exact centre, (4.5, 3.5).
        var point = BoardFixture.GridConfig(Picture(rows, cols)).gridTargets.Values.Single();
        Assert.Equal((0, row, col, offset, 0), (point.predefinedId, point.row, point.col, point.offset, point.waterLevelConf));
        Assert.Equal(new Vector2((cols - 1) * 0.5f, (rows - 1) * 0.5f), point.pos);
    }

    [Fact]
    public void CameraCountsOtherThanNineAndTwelveAreWritten()
    {
        // The defaults, 9 rows and 12 columns, are left out of the JSON, so reading a config
        // without them has to restore the same numbers.
        Assert.DoesNotContain("camera", BoardFixture.GridConfig(["."], extra: "\"cameraRowCount\":9,\"cameraColCount\":12").GetJsonData().ToString());
        var other = BoardFixture.GridConfig(["."], extra: "\"cameraRowCount\":7").GetJsonData().ToString();
        Assert.Contains("\"cameraRowCount\":7", other);
        Assert.Equal(12, BoardFixture.GridConfig(["."]).cameraColCount);
    }

    [Fact]
    public void ANozzleAboveACellPointsDownIntoIt()
    {
        var legend = BoardFixture.Legend(('n', """{"nozzle":{"position":1,"direction":2}}"""));
        // The letter is in row 1, yet the nozzle is reported in row 2, one above, pointing down.
        // Its target is therefore the cell it was written in.
        var nozzle = BoardFixture.GridConfig(["...", "...", "...", "n..", "..."], legend).outBubbleNozzles.Single();
        Assert.Equal((2, 0, new Vector2(0, -1)), (nozzle.row, nozzle.col, nozzle.direction));
        Assert.Equal(new GridPosition(1, 0), new OutBubbleNozzleModel(nozzle).targetPos);
    }

    [Fact]
    public void HolesStayHolesAndAGrownGridGainsDisabledCells()
    {
        var grid = BoardFixture.GridConfig(["#."]);
        var again = new GridConfig(BoardFixture.Json(grid.GetJsonData().ToString()));
        Assert.Null(again.cells[0][0]);
        Assert.NotNull(again.cells[0][1]);
        again.ChangeSize(2, 3);
        // Growing from 1x2 to 2x3 adds four cells after the first two. They exist but are
        // disabled, whereas a hole is null.
        Assert.All(again.cells.SelectMany(r => r).Skip(2), c => Assert.False(c!.enable));
        // A position outside the grid yields a disabled cell instead of null or an exception.
        Assert.False(again.GetCell(-1, 0).enable);
    }

    [Fact]
    public void CollectionsTravelInTheirAnchorCellsAndAShrunkGridDropsThoseOutside()
    {
        var legend = BoardFixture.Legend(
            ('d', """{"addition":{"type":4},"collection":{"type":2,"rowSpan":2,"colSpan":1}}"""),
            ('t', """{"addition":{"type":4}}"""));
        // One collection comes from the cell 'd' in row 1 and one from the separate list. Writing
        // moves both into their cells, so the list key disappears while the count of 2 survives.
        var grid = BoardFixture.GridConfig(["..t", "..d", "..."], legend, "\"collections\":[{\"type\":1,\"row\":0,\"col\":0,\"rowSpan\":1,\"colSpan\":1}]");
        Assert.Equal(2, grid.collections.Count);
        var written = grid.GetJsonData().ToString();
        Assert.DoesNotContain("\"collections\"", written);
        Assert.Equal(2, new GridConfig(BoardFixture.Json(written)).collections.Count);
        // Only row 0 remains, so the collection anchored in row 1 goes and the listed one stays.
        grid.ChangeSize(1, 3);
        Assert.Single(grid.collections);
    }

    [Fact]
    public void ACollectionGivenTwiceIsListedTwice()
    {
        var legend = BoardFixture.Legend(('d', """{"collection":{"type":2,"rowSpan":1,"colSpan":1}}"""));
        // The cell and the list name the same collection at the same place, and the two sources
        // are not merged.
        var grid = BoardFixture.GridConfig(["d"], legend, "\"collections\":[{\"type\":2,\"row\":0,\"col\":0,\"rowSpan\":1,\"colSpan\":1}]");
        Assert.Equal(2, grid.collections.Count);
    }

    [Fact]
    public void BordersAreReadAndWrittenUnderTheirDoubledKeys()
    {
        // A border without values reads as steady with hp 0 and is written out in full. The empty
        // group "3" is dropped, and the remaining groups keep their reading order.
        var grid = BoardFixture.GridConfig(["..", ".."], extra: "\"borders\":{\"1\":{\"0\":{\"isSteady\":false,\"hp\":2}},\"3\":{},\"0\":{\"1\":{}}}");
        Assert.False(grid.borders[1][0]!.isSteady);
        Assert.True(grid.borders[0][1]!.isSteady);
        Assert.Contains("\"borders\":{\"1\":{\"0\":{\"isSteady\":false,\"hp\":2}},\"0\":{\"1\":{\"isSteady\":true,\"hp\":0}}}", grid.GetJsonData().ToString());
    }

    /// <summary>
    /// In turn: a missing colSpan, three cells where 2x2 needs four, and a border key that is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{"id":0,"startRow":0,"startCol":0,"rowSpan":1,"cells":[{}]}""")]
    [InlineData("""{"id":0,"startRow":0,"startCol":0,"rowSpan":2,"colSpan":2,"cells":[{},{},{}]}""")]
    [InlineData("""{"id":0,"startRow":0,"startCol":0,"rowSpan":1,"colSpan":1,"borders":{"a":{}},"cells":[{}]}""")]
    public void AnUnreadableGridIsRefused(string json)
        => Assert.Throws<InvalidLevelDataException>(() => new GridConfig(BoardFixture.Json(json)));

    [Fact]
    public void ARepeatedCameraPointIsLoggedAndTheFirstStays()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("IdForCamera");
        var legend = BoardFixture.Legend(('1', """{"cameraTarget":1}"""), ('2', """{"cameraTarget":1,"cameraTargetOffset":4}"""));
        // Both cells claim camera point 1. Row 0 is the bottom string, so '1' is kept and '2'
        // above it is refused with one log line.
        var grid = BoardFixture.GridConfig(["2", "1"], legend);
        Assert.Equal(0, grid.gridTargets[1].row);
        Assert.Single(log.Lines);
    }
}
