namespace QDRuna.Board;

/// <summary>Popcorn buckets while the purple piece goal is open; full rate when no purple piece is left to fill them.</summary>
public sealed class PlanePopcornBucketFinder(LevelModel? level) : PlaneTargetFinder(level, 1500)
{
    bool hasAnyPurpleElementOnBoard;
    bool isLevelTargetByPurpleRemind;
    readonly GridModel? grid = level?.currentGrid;

    public override void Setup()
    {
        hasAnyPurpleElementOnBoard = Engine.Instance.GetActiveCells(grid, PopcornBucketFinder.VerifyPurpleElement, false, 1) != null;
        isLevelTargetByPurpleRemind = Remain(ItemType.Element, (int)ElementType.Jelly, ElementColor.Purple) > 0;
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element is not { type: ElementType.PopcornBucket } bucket || !isLevelTargetByPurpleRemind) return -1;
        return hasAnyPurpleElementOnBoard ? RuleA(PlanesAt(cell), bucket.hp) : 1500;
    }
}
