namespace QDRuna.Board;

/// <summary>Planks collect the pieces eliminated anywhere on the board and leave once full.</summary>
public sealed partial class Engine
{
    /// <summary>The cell is a plank's anchor and the plank is full.</summary>
    public static bool GetReadyRemovePlanks(CellModel cell) => cell.isCellInPlankLeftCornor && cell.Plank!.isInvincible;

    /// <summary>Every full plank leaves the board, counted for the plank goal while the level still needs planks.</summary>
    bool RemovePlank()
    {
        if (GetActiveCells(grid, GetReadyRemovePlanks, false) is not { } cells) return false;
        foreach (var cell in cells)
        {
            int targetIndex = -1;
            if (_level != null && _level.CheckThenGetRemainNumOfTarget(ItemType.Plank, 0, ElementColor.None) >= 1)
                targetIndex = _level.TryAddElimItemToTargets(ItemType.Plank, 0, ElementColor.None);
            AddCommond(new ElimPlankCmd(cell.Plank!, grid!, targetIndex));
        }
        return true;
    }

    /// <summary>
    /// Sends a collected piece to the first plank waiting for it; a marked, bake-event or flower piece may also feed a
    /// plank waiting for plain pieces of its colour.
    /// </summary>
    public void AddCollectElementForPlank(ElementModel element)
    {
        if (element.type is not (ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.CupCake
            or ElementType.Bomb or ElementType.FlowerPlanting)) return;
        if (_level?.currentGrid is not { } current) return;
        if (current.GetPlank(element, true) is { } plank) AddCommond(new CollectElementForPlank(element, plank));
        if (element.type is not (ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting)) return;
        var type = element.type;
        element.type = ElementType.Jelly;
        var jellyPlank = current.GetPlank(element, true);
        element.type = type;
        if (jellyPlank != null) AddCommond(new CollectElementForPlank(element, jellyPlank));
    }
}
