namespace QDRuna.Board;

/// <summary>The sub-type of a Bomb piece (and the shape of a fish).</summary>
public enum BombType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Square = 3,
    Color = 4,
    Dye = 5,
    Cross = 6,
    EightDirection = 7,
    BigBomb2x2 = 8,
    HorOrVer = 9,
    RandomBomb = 10,
}
