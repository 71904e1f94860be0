using System.Runtime.CompilerServices;

namespace QDRuna.Board;

/// <summary>
/// The collapse scan: matches that formed without a swap. It counts the runs and squares each cell takes part in,
/// asks the heaviest cells first and leaves the cells of a found match out of the later questions.
/// </summary>
public sealed partial class Matcher
{
    /// <summary>Every match in the rectangle, or none.</summary>
    public List<MatchInfo>? GetCollapseMatchInfos(GridModel grid, GridRange range)
        => GetCollapseMatchInfos(grid, range, Engine.Instance.round.shuffleType);

    /// <summary>Every match in the rectangle under the round's shuffle type, or none.</summary>
    public List<MatchInfo>? GetCollapseMatchInfos(GridModel grid, GridRange range, ShuffleType shuffleType)
    {
        if (range.rowSpan < 0 || range.colSpan < 0) return null;
        if (UnchangedSinceEmptyScan(grid, range, shuffleType)) return null;
        ReadCells(grid, range, shuffleType);
        if (SameAsLastEmptyScan(grid, range))
        {
            (emptyScanShuffleType, emptyScanChanges) = (shuffleType, grid.changes.count);
            return null;
        }
        FillCellMatchInfos(range);
        if (!CountRunsAndSquares(grid, range, cellMatchInfos))
        {
            RememberEmptyScan(grid, range, shuffleType);
            return null;
        }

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
    /// True when nothing the scan reads changed on the grid since a scan that read the cells of the last scan that
    /// counted nothing, under the same shuffle type: it would read them again.
    /// </summary>
    bool UnchangedSinceEmptyScan(GridModel grid, GridRange rect, ShuffleType shuffleType)
        => emptyScanGrid == grid && emptyScanRange.Equals(rect) && grid.activeRange.Equals(rect)
           && emptyScanShuffleType == shuffleType && emptyScanChanges == grid.changes.count;

    /// <summary>
    /// True when the cells just read are those of the last scan that counted no run or square, over the grid's whole
    /// active range: the counting reads nothing else there, so it would count none again. Most frames of a round
    /// (pieces flying, commands playing) leave the board's colours as they were.
    /// </summary>
    bool SameAsLastEmptyScan(GridModel grid, GridRange rect)
    {
        if (emptyScanGrid != grid || !emptyScanRange.Equals(rect) || !grid.activeRange.Equals(rect)) return false;
        int count = rect.rowSpan * rect.colSpan;
        return scanMatchable.AsSpan(0, count).SequenceEqual(emptyScanMatchable.AsSpan(0, count))
               && scanColors.AsSpan(0, count).SequenceEqual(emptyScanColors.AsSpan(0, count))
               && scanRunColors.AsSpan(0, count).SequenceEqual(emptyScanRunColors.AsSpan(0, count));
    }

    /// <summary>Keeps the cells of a scan over the grid's active range that counted nothing; any other scan forgets them.</summary>
    void RememberEmptyScan(GridModel grid, GridRange rect, ShuffleType shuffleType)
    {
        emptyScanGrid = null;
        if (!grid.activeRange.Equals(rect)) return;
        int count = rect.rowSpan * rect.colSpan;
        if (emptyScanColors.Length < count)
        {
            emptyScanMatchable = new bool[count];
            emptyScanColors = new ElementColor[count];
            emptyScanRunColors = new ElementColor[count];
        }
        scanMatchable.AsSpan(0, count).CopyTo(emptyScanMatchable);
        scanColors.AsSpan(0, count).CopyTo(emptyScanColors);
        scanRunColors.AsSpan(0, count).CopyTo(emptyScanRunColors);
        emptyScanGrid = grid;
        emptyScanRange = rect;
        emptyScanShuffleType = shuffleType;
        emptyScanChanges = grid.changes.count;
    }

    /// <summary>
    /// Sets the scan's records to one per cell of the rectangle, row by row, all counts zero. The records are the
    /// matcher's own and live until the next scan.
    /// </summary>
    void FillCellMatchInfos(GridRange rect)
    {
        int count = rect.rowSpan * rect.colSpan;
        while (cellMatchInfos.Count < count) cellMatchInfos.Add(new CellMatchInfo(0, 0));
        if (cellMatchInfos.Count > count) cellMatchInfos.RemoveRange(count, cellMatchInfos.Count - count);
        int index = 0;
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
                cellMatchInfos[index++].Reset(row, col);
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
    /// Counts, from the cells <see cref="ReadCells"/> read, for every matchable cell, the row run and the column run that start at it and the 2×2 square whose
    /// first cell it is, onto the records of the cells they cover; false when there is none. A run goes on over
    /// the cells that match its first cell's colour, at most five; a square needs all four cells matching.
    /// </summary>
    bool CountRunsAndSquares(GridModel grid, GridRange rect, List<CellMatchInfo> infos)
    {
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
    void ReadCells(GridModel grid, GridRange rect, ShuffleType shuffleType)
    {
        int count = rect.rowSpan * rect.colSpan;
        if (scanColors.Length < count)
        {
            scanMatchable = new bool[count];
            scanColors = new ElementColor[count];
            scanRunColors = new ElementColor[count];
        }
        var rows = grid.cells;
        GridRange cellRange = grid.range, active = grid.activeRange;
        // The columns GetActiveCellAt answers for, before the row's own length.
        int firstCol = Math.Max(cellRange.minCol, active.minCol), lastCol = Math.Min(cellRange.maxCol, active.maxCol);
        var matchable = scanMatchable.AsSpan(0, count);
        var colors = scanColors.AsSpan(0, count);
        var runColors = scanRunColors.AsSpan(0, count);
        int index = 0;
        for (int row = rect.minRow; row <= rect.maxRow; row++)
        {
            // The row's cells when the row is one GetActiveCellAt answers for, read once for the whole row.
            var rowCells = InSpan(row, cellRange.minRow, cellRange.maxRow) && InSpan(row, active.minRow, active.maxRow)
                           && row < rows.Count ? rows[row] : null;
            int rowLastCol = rowCells == null ? firstCol - 1 : Math.Min(lastCol, rowCells.Count - 1);
            for (int col = rect.minCol; col <= rect.maxCol; col++, index++)
            {
                var cell = InSpan(col, firstCol, rowLastCol) ? rowCells![col] : null;
                var color = ElementColor.None;
                bool isMatchable = cell != null && cell.TryGetMatchColor(shuffleType, out color);
                matchable[index] = isMatchable;
                colors[index] = color;
                runColors[index] = isMatchable && !cell!.matched ? color : ElementColor.None;
            }
        }
    }

    static bool InSpan(int value, int min, int max) => min <= value && value <= max;

    /// <summary>The colour the cell continues a run with, or none: a run only goes over matchable cells not matched yet.</summary>
    static ElementColor RunColor(CellModel cell, bool matchable) => matchable && !cell.matched ? cell.showedColor : ElementColor.None;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ElementColor RunColorAt(GridModel grid, GridRange rect, int row, int col)
    {
        if (rect.Contains(row, col)) return scanRunColors[(row - rect.minRow) * rect.colSpan + (col - rect.minCol)];
        return RunColorOutside(grid, row, col);
    }

    /// <summary>The run colour of a cell the scan did not read, asked of the cell itself.</summary>
    static ElementColor RunColorOutside(GridModel grid, int row, int col)
        => grid.GetActiveCellAt(row, col) is { } cell ? RunColor(cell, cell.matchable) : ElementColor.None;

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

    /// <summary>Fills <paramref name="cells"/> with the active cells of the rectangle with the colour that may take part in a match, row by row.</summary>
    void GatherCollapseMatchCellsInRange(GridModel grid, GridRange rect, ElementColor color, List<CellModel> cells)
    {
        cells.Clear();
        for (int row = rect.minRow; row <= rect.maxRow; row++)
            for (int col = rect.minCol; col <= rect.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } c && c.showedColor == color && IsCellValidForMatch(c)) cells.Add(c);
    }
}
