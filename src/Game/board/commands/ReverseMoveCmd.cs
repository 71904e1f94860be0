/*
 * Moves a piece in the model at once, then lets the views catch up. Start swaps the cell contents,
 * empties the old cell and runs a zero-length update; later Update calls advance one shared
 * progress value from 0 to 1 cell, and Done settles the new cell's receive state and the view
 * masks. Each update reads the piece from the new cell again, so a piece that dies or leaves ends
 * the command early.
 */
using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Carries a piece, with the obstacle on it, one step back against the board's flow, into the cell it came from:
/// the model moves at once, the views rise half a cell out of the old cell and come into the new one from half a
/// cell downstream of it, over 0.25 s, with the fall played backwards.
/// </summary>
public sealed class ReverseMoveCmd : BaseCommand
{
    const float Speed = 4f;

    readonly Grid? _grid;
    readonly CellModel _fromCellModel;
    readonly CellModel _toCellModel;
    float moveLengthCount;
    ElementModel? lastmoveElement;

    public ReverseMoveCmd(CellModel fromCell, CellModel toCell)
    {
        _grid = LevelController.Current?.currGridView;
        _fromCellModel = fromCell;
        _toCellModel = toCell;
    }

    public ElementModel? movedElement => lastmoveElement;

    public override string ToString() => "ReverseMoveCmd";

    public override void Start()
    {
        // The copy must come before the two clearing calls below, which empty the source cell.
        Engine.Instance.ReplaceCell(_toCellModel, _fromCellModel, true, true);
        _fromCellModel.RemoveObstacle();
        _fromCellModel.ReplaceElement(null);
        _toCellModel.WaitToReceive();
        lastmoveElement = _toCellModel.element;
        // A zero step marks the piece as moving and unmasks its views at once, or finishes here
        // when there is no view.
        Update(0f);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        var piece = _toCellModel.element;
        if (piece is not { isDead: false } || _grid?.GetElement(piece) is not { } view)
        {
            Done();
            return;
        }
        piece.isMoving = true;
        var obstacleView = _grid.GetView(_toCellModel.obstacle) as Obstacle;
        view.isGridMasked = true;
        if (obstacleView != null) obstacleView.isGridMasked = true;

        moveLengthCount += Speed * deltaTime;
        if (moveLengthCount < 0.5f)
        {
            // Leaving a teleporter exit follows that cell's own direction, since the two cells
            // need not be neighbours.
            var d = -(_fromCellModel.isOutTeleporter ? _fromCellModel.direction : _toCellModel.direction);
            view.ShowFallingAnim(d);
            obstacleView?.ShowFallingAnim(d);
            Place(view, obstacleView, new Vector2(_fromCellModel.col, _fromCellModel.row) + d * moveLengthCount);
            return;
        }
        // Between neighbours the halves meet: at 0.5 both formulas give the point midway. At 0.75
        // the view is a quarter cell downstream of its new cell.
        var u = _toCellModel.direction;
        float m = Math.Max(0f, 1f - moveLengthCount);
        Place(view, obstacleView, new Vector2(_toCellModel.col, _toCellModel.row) + u * m);
        if (moveLengthCount < 1f)
        {
            view.ShowFallingAnim(-u);
            obstacleView?.ShowFallingAnim(-u);
            return;
        }
        view.ShowDroppedAnim(-u);
        obstacleView?.ShowDroppedAnim(-u);
        Done();
    }

    static void Place(ItemView view, ItemView? obstacleView, Vector2 at)
    {
        foreach (var v in new[] { view, obstacleView })
            if (v != null) v.Transform.LocalPosition = new Vector3(at.X, at.Y, v.Transform.LocalPosition.Z);
    }

    protected override void Done()
    {
        var piece = _toCellModel.element;
        if (piece != null)
        {
            piece.isMoving = false;
            _toCellModel.ForbidToReceive();
        }
        else _toCellModel.AllowToReceive();
        if (_grid != null)
        {
            var camera = GridCamera.current;
            // Views stay unmasked only when a resting camera has the new cell in its viewport.
            bool masked = camera == null || camera.isMoving || camera.viewport?.IsIn(_toCellModel.row, _toCellModel.col) != true;
            if (_grid.GetElement(piece) is { } view) view.isGridMasked = piece!.IsGridUnMasked ? false : masked;
            if (_grid.GetView(_toCellModel.obstacle) is { } obstacleView) obstacleView.isGridMasked = masked;
        }
        base.Done();
    }
}
