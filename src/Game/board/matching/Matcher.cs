using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Decides what counts as a match. Asked about one cell it gathers the same-coloured row line, column line and
/// 2×2 squares through it, chooses the special piece the shape forms and its birth cell. The collapse scan
/// ranks the cells of a rectangle and asks them one by one, so that every match is found once. The matcher
/// only reads the board; it creates the special piece's model but does not place it.
/// </summary>
public sealed partial class Matcher
{
    public const int MIN_MATCH_COUNT = 3;
    public const int SPECIAL_MATCH_COUNT = 4;
    public const int MAX_MATCH_COUNT = 5;
    public const int MAX_SHUFFLE_MATCH_CHECK = 4;

    static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);
    static readonly (int dRow, int dCol)[] DiagonalOrder = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    readonly HashSet<CellModel> collapseMatchCellModels = [];
    readonly List<CellMatchInfo> cellMatchInfos = [];
    readonly List<CellMatchInfo> rankedCellMatchInfos = [];
    readonly List<MatchModel> matchParts = [];
    readonly List<CellModel> matchRow = [];
    readonly List<CellModel> matchColumn = [];
    readonly List<CellModel>[] matchSquares = [[], [], [], []];
    // A line's cells below and above the asked cell, nearest first, while they are gathered.
    readonly CellModel[] lineLow = new CellModel[4], lineHigh = new CellModel[4];
    bool[] scanMatchable = [];
    ElementColor[] scanColors = [];
    ElementColor[] scanRunColors = [];

    // The cells of the last collapse scan that counted nothing, so an unchanged board skips the counting, and the
    // grid's change count and shuffle type they were last read at, so a board nothing changed on skips the reading
    // too; replaced by every scan that counts nothing and forgotten by one over another range.
    GridModel? emptyScanGrid;
    GridRange emptyScanRange;
    ShuffleType emptyScanShuffleType;
    long emptyScanChanges;
    bool[] emptyScanMatchable = [];
    ElementColor[] emptyScanColors = [];
    ElementColor[] emptyScanRunColors = [];

    public bool CanMatchDyeBomb() => GameConfig.MATCH_DYE_BOMB;

    /// <summary>The match through the cell, or none; an invalid <paramref name="targetPos"/> lets the matcher choose the birth cell.</summary>
    public MatchInfo? GetMatchAt(GridModel grid, CellModel cell, GridPosition targetPos) => GetMatchAt(grid, cell, targetPos, null);

    /// <summary>
    /// The match through the cell, or none; with <paramref name="reused"/> the match found is that one, its cells
    /// gathered in its own list, instead of a new one.
    /// </summary>
    public MatchInfo? GetMatchAt(GridModel grid, CellModel cell, GridPosition targetPos, MatchInfo? reused)
    {
        var parts = matchParts;
        parts.Clear();
        if (!GetMatchModelAt(grid, cell, parts)) return null;
        if (parts.Count > 1)
            parts.Sort((a, b) => a.count != b.count ? b.count.CompareTo(a.count) : ((int)a.type).CompareTo((int)b.type));

        int gathered = 0;
        foreach (var part in parts) gathered += part.count;
        var elimCells = reused?.matchCells ?? new List<CellModel>(gathered + 1);
        elimCells.Clear();
        var direction = Vector2.Zero;
        var rect = parts[0].range;
        int hCount = 0, vCount = 0, fCount = 0, pattern = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (i > 0) rect = rect.intersection(part.range);
            pattern += (int)part.type;
            switch (part.type)
            {
                case MatchType.Horizontal: hCount = part.count; break;
                case MatchType.Vertical: vCount = part.count; break;
                default: fCount = part.count; break;
            }
            foreach (var c in part.cells!) ForAndAdd(elimCells, c, rect, ref direction);
        }

        if (fCount > 0 && elimCells.Count == 5 && TryFindExtraElimCellForFiveSquareMatches(grid, elimCells) is { } sixth)
            elimCells.Add(sixth);
        if (elimCells.Count <= MIN_MATCH_COUNT) return Made(reused, elimCells, null, null, null);

        if (targetPos == GridPosition.invalid) targetPos = CalculateTargetPosition(direction, rect);
        var complexCell = grid.GetCellAt(targetPos);
        CheckPosToFormComplex(elimCells, ref targetPos);
        if (targetPos == GridPosition.invalid) return Made(reused, elimCells, null, null, null);

        var complex = FormComplex(pattern, hCount, vCount, fCount, elimCells.Count, cell.element?.color ?? ElementColor.None);
        if (complex == null) return null;
        complex.SetPosition(targetPos.row, targetPos.col);
        return Made(reused, elimCells, complex, complexCell, grid.GetCellAt(targetPos));
    }

    static MatchInfo Made(MatchInfo? reused, List<CellModel> cells, ElementModel? complex, CellModel? complexCell, CellModel? complexFixedCell)
        => reused?.Describe(complex, complexCell, complexFixedCell) ?? new MatchInfo(cells, complex, complexCell, complexFixedCell);

    /// <summary>A cell may take part: not taken by the running scan, available, cleared by matches, not held, not moving, not drop-locked.</summary>
    public bool IsCellValidForMatch(CellModel cell)
        => cell.isAvailable && cell.isElimByMatch && !cell.isLockedByOther && !cell.isMoving && !cell.isDropLocked
           && (collapseMatchCellModels.Count == 0 || !collapseMatchCellModels.Contains(cell));

    /// <summary>
    /// Fills <paramref name="line"/> with the row or column line of the colour through the cell, from its lowest to
    /// its highest column (row), at most five cells taken alternately from both sides; leaves it empty when no
    /// neighbour has the colour.
    /// </summary>
    public void GetMatchCellsAt(GridModel grid, CellModel cell, ElementColor color, MatchType type, List<CellModel> line)
    {
        line.Clear();
        if (color == ElementColor.None) return;
        var (dRow, dCol) = type == MatchType.Horizontal ? (0, 1) : (1, 0);
        int lows = 0, highs = 0;
        bool lowOpen = true, highOpen = true;
        for (int step = 1; step <= 4 && (lowOpen || highOpen); step++)
        {
            if (lowOpen) lowOpen = Extends(grid, cell, color, -step * dRow, -step * dCol, lineLow, ref lows);
            if (highOpen) highOpen = Extends(grid, cell, color, step * dRow, step * dCol, lineHigh, ref highs);
            if (lows + highs + 1 >= MAX_MATCH_COUNT) break;
        }
        if (lows + highs == 0) return;
        for (int k = lows - 1; k >= 0; k--) line.Add(lineLow[k]);
        line.Add(cell);
        for (int k = 0; k < highs; k++) line.Add(lineHigh[k]);
    }

    /// <summary>Adds the cell that far from the cell to the side's cells when it continues the line of the colour.</summary>
    bool Extends(GridModel grid, CellModel cell, ElementColor color, int dRow, int dCol, CellModel[] side, ref int count)
    {
        var next = grid.GetActiveCellAt(cell.row + dRow, cell.col + dCol);
        if (next == null || next.showedColor != color || !IsCellValidForMatch(next)) return false;
        side[count++] = next;
        return true;
    }

    /// <summary>
    /// The row line, the column line and the squares through the cell, in that order; false when there is none.
    /// A line of five shuts out the line crossing it, except that two lines of five are both taken (a colour bomb).
    /// The parts' cells are the matcher's own lists, good until the next call: the match gathers them at once.
    /// </summary>
    bool GetMatchModelAt(GridModel grid, CellModel cell, List<MatchModel> result)
    {
        if (!IsCellValidForMatch(cell)) return false;
        var color = cell.showedColor;
        var row = matchRow;
        var column = matchColumn;
        GetMatchCellsAt(grid, cell, color, MatchType.Horizontal, row);
        GetMatchCellsAt(grid, cell, color, MatchType.Vertical, column);
        int h = row.Count, v = column.Count;
        int pattern = 0;
        bool twoFives = h == MAX_MATCH_COUNT && v == MAX_MATCH_COUNT;
        if (h >= MIN_MATCH_COUNT && (v <= SPECIAL_MATCH_COUNT || twoFives))
        {
            result.Add(new MatchModel(MatchType.Horizontal, color, row));
            pattern += (int)MatchType.Horizontal;
        }
        if (v >= MIN_MATCH_COUNT && (h <= SPECIAL_MATCH_COUNT || twoFives))
        {
            result.Add(new MatchModel(MatchType.Vertical, color, column));
            pattern += (int)MatchType.Vertical;
        }
        if (h >= 2 && v >= 2 && CanMatchFourSquare(pattern, h, v) && GameConfig.MATCH_FOURSQUARE)
            AddSquares(grid, cell, color, result);
        return result.Count > 0;
    }

    void AddSquares(GridModel grid, CellModel cell, ElementColor color, List<MatchModel> result)
    {
        for (int i = 0; i < DiagonalOrder.Length; i++)
        {
            var (dRow, dCol) = DiagonalOrder[i];
            var diagonal = grid.GetActiveCellAt(cell.row + dRow, cell.col + dCol);
            if (diagonal == null || !diagonal.isAvailable || diagonal.showedColor != color) continue;
            var square = GridRange.Get(Math.Min(cell.row, diagonal.row), Math.Min(cell.col, diagonal.col), GridSize.foursquare);
            var cells = matchSquares[i];
            GatherCollapseMatchCellsInRange(grid, square, color, cells);
            if (cells.Count == 4) result.Add(new MatchModel(MatchType.Foursquare, color, cells));
        }
    }

    /// <summary>Squares are looked for unless both lines were taken or either line has four or more cells.</summary>
    public static bool CanMatchFourSquare(int patternId, int hCount, int vCount)
        => patternId != 3 && hCount < SPECIAL_MATCH_COUNT && vCount < SPECIAL_MATCH_COUNT;

    /// <summary>Appends the cell once; the first cell met at the rectangle's first row and column gives the match its direction.</summary>
    public static void ForAndAdd(List<CellModel> elimCells, CellModel cell, GridRange rect, ref Vector2 direction)
    {
        if (direction == Vector2.Zero && cell.row == rect.minRow && cell.col == rect.minCol) direction = cell.direction;
        if (!elimCells.Contains(cell)) elimCells.Add(cell);
    }

    /// <summary>The sixth cell that completes the 2×3 rectangle of a square and a line of three, when it has the colour.</summary>
    public CellModel? TryFindExtraElimCellForFiveSquareMatches(GridModel grid, List<CellModel> elimCells)
    {
        int minRow = elimCells.Min(c => c.row), maxRow = elimCells.Max(c => c.row);
        int minCol = elimCells.Min(c => c.col), maxCol = elimCells.Max(c => c.col);
        GridPosition? candidate = null;
        foreach (int row in new[] { minRow, maxRow })
            foreach (int col in new[] { minCol, maxCol })
                if (!elimCells.Exists(c => c.row == row && c.col == col))
                {
                    candidate = new GridPosition(row, col);
                    break;
                }
        if (candidate is not { } pos) return null;
        var cell = grid.GetActiveCellAt(pos.row, pos.col);
        if (cell == null || !cell.matchable || cell.showedColor != elimCells[0].showedColor || collapseMatchCellModels.Contains(cell))
            return null;
        return cell;
    }

    /// <summary>The birth cell when none was asked for: the end the direction points to, else a random cell short of the last row and column.</summary>
    public static GridPosition CalculateTargetPosition(Vector2 direction, GridRange rect)
    {
        int row = rect.minRow, col = rect.minCol;
        if (rect.rowSpan > 1)
        {
            if (direction == Up) row = rect.maxRow;
            else if (direction != Down) row = rect.minRow + SharedRandom.Range(0, rect.rowSpan - 1);
        }
        if (rect.colSpan > 1)
        {
            if (direction == Right) col = rect.maxCol;
            else if (direction != Left) col = rect.minCol + SharedRandom.Range(0, rect.colSpan - 1);
        }
        return new GridPosition(row, col);
    }

    /// <summary>Keeps the birth cell when it can take the special piece, else moves it to the last gathered cell that can.</summary>
    public static void CheckPosToFormComplex(List<CellModel> elimCells, ref GridPosition targetPos)
    {
        CellModel? forming = null, delayed = null;
        foreach (var cell in elimCells)
        {
            if (cell.CanCellFormComplex()) forming = cell;
            if (cell.CanDelayFormComplex()) delayed = cell;
            if (forming != null && forming.pos == targetPos) break;
        }
        targetPos = forming?.pos ?? delayed?.pos ?? GridPosition.invalid;
    }

    /// <summary>The special piece a match of this shape forms, or none.</summary>
    public static ElementModel? FormComplex(int patternId, int hCount, int vCount, int fCount, int elimateCount, ElementColor color)
    {
        switch (patternId)
        {
            case 1 or 5: return LineBomb(hCount, BombType.Vertical, fCount, color);
            case 2 or 6: return LineBomb(vCount, BombType.Horizontal, fCount, color);
            case 3 when hCount == MAX_MATCH_COUNT && vCount == MAX_MATCH_COUNT: return ElementModel.CreateBomb(BombType.Color, color);
            case 3: return ElementModel.CreateBomb(BombType.Cross, color);
            case 4: return ElementModel.CreateBomb(BombType.Square, ElementColor.None);
            default: return null;
        }
    }

    static ElementModel? LineBomb(int lineCount, BombType fourBomb, int fCount, ElementColor color)
    {
        if (lineCount == SPECIAL_MATCH_COUNT) return ElementModel.CreateBomb(fourBomb, color);
        if (lineCount == MAX_MATCH_COUNT) return ElementModel.CreateBomb(BombType.Color, color);
        return fCount > 0 ? ElementModel.CreateBomb(BombType.Square, ElementColor.None) : null;
    }
}
