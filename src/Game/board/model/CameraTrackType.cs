namespace QDRuna.Board;

/// <summary>How a grid's camera travels; carried in the level file and written back.</summary>
public enum CameraTrackType
{
    None = 0,
    First = 1,
    Last = 2,
    TargetCompelete = 3,
}
