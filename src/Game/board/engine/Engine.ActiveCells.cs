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
        List<CellModel>? cells = null;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } cell && (filter == null || filter(cell))) (cells ??= []).Add(cell);
        return Chosen(cells, shuffle, max);
    }

    /// <summary>The active cells holding a piece of the type (and colour, unless none).</summary>
    public List<CellModel>? GetActiveCells(GridModel? grid, ElementType type, ElementColor color, bool shuffle, int max = 0)
    {
        if (grid == null) return null;
        List<CellModel>? cells = null;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { element: { } e } cell && e.type == type && (color == ElementColor.None || e.color == color))
                    (cells ??= []).Add(cell);
        return Chosen(cells, shuffle, max);
    }

    /// <summary>The scan's cells shuffled when asked and cut to at most <paramref name="max"/>; null for none (a scan that finds nothing makes no list).</summary>
    static List<CellModel>? Chosen(List<CellModel>? cells, bool shuffle, int max)
    {
        if (cells == null) return null;
        if (shuffle) DataUtil.ShuffleList(cells, 0, int.MaxValue);
        if (max > 0 && cells.Count > max) cells.RemoveRange(max, cells.Count - max);
        return cells;
    }
}
