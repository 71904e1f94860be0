using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>Scans of the active cells of a grid, for the pieces that choose cells anywhere on the board.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// The active cells of the grid that pass the filter, row by row, shuffled when asked; at most
    /// <paramref name="max"/> of them (0 or less: no limit). None found answers null.
    /// </summary>
    public List<CellModel>? GetActiveCells(GridModel? grid, CellFilter? filter, bool shuffle, int max = 0)
    {
        if (grid == null) return null;
        var cells = new List<CellModel>();
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } cell && (filter == null || filter(cell))) cells.Add(cell);
        if (cells.Count == 0) return null;
        if (shuffle) DataUtil.ShuffleList(cells, 0, int.MaxValue);
        if (max > 0 && cells.Count > max) cells.RemoveRange(max, cells.Count - max);
        return cells;
    }

    /// <summary>The active cells holding a piece of the type (and colour, unless none).</summary>
    public List<CellModel>? GetActiveCells(GridModel? grid, ElementType type, ElementColor color, bool shuffle, int max = 0)
        => GetActiveCells(grid, c => c.element is { } e && e.type == type && (color == ElementColor.None || e.color == color), shuffle, max);
}
