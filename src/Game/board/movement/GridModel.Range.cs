namespace QDRuna.Board;

public sealed partial class GridModel
{
    /// <summary>Narrows the grid's range for a while, as the opening board does to recolour one plank's area; the caller restores it.</summary>
    internal void SetRange(GridRange narrowed) => range = narrowed;
}
