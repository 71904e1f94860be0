namespace QDRuna.Board;

/// <summary>How many collectibles of one kind and size a seed wants placed at random.</summary>
public sealed class CollectRandomConfigUnit(CollectionType type, int rowSpan, int colSpan, int numInConf)
{
    public CollectionType type = type;
    public int rowSpan = rowSpan;
    public int colSpan = colSpan;
    public int numInConf = numInConf;

    /// <summary>The unit's key, spans in the unit's own order (a unit must list the larger span first).</summary>
    public string key => $"{type}_{rowSpan}_{colSpan}";
}
