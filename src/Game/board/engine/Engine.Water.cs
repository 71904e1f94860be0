using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The water update: the current grid's pending change, kept within the rows the camera shows.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// Applies the pending water change of the current grid within the level camera's rows, or within the current
    /// screen's rows when the board plays without a camera; true when the water level moved.
    /// </summary>
    public bool UpdateWaterLevel()
    {
        if (_level?.currentGrid is not { } grid || grid.water.WaterOffset == 0) return false;
        if (LevelController.Current?.gridCamera?.viewport is { } viewport) return grid.ApplyWaterOffset(viewport.start.row, viewport.end.row);
        var screen = grid.cameraInfo.GetCurrentPoint()?.cellRangeBelongToThisPoint ?? grid.range;
        return grid.ApplyWaterOffset(screen.minRow, screen.maxRow + 1);
    }
}
