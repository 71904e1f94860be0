namespace QDRuna.Board;

/// <summary>The drawing layers of a board view, back to front; a layer's node lies at local z minus its value.</summary>
public enum GridHolderType
{
    Tiles = 1,
    Conveyors = 2,
    DyeRug = 3,
    Road = 4,
    Jams = 5,
    Addition = 6,
    RedCarpet = 7,
    Elements = 8,
    Foams = 9,
    Obstacles = 10,
    Locks = 11,
    Borders = 12,
    Guides = 13,
    OutElements = 14,
    Planks = 15,
    GridEffects = 16,
    Curtains = 17,
}
