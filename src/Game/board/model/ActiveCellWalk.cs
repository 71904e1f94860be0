using System.Collections;

namespace QDRuna.Board;

/// <summary>
/// The cells of a grid's active range, rows then columns from the first, walked by a <c>foreach</c> without an
/// allocation (the engine walks the board several times a round). No grid walks no cell.
/// </summary>
public readonly struct ActiveCellWalk(GridModel? grid) : IEnumerable<CellModel>
{
    public Enumerator GetEnumerator() => new(grid);

    IEnumerator<CellModel> IEnumerable<CellModel>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<CellModel>
    {
        readonly GridModel? grid;
        readonly GridRange range;
        int row, col;

        internal Enumerator(GridModel? grid)
        {
            this.grid = grid;
            range = grid?.activeRange ?? default;
            row = range.minRow;
            col = range.minCol - 1;
            Current = null!;
        }

        public CellModel Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (grid == null) return false;
            while (row <= range.maxRow)
            {
                if (++col > range.maxCol)
                {
                    row++;
                    col = range.minCol - 1;
                    continue;
                }
                if (grid.GetActiveCellAt(row, col) is { } cell)
                {
                    Current = cell;
                    return true;
                }
            }
            return false;
        }

        public void Reset()
        {
            row = range.minRow;
            col = range.minCol - 1;
        }

        /// <summary>The walk holds nothing to release; a foreach asks for it all the same.</summary>
        public readonly void Dispose() { }
    }
}
