namespace QDRuna.Board;

/// <summary>Whether the random placement of collectibles may move a collectible: only Possible ones are drawn.</summary>
public enum OccurrenceType
{
    Possible = 0,
    Inevitable = 1,
    Impossible = 2,
}
