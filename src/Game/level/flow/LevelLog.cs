namespace QDRuna.Level;

/// <summary>The statistics record of one level attempt.</summary>
public sealed partial class LevelLog
{
    /// <summary>Moves left, kept in step with the level's moves.</summary>
    public int currMoves;
}
