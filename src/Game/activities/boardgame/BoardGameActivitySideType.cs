namespace QDRuna.Activities;

/// <summary>The side of the board's square a cell stands on; the ring runs up, right, down and left from cell 0.</summary>
public enum BoardGameActivitySideType
{
    LeftBottom = 0,
    LeftUp = 1,
    RightUp = 2,
    RightBottom = 3,
}
