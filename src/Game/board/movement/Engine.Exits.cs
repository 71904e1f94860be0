
/*
 * Checks the grid's exit cells and takes out each exitable piece that is neither moving nor
 * locked, then informs the level, the listeners and the command queue in that order.
 */
namespace QDRuna.Board;

/// <summary>Pieces resting on exit cells leave the board and count for their goals.</summary>
public sealed partial class Engine
{
    void ExitElements()
    {
        if (grid is not { } g) return;
        foreach (var cell in g.exits)
            if (cell.element is { isMoving: false, isElimLocked: false, isExitable: true } element && !cell.isDropLocked)
                ExitElement(element, cell);
    }

    void ExitElement(ElementModel element, CellModel cell)
    {
        cell.RemoveElement();
        SetCellRecvDelayTime(element.range, 0.334f);
        // Without a level the index is -1, and the exit command still runs.
        int index = _level?.TryAddElimItemToTargets(ItemType.Element, (int)element.type, element.color) ?? -1;
        ModelBinder.OnPropChanged(nameof(ModelPropKey.OnExitElement), element);
        AddCommond(new ExitElementCmd(element, cell, index));
    }
}
