namespace QDRuna.Board;

/// <summary>Cells whose piece a piece goal still needs; higher element types rank higher.</summary>
public sealed class CollectElementFinder : CollectGoalFinder
{
    /// <summary>Element goals this finder is never set up for.</summary>
    public static readonly HashSet<ElementType> nonCollectableElements = [ElementType.MusicNote];

    public CollectElementFinder(LevelModel? lModel, bool confDynamicPriority) : base(lModel, confDynamicPriority, 1000) { }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.element is not { } element) return -1;
        int remain = Remain(ItemType.Element, (int)element.type, element.color);
        if (remain < 1)
        {
            if (element.type != ElementType.MarkedJelly) return -1;
            remain = Remain(ItemType.Element, (int)ElementType.Jelly, element.color);
            if (remain < 1) return -1;
        }
        return PriorityFor(remain) + (int)element.type * 10;
    }
}
