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
        var scan = RentCellList();
        GetActiveCells(grid, filter, false, scan);
        return Chosen(scan, shuffle, max);
    }

    /// <summary>As above, into <paramref name="into"/> (cleared first), for a caller that only looks at the cells and keeps the list.</summary>
    public void GetActiveCells(GridModel grid, CellFilter? filter, bool shuffle, List<CellModel> into)
    {
        into.Clear();
        foreach (var cell in grid.ActiveCells())
            if (filter == null || filter(cell)) into.Add(cell);
        if (shuffle) DataUtil.ShuffleList(into, 0, int.MaxValue);
    }

    /// <summary>The active cells holding a piece of the type (and colour, unless none).</summary>
    public List<CellModel>? GetActiveCells(GridModel? grid, ElementType type, ElementColor color, bool shuffle, int max = 0)
    {
        if (grid == null) return null;
        var scan = RentCellList();
        foreach (var cell in grid.ActiveCells())
            if (cell.element is { } e && e.type == type && (color == ElementColor.None || e.color == color)) scan.Add(cell);
        return Chosen(scan, shuffle, max);
    }

    /// <summary>
    /// The scan's cells (gathered in a lent list, so a scan grows no list cell by cell) shuffled when asked and cut to
    /// at most <paramref name="max"/>, in a list of their own sized to them; null for none.
    /// </summary>
    List<CellModel>? Chosen(List<CellModel> scan, bool shuffle, int max)
    {
        List<CellModel>? cells = null;
        if (scan.Count > 0)
        {
            if (shuffle) DataUtil.ShuffleList(scan, 0, int.MaxValue);
            cells = Copied(scan, max > 0 ? Math.Min(max, scan.Count) : scan.Count);
        }
        GiveBack(scan);
        return cells;
    }

    /// <summary>The first <paramref name="count"/> cells of a scan in a new list of that size.</summary>
    static List<CellModel> Copied(List<CellModel> scan, int count)
    {
        var cells = new List<CellModel>(count);
        for (int i = 0; i < count; i++) cells.Add(scan[i]);
        return cells;
    }
}
