namespace LevelEditor;

/// <summary>What the operation manager does: Undo and Redo are commands, never a mode; Validate only names a record.</summary>
public enum OperationType
{
    None = 0,
    Undo = 1,
    Redo = 2,
    Layers = 3,
    Draw = 4,
    Copy = 5,
    Delete = 6,
    SetGrid = 7,
    Validate = 8,
}
