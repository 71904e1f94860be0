using System.Numerics;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The board under a moving camera: while the camera moves every piece and obstacle is clipped to the camera
/// window; when it rests, those inside the window are drawn over it again, and the hints start again.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Follows the level camera's moves; once per attempt.</summary>
    void RegistCameraMove()
    {
        if (gridCamera == null) return;
        gridCamera.MoveStartEvent += OnCameraMoveBegin;
        gridCamera.MoveCompleteEvent += OnCameraMoveDone;
    }

    void OnCameraMoveBegin(Vector3 position)
    {
        MaskUnMaskedItems();
        StopGuideActions();
    }

    void OnCameraMoveDone(Vector3 position)
    {
        UnMaskItemsMaskedWhenCameraMove();
        if (PlayStep == LevelPlayStep.Playing && !(level?.currentGrid?.cameraInfo.IsScrollType ?? false)) StartGuideActions();
    }

    /// <summary>Clips every piece and obstacle of the current board to the camera window.</summary>
    public void MaskUnMaskedItems()
    {
        foreach (var cell in CurrentCells())
        {
            if (currGridView!.GetElement(cell.element) is { } piece) piece.isGridMasked = true;
            if (currGridView.GetObstacle(cell.obstacle) is { } obstacle) obstacle.isGridMasked = true;
        }
    }

    /// <summary>Draws the pieces and obstacles inside the camera window over it; the kinds drawn outside the mask are left alone.</summary>
    public void UnMaskItemsMaskedWhenCameraMove()
    {
        if (gridCamera?.viewport is not { } viewport) return;
        foreach (var cell in CurrentCells())
        {
            if (currGridView!.GetObstacle(cell.obstacle) is { } obstacle) obstacle.isGridMasked = !viewport.IsIn(cell.obstacle!.range);
            if (cell.element is { IsGridUnMasked: false } element && currGridView.GetElement(element) is { } piece)
                piece.isGridMasked = !viewport.IsIn(element.range);
        }
    }

    IEnumerable<CellModel> CurrentCells()
    {
        if (currGridView == null || level?.currentGrid is not { } grid) yield break;
        foreach (var row in grid.cells)
            foreach (var cell in row)
                if (cell != null) yield return cell;
    }
}
