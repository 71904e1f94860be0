namespace QDRuna.Board;

/// <summary>Cuckoo clocks the level still needs; an open clock (one hit point left) ranks one higher.</summary>
public sealed class CuckooClockFinder : TargetFinder
{
    readonly LevelModel? _levelModel;

    public CuckooClockFinder(LevelModel? level)
    {
        Priority = 1200;
        _levelModel = level;
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.element is not { type: ElementType.CuckooClock } clock) return -1;
        if ((_levelModel?.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.CuckooClock, clock.color) ?? -1) <= 0) return -1;
        return clock.hp == 1 ? Priority + 1 : Priority;
    }
}
