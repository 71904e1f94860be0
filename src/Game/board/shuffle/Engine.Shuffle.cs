namespace QDRuna.Board;

/// <summary>The shuffle the level controller asks for when the player has no move left.</summary>
public sealed partial class Engine
{
    /// <summary>Shuffles made on this engine, failed ones included.</summary>
    public int shuffleCount { get; private set; }

    /// <summary>Rearranges the plain pieces; every shuffle cell on success, an empty list (and an unchanged board) on failure.</summary>
    public List<CellModel> Shuffle()
    {
        if (grid == null) return [];
        shuffleCount += 1;
        if (!_matcher.Shuffle(grid, out var cells)) return [];
        grid.InitPosWeights();
        return cells;
    }
}
