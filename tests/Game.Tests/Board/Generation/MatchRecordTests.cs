/*
 * Checks the records that describe matches: the range a MatchModel spans, the colour and clock
 * flag of a MatchInfo, and the forms a MatchCellInfo derives from the runs around a cell. The
 * first two are finished by their constructors, while MatchCellInfo needs its run bounds set and
 * then UpdateInfos called, which the Records helper does.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Utils;
using MatchType = QDRuna.Board.MatchType;

namespace Game.Tests.Board.Generation;

public sealed class MatchRecordTests
{
    [Fact]
    public void AMatchModelSpansItsFirstAndLastCell()
    {
        using var fw = new FrameworkRuntime();
        var grid = BoardFixture.Grid(["......", "......", "......"]);
        var line = new MatchModel(MatchType.Horizontal, ElementColor.Red, [grid.GetCellAt(2, 3)!, grid.GetCellAt(2, 4)!, grid.GetCellAt(2, 5)!]);
        Assert.Equal(3, line.count);
        // The range reads as row 2, column 3, one row high and three columns wide. A null cell
        // list gives count 0 and the invalid range instead of throwing.
        Assert.Equal(new GridRange(2, 3, 1, 3), line.range);
        var empty = new MatchModel(MatchType.None, ElementColor.None, null);
        Assert.Equal((0, GridRange.invalid), (empty.count, empty.range));
    }

    [Fact]
    public void AMatchThroughAClockSaysSo()
    {
        using var fw = new FrameworkRuntime();
        var grid = BoardFixture.Grid(["rrt"], BoardFixture.Legend(('t', """{"element":{"type":28}}""")));
        var cells = Enumerable.Range(0, 3).Select(c => grid.GetCellAt(0, c)!).ToList();
        var match = new MatchInfo(cells, null, null, null);
        Assert.True(match.containClock);
        Assert.Equal(ElementColor.Red, match.color);
        // Leaving out the third cell removes the type 28 piece, and the flag goes with it.
        Assert.False(new MatchInfo(cells[..2], null, null, null).containClock);
    }

    static List<(Direction main, Direction side, Direction refused)> Records(int rStart, int rIndex, int rEnd, int cStart, int cIndex, int cEnd)
    {
        var info = new MatchCellInfo(4, 4) { rStart = rStart, rIndex = rIndex, rEnd = rEnd, cStart = cStart, cIndex = cIndex, cEnd = cEnd };
        // The forms come from the bounds set just above, so this call has to follow them.
        info.UpdateInfos();
        return [.. info.matchUnitFormInfos.Select(r => (r.mainDir, r.subDir, r.refuseDir))];
    }

    [Fact]
    public void RunLengthsGiveTheMatchFormsAroundACell()
    {
        // Rows 0 to 3 around index 1 leave two cells above and one below; columns 0 to 1 leave one
        // to the left and none to the right. Up, the run of two, leads both forms, with Down or
        // Left beside it, and Right is refused.
        Assert.Equal([(Direction.Up, Direction.Down, Direction.None), (Direction.Up, Direction.Left, Direction.None), (Direction.None, Direction.None, Direction.Right)],
            Records(0, 1, 3, 0, 1, 1));
        // With a single cell on each side no run reaches two, so there is no form and the four
        // directions are refused.
        Assert.Equal([(Direction.None, Direction.None, Direction.Up), (Direction.None, Direction.None, Direction.Right),
            (Direction.None, Direction.None, Direction.Down), (Direction.None, Direction.None, Direction.Left)], Records(0, 1, 2, 0, 1, 2));
    }
}
