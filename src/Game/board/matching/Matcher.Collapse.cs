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

    /// <summary>
    /// Counts, for every matchable cell, the row run and the column run that start at it and the 2×2 square whose
    /// first cell it is, onto the records of the cells they cover; false when there is none. A run goes on over
    /// the cells that match its first cell's colour, at most five; a square needs all four cells matching.
    /// </summary>
    bool CountRunsAndSquares(GridModel grid, GridRange rect, List<CellMatchInfo> infos)
    {
        ReadCells(grid, rect);
        bool found = false;
        for (int i = 0; i < infos.Count; i++)
        {
            if (!scanMatchable[i]) continue;
            var info = infos[i];
            var color = scanColors[i];
            int h = 0, v = 0, pattern = 0;
            if (info.hMatchCount == 0 && RunLength(grid, rect, info.row, info.col, 0, 1, color) is var row and >= MIN_MATCH_COUNT)
            {
                h = row;
                pattern += 1;
                MarkRun(infos, rect, info.row, info.col, 0, 1, h, MatchType.Horizontal);
            }
            if (info.vMatchCount == 0 && RunLength(grid, rect, info.row, info.col, 1, 0, color) is var column and >= MIN_MATCH_COUNT)
            {
                v = column;
                pattern += 2;
                MarkRun(infos, rect, info.row, info.col, 1, 0, v, MatchType.Vertical);
            }
            found |= pattern > 0;
            if (info.fMatchCount != 0 || !CanMatchFourSquare(pattern, h, v)) continue;
            var square = GridRange.Get(info.row, info.col, GridSize.foursquare);
            if (!IsSquareOf(grid, rect, square, color)) continue;
            for (int r = square.minRow; r <= square.maxRow; r++)
                for (int c = square.minCol; c <= square.maxCol; c++)
                    if (At(infos, rect, r, c) is { } counted) counted.fMatchCount = 2;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Reads once per scan, for every cell of the rectangle, whether it is matchable, the colour it shows (read for
    /// matchable cells only, the only ones the scan asks) and the colour it continues a run or square with (none
    /// when it is not matchable or already matched).
    /// </summary>
    void ReadCells(GridModel grid, GridRange rect)
    {
        int count = rect.rowSpan * rect.colSpan;
        if (scanColors.Length < count)
        {
            scanMatchable = new bool[count];
            scanColors = new ElementColor[count];
            scanRunColors = new ElementColor[count];
        }
        var shuffleType = Engine.Instance.round.shuffleType;
        int index = 0;
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++, index++)
            {
                var cell = grid.GetActiveCellAt(row, col);
                bool matchable = cell != null && cell.IsMatchable(shuffleType);
                scanMatchable[index] = matchable;
                scanColors[index] = matchable ? cell!.showedColor : ElementColor.None;
                scanRunColors[index] = matchable && !cell!.matched ? scanColors[index] : ElementColor.None;
            }
    }

    /// <summary>The colour the cell continues a run with, or none: a run only goes over matchable cells not matched yet.</summary>
    static ElementColor RunColor(CellModel cell, bool matchable) => matchable && !cell.matched ? cell.showedColor : ElementColor.None;

    ElementColor RunColorAt(GridModel grid, GridRange rect, int row, int col)
    {
        if (rect.Contains(row, col)) return scanRunColors[(row - rect.minRow) * rect.colSpan + (col - rect.minCol)];
        return grid.GetActiveCellAt(row, col) is { } cell ? RunColor(cell, cell.matchable) : ElementColor.None;
    }

    /// <summary>The run's length from its first cell, at most five; one when the colour is none.</summary>
    int RunLength(GridModel grid, GridRange rect, int row, int col, int dRow, int dCol, ElementColor color)
    {
        int length = 1;
        if (color == ElementColor.None) return length;
        while (length < MAX_MATCH_COUNT && RunColorAt(grid, rect, row + length * dRow, col + length * dCol) == color) length++;
        return length;
    }

    static void MarkRun(List<CellMatchInfo> infos, GridRange rect, int row, int col, int dRow, int dCol, int length, MatchType type)
    {
        for (int k = 0; k < length; k++)
        {
            if (At(infos, rect, row + k * dRow, col + k * dCol) is not { } counted) continue;
            if (type == MatchType.Horizontal) counted.hMatchCount = length;
            else counted.vMatchCount = length;
        }
    }

    /// <summary>True when the square lies in the active range and all its cells continue a run of the colour.</summary>
    bool IsSquareOf(GridModel grid, GridRange rect, GridRange square, ElementColor color)
    {
        if (color == ElementColor.None || !grid.activeRange.Contains(square)) return false;
        for (int row = square.minRow; row <= square.maxRow; row++)
            for (int col = square.minCol; col <= square.maxCol; col++)
                if (RunColorAt(grid, rect, row, col) != color) return false;
        return true;
    }

    static CellMatchInfo? At(List<CellMatchInfo> infos, GridRange rect, int row, int col)
        => rect.Contains(row, col) ? infos[(row - rect.minRow) * rect.colSpan + (col - rect.minCol)] : null;

    /// <summary>The active cells of the rectangle with the colour that may take part in a match, row by row.</summary>
    public List<CellModel> GetCollapseMatchCellsInRange(GridModel grid, GridRange rect, ElementColor color)
    {
        var cells = new List<CellModel>();
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } c && c.showedColor == color && IsCellValidForMatch(c)) cells.Add(c);
        return cells;
    }
}
