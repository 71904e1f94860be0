using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The view of a container. A hit plays the box's break; a broken box holding a piece lets it out through its
/// status machine: the cell is locked from receiving while the piece grows out along the box's bone "wuping",
/// then the piece joins the cell, and the status rests at <see cref="Status.Over"/> until the next hit.
/// </summary>
public sealed class ObstacleContainer : Obstacle
{
    public enum Status
    {
        None = 0,
        WaitingElement = 1,
        RemoveRecieveLock = 2,
        ChangingHp = 3,
        Over = 4,
    }

    /// <summary>How long the cell stays locked after the box broke before the piece joins it.</summary>
    public const float TIME_INVINCIBLE_ELMENT = 0.35f;

    const float DropDelay = 0.5f;
    const string FollowBone = "wuping";

    Status _status;
    double _statusTime;
    float _animTime;
    CellModel? cellModel;
    bool _lockAdded;
    Element? _newElement;
    Transform? _newElementTrans;
    Vector3 _initLocalScale = Vector3.One;
    SkeletonAnimation? _animation;
    bool _hasFollowBone;
    Vector3 _addedWorldPos;
    Vector3 _lastWorldPos;

    /// <summary>Runs when the status becomes <see cref="Status.Over"/>.</summary>
    public event Action? overCallBack;

    public Status status => _status;

    public float animTime => _animTime;

    /// <summary>The view of the piece being let out, while it is.</summary>
    public Element? newElement => _newElement;

    /// <summary>The break of the box: "broken_{hp before}_0" for a box emptied at once, else "broken_{hp + 1}".</summary>
    public override void OnHPChange()
    {
        if (obstacle is not { } box) return;
        SoundManager.Instance?.PlaySound("Obstacle_Box_Decrease");
        string anim = box.clearMark && box.hpBeforeClear > 1 ? $"broken_{box.hpBeforeClear}_0" : $"broken_{box.hp + 1}";
        ShowAnim(anim, false, 0f, true);
        _animTime = skeletonAnimation?.GetAnimationDuration(anim) ?? 0f;
        if (box.isDead && box.hidenElement != null) SetStatus(Status.WaitingElement);
        else SetStatus(Status.ChangingHp);
    }

    public override void OnClick()
    {
        base.OnClick();
        ShowAnim("click", false, 0f, true);
    }

    protected override void Update() => StepStatus(Platform.Time.DeltaTime);

    /// <summary>Moves the status on by the frame time.</summary>
    public void StepStatus(double deltaTime)
    {
        if (_status is Status.None or Status.Over) return;
        _statusTime += deltaTime;
        switch (_status)
        {
            case Status.ChangingHp when _statusTime > _animTime:
                SetStatus(Status.Over);
                break;
            case Status.WaitingElement when _statusTime > TIME_INVINCIBLE_ELMENT:
                SetStatus(Status.RemoveRecieveLock);
                break;
            case Status.RemoveRecieveLock when _statusTime > _animTime - TIME_INVINCIBLE_ELMENT:
                SetStatus(Status.Over);
                break;
        }
    }

    void SetStatus(Status next)
    {
        _status = next;
        _statusTime = 0;
        switch (next)
        {
            case Status.WaitingElement: BeginRelease(); break;
            case Status.RemoveRecieveLock: PutPieceInCell(); break;
            case Status.Over: Finish(); break;
        }
    }

