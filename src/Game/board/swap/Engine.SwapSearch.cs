using Platform;

namespace QDRuna.Board;

/// <summary>
/// The swap searches: every valid swap heaviest first, for the hint and the level robot, and the first valid
/// swap from a random start, for the check whether the player can still move. Neither changes the board.
/// </summary>
public sealed partial class Engine
{
    /// <summary>
    /// Every valid swap inside the range (each cell with its Up and then its Right neighbour), heaviest first; none when
    /// there is none. The list, its pairs and their matches are the engine's own, set up again by the next search: a
    /// caller that holds a pair past it keeps the pair's <see cref="SwapablePair.Copy"/>.
    /// </summary>
    public List<SwapablePair>? GetAllSwapablePairs(GridRange range)
    {
        if (grid == null || !IsSearchRange(grid, range)) return null;
        var pairs = _swapSearchPairs;
        pairs.Clear();
        _kept.searchStorage.Restart();
        _searchingIn = _kept.searchStorage;
        try
        {
            for (int row = range.minRow; row <= range.maxRow; row++)
                for (int col = range.minCol; col <= range.maxCol; col++)
                {
                    var cell = grid.GetCellAt(row, col);
                    if (cell is not { swapable: true }) continue;
                    foreach (var (dRow, dCol) in UpThenRight)
                        if (PairWithNeighbour(grid, range, cell, dRow, dCol) is { } pair) pairs.Add(pair);
                }
        }
        finally { _searchingIn = null; }
        if (pairs.Count == 0) return null;
        pairs.Sort(HeaviestFirst);
        return pairs;
    }

    List<SwapablePair> _swapSearchPairs => _kept.swapSearchPairs;
    /// <summary>
    /// While <see cref="GetAllSwapablePairs"/> or <see cref="CheckSwappable"/> runs, the storage the pairs and matches
    /// it finds are set up in; none otherwise.
    /// </summary>
    SwapSearchStorage? _searchingIn;

    static readonly Comparison<SwapablePair> HeaviestFirst = (a, b) => b.weight.CompareTo(a.weight);

    /// <summary>The first valid swap met walking the range cyclically from a random row and column; none when there is none.</summary>
    public SwapablePair? GetRandomSwapablePairs(GridModel searchGrid, GridRange range)
    {
        if (!IsSearchRange(searchGrid, range) || grid == null) return null;
        int r = SharedRandom.Range(0, int.MaxValue), c = SharedRandom.Range(0, int.MaxValue);
        for (int i = 0; i < range.rowSpan; i++)
        {
            int row = range.minRow + (i + range.minRow + r % range.rowSpan) % range.rowSpan;
            for (int j = 0; j < range.colSpan; j++)
            {
                int col = range.minCol + (j + range.minCol + c % range.colSpan) % range.colSpan;
                var cell = searchGrid.GetCellAt(row, col);
                if (cell is not { swapable: true }) continue;
                foreach (var (dRow, dCol) in UpThenRight)
                    if (PairWithNeighbour(grid, range, cell, dRow, dCol) is { } pair) return pair;
            }
        }
        return null;
    }

    /// <summary>True while the player still has a valid swap on the grid's active range; the swap found is only looked at.</summary>
    public bool CheckSwappable()
    {
        if (grid == null) return false;
        _kept.checkStorage.Restart();
        _searchingIn = _kept.checkStorage;
        try { return GetRandomSwapablePairs(grid, grid.activeRange) != null; }
        finally { _searchingIn = null; }
    }

    static bool IsSearchRange(GridModel g, GridRange range)
        => g.activeRange.Contains(range) && (range.rowSpan > 1 || range.colSpan > 1);

    static readonly (int dRow, int dCol)[] UpThenRight = [(1, 0), (0, 1)];

    /// <summary>The valid swap of the cell with its neighbour one step away inside the range, or none.</summary>
    SwapablePair? PairWithNeighbour(GridModel neighbours, GridRange range, CellModel cell, int dRow, int dCol)
    {
        int row = cell.row + dRow, col = cell.col + dCol;
        if (!range.Contains(row, col) || neighbours.GetCellAt(row, col) is not { } neighbour) return null;
        return TrySwapping(cell, neighbour);
    }
}
