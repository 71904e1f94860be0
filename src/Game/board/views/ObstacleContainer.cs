using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The view of a container. Its break command (<see cref="BreakContainerCmd"/>) times the break and changes the
/// board; the view shows it: the box's break, the hidden piece growing out along the box's bone "wuping" while the
/// cell is held for it, the piece joining the board, then the box's own reaction. Only the newest break of a box
/// is shown: an older one still playing on the same view is not shown to its end.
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

    const string FollowBone = "wuping";

    Status _status;
    object? _shownBreak;
    Element? _newElement;
    Transform? _newElementTrans;
    Vector3 _initLocalScale = Vector3.One;
    SkeletonAnimation? _animation;
    bool _hasFollowBone;
    Vector3 _addedWorldPos;
    Vector3 _lastWorldPos;

    public Status status => _status;

    /// <summary>The view of the piece being let out, while it is.</summary>
    public Element? newElement => _newElement;

    /// <summary>A break starts: the sound and the box's break animation.</summary>
    public void ShowBreak(object owner, string animation)
    {
        _shownBreak = owner;
        SoundManager.Instance?.PlaySound("Obstacle_Box_Decrease");
        ShowAnim(animation, false, 0f, true);
        _status = Status.ChangingHp;
    }

    public override void OnClick()
    {
        base.OnClick();
        ShowAnim("click", false, 0f, true);
    }

    /// <summary>Shows the hidden piece, shrunk to nothing, on the box.</summary>
    public void ShowRelease(object owner, ElementModel piece)
    {
        if (!ReferenceEquals(owner, _shownBreak)) return;
        _status = Status.WaitingElement;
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

    /// <summary>The piece has joined its cell: its view joins the board view.</summary>
    public void ShowJoined(object owner)
    {
        if (!ReferenceEquals(owner, _shownBreak)) return;
        _status = Status.RemoveRecieveLock;
        if (_newElementTrans != null) _newElementTrans.LocalScale = _initLocalScale;
        if (_newElement != null) LevelController.Current?.currGridView?.AddItem(_newElement);
    }

    /// <summary>The break has played: the piece's view rests at its cell and the box plays its own reaction.</summary>
    public void EndBreak(object owner)
    {
        if (!ReferenceEquals(owner, _shownBreak)) return;
        _status = Status.Over;
        _shownBreak = null;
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
        _shownBreak = null;
        _newElement = null;
        _newElementTrans = null;
        _addedWorldPos = Vector3.Zero;
        base.Init();
    }
}
