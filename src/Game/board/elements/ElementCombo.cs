namespace QDRuna.Board;

/// <summary>The swap weight of a piece, used to rank combinations of special pieces.</summary>
public enum ElementCombo
{
    None = -1,
    Invalid = 0,
    Bomb = 1,
    Normal = 2,
    Fish = 2,
    Square = 4,
    Striped = 8,
    Cross = 16,
    Color = 32,
    Dye = 32,
}
