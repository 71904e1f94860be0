namespace QDRuna.Board;

/// <summary>
/// The kinds a target finder looks for: every set given must hold the cell's kind of obstacle (none counts as a
/// kind), piece, floor layer or collectible, and a set left null accepts every cell. The sets are shared, not copied.
/// </summary>
public sealed class ItemKindFilter(HashSet<ObstacleType>? obTypes, HashSet<ElementType>? elemTypes, HashSet<AdditionType>? adiTypes, HashSet<CollectionType>? collecTypes)
{
    /// <summary>A filter of one kind for each argument other than none.</summary>
    public ItemKindFilter(ElementType eType, ObstacleType oType, AdditionType aType, CollectionType cType)
        : this(OneOrNone(oType), OneOrNone(eType), OneOrNone(aType), OneOrNone(cType)) { }

    static HashSet<T>? OneOrNone<T>(T kind) where T : struct, Enum
        => EqualityComparer<T>.Default.Equals(kind, default) ? null : [kind];

    public bool Accepts(CellModel cell)
        => (obTypes == null || obTypes.Contains(cell.obstacle?.type ?? ObstacleType.None))
        && (elemTypes == null || (cell.element != null && elemTypes.Contains(cell.element.type)))
        && (adiTypes == null || (cell.addition != null && adiTypes.Contains(cell.addition.type)))
        && (collecTypes == null || (cell.collectionModel != null && collecTypes.Contains(cell.collectionModel.type)));
}
