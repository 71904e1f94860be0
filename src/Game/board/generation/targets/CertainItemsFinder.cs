namespace QDRuna.Board;

/// <summary>
/// Prefers cells holding given kinds of element, obstacle, floor layer or collectible. Every filter that is set
/// must pass; a filter left null accepts every cell. An obstacle filter holding <see cref="ObstacleType.None"/>
/// accepts cells without obstacle.
/// </summary>
public sealed class CertainItemsFinder : TargetFinder
{
    readonly ItemKindFilter kinds;

    /// <summary>A finder over the given sets, which it shares rather than copies.</summary>
    public CertainItemsFinder(HashSet<ObstacleType>? oTypes, HashSet<ElementType>? eTypes, HashSet<AdditionType>? aTypes, HashSet<CollectionType>? cTypes)
    {
        Priority = 500;
        kinds = new ItemKindFilter(oTypes, eTypes, aTypes, cTypes);
    }

    /// <summary>A finder with a one-kind filter for each argument other than none.</summary>
    public CertainItemsFinder(ElementType eType, ObstacleType oType, AdditionType aType, CollectionType cType)
    {
        Priority = 500;
        kinds = new ItemKindFilter(eType, oType, aType, cType);
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell) => kinds.Accepts(cell) ? Priority : -1;
}
