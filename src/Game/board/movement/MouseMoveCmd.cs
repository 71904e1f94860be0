/*
 * Drives one mouse run as a small state machine: Start marks both cells as busy, and Update adds
 * up the distance covered. Past 8/15 of a cell it asks whether the target can hide mice. If so,
 * ReachTarget hands over the mouse and a timer ends the command; if not, the run goes on to a full
 * cell and KeepWild ends it in the open. Both endings move the mouse's data through SwapData, and
 * Finish takes the mouse off the helper's wild ones unless it stays out.
 */
using System.Numerics;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// One mouse run from its cell to a neighbour: into a live mice box there, or, with no box, out in the open on
/// that cell once it has run one full cell.
/// </summary>
public sealed class MouseMoveCmd : BaseCommand
{
    public const float SPEED = 1.0f;
    public const float EVENT_TIME = 1f / 6f;
    public const float MOVE_ANIM_LENGTH = 0.7f;
    /// <summary>8/15 rounded down to a float: past it the run reaches its target cell.</summary>
    public static readonly float distance_check_flag = RoundedDown(8.0 / 15.0);

    readonly MouseModel _mouse;
    readonly CellModel _fromCell;
    readonly CellModel _toCell;
    readonly MiceHelper _miceHelper;
    readonly Vector3 _moveDirection;
    readonly string _moveDirSuffix;
    Collection? _mouseView;
    float xDistance, yDistance;
    int _step;
    double _timeCount;
    bool _keepWild;

    /// <summary>
    /// The mouse's toCell must be set beforehand, since its row and column are read here. Both
    /// cells are copied because KeepWild later rewrites them on the mouse.
    /// </summary>
    public MouseMoveCmd(MouseModel mouse, MiceHelper miceHelper)
    {
        _mouse = mouse;
        _miceHelper = miceHelper;
        _fromCell = mouse.fromCell;
        _toCell = mouse.toCell!;
        _moveDirection = new Vector3(_toCell.col - _fromCell.col, _toCell.row - _fromCell.row, 0);
        // Rows count upwards: a run from row 2, column 3 to row 2, column 4 gives (1, 0, 0) and
        // the suffix r.
        _moveDirSuffix = _moveDirection.X > 0 ? "r" : _moveDirection.X < 0 ? "l" : _moveDirection.Y > 0 ? "u" : "d";
    }

    public override string ToString() => "MouseMoveCmd";

    static float RoundedDown(double value)
    {
        // The cast can round up; the comparison in double reveals that, and BitDecrement steps to
        // the next float below.
        float f = (float)value;
        return f > value ? MathF.BitDecrement(f) : f;
    }

    public override void Start()
    {
        base.Start();
        _fromCell.MouseState = MouseState.MouseMoving;
        _toCell.MouseState = MouseState.MouseMoving;
        _mouseView = LevelController.Current?.currGridView?.GetCollection(_mouse.collectionModel);
        if (_mouseView != null)
        {
            _mouseView.Transform.LocalPosition = new Vector3(_fromCell.col, _fromCell.row, -0.01f);
            _mouseView.GameObject.SetActive(false);
        }
        SoundManager.Instance?.MouseMove();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (_mouse.isValid)
        {
            if (_mouseView != null) _mouseView.Transform.LocalPosition += _moveDirection * deltaTime * SPEED;
            xDistance += MathF.Abs(_moveDirection.X * deltaTime * SPEED);
            yDistance += MathF.Abs(_moveDirection.Y * deltaTime * SPEED);
        }
        switch (_step)
        {
            case 0:
                if (xDistance + yDistance <= distance_check_flag) return;
                // The target is asked about its box once, on this frame; without one, step 1 stays
                // set and the run goes on.
                _step = 1;
                if (_toCell.CanHideMice())
                {
                    ReachTarget();
                    _step = 2;
                }
                return;
            case 1:
                if (xDistance + yDistance <= 1f) return;
                KeepWild();
                Finish();
                return;
            default:
                _timeCount += deltaTime;
                // The check of ActiveSelf skips this once the view is hidden, while the timer runs
                // on to MOVE_ANIM_LENGTH.
                if (_timeCount > EVENT_TIME && _mouse.isValid && _mouseView is { GameObject.ActiveSelf: true } view)
                {
                    view.Transform.LocalPosition = new Vector3(_toCell.col, _toCell.row, 0);
                    view.GameObject.SetActive(false);
                }
                if (_timeCount > MOVE_ANIM_LENGTH) Finish();
                return;
        }
    }

    void ReachTarget()
    {
        // The data moves first, so both views refresh with the mouse already in the target cell.
        SwapData(_mouse, _fromCell, _toCell);
        var grid = LevelController.Current?.currGridView;
        if (grid?.GetElement(_toCell.element) is { } box)
        {
            box.UpdateView();
            box.ShowMouseMoveAnim(_moveDirSuffix);
            box.AddAnim("MiceBox_has_still", true, 0f);
        }
        grid?.GetElement(_fromCell.element)?.UpdateView();
    }

    /// <summary>The mouse stays out in the open on the cell it ran to.</summary>
    public void KeepWild()
    {
        SwapData(_mouse, _fromCell, _toCell);
        // A later run of this mouse has to start from the cell it now stands on.
        _mouse.fromCell = _toCell;
        _mouse.toCell = null;
        _keepWild = true;
    }

    /// <summary>The to-cell takes the from-cell's mouse; both cells are free of running mice again.</summary>
    internal static void SwapData(MouseModel mouse, CellModel from, CellModel to)
    {
        // The transfer is one-way and overwrites the to-cell's collection. With equal cells, the
        // clearing below would wipe the mouse from its own cell.
        if (ReferenceEquals(from, to)) return;
        to.collectionModel = from.collectionModel;
        from.collectionModel = null;
        from.MouseState = MouseState.Empty;
        to.MouseState = MouseState.Empty;
        var model = mouse.collectionModel;
        if (LevelController.Current?.currGridView is { } grid) grid.MoveCollection(model, from.row, from.col, to.row, to.col);
        else
        {
            model.row = to.row;
            model.col = to.col;
        }
    }

    void Finish()
    {
        if (!_keepWild) _miceHelper.RemoveWildMouse(_mouse);
        Done();
    }
}
