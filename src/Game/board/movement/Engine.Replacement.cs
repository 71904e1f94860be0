using Platform;

namespace QDRuna.Board;

/// <summary>Putting one piece in the place of another: in its cell, between two cells, and as a gift after a special match.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// Puts the new piece in the old one's cell. A piece replaced while falling hands its fall over, so the new
    /// piece goes on from the same point of the path.
    /// </summary>
    public void ReplaceElement(ElementModel oldElem, ElementModel newElem, bool destoryOld, bool createNew)
    {
        var cell = grid?.GetCellAt(oldElem.row, oldElem.col);
        newElem.isMoving = oldElem.isMoving;
        newElem.elimLocker = oldElem.elimLocker;
        newElem.SwapMinPosWeights(oldElem);
        newElem.SetPosition(oldElem.row, oldElem.col);
        cell?.ReplaceElement(newElem);
        if (oldElem.isMoving)
        {
            oldElem.alternateElement = newElem;
            newElem.moveInfo.Clone(oldElem.moveInfo);
        }
        var view = currGridView;
        if (view == null) return;
        if (destoryOld) view.DestroyItem(view.GetElement(oldElem), true);
        if (createNew) view.AddItem(view.CreateElementView(newElem));
    }

    /// <summary>Turns the piece into the new one through a timed replacement that shows its score, after <paramref name="delayStart"/>.</summary>
    public void ReplaceElementWithEffect(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart, JammingTimeCmd.Source source)
        => AddCommond(new JammingTimeCmd(rawElement, newElement, animTime, true, source), delayStart, false);

    /// <summary>
    /// Puts the new piece in the old one's place. A bake-event or flower-planting piece is an event piece: it
    /// loses one hit point and keeps its view for its own animation. True when it took the hit point.
    /// </summary>
    public bool ReplaceElementForBakeElementOrFlowerPlanting(ElementModel oldElem, ElementModel newElem, bool destoryOld, bool createNew)
    {
        if (oldElem.type is not (ElementType.BakeEventElement or ElementType.FlowerPlanting))
        {
            ReplaceElement(oldElem, newElem, destoryOld, createNew);
            return false;
        }
        oldElem.hp -= 1;
        currGridView?.GetElement(oldElem)?.OnHPChange();
        ReplaceElement(oldElem, newElem, false, createNew);
        return true;
    }

    /// <summary>Carries the piece and obstacle of <paramref name="fromCell"/> back into <paramref name="toCell"/>, the cell it came from, after the delay.</summary>
    public void ReverseMove(CellModel fromCell, CellModel toCell, float delay) => AddCommond(new ReverseMoveCmd(fromCell, toCell), delay, false);

    /// <summary>Copies the obstacle and/or the piece of the second cell into the first; the second keeps its own.</summary>
    public void ReplaceCell(CellModel? cell1, CellModel? cell2, bool obstacle, bool element)
    {
        if (cell1 == null || cell2 == null) return;
        if (obstacle)
        {
            cell1.obstacle = cell2.obstacle;
            cell1.obstacle?.SetPosition(cell1.row, cell1.col);
        }
        if (element)
        {
            cell1.ReplaceElement(cell2.element);
            cell1.element?.SetPosition(cell1.row, cell1.col);
        }
    }

    public void ReplaceCellElement(CellModel cell, ElementModel? element)
    {
        cell.ReplaceElement(element);
        element?.SetPosition(cell.row, cell.col);
    }

    /// <summary>Turns one random plain or marked piece of the active range into a gift.</summary>
    public void GiftComplex()
    {
        if (grid == null) return;
        var plain = new List<CellModel>();
        var active = grid.activeRange;
        for (int row = active.maxRow; row >= active.minRow; row--)
            for (int col = active.minCol; col <= active.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { element.IsJellyOrMarkedJelly: true } cell) plain.Add(cell);
        if (plain.Count == 0) return;
        var picked = plain[SharedRandom.Range(0, plain.Count)].element!;
        if (_level?.GenerateGiftElement() is { } gift) ReplaceElement(picked, gift, true, true);
    }
}
