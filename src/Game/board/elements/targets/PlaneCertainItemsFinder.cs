namespace QDRuna.Board;

/// <summary>
/// Cells holding given kinds of obstacle (none counts as a kind), piece, floor layer or collectible; every set
/// given must hold the cell's kind.
/// </summary>
public sealed class PlaneCertainItemsFinder : PlaneTargetFinder
{
    readonly HashSet<ElementType>? elemTypes;
    readonly HashSet<ObstacleType>? obTypes;
    readonly HashSet<AdditionType>? adiTypes;
    readonly HashSet<CollectionType>? collecTypes;

    public PlaneCertainItemsFinder(HashSet<ObstacleType>? oTypes, HashSet<ElementType>? eTypes, HashSet<AdditionType>? aTypes, HashSet<CollectionType>? cTypes)
        : base(null, 1500)
    {
        obTypes = oTypes;
        elemTypes = eTypes;
        adiTypes = aTypes;
        collecTypes = cTypes;
    }

    public PlaneCertainItemsFinder(ElementType eType, ObstacleType oType, AdditionType aType, CollectionType cType)
        : this(OneOrNone(oType), OneOrNone(eType), OneOrNone(aType), OneOrNone(cType)) { }

    static HashSet<T>? OneOrNone<T>(T kind) where T : struct, Enum
        => EqualityComparer<T>.Default.Equals(kind, default) ? null : [kind];

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (obTypes != null && !obTypes.Contains(cell.obstacle?.type ?? ObstacleType.None)) return -1;
        if (elemTypes != null && (cell.element == null || !elemTypes.Contains(cell.element.type))) return -1;
        if (adiTypes != null && (cell.addition == null || !adiTypes.Contains(cell.addition.type))) return -1;
        if (collecTypes != null && (cell.collectionModel == null || !collecTypes.Contains(cell.collectionModel.type))) return -1;
        return RuleA(PlanesAt(cell), HpOf(cell));
    }
}
