namespace QDRuna.Board;

/// <summary>The obstacle kinds that sit over (or instead of) a piece.</summary>
public enum ObstacleType
{
    None = 0,
    Pretzel = 1,
    Bubble = 2,
    Chain = 3,
    Container = 4,
    IceBlock = 5,
}