    /// <summary>Locks the cell and shows the hidden piece, shrunk to nothing, on the box.</summary>
    void BeginRelease()
    {
        var box = obstacle!;
        if (_lockAdded)
            QDDebug.LogError($"drop lock added! {box.row}_{box.col}");
        else if (Engine.Instance.grid?.GetCellAt(box.row, box.col) is { } cell)
        {
            cellModel = cell;
            cell.AddOneRecieveLocker();
            Engine.Instance.SetCellDropDelayTime(cell, DropDelay);
            _lockAdded = true;
        }
        var piece = box.hidenElement!;
        piece.SetPosition(box.row, box.col);
        _lastWorldPos = Transform.Position;
        _newElement = AssetUtility.CreateElement(piece, false);
        if (_newElement == null) return;
        _newElement.borningFromContainer = true;
        if (_newElement.childNode is not { } node)
        {
            QDDebug.LogError("element childNode is null:" + piece.type);
            return;
        }
        _newElementTrans = node;
        var step = new Vector3(0, 0, -0.1f);
        node.LocalPosition += step;
        _addedWorldPos += step;
        _animation = skeletonAnimation;
        _hasFollowBone = _animation?.Skeleton?.FindBone(FollowBone) != null;
        _initLocalScale = node.LocalScale;
        node.LocalScale = Vector3.Zero;
    }

    /// <summary>The piece joins its cell and the board view; the cell stops receiving and loses the box's lock.</summary>
    void PutPieceInCell()
    {
        var box = obstacle!;
        var piece = box.hidenElement;
        box.hidenElement = null;
        if (piece == null) return;
        var cell = cellModel ?? Engine.Instance.grid?.GetCellAt(box.row, box.col);
        if (piece.type == ElementType.Climber && cell != null && Engine.Instance.grid is { } grid && !grid.climbers.Contains(cell)) grid.climbers.Add(cell);
        if (_newElementTrans != null) _newElementTrans.LocalScale = _initLocalScale;
        if (cell != null)
        {
            cell.AddElement(piece);
            if (_newElement != null) LevelController.Current?.currGridView?.AddItem(_newElement);
            cell.ForbidToReceive();
            if (_lockAdded) cell.RemoveOneRecieveLocker();
        }
    }

    void Finish()
    {
        if (_newElement != null)
        {
            _newElement.borningFromContainer = false;
            if (_newElementTrans != null)
            {
                _newElementTrans.LocalScale = _initLocalScale;
                _newElementTrans.LocalRotation = Quaternion.Identity;
                _newElementTrans.LocalPosition -= _addedWorldPos;
            }
        }
        _newElement = null;
        _newElementTrans = null;
        _addedWorldPos = Vector3.Zero;
        _lockAdded = false;
        cellModel = null;
        overCallBack?.Invoke();
        BaseObstacleHpChange();
    }

    /// <summary>The obstacle's own reaction: the break effect, then the destroy or the new skin.</summary>
    void BaseObstacleHpChange()
    {
        if (obstacle is { } box) EffectController.Current?.PlayBreakObstacleEffect(this, box.hp);
        BaseHpChange();
    }

    /// <summary>While the piece grows out, its drawn part follows the box's bone in place, turn and scale.</summary>
    protected override void LateUpdate()
    {
        if (_status is not (Status.None or Status.WaitingElement or Status.RemoveRecieveLock)) return;
        if (_newElement == null || _newElementTrans == null || _animation == null || !_hasFollowBone || !GameObject.ActiveInHierarchy) return;
        if (_animation.GetBoneWorldPosition(FollowBone) is not { } bone) return;
        var move = bone - _lastWorldPos;
        move.Z = 0;
        _lastWorldPos = bone;
        _newElementTrans.Position += move;
        _addedWorldPos += move;
        float angle = (_animation.GetBoneWorldRotation(FollowBone) ?? 0f) * MathF.PI / 180f;
        _newElementTrans.LocalRotation = _animation.Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var scale = _animation.GetBoneWorldScale(FollowBone) ?? Vector2.One;
        _newElementTrans.LocalScale = new Vector3(_initLocalScale.X * scale.X, _initLocalScale.Y * scale.Y, _initLocalScale.Z);
    }

    /// <summary>A view given a new box starts at rest.</summary>
    protected override void Init()
    {
        _status = Status.None;
        _statusTime = 0;
        _lockAdded = false;
        _newElement = null;
        _newElementTrans = null;
        _addedWorldPos = Vector3.Zero;
        base.Init();
    }

    public override void OnRecycled()
    {
        overCallBack = null;
        base.OnRecycled();
    }
}
