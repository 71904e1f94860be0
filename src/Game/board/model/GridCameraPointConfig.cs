using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A camera point of a grid: the cell it is placed on, moved by half a cell in the direction of its offset,
/// the screen of cells it shows and its water setting.
/// </summary>
public sealed class GridCameraPointConfig
{
    public int predefinedId;
    public int row;
    public int col;
    public int offset;
    public int waterLevelConf;
    public int index;
    /// <summary>Travels through this point come to rest here (a negative id in the level-begin sequence sets it).</summary>
    public bool keyPointStop;
    public GridRange cellRangeBelongToThisPoint = GridRange.invalid;
    public int waterMinLevel;
    public int waterMaxLevel;
    public int waterLevel;

    public GridCameraPointConfig(int predefinedId, int row, int col, int offset, int waterLevelConf)
    {
        this.predefinedId = predefinedId;
        this.row = row;
        this.col = col;
        this.offset = offset;
        this.waterLevelConf = waterLevelConf;
        pos = new Vector2(col, row) + DirectionUtil.intToV2(offset) * 0.5f;
    }

    /// <summary>
    /// The point as configured, for one grid of its own: a play works out its screen and moves its water level on
    /// it, and the level's configuration is shared by every play of the level.
    /// </summary>
    public GridCameraPointConfig Copy() => new(predefinedId, row, col, offset, waterLevelConf) { keyPointStop = keyPointStop };

    /// <summary>The point in board cells (x the column, y the row), moved half a cell by the offset direction.</summary>
    public Vector2 pos { get; }

    /// <summary>The point in world units: <see cref="pos"/> times the running level's board scale.</summary>
    public Vector2 posScaledWithBoard => pos * (LevelController.Current?.boardScale ?? 1f);

    /// <summary>The screen: a camera-sized window centred on the point, clipped to the grid.</summary>
    public void InitRange(GridModel grid)
    {
        var p = pos;
        int firstRow = (int)(p.Y - grid.cameraRowCount * 0.5f + 0.5f);
        int firstCol = (int)(p.X - grid.cameraColCount * 0.5f + 0.5f);
        cellRangeBelongToThisPoint = new GridRange(firstRow, firstCol, grid.cameraRowCount, grid.cameraColCount).intersection(grid.range);
    }

    /// <summary>The lowest and highest rows of the screen that hold at least one cell.</summary>
    public void InitWaterRange(GridModel grid)
    {
        var screen = cellRangeBelongToThisPoint;
        bool found = false;
        for (int r = screen.minRow; r <= screen.maxRow; r++)
        {
            bool rowHasCell = false;
            for (int c = screen.minCol; c <= screen.maxCol && !rowHasCell; c++) rowHasCell = grid.GetCellAt(r, c) != null;
            if (!rowHasCell) continue;
            if (!found) waterMinLevel = r;
            waterMaxLevel = r;
            found = true;
        }
    }

    public void RecoverWaterLevel()
    {
        if (waterLevelConf != -1) waterLevel = waterLevelConf + waterMinLevel;
    }

    public override bool Equals(object? obj)
        => obj is GridCameraPointConfig other && other.GetType() == GetType() && Vector2.DistanceSquared(pos, other.pos) < 1e-10f;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString()
        => "GridCameraPointConfig:" + string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1})", pos.X, pos.Y) + " " + row + ":" + col;
}
