namespace QDRuna.Board;

/// <summary>
/// Cells holding given kinds of obstacle (none counts as a kind), piece, floor layer or collectible; every set
/// given must hold the cell's kind.
/// </summary>
public sealed class PlaneCertainItemsFinder : PlaneTargetFinder
{
    readonly ItemKindFilter kinds;

    public PlaneCertainItemsFinder(HashSet<ObstacleType>? oTypes, HashSet<ElementType>? eTypes, HashSet<AdditionType>? aTypes, HashSet<CollectionType>? cTypes)
        : base(null, 1500) => kinds = new ItemKindFilter(oTypes, eTypes, aTypes, cTypes);

    public PlaneCertainItemsFinder(ElementType eType, ObstacleType oType, AdditionType aType, CollectionType cType)
        : base(null, 1500) => kinds = new ItemKindFilter(eType, oType, aType, cType);

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => kinds.Accepts(cell) ? RuleA(PlanesAt(cell), HpOf(cell)) : -1;
}
