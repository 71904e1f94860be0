namespace QDRuna.Board;

/// <summary>Locks whose chains hold a piece the goals still need: planes free those pieces by breaking the lock.</summary>
public sealed class PlaneLockFinder(LevelModel? level, bool confDynamicPriority) : PlaneTargetFinder(level, 800)
{
    /// <summary>Kept from the level's set-up; the rating does not depend on it.</summary>
    public bool confDynamicPriority { get; } = confDynamicPriority;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element is not { type: ElementType.Lock } lockElem || !HoldsNeededPiece(lockElem)) return -1;
        int p = PlanesAt(cell);
        return p < lockElem.hp ? 1800 - LockPriority * p : 1300 - LockPriority * p + LockPriority * R;
    }

    bool HoldsNeededPiece(ElementModel lockElem)
    {
        foreach (var chained in levelModel?.currentGrid?.GetConnectedObstacles(lockElem) ?? [])
        {
            if (chained.element is not { } piece) continue;
            if (Remain(ItemType.Element, (int)piece.type, piece.color) > 0) return true;
            if (piece.isMarkedJelly && Remain(ItemType.Element, (int)ElementType.Jelly, piece.color) >= 1) return true;
        }
        return false;
    }
}
