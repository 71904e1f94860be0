/*
 * Rotates the pieces of a climber column by one place, showing the move first and changing the
 * cells at the end. The constructor captures pieces, obstacles and views from the chain; Start
 * sets the animations going and flags the pieces as moving. Update calls JumpViews once, to
 * reposition views that cannot simply slide to their new place, and calls Finish when the
 * animation time is over. Until Finish the cells keep their old contents, and beWaiting stays set
 * from construction to that point.
 */
using System.Numerics;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One column of climbers rising by one cell: the piece above drops to the lowest climber's place while every
/// climber takes the place of the one above it. Views that cross a portal or shafts jump at 0.06 s.
/// </summary>
public sealed class MoveClimberCmd : BaseCommand
{
    public const float ANIM_CLIMBER_MOVE_TIME = 0.933f;
    public const float MOVE_HALE_TIME = 0.06f;

    readonly GridModel? _gridModel;
    readonly Grid? _gridView;
    readonly List<CellModel> _cells;
    readonly ElementModel _target;
    readonly ObstacleModel? _targetObstacleModel;
    /// <summary>
    /// Entry i of the climber lists belongs to _cells[i + 1], because _cells[0] holds the dropping
    /// piece.
    /// </summary>
    readonly List<ElementModel> _climbers = [];
    readonly Element? _targetElem;
    readonly Obstacle? _targetObstacle;
    readonly List<Element?> _climberElems = [];
    readonly List<Obstacle?> _climberObstacles = [];
    double _animTime;
    bool _targetPosSetOver;

    /// <summary>The chain: the cell of the piece that drops, then the climbers' cells from the top down.</summary>
    public MoveClimberCmd(List<CellModel> climberTargetChain)
    {
        // The chain needs at least two cells, each with a piece in it: DropDirection reads
        // _cells[1], and Start writes to every captured piece.
        _cells = climberTargetChain;
        _gridModel = Engine.PlayedLevel?.currentGrid;
        _gridView = LevelController.Current?.currGridView;
        _target = _cells[0].element!;
        _targetObstacleModel = _cells[0].obstacle;
        _targetElem = _gridView?.GetElement(_target);
        _targetObstacle = _gridView?.GetObstacle(_targetObstacleModel);
        for (int i = 1; i < _cells.Count; i++)
        {
            _climbers.Add(_cells[i].element!);
            _climberElems.Add(_gridView?.GetElement(_cells[i].element));
            _climberObstacles.Add(_gridView?.GetObstacle(_cells[i].obstacle));
        }
        beWaiting = true;
    }

    public override string ToString() => "MoveClimberCmd";

    Vector2 DropDirection()
    {
        var first = _cells[0];
        var topClimber = _cells[1];
        // Without a portal between the two cells the piece leaves straight down. Through a portal
        // it leaves along the entry's direction, or against the direction of an exit, since it
        // travels the portal backwards.
        if (!first.IsMatchedTeleporter(topClimber)) return new Vector2(0, -1);
        return first.isInTeleporter ? first.direction : -first.direction;
    }

    public override void Start()
    {
        base.Start();
        var drop = DropDirection();
        _targetElem?.ShowMoveAnim(false, drop, 0f);
        _targetObstacle?.ShowMoveAnim(false, drop, 0f);
        for (int i = 0; i < _climbers.Count; i++)
        {
            if (_climberElems[i] is { } view)
            {
                view.ShowBubbleMove(Vector2.UnitY, 0f);
                AssetUtility.Mask(view.GameObject, true);
                LevelController.UpView(view, 1);
            }
            if (_climberObstacles[i] is { } obstacleView)
            {
                obstacleView.ShowBubbleMove(Vector2.UnitY, 0f);
                LevelController.UpView(obstacleView, 1);
            }
            _climbers[i].isMoving = true;
        }
        _animTime = 0;
        _target.isMoving = true;
        if (_targetElem != null) AssetUtility.Mask(_targetElem.GameObject, true);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _animTime += deltaTime;
        // The flag keeps the jump to one call. A long frame can pass both times at once; the jump
        // then still comes before Finish, which sets the final positions.
        if (!_targetPosSetOver && _animTime >= MOVE_HALE_TIME)
        {
            _targetPosSetOver = true;
            JumpViews();
        }
        if (_animTime > ANIM_CLIMBER_MOVE_TIME) Finish();
    }

