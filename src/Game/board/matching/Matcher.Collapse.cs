using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// The collapse scan: matches that formed without a swap. It counts the runs and squares each cell takes part in,
/// asks the heaviest cells first and leaves the cells of a found match out of the later questions.
/// </summary>
public sealed partial class Matcher
{
    /// <summary>Every match in the rectangle, or none.</summary>
    public List<MatchInfo>? GetCollapseMatchInfos(GridModel grid, GridRange range)
    {
        if (!FillCellMatchInfos(range) || !CountRunsAndSquares(grid, range, cellMatchInfos)) return null;

        collapseMatchCellModels.Clear();
        RankCellMatchInfos();
        List<MatchInfo>? result = null;
        foreach (var info in rankedCellMatchInfos)
        {
            var cell = grid.GetActiveCellAt(info.row, info.col);
            if (cell == null || GetMatchAt(grid, cell, GridPosition.invalid) is not { } match) continue;
            foreach (var matched in match.matchCells) collapseMatchCellModels.Add(matched);
            (result ??= []).Add(match);
        }
        collapseMatchCellModels.Clear();
        return result;
    }

    /// <summary>
    /// Sets the scan's records to one per cell of the rectangle, row by row, all counts zero; false for a rectangle
    /// with a negative span. The records are the matcher's own and live until the next scan.
    /// </summary>
    bool FillCellMatchInfos(GridRange rect)
    {
        if (rect.rowSpan < 0 || rect.colSpan < 0) return false;
        int count = rect.rowSpan * rect.colSpan;
        while (cellMatchInfos.Count < count) cellMatchInfos.Add(new CellMatchInfo(0, 0));
        if (cellMatchInfos.Count > count) cellMatchInfos.RemoveRange(count, cellMatchInfos.Count - count);
        int index = 0;
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
                cellMatchInfos[index++].Reset(row, col);
        return true;
    }

    /// <summary>The records that take part in a pattern, heaviest first; equal weights keep their row-by-row order.</summary>
    void RankCellMatchInfos()
    {
        rankedCellMatchInfos.Clear();
        foreach (var info in cellMatchInfos)
            if (info.matchWeight > 0) rankedCellMatchInfos.Add(info);
        rankedCellMatchInfos.Sort(HeavierFirst);
    }

    static readonly Comparison<CellMatchInfo> HeavierFirst = (a, b)
        => a.matchWeight != b.matchWeight ? b.matchWeight.CompareTo(a.matchWeight)
            : a.row != b.row ? a.row.CompareTo(b.row) : a.col.CompareTo(b.col);

    bool CountRunsAndSquares(GridModel grid, GridRange rect, List<CellMatchInfo> infos)
    {
        bool found = false;
        foreach (var info in infos)
        {
            var cell = grid.GetActiveCellAt(info.row, info.col);
            if (cell == null || !cell.matchable) continue;
            int h = 0, v = 0, pattern = 0;
            if (info.hMatchCount == 0 && GetCollpaseMatchCellsFromStart(grid, cell.pos, cell, new Vector2(1, 0), MIN_MATCH_COUNT, MAX_MATCH_COUNT) is { } run)
            {
                h = run.Count;
                pattern += 1;
                foreach (var c in run) if (At(infos, rect, c) is { } counted) counted.hMatchCount = h;
            }
            if (info.vMatchCount == 0 && GetCollpaseMatchCellsFromStart(grid, cell.pos, cell, new Vector2(0, 1), MIN_MATCH_COUNT, MAX_MATCH_COUNT) is { } column)
            {
                v = column.Count;
                pattern += 2;
                foreach (var c in column) if (At(infos, rect, c) is { } counted) counted.vMatchCount = v;
            }
            found |= pattern > 0;
            if (info.fMatchCount != 0 || !CanMatchFourSquare(pattern, h, v)) continue;
            var square = GridRange.Get(cell.row, cell.col, GridSize.foursquare);
            if (GetCollapseMatchCellsInRange(grid, square, cell, true) is not { } cells) continue;
            foreach (var c in cells) if (At(infos, rect, c) is { } counted) counted.fMatchCount = 2;
            found = true;
        }
        return found;
    }

    static CellMatchInfo? At(List<CellMatchInfo> infos, GridRange rect, CellModel cell)
        => rect.Contains(cell.row, cell.col) ? infos[(cell.row - rect.minRow) * rect.colSpan + (cell.col - rect.minCol)] : null;

    /// <summary>
    /// The run from the cell in the direction over cells that match it, at most <paramref name="maxCount"/>; none
    /// below <paramref name="minCount"/>. The list is the matcher's own and holds the run until the next call.
    /// </summary>
    public List<CellModel>? GetCollpaseMatchCellsFromStart(GridModel grid, GridPosition startPos, CellModel cModel, Vector2 direction, int minCount, int maxCount)
    {
        var run = collapseRun;
        run.Clear();
        run.Add(cModel);
        var pos = startPos;
        while (run.Count < maxCount)
        {
            pos = pos.Step(direction);
            var next = grid.GetActiveCellAt(pos.row, pos.col);
            if (next == null || !next.CanMatch(cModel)) break;
            run.Add(next);
        }
        return run.Count >= minCount ? run : null;
    }

    /// <summary>The active cells of the rectangle with the colour that may take part in a match, row by row.</summary>
    public List<CellModel> GetCollapseMatchCellsInRange(GridModel grid, GridRange rect, ElementColor color)
    {
        var cells = new List<CellModel>();
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } c && c.showedColor == color && IsCellValidForMatch(c)) cells.Add(c);
        return cells;
    }

    /// <summary>
    /// The active cells of the rectangle that match the cell, row by row; none when the rectangle leaves the
    /// active range, when none matches, or with <paramref name="matchAll"/> when any cell does not.
    /// </summary>
    public List<CellModel>? GetCollapseMatchCellsInRange(GridModel grid, GridRange rect, CellModel cModel, bool matchAll)
    {
        if (!grid.activeRange.Contains(rect)) return null;
        matchCellsInRange.Clear();
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
            {
                if (grid.GetActiveCellAt(row, col) is { } c && c.CanMatch(cModel)) matchCellsInRange.Add(c);
                else if (matchAll) return null;
            }
        return matchCellsInRange.Count > 0 ? matchCellsInRange : null;
    }
}
