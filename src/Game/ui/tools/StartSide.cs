namespace QDRuna.UI;

/// <summary>On which side of its start element a built panel stands.</summary>
public enum StartSide
{
    UnKnown = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
