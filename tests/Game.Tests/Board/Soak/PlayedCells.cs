using QDRuna.Board;

namespace Game.Tests.Board.Soak;

/// <summary>The cells of a played board that the soaks look at.</summary>
internal static class PlayedCells
{
    public static IEnumerable<CellModel> ActiveCells(GridModel grid)
    {
        var r = grid.activeRange;
        for (int row = r.minRow; row <= r.maxRow; row++)
            for (int col = r.minCol; col <= r.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { enable: true } cell) yield return cell;
    }

    /// <summary>Cells that hold nothing and take nothing: holes that never fill again.</summary>
    public static List<CellModel> Holes(GridModel grid)
        => [.. ActiveCells(grid).Where(c => c.element == null && c.obstacle == null && c.isForbidReceive && !c.isBlockMove)];
}
