using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The board's statistics of the level attempt.</summary>
public sealed partial class LevelLog
{
    public const int ContinuousElimEntries = 10;

    public int TriggerBombCount { get; set; }
    public int bombCreated { get; set; }
    public int bombExplode;
    public int bombRound;

    /// <summary>Rounds by the number of self-made collapses in them; the last entry holds 9 and more.</summary>
    public int[] continuousElim = new int[ContinuousElimEntries];

    /// <summary>Special pieces born in this attempt, by kind, for the level's event statistics.</summary>
    public Dictionary<string, int> bombsForEvents { get; } = [];

    public void AddOneBombForEventC(ElementModel bomb)
    {
        var key = bomb.name;
        bombsForEvents[key] = bombsForEvents.GetValueOrDefault(key) + 1;
    }
}
