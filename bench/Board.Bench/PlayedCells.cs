using QDRuna.Board;

namespace Board.Bench;

/// <summary>The cells of a played board that the soaks look at.</summary>
public static class PlayedCells
{
    public static IEnumerable<CellModel> ActiveCells(GridModel grid)
    {
        var r = grid.activeRange;
        for (int row = r.minRow; row <= r.maxRow; row++)
            for (int col = r.minCol; col <= r.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { enable: true } cell) yield return cell;
    }

    /// <summary>Cells that hold nothing and take nothing: holes that never fill again.</summary>
    public static List<CellModel> Holes(GridModel grid)
        => [.. ActiveCells(grid).Where(c => c.element == null && c.obstacle == null && c.isForbidReceive && !c.isBlockMove)];

    /// <summary>
    /// The empty cells of a board at rest that a piece could still get into by the falling and sliding rules, as the
    /// board stands now: straight from upstream, from a side stream that flows in, or diagonally from one of the two
    /// active cells upstream beside it, starting from a piece free to move or a working generator and passing only
    /// through empty cells. Obstacles, big pieces, chains, planks and borders stop the way as long as they stand.
    /// On a settled board this list is empty.
    /// </summary>
    public static List<CellModel> ReachableEmptyCells(GridModel grid)
    {
        var empty = ActiveCells(grid).Where(TakesAPiece).ToList();
        var reachable = new HashSet<CellModel>();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var cell in empty)
                if (!reachable.Contains(cell) && Feeders(grid, cell).Any(f => IsSource(grid, f) || reachable.Contains(f)))
                    grew = reachable.Add(cell);
        }
        return [.. empty.Where(reachable.Contains)];
    }

    static bool TakesAPiece(CellModel cell) => cell.isEmpty && !cell.HasDeadLock();

    /// <summary>A piece that may set off now, or a generator that drops into its cell.</summary>
    static bool IsSource(GridModel grid, CellModel cell)
        => (cell.moveable && !cell.isDropLocked && !cell.isLockedByOther && !cell.Reverse)
           || (cell.isEmpty && cell.HasGenerator() && cell.generatorEnable && !grid.IsBorderBlock(cell, false));

    /// <summary>The cells a piece can come into <paramref name="target"/> from, each without a border between.</summary>
    static IEnumerable<CellModel> Feeders(GridModel grid, CellModel target)
    {
        if (target.prev is { } prev && !grid.IsBorderBlock(target, prev)) yield return prev;
        foreach (var side in target.sidePrevs ?? [])
            if (!grid.IsBorderBlock(side, target)) yield return side;
        int dx = (int)target.direction.X, dy = (int)target.direction.Y;
        var diagonals = dx != 0
            ? new[] { (target.row - 1, target.col - dx), (target.row + 1, target.col - dx) }
            : [(target.row - dy, target.col - 1), (target.row - dy, target.col + 1)];
        foreach (var (row, col) in diagonals)
            if (grid.GetActiveCellAt(row, col) is { enable: true } cell && target.HasValidDirectionTobeSlideBy(cell) && !grid.IsBorderBlock(cell, target))
                yield return cell;
    }
}
