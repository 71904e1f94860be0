using Platform;

namespace QDRuna.Level;

/// <summary>
/// The moves panel of the engine-UI level top bar: its object is the place the "+5" flies to and the tutorial's
/// "moves" anchor. The number itself is shown by the bar's moves label.
/// </summary>
public sealed class TopBarMovesPanel : Behaviour
{
    public int currentMoves;
    public readonly Queue<int> savedTens = new();

    /// <summary>The panel only holds the moves' state; the bar's label shows the count.</summary>
    public void SetMoves(int moves) { }

    /// <summary>No animation of its own: the bar plays the arrive effect.</summary>
    public void StartUpdateMovesAnim(int actualMoves) { }
}
