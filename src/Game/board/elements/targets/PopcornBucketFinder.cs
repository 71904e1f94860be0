namespace QDRuna.Board;

/// <summary>Popcorn buckets; they rank one lower while purple pieces are still on the board to fill them.</summary>
public sealed class PopcornBucketFinder : TargetFinder
{
    bool hasAnyPurpleElementOnBoard;
    readonly GridModel? grid = Engine.PlayedLevel?.currentGrid;

    public PopcornBucketFinder() => Priority = 1500;

    public static bool VerifyPurpleElement(CellModel cell)
        => cell.element is { type: ElementType.Jelly or ElementType.MarkedJelly, color: ElementColor.Purple };

    public override void Setup() => hasAnyPurpleElementOnBoard = Engine.Instance.GetActiveCells(grid, VerifyPurpleElement, false, 1) != null;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element?.type != ElementType.PopcornBucket) return -1;
        return hasAnyPurpleElementOnBoard ? Priority - 1 : Priority;
    }
}
