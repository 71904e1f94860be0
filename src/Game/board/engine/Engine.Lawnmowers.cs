namespace QDRuna.Board;

/// <summary>Lawnmowers collect the plain pieces of their colour and, once full, run across the board at the next stable board.</summary>
public sealed partial class Engine
{
    /// <summary>The cell holds a full lawnmower.</summary>
    public static bool GetReadyLawnmowers(CellModel cell) => cell.element is { type: ElementType.Lawnmower, isInvincible: true };

    bool LawnmowersToRun()
    {
        if (GetActiveCells(grid, GetReadyLawnmowers, false) is not { } cells) return false;
        foreach (var cell in cells) AddCommond(new DelayElimLawnmower(cell));
        return true;
    }

    /// <summary>A lawnmower that leaves the board runs.</summary>
    void TriggerLawnmower(ElementModel lawnmower) => AddCommond(new TriggerLawnmowerCmd(lawnmower));

    /// <summary>Sends a collected plain piece to the next lawnmower of its colour that is free of chains and planks.</summary>
    public void AddCollectJellyForLawnmoverCmd(ElementModel element)
    {
        if (element.type is not (ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting)) return;
        if (_level?.currentGrid is not { } current || current.GetLawnmower(element.color) is not { } mower) return;
        AddCommond(new CollectJellyForLawnmower(element, mower, current.GetRemainLawnmowerHp(mower) == 0));
    }
}
