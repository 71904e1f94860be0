namespace QDRuna.Board;

/// <summary>Pieces a plank of the grid still waits for: plain or marked pieces, cupcakes and bombs not under a lock.</summary>
public sealed class PlankElementFinder : TargetFinder
{
    readonly LevelModel? _levelModel;

    public PlankElementFinder(LevelModel? level)
    {
        Priority = 1200;
        _levelModel = level;
    }

    /// <summary>True when the cell is free and its piece is one a plank of the current grid collects.</summary>
    public static bool PlankWaitsFor(LevelModel? level, CellModel cell)
    {
        if (cell.obstacle != null || cell.HasDeadLock()) return false;
        return cell.element is { type: ElementType.Jelly or ElementType.MarkedJelly or ElementType.CupCake or ElementType.Bomb } e
            && level?.currentGrid?.HasSpecifiedPlank(e) == true;
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell) => PlankWaitsFor(_levelModel, cell) ? Priority : -1;
}
