namespace LevelEditor;

/// <summary>Where a camera target sits within its cell: the centre, or half a cell towards one of eight directions.</summary>
public enum CameraDirection
{
    Center = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    LeftUp = 5,
    RightUp = 6,
    LeftDown = 7,
    RightDown = 8,
}
