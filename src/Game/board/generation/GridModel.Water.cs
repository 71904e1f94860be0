namespace QDRuna.Board;

/// <summary>The water of the current screen: cells below the water level are filled and their flow is reversed.</summary>
public sealed partial class GridModel
{
    /// <summary>Raised with the current point when the water of its screen moved; the board view redraws it.</summary>
    public event Action<GridCameraPointConfig>? waterViewChanged;

    /// <summary>
    /// The current screen and its neighbours without a water setting of their own take the grid's water level; the
    /// screen's cells follow, and the streams are rebuilt over the whole grid: a rebuild of the screen alone would cut
    /// its top row off the cells above it that feed it, and leave the generators outside it heading no stream.
    /// </summary>
    public void UpdateWaterLevel()
    {
        if (cameraInfo.IsScrollType || cameraInfo.GetCurrentPoint() is not { } point) return;
        cameraInfo.UpdateWaterLevel(point.index, water.CurrentWaterLevel);
        UpdateCellIsFill(point.predefinedId);
        ResetStreams(range);
        waterViewChanged?.Invoke(point);
    }

    /// <summary>Applies the pending water change within the rows the camera shows; the screen follows when the level moved, and the answer says so.</summary>
    public bool ApplyWaterOffset(int minRow, int maxRow)
    {
        if (!water.ApplyOffset(minRow, maxRow)) return false;
        UpdateWaterLevel();
        return true;
    }

    /// <summary>The water of the current screen back to its camera point's setting, the pending change dropped.</summary>
    public void UpdateWater()
    {
        if (cameraInfo.GetCurrentPoint() is not { } point) return;
        point.RecoverWaterLevel();
        water.ResetWaterOffset(0);
        water.SetWaterLevel(point.waterLevel);
        UpdateWaterLevel();
    }

    /// <summary>
    /// The screens with water of their own start under it, so the streams made with the grid
    /// already flow with it (a generator below the water heads its rising stream from the first), and the grid's
    /// water stands at the current screen's level.
    /// </summary>
    void FloodScreensWithWater()
    {
        foreach (var point in cameraInfo.points)
            if (point.waterLevelConf > 0) UpdateCellIsFill(point.predefinedId);
        if (cameraInfo.GetCurrentPoint() is { } current) water.SetWaterLevel(current.waterLevel);
    }

    /// <summary>The cells of the point's screen below its water level are filled and flow against their configured direction.</summary>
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
