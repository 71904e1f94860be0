using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The view of one toy-train carriage. The model moves the train cell by cell at once; the carriage replays the
/// move along the cells recorded for it, poses its moving animations by the distance travelled, squashes the piece
/// the head pushes away and lets it grow again behind the tail, draws the coupling to the carriage behind it, and
/// at the station drives in and is collected.
/// </summary>
public sealed partial class ElementTrainCarriage : Element
{
    public enum State
    {
        None = 0, Still = 1, DelayBeforeMove = 2, Moving = 3, DelayBeforeCollectTicket = 4, CollectTicket = 5, Ready = 6,
        DelayBeforeClick = 7, Click = 8, Stoping = 9, InStation = 10, Collect = 11, Died = 12,
    }

    public const float Z_TOP = -0.05f;
    public const float MIN_Z_OFFSET = 0.0001f;
    public const float CARRIAGE_ANIM_DELAY = 0.1f;
    const float CarriageZStep = 0.0002f;
    const double ClickTime = 0.667;
    const double StopTime = 0.533;
    const double CollectTime = 0.28;
    const float StationShrink = 0.35f;

    float initScaleX = 1f;
    double _delayTime;
    bool _flip;
    GameObject? _effect;
    public BoneFollower? joint;
    public BoneFollower? jointHead;
    Transform? jointScaler;
    public ElementTrainCarriage? nextTrainCarriage;
    string? _curAnimation;
    public string curAnimNameDirection = "", preAnimNameDirection = "", nextAnimNameDirection = "";
    State _state;
    double _stateTime;
    int _stopPathCount;
    public readonly List<MoveController.Node> movePath = [];
    MoveController? _moveController;

    public State state => _state;
    public bool flip => _flip;
    public string? curAnimation => _curAnimation;
    public MoveController moveController => _moveController ??= new MoveController(this);

    internal GridToyTrain? toyTrain => LevelController.Current?.currGridView?.toyTrain;
    internal ToyTrainModel? trainModel => toyTrain?.model ?? LevelController.Current?.currGridView?.model?.trainModel;

    public bool isHead => element?.subType == 1;
    public bool isTail => element is { } e && trainModel is { } train && e.subType == train.trainCarriages.Count;
    public Vector2 inDirection => moveController.curNode?.Value.inDirection is { } v ? new Vector2(v.X, v.Y) : Vector2.Zero;
    public Vector2 outDirection => moveController.curNode?.Value.outDirection is { } v ? new Vector2(v.X, v.Y) : Vector2.Zero;

    protected override void PostInit()
    {
        base.PostInit();
        if (skeletonAnimation?.Skeleton is { } skeleton) initScaleX = Math.Abs(skeleton.ScaleX);
        FindParts();
        if (element?.subType is not 0)
        {
            jointScaler = joint != null && joint.Transform.ChildCount > 0 ? joint.Transform.GetChild(0) : null;
            SetState(State.Still);
        }
        else
        {
            joint?.GameObject.SetActive(false);
            _effect?.SetActive(false);
        }
    }

    void FindParts()
    {
        var root = pooledObj ? pooledObj!.Transform : Transform;
        joint ??= root.Find("joint")?.GetComponent<BoneFollower>();
        jointHead ??= root.Find("jointHead")?.GetComponent<BoneFollower>();
        _effect ??= root.Find("effect")?.GameObject;
        foreach (var follower in new[] { joint, jointHead })
            if (follower != null && follower.SkeletonAnimation == null) follower.SkeletonAnimation = skeletonAnimation;
    }

    /// <summary>The carriage behind this one; the coupling shows exactly when there is one.</summary>
    public void SetNextCarriage(ElementTrainCarriage? next)
    {
        nextTrainCarriage = next;
        joint?.GameObject.SetActive(next != null);
    }

    /// <summary>Starts a roll along <see cref="movePath"/>, 0.1 s after the carriage in front.</summary>
    public void InitMoveController()
    {
        moveController.Init(movePath);
        _delayTime = ((element?.subType ?? 1) - 1) * CARRIAGE_ANIM_DELAY;
        _state = State.DelayBeforeMove;
        _stateTime = 0;
    }

    public bool IsMoveOver() => _state is State.Still or State.Died;

