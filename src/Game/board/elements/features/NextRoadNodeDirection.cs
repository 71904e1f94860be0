namespace QDRuna.Board;

/// <summary>The side of a cell through which a road enters or leaves it.</summary>
public enum NextRoadNodeDirection
{
    None = 0,
    Up = 2,
    Down = 4,
    Left = 8,
    Right = 16,
}
