namespace QDRuna.Board;

/// <summary>The floor-layer kinds that lie under a cell's piece.</summary>
public enum AdditionType
{
    None = 0,
    IceLayer = 1,
    Honey = 2,
    Cloud = 3,
    Tiles = 4,
    RedCarpet = 5,
}
