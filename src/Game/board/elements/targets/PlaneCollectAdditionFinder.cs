namespace QDRuna.Board;

/// <summary>Floor layers a layer goal still needs, on cells without obstacle.</summary>
public sealed class PlaneCollectAdditionFinder(LevelModel? level, bool confDynamicPriority) : PlaneTargetFinder(level, 1500)
{
    public bool dynamicPriority => confDynamicPriority;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.addition is not { } layer || Remain(ItemType.Addition, (int)layer.type, ElementColor.None) <= 0) return -1;
        return RuleB(PlanesAt(cell), layer.hp);
    }
}
