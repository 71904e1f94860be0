namespace QDRuna.Level;

/// <summary>How a level attempt ended.</summary>
public enum LevelLogResult
{
    Failed = 0,
    Succ = 1,
    QuitLevel = 2,
    QuitApp = 3,
    QuitLevelWithoutSwap = 4,
}
