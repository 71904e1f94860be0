namespace QDRuna.Board;

/// <summary>The water of the current screen: cells below the water level are filled and their flow is reversed.</summary>
public sealed partial class GridModel
{
    /// <summary>Raised with the grid and the current point when the water of the screen must be redrawn.</summary>
    public static event Action<GridModel, GridCameraPointConfig>? WaterViewChanged;

    public void UpdateWaterLevel()
    {
        if (cameraInfo.IsScrollType || cameraInfo.GetCurrentPoint() is not { } point) return;
        cameraInfo.UpdateWaterLevel(point.index, water.CurrentWaterLevel);
        UpdateCellIsFill(point.predefinedId);
        ResetStreams(point.cellRangeBelongToThisPoint);
        WaterViewChanged?.Invoke(this, point);
    }

    /// <summary>Applies the pending water change within the rows the camera shows; the screen follows when the level moved.</summary>
    public void ApplyWaterOffset(int minRow, int maxRow)
    {
        if (water.ApplyOffset(minRow, maxRow)) UpdateWaterLevel();
    }

    public void UpdateWater(bool init)
    {
        if (!init && cameraInfo.IsScrollType) return;
        if (cameraInfo.GetCurrentPoint() is not { } point) return;
        point.RecoverWaterLevel();
        water.ResetWaterOffset(0);
        water.SetWaterLevel(point.waterLevel);
        UpdateWaterLevel();
    }

    public void UpdateCellIsFill(int id)
    {
        if (!cameraTargets.TryGetValue(id, out var point)) return;
        var screen = point.cellRangeBelongToThisPoint;
        for (int row = screen.minRow; row <= screen.maxRow; row++)
            for (int col = screen.minCol; col <= screen.maxCol; col++)
            {
                if (GetCellAt(row, col) is not { } cell) continue;
                cell.isFill = row < point.waterLevel;
                cell.ChangeDirection(cell.isFill ? -cell.rawDirection : cell.rawDirection);
            }
    }
}