    public bool TestState(State s) => _state == s;

    /// <summary>A tap on the still head makes every carriage play its click, one after another.</summary>
    public override void ShowClickAnim()
    {
        if (isHead && _state == State.Still) toyTrain?.OnClick();
    }

    public void OnClick()
    {
        _delayTime = ((element?.subType ?? 1) - 1) * CARRIAGE_ANIM_DELAY;
        _state = State.DelayBeforeClick;
        _stateTime = 0;
    }

    /// <summary>A carriage keeps its depth from the toy train's sorting.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        // The toy train orders the carriages every frame (UpdateCarriageSortingZ).
    }

    /// <summary>A carriage rests in its state's animation, not in the piece's still animation.</summary>
    public override void ShowStillAnim()
    {
        // The states choose the carriage's animations.
    }

    /// <summary>The carriage's states show its collection; a hit does not change its look.</summary>
    public override void OnHPChange()
    {
        // Collect and Died end the carriage's view.
    }

    public void SetState(State s)
    {
        _state = s;
        _stateTime = 0;
        switch (s)
        {
            case State.Still: EnterStill(); break;
            case State.Moving: EnterMoving(); break;
            case State.Click: ShowAnim("click_" + curAnimNameDirection, true, 0f, true); break;
            case State.Stoping: EnterStoping(); break;
            case State.InStation: EnterInStation(); break;
            case State.Collect: EnterCollect(); break;
            case State.Died: DestroySelf(); break;
        }
    }

    void EnterStill()
    {
        ResetControllerToOwnCell();
        ShowAnim("still_" + curAnimNameDirection, true, 0f, true);
    }

    void ResetControllerToOwnCell()
    {
        var node = NodeFor(CurrentCell(), 0);
        moveController.Init(node == null ? [] : [node]);
        if (node != null) UpdateAniDirectionAndFlip(node);
    }

    void EnterMoving()
    {
        moveController.state = MoveController.MoveState.Moving;
        SetAnimationMoving();
        if (isHead && movePath.Count > 0 && (!GameManager.IsInstantiated || GameManager.Instance?.User?.SoundEnabled != false)) toyTrain?.PlayMovingSound();
    }

    void EnterStoping()
    {
        if (isTail) toyTrain?.StopMovingSound();
        _stopPathCount = moveController.nodes.Count;
        ResetControllerToOwnCell();
        ShowAnim((_stopPathCount > 1 ? "stop_" : "hinder_") + curAnimNameDirection, true, 0f, true);
    }

    void EnterInStation()
    {
        if (toyTrain?.station is { state: ElementTrainStation.State.Still } station) station.TrainRollBegin();
        movePath.Clear();
        var train = trainModel;
        float length = 0;
        for (var cell = CurrentCell(); cell != null; cell = train?.NextTrack(cell))
            if (NodeFor(cell, length++) is { } node) movePath.Add(node);
        moveController.Init(movePath);
        moveController.state = MoveController.MoveState.Moving;
    }

    void EnterCollect()
    {
        if (isTail) toyTrain?.StopMovingSound();
        joint?.GameObject.SetActive(false);
        ShowAnim("broken_" + curAnimNameDirection, false, 0f, true);
        var cell = CurrentCell();
        Engine.Instance.EliminateCell(cell, ElimSource.None);
        var train = trainModel;
        if (isHead && train != null)
        {
            train.collected = true;
            if (LevelController.Current?.level is { } level && level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None) > 0)
                ShowCollectAnim(level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None), 0f, 0f);
        }
        if (train?.win == true)
        {
            SetState(State.Died);
            return;
        }
        if (element is { } e)
        {
            EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Mirror/Mirror_2", e.row, e.col, 0f, 1.4f, 1f);
            if (cell != null) Engine.Instance.SetCellRecvDelayTime(cell, 1f);
        }
    }

    CellModel? CurrentCell() => element is { } e ? LevelController.Current?.currGridView?.model?.GetCellAt(e.row, e.col) : null;

    /// <summary>A path node for a track cell: its directions from the track's neighbours and the piece standing ahead.</summary>
    internal MoveController.Node? NodeFor(CellModel? cell, float beginLength)
    {
        if (cell == null) return null;
        var train = trainModel;
        var pre = train?.PreTrack(cell);
        var next = train?.NextTrack(cell);
        var pos = new Vector3(cell.col, cell.row, 0);
        var inDirection = pre == null ? Vector3.Zero : pos - new Vector3(pre.col, pre.row, 0);
        var outDirection = next == null ? inDirection : new Vector3(next.col, next.row, 0) - pos;
        var grid = LevelController.Current?.currGridView;
        return new MoveController.Node
        {
            cell = cell, pos = pos, inDirection = inDirection, outDirection = outDirection, beginLength = beginLength,
            nextElementOnTrack = grid?.toyTrain != null ? grid.GetElement(next?.element) : null,
        };
    }

    protected override void Update()
    {
        base.Update();
        Step(Time.DeltaTime);
    }

    /// <summary>One frame of the carriage's states.</summary>
    public void Step(float dt)
    {
        _stateTime += dt;
        switch (_state)
        {
            case State.DelayBeforeMove when _stateTime >= _delayTime: SetState(State.Moving); break;
            case State.Moving:
                if (moveController.state == MoveController.MoveState.Moving) moveController.UpdateMoving(dt);
                if (moveController.state == MoveController.MoveState.Over) SetState(trainModel?.win == true ? State.InStation : State.Stoping);
                break;
            case State.DelayBeforeClick when _stateTime >= _delayTime: SetState(State.Click); break;
            case State.Click when _stateTime >= ClickTime: SetState(State.Still); break;
            case State.Stoping when _stateTime >= StopTime: SetState(State.Still); break;
            case State.InStation:
                if (moveController.state == MoveController.MoveState.Moving) moveController.UpdateMoving(dt);
                if (moveController.state == MoveController.MoveState.Over) SetState(State.Collect);
                break;
            case State.Collect when _stateTime >= CollectTime: SetState(State.Died); break;
        }
    }

    protected override void LateUpdate() => DrawCoupling();

    /// <summary>Turns and stretches the coupling from this carriage's joint to the next carriage's joint head.</summary>
    public void DrawCoupling()
    {
        if (nextTrainCarriage == null || !nextTrainCarriage || joint == null || nextTrainCarriage.jointHead == null) return;
        var from = joint.Transform.Position;
        var to = nextTrainCarriage.jointHead.Transform.Position;
        var v = new Vector2(to.X - from.X, to.Y - from.Y);
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(new Vector2(-1, 0), v) / Math.Max(v.Length(), 1e-6f), -1f, 1f)) * 180f / MathF.PI;
        if (v.Y > 0) angle = -angle;
        joint.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        if (jointScaler != null) jointScaler.LocalScale = new Vector3(2 * v.Length(), 1, 1);
    }

    bool isGone => _state is State.Collect or State.Died || !this;

    /// <summary>Lower carriages first; carriages being collected last.</summary>
    public int CompareTo(ElementTrainCarriage other)
    {
        if (isGone) return 1;
        if (other.isGone) return -1;
        float y = Transform.Position.Y, otherY = other.Transform.Position.Y;
        if (Math.Abs(y - otherY) < 0.000001f)
        {
            y = y - inDirection.Y + outDirection.Y;
            otherY = otherY - other.inDirection.Y + other.outDirection.Y;
        }
        return y < otherY ? -1 : y > otherY ? 1 : 0;
    }

    public void UpdateCarriageSortingZ(int index)
    {
        if (_state is State.Collect or State.Died) return;
        Transform.LocalPosition = Transform.LocalPosition with { Z = Z_TOP + CarriageZStep * index };
    }

    public void UpdateJointSortingZ(int index)
    {
        var next = nextTrainCarriage;
        if (next == null || !next || isGone || next.isGone || jointScaler == null) return;
        float c = Transform.LocalPosition.Z, n = next.Transform.LocalPosition.Z;
        bool a = joint?.Bone?.ScaleX > 0, b = next.jointHead?.Bone?.ScaleX > 0;
        float depth = a && b ? Math.Min(c, n) - MIN_Z_OFFSET : a != b ? (c + n) / 2 : Math.Max(c, n) + MIN_Z_OFFSET;
        jointScaler.LocalPosition = jointScaler.LocalPosition with { Z = depth - c };
    }

    /// <summary>The head squashes the piece ahead in the first half cell; the tail lets the pushed piece grow in the second.</summary>
    internal void ScalePushedPieces(MoveController.Node node, float d)
    {
        if (isHead && d <= 0.5f && node.nextElementOnTrack is { } ahead && ahead)
        {
            ScaleChild(ahead, 1 - 2 * d);
            return;
        }
        if (!isTail || d <= 0.5f || node.cell?.element is not { } pushed) return;
        if (LevelController.Current?.currGridView?.GetElement(pushed) is not { } view || view == this) return;
        view.ResetPosition();
        ScaleChild(view, Math.Min(1f, Math.Max(0f, 2 * (d - 0.5f) + 0.1f)));
    }

    /// <summary>In front of the station the carriage shrinks into it and, half way, tells the station one more is in.</summary>
    internal void DriveIntoStation(MoveController.Node node, float d)
    {
        if (node.nextElementOnTrack is not ElementTrainStation station) return;
        ScaleChild(this, 1 - StationShrink * d);
        if (d < 0.5f || node.halfPassed) return;
        node.halfPassed = true;
        station.OneCarriageIn();
    }

    void ScaleChild(Element view, float share)
    {
        var child = view.childNode ?? view.Transform;
        var initial = toyTrain?.InitialScale(child) ?? child.LocalScale;
        child.LocalScale = new Vector3(initial.X * share, initial.Y * share, child.LocalScale.Z);
    }

    /// <summary>The names of the current node's directions; the skeleton is mirrored for leftward directions.</summary>
    internal void UpdateAniDirectionAndFlip(MoveController.Node node)
    {
        curAnimNameDirection = GetAnimNameBaseOnDirection(node.curDirection, true);
        preAnimNameDirection = GetAnimNameBaseOnDirection(node.inDirection, false);
        nextAnimNameDirection = GetAnimNameBaseOnDirection(node.outDirection, false);
    }

    public string GetAnimNameBaseOnDirection(Vector3 direction, bool updateLocalScale)
    {
        if (DirectionName(direction) is not var (name, mirrored)) return "";
        _flip = mirrored;
        if (updateLocalScale && skeletonAnimation?.Skeleton is { } skeleton) skeleton.ScaleX = mirrored ? -initScaleX : initScaleX;
        return name;
    }

    /// <summary>The animation name of a direction and whether it is the rightward art mirrored; none for other directions.</summary>
    public static (string name, bool mirrored)? DirectionName(Vector3 direction) => ((int)MathF.Round(direction.X), (int)MathF.Round(direction.Y)) switch
    {
        (1, 0) => ("ce", false),
        (-1, 0) => ("ce", true),
        (0, 1) => ("up", false),
        (0, -1) => ("down", false),
        (1, 1) => ("45up", false),
        (-1, 1) => ("45up", true),
        (1, -1) => ("45down", false),
        (-1, -1) => ("45down", true),
        _ => null,
    };

    /// <summary>Poses the leaving half of the current cell.</summary>
    internal void SetAnimationMoving()
        => SetAnimation(curAnimNameDirection == nextAnimNameDirection ? "go_" + curAnimNameDirection : $"go_{curAnimNameDirection}_{nextAnimNameDirection}");

    /// <summary>Poses the entering half of the current cell.</summary>
    internal void SetAnimationMoving1()
        => SetAnimation(preAnimNameDirection == curAnimNameDirection ? "go_" + curAnimNameDirection : $"go_{preAnimNameDirection}_{curAnimNameDirection}");

    /// <summary>Remembers the animation and poses it at its start over the set-up pose; a name the skeleton lacks poses nothing.</summary>
    void SetAnimation(string name)
    {
        if (skeletonAnimation is not { } animation || !animation.HasAnimation(name))
        {
            _curAnimation = null;
            return;
        }
        _curAnimation = name;
        animation.AnimationState?.ClearTracks();
        animation.SetToSetupPose();
        animation.PoseAtPercentage(name, 0f);
    }

    internal void UpdateCurAnimationPercentage(float percentage)
    {
        if (_curAnimation != null) skeletonAnimation?.PoseAtPercentage(_curAnimation, percentage);
    }
}
