using System.Numerics;
using Platform.Rendering;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The board under a moving camera: only the cells the camera shows are active. While the camera moves every
/// piece and obstacle is clipped to the camera window and the bubble nozzles hide; when it rests, the active range
/// follows the window, those inside it are drawn over it again, bubbles the move left behind are removed, the
/// nozzles feeding active cells show again and the hints start again.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The current grid's active range when the last camera move began.</summary>
    public GridRange activeRangeBeforeCameraMove { get; private set; } = GridRange.invalid;

    /// <summary>The active range in board units, a cell's margin around it; read by the editor's debug drawing.</summary>
    public Rect visibilityRange { get; private set; }

    /// <summary>Follows the level camera's moves; once per attempt.</summary>
    void RegistCameraMove()
    {
        if (gridCamera == null) return;
        gridCamera.MoveStartEvent += OnCameraMoveBegin;
        gridCamera.MovingEvent += OnCameraMove;
        gridCamera.MoveCompleteEvent += OnCameraMoveDone;
    }

    void UnregistCameraMove()
    {
        if (gridCamera == null) return;
        gridCamera.MoveStartEvent -= OnCameraMoveBegin;
        gridCamera.MovingEvent -= OnCameraMove;
        gridCamera.MoveCompleteEvent -= OnCameraMoveDone;
    }

    void OnCameraMoveBegin(Vector3 position)
    {
        activeRangeBeforeCameraMove = level?.currentGrid?.activeRange ?? GridRange.invalid;
        MaskUnMaskedItems();
        HideAllNozzles();
        StopGuideActions();
    }

    void OnCameraMove(Vector3 position) => RefreshActiveRange();

    void OnCameraMoveDone(Vector3 position)
    {
        RefreshActiveRange();
        UnMaskItemsMaskedWhenCameraMove();
        DeleteBubbleMoveOutScreen();
        level?.currentGrid?.OnCameraMoveFinished();
        level?.currentGrid?.UpdateWater();
        ShowActiveNozzles();
        if (PlayStep == LevelPlayStep.Playing && !(level?.currentGrid?.cameraInfo.IsScrollType ?? false)) StartGuideActions();
    }

    /// <summary>The current grid's active range becomes the part of the grid the camera window shows.</summary>
    public void RefreshActiveRange()
    {
        if (gridCamera?.viewport is not { } viewport || level?.currentGrid is not { } grid) return;
        var view = new GridRange(viewport.start.row, viewport.start.col, viewport.end.row - viewport.start.row, viewport.end.col - viewport.start.col);
        var active = grid.range.intersection(view);
        grid.activeRange = active;
        float s = boardScale;
        visibilityRange = new Rect(s * (active.minCol - 1) + 0.00001f, s * (active.minRow - 1) - 2 + 0.00001f,
            s * (active.colSpan + 1) - 0.00002f, s * (active.rowSpan + 1) - 0.00002f);
    }

    /// <summary>Clips every piece and obstacle of the current board to the camera window.</summary>
    public void MaskUnMaskedItems()
    {
        if (currGridView == null) return;
        foreach (var cell in CurrentCells())
        {
            if (currGridView!.GetElement(cell.element) is { } piece) piece.isGridMasked = true;
            if (currGridView.GetObstacle(cell.obstacle) is { } obstacle) obstacle.isGridMasked = true;
        }
    }

    /// <summary>Draws the pieces and obstacles inside the camera window over it; the kinds drawn outside the mask are left alone.</summary>
    public void UnMaskItemsMaskedWhenCameraMove()
    {
        if (gridCamera?.viewport is not { } viewport || currGridView == null) return;
        foreach (var cell in CurrentCells())
        {
            if (currGridView!.GetObstacle(cell.obstacle) is { } obstacle) obstacle.isGridMasked = !viewport.IsIn(cell.obstacle!.range);
            if (cell.element is { IsGridUnMasked: false } element && currGridView.GetElement(element) is { } piece)
                piece.isGridMasked = !viewport.IsIn(element.range);
        }
    }

    public void HideAllNozzles()
    {
        if (level?.currentGrid is not { } grid || currGridView == null) return;
        foreach (var nozzle in grid.outBubbleNozzles)
            if (currGridView.GetOutBubbleNozzle(nozzle) is { } view) view.GameObject.SetActive(false);
    }

    /// <summary>Shows the nozzles whose output cell is active; the others stay hidden.</summary>
    public void ShowActiveNozzles()
    {
        if (level?.currentGrid is not { } grid || currGridView == null) return;
        foreach (var nozzle in grid.outBubbleNozzles)
            if (currGridView.GetOutBubbleNozzle(nozzle) is { } view && grid.GetActiveCellAt(nozzle.targetPos.row, nozzle.targetPos.col) != null)
                view.GameObject.SetActive(true);
    }

    /// <summary>
    /// A board played without views has no camera: a camera move puts the play straight onto the point's screen,
    /// as it stands once the camera rests there.
    /// </summary>
    public void MoveToScreenWithoutCamera(GridCameraPointConfig point)
    {
        if (level?.currentGrid is not { } grid) return;
        activeRangeBeforeCameraMove = grid.activeRange;
        grid.cameraInfo.curCameraTarget = point.predefinedId;
        grid.activeRange = point.cellRangeBelongToThisPoint;
        DeleteBubbleMoveOutScreen();
        grid.OnCameraMoveFinished();
        grid.UpdateWater();
    }

    /// <summary>
    /// Without a camera the play starts on the screen where the level-begin preview ends: the last point of the
    /// grid's level-begin sequence (a negative id marks a key stop).
    /// </summary>
    static void StartOnLastLevelBeginScreen(GridModel grid)
    {
        var sequence = grid.cameraInfo.cameraSequenceLevelBegin;
        if (sequence.Length == 0 || !grid.cameraTargets.TryGetValue(Math.Abs(sequence[^1]), out var point)) return;
        grid.cameraInfo.curCameraTarget = point.predefinedId;
        grid.activeRange = point.cellRangeBelongToThisPoint;
    }

    /// <summary>Bubbles on cells the last move took out of the active range burst without effect; not during the level-begin preview.</summary>
    public void DeleteBubbleMoveOutScreen()
    {
        if (gridCamera is { isLevelBeginSequenceOver: false } || level?.currentGrid is not { } grid) return;
        var old = activeRangeBeforeCameraMove;
        if (!old.isValid() || old == grid.activeRange) return;
        for (int row = old.minRow; row <= old.maxRow; row++)
            for (int col = old.minCol; col <= old.maxCol; col++)
            {
                if (grid.activeRange.Contains(row, col) || grid.GetCellAt(row, col) is not { obstacle: { type: ObstacleType.Bubble } bubble } cell) continue;
                bubble.hp = 0;
                cell.RemoveObstacle();
                currGridView?.DestroyItem(currGridView.GetObstacle(bubble), true);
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
