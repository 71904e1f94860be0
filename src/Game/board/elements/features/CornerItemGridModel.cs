namespace QDRuna.Board;

/// <summary>The corner item ids of a grid by position, on a lattice one row and one column larger than its cells.</summary>
public sealed class CornerItemGridModel(CornerItemChecker checker)
{
    readonly Dictionary<GridPosition, int> _cornerItemID = [];
    readonly CornerItemChecker _itemChecker = checker;

    public CornerItemChecker itemChecker => _itemChecker;

    /// <summary>The id stored at the position; 0 for none.</summary>
    public int GetItemID(GridPosition position) => _cornerItemID.GetValueOrDefault(position);

    /// <summary>An id with at most one bit set (0 included).</summary>
    public static bool isIdAngle(int id) => (id & (id - 1)) == 0;

    /// <summary>Asks the checker again for every position of the range grown by one row and one column.</summary>
    public void Refresh(GridRange range)
    {
        foreach (var position in Positions(range))
        {
            int v = _itemChecker.VerifyCornerItem(position.row, position.col) ? 1 : 0;
            if (GetItemID(position) == v) continue;
            _cornerItemID.Remove(position);
            if (v != 0) _cornerItemID[position] = v;
        }
    }

    /// <summary>Rows from the range's first row to first row + row span, columns likewise, both inclusive.</summary>
    public static IEnumerable<GridPosition> Positions(GridRange range)
    {
        for (int row = range.minRow; row <= range.minRow + range.rowSpan; row++)
            for (int col = range.minCol; col <= range.minCol + range.colSpan; col++)
                yield return new GridPosition(row, col);
    }
}
