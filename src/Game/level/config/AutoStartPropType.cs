namespace QDRuna.Level;

/// <summary>The props placed on the board automatically when a level starts.</summary>
public enum AutoStartPropType
{
    None = 0,
    Line = 1,
    Square = 2,
    ColorBomb = 3,
    Line_H = 4,
    Line_V = 5,
    Count = 6,
    Plane = 7,
}
