using QDRuna.Board;

namespace Game.Tests.Window;

/// <summary>The cells of a board that window tests look through.</summary>
internal static class GridCells
{
    /// <summary>Every cell of the grid's whole range, rows then columns from the first.</summary>
    public static IEnumerable<CellModel> All(GridModel grid)
    {
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell) yield return cell;
    }
}
