using Platform;

namespace QDRuna.Board;

/// <summary>
/// The level scene's creation table of piece views: per piece kind where its artwork comes from and which
/// effects and sounds go with it, the goal icons of the top bar and the collectible flight effects. The
/// rows are scene data; lookups fall back to the first row (a piece kind's fallback logged once), and an empty
/// table answers none with a log line.
/// </summary>
public sealed class ElementCreateConfig : Behaviour
{
    sealed class Slot
    {
        public ElementCreateConfig? instance;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public List<CreateConfig> elementCreateConfigs = [];
    public List<TargetCreateConfig> targetCreateConfigs = [];
    public List<TargetCollectConfig> targetCollectConfigs = [];

    /// <summary>The last table created.</summary>
    public static ElementCreateConfig? Instance => slot.Value.instance;

    readonly HashSet<string> kindsWithoutRow = [];

    protected override void Awake() => slot.Value.instance = this;

    /// <summary>The row of a piece kind; a kind without one gets the first row, named in the log the first time.</summary>
    public CreateConfig? GetElementCreateConfig(string name)
    {
        if (elementCreateConfigs.Find(c => c.createName == name) is { } row) return row;
        if (elementCreateConfigs.Count > 0 && kindsWithoutRow.Add(name))
            QDDebug.LogWarning($"[ElementCreateConfig] no row for the piece kind {name}; it is drawn as {elementCreateConfigs[0].createName}");
        return FirstOrLog(elementCreateConfigs, name);
    }

    /// <summary>The birth effect of a piece: the row of its kind, its sub-type entry, else the row's default.</summary>
    public BornConfig? GetBornConfig(ElementModel element, int bornType)
    {
        var row = GetElementCreateConfig(element.type.ToString());
        return row?.BornConfigs.Find(b => b.subType == element.subType) ?? row?.defaultBornConfig;
    }

    public TargetCreateConfig? GetTargetCreateConfig(ItemType itemType, int subType)
        => targetCreateConfigs.Find(c => c.itemType == itemType && c.subType == subType);

    public TargetCreateConfig? GetTargetCreateConfig(TargetType targetType)
        => targetCreateConfigs.Find(c => c.targetType == targetType) ?? FirstOrLog(targetCreateConfigs, targetType);

    public TargetCollectConfig? GetTargetCollectConfig(CollectionType collectionType)
        => targetCollectConfigs.Find(c => c.type == collectionType) ?? FirstOrLog(targetCollectConfigs, collectionType);

    static T? FirstOrLog<T>(List<T> rows, object asked) where T : class
    {
        if (rows.Count > 0) return rows[0];
        QDDebug.LogError($"[ElementCreateConfig] the {typeof(T).Name} table is empty; nothing for {asked}");
        return null;
    }
}
