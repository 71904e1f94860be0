using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The water of the current screen: a see-through water cell under the pieces of every cell below the water
/// level, the top row drawn with the surface, redrawn whenever the water of the screen moves.
/// </summary>
public partial class Grid
{
    readonly List<Transform> _water = [];

    /// <summary>The water views now on the board, one per cell under water.</summary>
    public IReadOnlyList<Transform> waterViews => _water;

    void InitWater()
    {
        if (model?.cameraInfo.GetCurrentPoint() is { } point) UpdateWaterView(point.predefinedId);
    }

    void OnWaterViewChanged(GridCameraPointConfig point) => UpdateWaterView(point.predefinedId);

    /// <summary>Draws the water of camera point <paramref name="id"/>'s screen again: its cells below the point's water level.</summary>
    public void UpdateWaterView(int id)
    {
        ClearWater();
        if (model is not { } grid || !grid.cameraTargets.TryGetValue(id, out var point)) return;
        var screen = point.cellRangeBelongToThisPoint;
        int top = Math.Min(point.waterLevel, screen.maxRow + 1) - 1;
        for (int row = screen.minRow; row <= top; row++)
            for (int col = screen.minCol; col <= screen.maxCol; col++)
                if (grid.GetCellAt(row, col) is { isFill: true }) AddWaterCell(row, col, row == top);
    }

    void AddWaterCell(int row, int col, bool surface)
    {
        if (AssetUtility.CreateWaterView(surface ? AssetUtility.WaterSurfaceSkin : AssetUtility.WaterSkin) is not { } water) return;
        water.SetParent(GetHolder(GridHolderType.Jams), false);
        water.LocalPosition = new Vector3(col, row, GetZOrder(row, col));
        _water.Add(water);
    }

    void ClearWater()
    {
        foreach (var water in _water)
        {
            if (!water) continue;
            if (water.ChildCount > 0) AssetUtility.PoolDestroy(water.GetChild(0).GameObject);
            EngineObject.Destroy(water.GameObject);
        }
        _water.Clear();
    }
}
