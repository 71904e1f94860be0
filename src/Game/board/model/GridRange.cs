namespace QDRuna.Board;

/// <summary>
/// A rectangle of cells: first row and column and the number of rows and columns. The invalid range spans
/// 2 by 2 at (-1, -1); a range with a zero or negative span still counts as valid.
/// </summary>
public struct GridRange : IEquatable<GridRange>
{
    public static readonly GridRange invalid = new(-1, -1, 2, 2);

    public int minRow;
    public int minCol;
    public int rowSpan;
    public int colSpan;

    public GridRange(int minR, int minC, int rSpan, int cSpan)
    {
        minRow = minR;
        minCol = minC;
        rowSpan = rSpan;
        colSpan = cSpan;
    }

    /// <summary>The last row; setting it changes the row span and never moves the first row.</summary>
    public int maxRow
    {
        readonly get => minRow + rowSpan - 1;
        set => rowSpan = value - minRow + 1;
    }

    /// <summary>The last column; setting it changes the column span and never moves the first column.</summary>
    public int maxCol
    {
        readonly get => minCol + colSpan - 1;
        set => colSpan = value - minCol + 1;
    }

    public static GridRange Get(int minR, int minC, int maxR, int maxC) => new(minR, minC, maxR - minR + 1, maxC - minC + 1);

    public static GridRange Get(int minR, int minC, GridSize size) => new(minR, minC, size.rowSpan, size.colSpan);

    /// <summary>The smallest range holding both positions.</summary>
    public static GridRange Get(GridPosition pos1, GridPosition pos2)
        => new(Math.Min(pos1.row, pos2.row), Math.Min(pos1.col, pos2.col),
            Math.Abs(pos1.row - pos2.row) + 1, Math.Abs(pos1.col - pos2.col) + 1);

    public readonly bool Contains(int row, int col) => minRow <= row && row <= maxRow && minCol <= col && col <= maxCol;

    public readonly bool Contains(GridPosition pos) => Contains(pos.row, pos.col);

    /// <summary>True when the other range lies wholly inside this one.</summary>
    public readonly bool Contains(GridRange other)
        => Contains(other.minRow, other.minCol) && Contains(other.maxRow, other.maxCol);

    /// <summary>The overlap of two ranges, or <see cref="invalid"/> when they do not overlap.</summary>
    public readonly GridRange intersection(GridRange other)
    {
        int r0 = Math.Max(minRow, other.minRow), c0 = Math.Max(minCol, other.minCol);
        int r1 = Math.Min(maxRow, other.maxRow), c1 = Math.Min(maxCol, other.maxCol);
        return r1 < r0 || c1 < c0 ? invalid : Get(r0, c0, r1, c1);
    }

    public readonly bool isValid() => this != invalid;

    public override readonly string ToString() => $"[GridRange:({minRow},{minCol}), ({maxRow},{maxCol})]";

    public readonly bool Equals(GridRange other)
        => minRow == other.minRow && minCol == other.minCol && rowSpan == other.rowSpan && colSpan == other.colSpan;

    public override readonly bool Equals(object? obj) => obj is GridRange other && Equals(other);

    public override readonly int GetHashCode() => minRow ^ (rowSpan << 2) ^ (minCol >> 2) ^ (colSpan >> 1);

    public static bool operator ==(GridRange a, GridRange b) => a.Equals(b);

    public static bool operator !=(GridRange a, GridRange b) => !a.Equals(b);
}
