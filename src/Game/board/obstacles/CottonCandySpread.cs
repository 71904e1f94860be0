using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The replacement both cotton spreads share: the piece of a cell becomes a new cotton candy.</summary>
static class CottonCandySpread
{
    /// <summary>
    /// The cell's piece may still become cotton candy: it is an ordinary or special piece at rest that no command
    /// holds. A piece that was cleared, left or is being swapped meanwhile keeps the spread off the cell, as a
    /// cotton candy dropped there would stand in the way of the pieces falling into it.
    /// </summary>
    public static bool CanTake(CellModel cell)
        => cell.element is { isDead: false, isMoving: false } e && (e.isJelly || e.isBomb) && !cell.isLockedByOther;

    /// <summary>Puts a new cotton candy into the cell and its view into the grid; answers the replaced piece's view.</summary>
    public static Element? Replace(CellModel cell, Grid? grid, out Element? newView)
    {
        var oldView = grid?.GetElement(cell.element);
        var cotton = ElementModel.CreateCottonCandy();
        cotton.SetPosition(cell.row, cell.col);
        newView = AssetUtility.CreateElement(cotton, false);
        grid?.AddItem(newView);
        cell.AddElement(cotton);
        LevelController.Current?.level?.TryAddReqItemToTargets(ItemType.Element, (int)ElementType.CottonCandy, ElementColor.None);
        return oldView;
    }

    /// <summary>The corner pieces that draw connected cotton candy around a cell.</summary>
    public static GridRange CornerRange(CellModel cell) => GridRange.Get(cell.row - 1, cell.col - 1, cell.row, cell.col);
}