    /// <summary>The dropping piece reappears above the lowest climber; climbers that cross a portal or shafts jump.</summary>
    void JumpViews()
    {
        var lowest = _cells[^1];
        // With the lowest climber at row 2, column 4, the dropping view is put at row 3, column 4,
        // and animates down from there. Its depth is kept.
        var dropPos = new Vector3(lowest.col, lowest.row + 1, 0);
        if (_targetElem != null)
        {
            _targetElem.Transform.LocalPosition = dropPos with { Z = _targetElem.Transform.LocalPosition.Z };
            _targetElem.ShowMoveAnim(false, new Vector2(0, -1), (float)_animTime);
        }
        if (_targetObstacle != null)
        {
            _targetObstacle.Transform.LocalPosition = dropPos with { Z = _targetObstacle.Transform.LocalPosition.Z };
            _targetObstacle.ShowMoveAnim(false, new Vector2(0, -1), (float)_animTime);
        }
        var upper = _cells[0];
        for (int i = 1; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            var directlyAbove = _gridModel?.GetCellAt(cell.row + 1, cell.col);
            // The test looks at the grid cell right above, not at the chain's previous cell,
            // because over shafts the two differ.
            bool crosses = cell.IsMatchedTeleporter(upper) || directlyAbove is { isShaft: true } or { couldBeCross: true };
            if (crosses && _climberElems[i - 1] is { } view)
            {
                var dir = Vector2.UnitY;
                if (i == 1 && upper.isInTeleporter) dir = -upper.direction;
                else if (i == 1 && upper.isOutTeleporter) dir = upper.direction;
                // The view starts one cell short of its destination, measured along dir: for an
                // upper cell at row 5 and an upward dir, that is row 4. A portal changes dir for
                // the top climber alone.
                view.Transform.LocalPosition = new Vector3(upper.col - dir.X, upper.row - dir.Y, view.Transform.LocalPosition.Z);
                view.ShowBubbleMove(dir, (float)_animTime);
            }
            upper = cell;
        }
    }

    void Finish()
    {
        var camera = GridCamera.current;
        // For a chain A, B, C, with A dropping, C goes to B's cell first and is paired with B for
        // the weights, then B goes to A's cell and is paired with A. The captured lists supply the
        // pieces, so overwriting a cell loses none.
        for (int i = _cells.Count - 1; i >= 1; i--)
        {
            var climber = _climbers[i - 1];
            var to = _cells[i - 1];
            climber.row = to.row;
            climber.col = to.col;
            if (_climberElems[i - 1] is { } view)
            {
                // A missing or moving camera, or one without a viewport, counts as not in view, so
                // the climber's view is then masked unless the piece itself is exempt.
                bool inView = camera is { isMoving: false, viewport: { } vp } && vp.IsIn(to.row, to.col);
                view.isGridMasked = !climber.IsGridUnMasked && !inView;
                view.ResetPosition();
                _gridView?.ResetItemZOrder(view);
                view.ShowStillAnim();
            }
            if (_climberObstacles[i - 1] is { } obstacleView) obstacleView.ResetPosition();
            climber.SwapMinPosWeights(i == 1 ? _target : _climbers[i - 2]);
            to.ReplaceElement(climber);
            // The cells above the lowest end without an obstacle; the lowest takes the one that
            // came with the dropping piece.
            to.obstacle = null;
        }
        var lowest = _cells[^1];
        _target.row = lowest.row;
        _target.col = lowest.col;
        lowest.ReplaceElement(_target);
        lowest.obstacle = _targetObstacleModel;
        if (_targetObstacleModel != null)
        {
            _targetObstacleModel.row = lowest.row;
            _targetObstacleModel.col = lowest.col;
        }
        _target.isMoving = false;
        // The moving flags are cleared after all cells hold their new pieces, so none counts as
        // resting while the column is half changed.
        foreach (var climber in _climbers) climber.isMoving = false;
        if (_targetElem != null)
        {
            _targetElem.isGridMasked = false;
            _targetElem.ResetPosition();
            _targetElem.ShowStillAnim();
        }
        if (_targetObstacle != null)
        {
            _targetObstacle.ResetPosition();
            _targetObstacle.ShowStillAnim();
        }
        beWaiting = false;
        Done();
    }
}
