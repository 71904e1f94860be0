namespace QDRuna.Level;

/// <summary>The place a goal icon is set up for.</summary>
public enum RequireType
{
    LevelRequirePreview = 0,
    LevelTopBar = 1,
    LevelFailed = 2,
    LevelAddFive = 3,
    LevelStartPreview = 4,
}
