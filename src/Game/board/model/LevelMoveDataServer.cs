namespace QDRuna.Board;

/// <summary>The server's move override of one level; -1 marks an unset value.</summary>
public sealed class LevelMoveDataServer(int level, int moves, int movesAdd)
{
    public int level = level;
    public int moves = moves;
    public int movesAdd = movesAdd;
}
