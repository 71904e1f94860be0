namespace QDRuna.Board;

/// <summary>Antique boxes that hold an antique; a box on its last hit point ranks one higher.</summary>
public sealed class BearFinder : TargetFinder
{
    public BearFinder() => Priority = 1500;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element is not { type: ElementType.AntiqueBox } box || cell.collectionModel?.type != CollectionType.Antique) return -1;
        return box.hp == 1 ? Priority : Priority - 1;
    }
}
