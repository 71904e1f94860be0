/*
 * Turns a camera offset and a view size into a half-open rectangle of cells, and answers whether
 * cells, their neighbours or ranges lie inside it. Both constructors and the short SetOffset end
 * in the long SetOffset, which alone computes the offset, centre, start and end. The grids and the
 * total size are fixed at construction; the visibility tests combine the rectangle with what any
 * of those grids reports.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The rectangle of cells the level camera shows at an offset, used by the board views to clip what they draw.</summary>
public sealed class GridViewport
{
    static readonly Direction[] Diagonals = [Direction.RightUp, Direction.LeftUp, Direction.RightDown, Direction.LeftDown];

    GridSize _totalSize;
    GridSize _size;
    float _offsetX, _offsetY, _centerX, _centerY;
    GridPosition _start, _end;
    readonly IReadOnlyList<GridModel> _grids;

    public GridSize totalSize => _totalSize;
    public GridSize size => _size;
    public float offsetX => _offsetX;
    public float offsetY => _offsetY;
    public float centerX => _centerX;
    public float centerY => _centerY;
    public GridPosition start => _start;
    public GridPosition end => _end;

    /// <summary>A viewport over every grid of the current level.</summary>
    public GridViewport(GridSize size)
    {
        _grids = Engine.PlayedLevel?.grids ?? [];
        _totalSize = TotalOf(_grids);
        _size = size;
        SetOffset(0, 0);
    }

    public GridViewport(GridModel grid, GridSize size, float offsetX, float offsetY, int cameraRowCount, int cameraColCount)
    {
        _grids = [grid];
        _totalSize = TotalOf(_grids);
        _size = size;
        SetOffset(offsetX, offsetY, cameraRowCount, cameraColCount);
    }

    /// <summary>
    /// The ranges' maximums are inclusive, hence the + 1: a largest maxRow of 8 gives 9 rows.
    /// </summary>
    static GridSize TotalOf(IReadOnlyList<GridModel> grids)
        => grids.Count == 0 ? new GridSize(0, 0) : new GridSize(grids.Max(g => g.range.maxRow) + 1, grids.Max(g => g.range.maxCol) + 1);

    public void SetOffset(float offsetX, float offsetY)
    {
        // The size and grids must be set before this runs. Without any grid the camera counts are
        // 0.
        var grid = Engine.PlayedLevel?.currentGrid ?? (_grids.Count > 0 ? _grids[0] : null);
        SetOffset(offsetX, offsetY, grid?.cameraRowCount ?? 0, grid?.cameraColCount ?? 0);
    }

    public void SetOffset(float offsetX, float offsetY, int cameraRowCount, int cameraColCount)
    {
        // Rounding to hundredths keeps float noise out of the floor and ceiling below: with 9
        // rows, an offset of 2.00001 would otherwise end at row 12 instead of 11.
        _offsetX = (float)(Math.Round(offsetX * 100.0, MidpointRounding.ToEven) / 100.0);
        _offsetY = (float)(Math.Round(offsetY * 100.0, MidpointRounding.ToEven) / 100.0);
        _centerX = cameraColCount * 0.5f + _offsetX - 0.5f;
        _centerY = cameraRowCount * 0.5f + _offsetY - 0.5f;
        _start = new GridPosition((int)Math.Floor(_offsetY), (int)Math.Floor(_offsetX));
        // The end is exclusive and partly shown cells count: offset 1.25 with 9 rows gives start 1
        // and end 11, so rows 1 to 10.
        _end = new GridPosition((int)Math.Ceiling(_offsetY + _size.rowSpan), (int)Math.Ceiling(_offsetX + _size.colSpan));
    }

    public bool IsIn(int row, int col) => _start.row <= row && row < _end.row && _start.col <= col && col < _end.col;

    public bool IsIn(int row, int col, Direction dir)
    {
        var step = new GridPosition(row, col).Step(DirectionUtil.dirToV2(dir));
        return IsIn(step.row, step.col);
    }

    /// <summary>
    /// Testing two opposite corners is enough because both areas are rectangles.
    /// </summary>
    public bool IsIn(GridRange range) => IsIn(range.minRow, range.minCol) && IsIn(range.maxRow, range.maxCol);

    /// <summary>
    /// A shaft cell does not count, but one grid with an ordinary cell there is enough.
    /// </summary>
    public bool IsCellValid(int row, int col) => IsIn(row, col) && _grids.Any(g => g.GetCellAt(row, col) is { isShaft: false });

    public bool IsVisableAt(int row, int col, Direction dir)
        => IsIn(row, col) && IsIn(row, col, dir) && _grids.Any(g => g.IsVisibleAt(row, col, DirectionUtil.dirToV2(dir)));

    public bool HasVisableAngle(int row, int col) => Diagonals.Any(d => IsVisableAt(row, col, d));
}
