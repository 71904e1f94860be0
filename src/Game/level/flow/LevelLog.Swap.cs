namespace QDRuna.Level;

/// <summary>The swap statistics of the level attempt.</summary>
public sealed partial class LevelLog
{
    /// <summary>Swaps that reached the board, glove swaps included.</summary>
    public int SwapCount;

    /// <summary>Swaps that moved no bomb, formed no bomb and cleared no goal piece.</summary>
    public int failedOperation;
}
