namespace QDRuna.Board;

/// <summary>
/// Prefers cells holding given kinds of element, obstacle, floor layer or collectible. Every filter that is set
/// must pass; a filter left null accepts every cell. An obstacle filter holding <see cref="ObstacleType.None"/>
/// accepts cells without obstacle.
/// </summary>
public sealed class CertainItemsFinder : TargetFinder
{
    readonly HashSet<ElementType>? elemTypes;
    readonly HashSet<ObstacleType>? obTypes;
    readonly HashSet<AdditionType>? adiTypes;
    readonly HashSet<CollectionType>? collecTypes;

    /// <summary>A finder over the given sets, which it shares rather than copies.</summary>
    public CertainItemsFinder(HashSet<ObstacleType>? oTypes, HashSet<ElementType>? eTypes, HashSet<AdditionType>? aTypes, HashSet<CollectionType>? cTypes)
    {
        Priority = 500;
        obTypes = oTypes;
        elemTypes = eTypes;
        adiTypes = aTypes;
        collecTypes = cTypes;
    }

    /// <summary>A finder with a one-kind filter for each argument other than none.</summary>
    public CertainItemsFinder(ElementType eType, ObstacleType oType, AdditionType aType, CollectionType cType)
        : this(OneOrNone(oType), OneOrNone(eType), OneOrNone(aType), OneOrNone(cType)) { }

    static HashSet<T>? OneOrNone<T>(T kind) where T : struct, Enum
        => EqualityComparer<T>.Default.Equals(kind, default) ? null : [kind];

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (obTypes != null && !obTypes.Contains(cell.obstacle?.type ?? ObstacleType.None)) return -1;
        if (elemTypes != null && (cell.element == null || !elemTypes.Contains(cell.element.type))) return -1;
        if (adiTypes != null && (cell.addition == null || !adiTypes.Contains(cell.addition.type))) return -1;
        if (collecTypes != null && (cell.collectionModel == null || !collecTypes.Contains(cell.collectionModel.type))) return -1;
        return Priority;
    }
}
