namespace QDRuna.Level;

/// <summary>The statistics record of one level attempt.</summary>
public sealed partial class LevelLog
{
    /// <summary>The level played and the seed it was played with.</summary>
    public int level;
    public int seedId;

    /// <summary>Moves at the start of the attempt.</summary>
    public int initMoves;

    /// <summary>Moves left, kept in step with the level's moves.</summary>
    public int currMoves;
}
