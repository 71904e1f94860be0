namespace QDRuna.Board;

/// <summary>Cuckoo clocks the level still needs; an open clock no plane flies to yet rates full.</summary>
public sealed class PlaneCuckooClockFinder(LevelModel? level) : PlaneTargetFinder(level, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.element is not { type: ElementType.CuckooClock } clock) return -1;
        if (Remain(ItemType.Element, (int)ElementType.CuckooClock, clock.color) <= 0) return -1;
        int p = PlanesAt(cell);
        return p == 0 && clock.hp == 1 ? 1500 : DefaultTargetPriority + LockPriority * (R - p);
    }
}
