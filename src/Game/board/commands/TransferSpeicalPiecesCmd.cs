using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Carries the special pieces of the section the camera leaves into the next one: their views hide at start, and
/// when the camera arrives each replaces a plain piece there with a piece of its own kind. A kept piece that finds
/// no fitting cell stays in the old section.
/// </summary>
public sealed class TransferSpeicalPiecesCmd : BaseCommand
{
    readonly int _curCameraTarget;
    readonly GridModel _gridModel;
    readonly Grid? _grid;
    readonly SpecialPieceKeeper _keeper;
    Dictionary<GridPosition, GridPosition> _keptPositions = [];
    GridCamera? _camera;

    public TransferSpeicalPiecesCmd(int curTarget, GridModel gridModel, UnMatchHandler? unmatcher)
    {
        _curCameraTarget = curTarget;
        _gridModel = gridModel;
        _grid = Engine.Instance.currGridView;
        _keeper = new SpecialPieceKeeper(gridModel, unmatcher);
    }

    public override string ToString() => "TransferSpeicalPiecesCmd";

    public IReadOnlyDictionary<GridPosition, GridPosition> keptPositions => _keptPositions;

    public override void Start()
    {
        int target = _gridModel.cameraInfo.curCameraTarget;
        if (!_gridModel.cameraTargets.TryGetValue(target, out var point))
        {
            Done();
            return;
        }
        _keptPositions = _keeper.GetKeepDictionary(_gridModel.activeRange, point.cellRangeBelongToThisPoint);
        foreach (var from in _keptPositions.Keys)
            if (_gridModel.GetCellAt(from.row, from.col)?.element is { } piece) _grid?.GetElement(piece)?.GameObject.SetActive(false);
        _camera = GridCamera.current;
        if (_camera == null) OnCameraMoveComplete(default);
        else _camera.MoveCompleteEvent += OnCameraMoveComplete;
    }

    /// <summary>The camera arrived: the kept pieces take their new cells.</summary>
    public void OnCameraMoveComplete(System.Numerics.Vector3 position)
    {
        if (isDone) return;
        if (_camera != null) _camera.MoveCompleteEvent -= OnCameraMoveComplete;
        var engine = Engine.Instance;
        foreach (var (from, to) in _keptPositions)
        {
            if (_gridModel.GetCellAt(from.row, from.col)?.element is not { } kept) continue;
            if (_gridModel.GetCellAt(to.row, to.col)?.element is not { } old) continue;
            var copy = BoardStorage.Piece(kept.type, kept.subType, kept.color, kept.hp, 1, 1, ElementColor.None, 0, 0, Direction.None);
            engine.ReplaceElement(old, copy, true, true);
            _grid?.GetElement(copy)?.ShowBombAnim();
        }
        Done();
    }
}
