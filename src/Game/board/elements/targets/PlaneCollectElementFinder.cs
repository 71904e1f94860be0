namespace QDRuna.Board;

/// <summary>Pieces on cells without obstacle: high when a goal needs them, else around 500.</summary>
public sealed class PlaneCollectElementFinder(LevelModel? level, bool confDynamicPriority) : PlaneTargetFinder(level, 1000)
{
    public bool dynamicPriority => confDynamicPriority;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.element is not { } e) return -1;
        bool wanted = Remain(ItemType.Element, (int)e.type, e.color) > 0
            || (e.type == ElementType.MarkedJelly && Remain(ItemType.Element, (int)ElementType.Jelly, e.color) >= 1);
        return wanted ? RuleB(PlanesAt(cell), e.hp) : DefaultPriority + R;
    }
}
