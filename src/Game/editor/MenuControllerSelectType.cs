namespace LevelEditor;

/// <summary>How a menu selects: nothing, at most one entry, any set, or exactly one once set up.</summary>
public enum MenuControllerSelectType
{
    None = 0,
    OnlyOne = 1,
    Multiple = 2,
    MustOne = 3,
}
