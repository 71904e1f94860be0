namespace QDRuna.Board;

/// <summary>How widely the next shuffle may reach; several cell queries read it from the current round.</summary>
public enum ShuffleType
{
    Normal = 0,
    ContainCellsUnderCurtains = 1,
    ContainCellsUnderPlanks = 2,
}
