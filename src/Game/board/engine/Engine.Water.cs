using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The water update: the current grid's pending change, kept within the camera's rows.</summary>
public sealed partial class Engine
{
    /// <summary>Applies the pending water change; without a camera the grid's own rows bound it.</summary>
    public void UpdateWaterLevel()
    {
        if (_level?.currentGrid is not { } grid) return;
        if (LevelController.Current?.gridCamera?.viewport is { } viewport) grid.ApplyWaterOffset(viewport.start.row, viewport.end.row);
        else grid.ApplyWaterOffset(grid.range.minRow, grid.range.maxRow + 1);
    }
}
