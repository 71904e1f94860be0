using System.Numerics;
using QDRuna.UI;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One step of a falling or sliding piece into its target cell: accelerated motion in board units (x the
/// column, y the row), hand-over of the piece from cell to cell as it crosses a cell's middle, jumps through
/// portals and over shafts, and for a new piece the way down from above its generator. The piece's speed and
/// overshoot carry over to its next step through its move info.
/// </summary>
public partial class MoveElementCmd
{
    const float MovingZ = -0.1f;
    const float PortalEntryInset = -0.499f;

    GridModel? _gridModel;
    ElementModel? _elemModel;
    Element? _elemView;
    Vector2 _direction;
    int _dirRow, _dirCol;
    CellModel? _targetCell;
    CellModel? _genCell;
    CellModel? _originCell;
    ObstacleModel? _obstacleModel;
    ItemView? _obstacleView;
    ElemMoveSpeedController _speed;
    Vector2 _nextPos;
    Vector2 _pos;
    bool _isCrossing;
    bool _isGenCellArrived = true;
    bool _maskGameObj;
    float _originalZ;
    float _acceleration, _maxSpeed;

    /// <summary>A command that stands in the move queue without moving a piece.</summary>
    protected MoveElementCmd() => _speed = ElemMoveSpeedController.CreateDefault();

    /// <param name="startPosition">Where a new piece queued above its generator starts; else the view's or the piece's position.</param>
    public MoveElementCmd(ElementModel elem, Vector2 direction, CellModel targetCell, CellModel? generatorCell, Vector2? startPosition = null)
    {
        _speed = Engine.Instance.moveSpeedController;
        Aim(elem, direction, targetCell, generatorCell, startPosition);
    }

    /// <summary>True while the command stands in its generator's queue of new pieces.</summary>
    internal bool inGeneratorQueue;

    /// <summary>Set once the commander has dropped the finished command: it goes back to the pool when it leaves its generator's queue.</summary>
    internal bool dropped;

    /// <summary>Sets the command up for one step of the piece, as new; a pooled command is set up again this way.</summary>
    internal void Aim(ElementModel elem, Vector2 direction, CellModel targetCell, CellModel? generatorCell, Vector2? startPosition)
    {
        var engine = Engine.Instance;
        // The level controller, asked once for the board's view and the fall speed.
        var controller = LevelController.Current;
        var gridView = controller?.currGridView;
        ClearCommandState();
        _gridModel = engine.level?.currentGrid ?? engine.grid;
        _elemModel = elem;
        _elemView = gridView?.GetElement(elem);
        SetDirection(direction);
        _targetCell = targetCell;
        _genCell = generatorCell;
        _isGenCellArrived = generatorCell == null;
        _speed = controller?.elemMoveSpeedController ?? engine.moveSpeedController;
        _acceleration = _speed.Acceleration;
        _maxSpeed = _speed.MaxVelocity;
        _originCell = generatorCell == null ? _gridModel?.GetCellAt(elem.row, elem.col) : null;
        (_obstacleModel, _obstacleView) = (null, null);
        if (_originCell?.obstacle is { } obstacle && obstacle.MoveWithElement())
        {
            _obstacleModel = obstacle;
            _obstacleView = gridView?.GetView(obstacle);
        }
        _nextPos = default;
        _isCrossing = false;
        _maskGameObj = false;
        _originalZ = 0f;
        inGeneratorQueue = false;
        dropped = false;
        _pos = startPosition ?? ViewPosition() ?? new Vector2(elem.col, elem.row);
    }

    /// <summary>Lets go of the board the finished step looked at, so a pooled command keeps no piece, cell or view alive.</summary>
    internal void Forget()
    {
        (_gridModel, _elemModel, _elemView, _targetCell, _genCell, _originCell) = (null, null, null, null, null, null);
        (_obstacleModel, _obstacleView) = (null, null);
    }

    public bool isGenCellArrived => _isGenCellArrived;
    /// <summary>The piece the command moves; none once it is forgotten.</summary>
    public ElementModel? element => _elemModel;
    public int currRow => _elemModel?.row ?? -1;
    public int currCol => _elemModel?.col ?? -1;

    /// <summary>Where the piece is drawn, in board units.</summary>
    public Vector2 currViewPos => _pos;

    public override void Start()
    {
        if (_elemModel == null || _targetCell == null) return;
        ref var info = ref _elemModel.moveInfo;
        _elemModel.isMoving = true;
        info.destCell = _targetCell;
        if (info.HasInitialVelocity()) info.velocity = _speed.InitialVelocity;
        if (!_isGenCellArrived) MaskMovingElement();
        if (info.lengthLeft > 0f)
        {
            OffsetLastMove(info.lengthLeft);
            info.lengthLeft = 0f;
        }
        _isCrossing = false;
        UpdateNextPos();
    }

    public override void Update(float deltaTime)
    {
        if (_elemModel == null) return;
        while (_elemModel.alternateElement != null) ResetMovingElement();
        if (_elemModel.isDead)
        {
            Done();
            return;
        }
        ref var info = ref _elemModel.moveInfo;
        float oldSpeed = info.velocity;
        float newSpeed = Math.Min(_maxSpeed, oldSpeed + _acceleration * deltaTime);
        info.velocity = newSpeed;
        float d = (oldSpeed + newSpeed) / 2f * deltaTime;
        float x = _pos.X, y = _pos.Y;
        while (d > 0f)
        {
            if (isDone)
            {
                info.lengthLeft = d;
                return;
            }
            float r = 0f;
            if (_dirCol != 0)
            {
                x += d * _dirCol;
                r = (x - _nextPos.X) * _dirCol;
            }
            if (_dirRow != 0)
            {
                y += d * _dirRow;
                r = (y - _nextPos.Y) * _dirRow;
            }
            if (r < 0f)
            {
                ChangePosition(x, y);
                return;
            }
            (x, y) = _isCrossing ? JumpTarget() : (_nextPos.X, _nextPos.Y);
            if (!ChangePosition(x, y)) return;
            UpdateNextPos();
            d = r;
        }
    }

    /// <summary>Just inside the entry edge of the cell beyond the portal or the shafts.</summary>
    (float, float) JumpTarget()
    {
        var beyond = _gridModel?.GetCellAt(_elemModel!.row, _elemModel.col)?.next;
        if (beyond == null)
        {
            QDDebug.LogError("[MoveElementCmd] nothing beyond the crossing at " + _elemModel!.position);
            _isCrossing = false;
            return (_nextPos.X, _nextPos.Y);
        }
        var e = EntryDirection(beyond);
        return (beyond.col + (int)e.X * PortalEntryInset, beyond.row + (int)e.Y * PortalEntryInset);
    }

    static Vector2 EntryDirection(CellModel cell) => cell.inDirection != Vector2.Zero ? cell.inDirection : cell.direction;

    void UpdateNextPos()
    {
        var elem = _elemModel!;
        if (_isCrossing)
        {
            _isCrossing = false;
            var arrived = _gridModel?.GetCellAt(elem.row, elem.col);
            if (arrived == null) return;
            ChangeDirection(EntryDirection(arrived));
            _nextPos = new Vector2(arrived.col, arrived.row);
            if (arrived.isOutTeleporter) ShowPortalExit(arrived);
            return;
        }
        if (elem.row == _targetCell!.row && elem.col == _targetCell.col && _genCell == null)
        {
            Done();
            return;
        }
        var ahead = new Vector2(elem.col + _dirCol, elem.row + _dirRow);
        if (_dirRow != 0 && _dirCol != 0)
        {
            _nextPos = ahead;
            return;
        }
        if (_genCell != null)
        {
            _nextPos = ahead;
            if ((int)ahead.X == _genCell.col && (int)ahead.Y == _genCell.row) _genCell = null;
            return;
        }
        _isGenCellArrived = true;
        var here = _gridModel?.GetCellAt(elem.row, elem.col);
        var further = _gridModel?.GetCellAt(elem.row + _dirRow, elem.col + _dirCol);
        if (here is { isInTeleporter: true } || further is { isShaft: true })
        {
            _isCrossing = true;
            _nextPos = new Vector2(elem.col + 0.5f * _dirCol, elem.row + 0.5f * _dirRow);
            MaskMovingElement();
            if (here is { isInTeleporter: true }) FlashPortal(here);
            return;
        }
        _nextPos = ahead;
    }

    static void FlashPortal(CellModel cell)
    {
        if (LevelController.Current?.currGridView?.PortalViews.GetValueOrDefault(cell) is { } portal && portal) portal.ShowToEffect();
    }

    void ShowPortalExit(CellModel exit)
    {
        SoundManager.Instance?.ThroughOutTeleporter();
        FlashPortal(exit);
        if (_elemView == null) return;
        _elemView.ResetAlpha();
        _elemView.SetAppearAlpha();
        Engine.Instance.AddAppearElement(_elemView);
    }

    /// <summary>Moves the piece to the position, handing it to the cell it now lies in; false when a living piece holds that cell.</summary>
    bool ChangePosition(float x, float y)
    {
        var elem = _elemModel!;
        int row = RoundAway(y), col = RoundAway(x);
        if (row != elem.row || col != elem.col)
        {
            if (_genCell == null && !HandOver(elem, row, col)) return false;
            elem.SetPosition(row, col);
            _obstacleModel?.SetPosition(row, col);
        }
        _pos = new Vector2(x, y);
        PlaceViews();
        return true;
    }

    bool HandOver(ElementModel elem, int row, int col)
    {
        var entered = _gridModel?.GetCellAt(row, col);
        if (entered?.element is { isDead: false } ahead && !ReferenceEquals(ahead, elem))
        {
            elem.moveInfo.CheckThenSyncVelocity(ahead.moveInfo);
            return false;
        }
        var left = _gridModel?.GetCellAt(elem.row, elem.col);
        if (left != null && ReferenceEquals(left.element, elem))
        {
            left.ReplaceElement(null);
            TakeSoundFlag(left, elem);
        }
        if (entered != null)
        {
            entered.ReplaceElement(elem);
            TakeSoundFlag(entered, elem);
        }
        return true;
    }

    static void TakeSoundFlag(CellModel cell, ElementModel elem)
    {
        if (!cell.hasSoundFlag) return;
        elem.soundFlag = true;
        cell.hasSoundFlag = false;
    }

    /// <summary>Rounds half away from zero, as cells are centred on whole coordinates.</summary>
    static int RoundAway(float v) => v >= 0f ? (int)(v + 0.5f) : (int)(v - 0.5f);

    protected override void Done()
    {
        _isGenCellArrived = true;
        var elem = _elemModel!;
        var target = _targetCell!;
        var engine = Engine.Instance;
        if (elem.isDead)
        {
            target.ForbidToReceive();
            engine.SetCellRecvDelayTime(target, 0f);
        }
        else
        {
            elem.isMoving = false;
            target.AddElement(elem);
            if (_obstacleModel != null)
            {
                _originCell?.RemoveObstacle();
                target.AddObstacle(_obstacleModel);
            }
            elem.UpdateMinPosWeight(target);
            if (elem is { isGift: true, willElimGift: true } && Engine.PlayedLevel?.GenerateGiftElement() is { } gift)
            {
                engine.ReplaceElement(elem, gift, true, true);
                elem = gift;
                _elemModel = gift;
            }
            elem.moveInfo.moveEndDirection = _direction;
            if (_maskGameObj) UnmaskMovingElement();
            engine.MoveDoneElements[elem] = _direction;
        }
        base.Done();
    }

    /// <summary>The piece is drawn in front of the board and clipped by its mask while it enters or crosses.</summary>
    void MaskMovingElement()
    {
        _maskGameObj = true;
        if (_elemView == null) return;
        var p = _elemView.Transform.LocalPosition;
        _originalZ = p.Z;
        _elemView.Transform.LocalPosition = p with { Z = MovingZ };
    }

    void UnmaskMovingElement()
    {
        _maskGameObj = false;
        if (_elemView == null) return;
        _elemView.Transform.LocalPosition = _elemView.Transform.LocalPosition with { Z = _originalZ };
    }

    void OffsetLastMove(float len)
    {
        _pos += new Vector2(len * _dirCol, len * _dirRow);
        PlaceViews();
    }

    void PlaceViews()
    {
        if (_elemView != null) _elemView.Transform.LocalPosition = new Vector3(_pos, _elemView.Transform.LocalPosition.Z);
        if (_obstacleView != null) _obstacleView.Transform.LocalPosition = new Vector3(_pos, _obstacleView.Transform.LocalPosition.Z);
    }

    Vector2? ViewPosition()
    {
        if (_elemView == null) return null;
        var p = _elemView.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    void ChangeDirection(Vector2 newDirection)
    {
        if (newDirection != _direction) SetDirection(newDirection);
    }

    void SetDirection(Vector2 direction)
    {
        _direction = direction;
        _dirRow = (int)direction.Y;
        _dirCol = (int)direction.X;
    }

    /// <summary>The piece was replaced while moving: the step goes on with its replacement.</summary>
    void ResetMovingElement()
    {
        _elemModel = _elemModel!.alternateElement;
        _elemView = Engine.Instance.currGridView?.GetElement(_elemModel);
    }
}
