namespace QDRuna.Board;

/// <summary>The set of a level's modes, in the order they were added.</summary>
public sealed class LevelModeInfo
{
    readonly List<LevelModeType> types = [];

    public void AddType(LevelModeType type)
    {
        if (!types.Contains(type)) types.Add(type);
    }

    public bool HasType(LevelModeType type) => types.Contains(type);

    public bool HasTypes(params LevelModeType[] wanted) => wanted.All(types.Contains);

    /// <summary>The first mode added; CollectItems when none was.</summary>
    public LevelModeType GetLevelModeType() => types.Count > 0 ? types[0] : LevelModeType.CollectItems;
}
