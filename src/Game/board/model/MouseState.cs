namespace QDRuna.Board;

/// <summary>Whether a mouse is running over a cell.</summary>
public enum MouseState
{
    Empty = 0,
    MouseMoving = 1,
}
