namespace QDRuna.Board;

/// <summary>The kinds of thing a level goal counts; the sub-type names the kind within it.</summary>
public enum ItemType
{
    None = 0,
    Collection = 1,
    Addition = 2,
    Element = 3,
    Obstacle = 4,
    OutElement = 5,
    Jam = 7,
    Plank = 8,
}
