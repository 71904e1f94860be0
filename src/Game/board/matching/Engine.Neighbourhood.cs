using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The cells around a cell within a square or on its outer ring, for the blasts that choose their cells.</summary>
public sealed partial class Engine
{
    public delegate bool CellFilter(CellModel cell);

    /// <summary>
    /// The active cells of the square of <paramref name="distance"/> cells around (row, col), row by row from the
    /// lowest row, each row from the lowest column. The centre only with <paramref name="includeSelf"/>; without
    /// <paramref name="includeCorner"/> the cells nearer than <paramref name="cornerSize"/> (Manhattan) to a corner
    /// of the square are left out. With <paramref name="amount"/> above 0 and more cells kept, that many at random.
    /// </summary>
    public List<CellModel> GetAdjacentCells(int row, int col, int distance, int amount, CellFilter? filter, bool includeSelf,
        bool includeCorner, int cornerSize)
        => Adjacent(row, col, distance, amount, filter, includeSelf, includeCorner, cornerSize, ringOnly: false);

    /// <summary>As <see cref="GetAdjacentCells"/>, on the square's outer ring only (Chebyshev distance exactly <paramref name="distance"/>).</summary>
    public List<CellModel> GetAdjacentCellsByStep(int row, int col, int distance, int amount, CellFilter? filter, bool includeSelf,
        bool includeCorner, int cornerSize)
        => Adjacent(row, col, distance, amount, filter, includeSelf, includeCorner, cornerSize, ringOnly: true);

    /// <summary>
    /// The cells of <see cref="GetAdjacentCells"/> (or of its outer ring, with <paramref name="ringOnly"/>) in a lent list,
    /// for a caller that only walks them and hands the list back (<see cref="GiveBack"/>).
    /// </summary>
    internal List<CellModel> RentAdjacentCells(int row, int col, int distance, CellFilter? filter, bool includeSelf, bool includeCorner,
        int cornerSize, bool ringOnly)
    {
        var scan = RentCellList();
        if (grid != null && distance >= 0) Gather(row, col, distance, filter, includeSelf, includeCorner, cornerSize, ringOnly, scan);
        return scan;
    }

    List<CellModel> Adjacent(int row, int col, int distance, int amount, CellFilter? filter, bool includeSelf, bool includeCorner,
        int cornerSize, bool ringOnly)
    {
        if (grid == null || distance < 0) return [];
        var scan = RentCellList();
        Gather(row, col, distance, filter, includeSelf, includeCorner, cornerSize, ringOnly, scan);
        if (amount > 0 && amount < scan.Count) DataUtil.ShuffleList(scan, 0, int.MaxValue);
        var cells = Copied(scan, amount > 0 ? Math.Min(amount, scan.Count) : scan.Count);
        GiveBack(scan);
        return cells;
    }

    void Gather(int row, int col, int distance, CellFilter? filter, bool includeSelf, bool includeCorner, int cornerSize, bool ringOnly,
        List<CellModel> scan)
    {
        for (int r = row - distance; r <= row + distance; r++)
            for (int c = col - distance; c <= col + distance; c++)
            {
                if (ringOnly && Math.Max(Math.Abs(r - row), Math.Abs(c - col)) != distance) continue;
                if (r == row && c == col && !includeSelf) continue;
                if (!includeCorner && NearCorner(r - row, c - col, distance, cornerSize)) continue;
                if (grid!.GetActiveCellAt(r, c) is { } cell && (filter == null || filter(cell))) scan.Add(cell);
            }
    }

    static bool NearCorner(int dRow, int dCol, int distance, int cornerSize)
    {
        if (cornerSize <= 0) return false;
        int toRowEdge = distance - Math.Abs(dRow), toColEdge = distance - Math.Abs(dCol);
        return toRowEdge + toColEdge < cornerSize;
    }
}
