/*
 * Checks the value types that place things on a board: positions, sizes, ranges and steps by
 * direction. A range is built from its lowest row, lowest column and two spans, so its last row is
 * minRow + rowSpan - 1. The tests work on plain values and share no state.
 */
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board;

public sealed class GridCoordinateTests
{
    [Fact]
    public void InvalidValues()
    {
        Assert.False(GridRange.invalid.isValid());
        Assert.True(new GridRange(0, 0, 0, 0).isValid());
        Assert.Equal(new GridPosition(-1, -1), GridPosition.invalid);
        Assert.Equal(new GridSize(2, 2), GridSize.foursquare);
    }

    /// <summary>
    /// The columns hold two ranges, then the expected one. Rows 0 to 2 and 2 to 6 share row 2,
    /// hence a span of 1. Ranges that merely touch, as rows 0 to 2 and 3 to 4, give (-1, -1, 2, 2).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 3, 3, 0, 2, 2, -1, -1, 2, 2)]
    [InlineData(0, 0, 3, 3, 2, 2, 5, 5, 2, 2, 1, 1)]
    [InlineData(0, 0, 3, 3, 0, 3, 3, 3, -1, -1, 2, 2)]
    [InlineData(1, 1, 4, 4, 0, 0, 9, 9, 1, 1, 4, 4)]
    public void Intersections(int r0, int c0, int rs0, int cs0, int r1, int c1, int rs1, int cs1, int er, int ec, int ers, int ecs)
        => Assert.Equal(new GridRange(er, ec, ers, ecs), new GridRange(r0, c0, rs0, cs0).intersection(new GridRange(r1, c1, rs1, cs1)));

    [Fact]
    public void RangesFromTwoPositionsAreSymmetric()
    {
        var expected = new GridRange(2, 1, 4, 4);
        // Both ends count: rows 2 to 5 give 5 - 2 + 1 = 4.
        Assert.Equal(expected, GridRange.Get(new GridPosition(5, 1), new GridPosition(2, 4)));
        Assert.Equal(expected, GridRange.Get(new GridPosition(2, 4), new GridPosition(5, 1)));
        Assert.Equal(new GridRange(1, 2, 3, 4), GridRange.Get(1, 2, 3, 5));
    }

    [Fact]
    public void ContainsAndLastRowAndColumn()
    {
        var range = new GridRange(1, 2, 3, 4);
        Assert.True(range.Contains(range));
        Assert.True(range.Contains(3, 5));
        Assert.False(range.Contains(4, 5));
        Assert.False(range.Contains(new GridRange(1, 2, 3, 5)));
        // Setting the last row keeps minRow and recomputes the span, 0 - 1 + 1 = 0. The span is
        // not clamped, so the column below gives -1 - 2 + 1 = -2.
        range.maxRow = 0;
        Assert.Equal((1, 0), (range.minRow, range.rowSpan));
        range.maxCol = -1;
        Assert.Equal(-2, range.colSpan);
    }

    /// <summary>
    /// Up adds to the row, so rows grow upwards.
    /// </summary>
    [Theory]
    [InlineData(0, 3, Direction.Up, 1, 3)]
    [InlineData(2, 2, Direction.LeftDown, 1, 1)]
    [InlineData(2, 2, Direction.Right, 2, 3)]
    [InlineData(2, 2, Direction.None, 2, 2)]
    public void StepsByDirection(int row, int col, Direction dir, int toRow, int toCol)
        => Assert.Equal(new GridPosition(toRow, toCol), new GridPosition(row, col).Step(DirectionUtil.dirToV2(dir)));

    [Fact]
    public void TextsHashesAndWords()
    {
        Assert.Equal("[GridPosition:(3,4)]", new GridPosition(3, 4).ToString());
        Assert.Equal("[GridRange:(1,2), (3,5)]", new GridRange(1, 2, 3, 4).ToString());
        Assert.Equal("[GridSize:(2,3)]", new GridSize(2, 3).ToString());
        Assert.Equal(3 ^ (4 << 2), new GridPosition(3, 4).GetHashCode());
        // The distance is the sum of both offsets, 2 + 3.
        Assert.Equal(5, new GridPosition(3, 4).DistanceTo(1, 1));
        var pos = new GridPosition(-3, 7);
        Assert.Equal(pos, GridPosition.FromWord(pos.word));
        // The row fills the low 32 bits in two's complement, so the cast to int brings its sign
        // back.
        Assert.Equal(-3, (int)(pos.word & 0xFFFFFFFF));
    }
}
