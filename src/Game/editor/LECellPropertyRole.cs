namespace LevelEditor;

/// <summary>
/// The part a property kind plays in its cell's rules: a disabled mark or a shaft clears every other kind but a
/// camera target, which shares its cell with everything; a direction arrow carries the cell's assigned flow; a
/// generator turns the direction it is drawn with away from the board.
/// </summary>
public enum LECellPropertyRole
{
    Plain,
    Disable,
    Shaft,
    Camera,
    Direction,
    Generator,
}
