using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The duck mother on the home map. She walks her paths point by point (the children of "DuckPoint", named
/// path_point), stands still for a while, sometimes takes a nearby point of another path, quacks when tapped, and
/// runs to the farthest point away from the player's character when it comes near. One of her four facings shows,
/// by the direction she moves in. She hides and freezes while the home map is not in its normal state.
/// </summary>
public sealed class DuckMomAnimal : MapSortingOrderItem, ITriggerHandler
{
    public const string _feedBackAnim = "dianji";
    public const string _stillAnim = "moren";
    public const string _walkAnim = "zou";
    public const string _runAnim = "xiaopao";
    public const string PointsChild = "DuckPoint";
    public const string BodyChild = "Body";
    public const string ColliderChild = "Collider";
    public const string PlayerTag = "Player";
    const int MaxPaths = 10, MaxPointsInPath = 20;
    static readonly float ValidAngleCos = MathF.Cos(MathF.PI / 4);

    public GameObject? duckObj;
    public GameObject? duckCollider;
    public SkeletonAnimation? duckLeftUp, duckRightUp, duckRight, duckLeft;
    public Transform[] _duckPoints = [];
    public DuckPath[] _duckPaths = [];
    public int _currentPathIndex;
    public float _changePathRate = 0.2f;
    public float _foundRadius = 2f;
    public float _speed = 1f;
    public float _runSpeed = 2f;
    public double _clickFeedBackAnimTime = 2;
    public double _stillAnimTime = 6.3;

    DuckState _currentState = DuckState.Hide;
    SkeletonAnimation? _currentAnim;
    int _nextPosIndex;
    Vector3 _moveDir;
    double _lastTime;
    bool _isPause;
    bool _listening;

    /// <summary>Whether the home map is there; she does nothing without it.</summary>
    public Func<bool> HasMap { get; set; } = () => MapManager.Current != null;

    public DuckState State => _currentState;
    public double TimeLeft => _lastTime;
    public int NextPosIndex => _nextPosIndex;
    public Vector3 MoveDir => _moveDir;
    public bool IsPaused => _isPause;
    Transform Body => (duckObj ?? GameObject).Transform;

    public SkeletonAnimation? CurrentAnim
    {
        get => _currentAnim;
        set
        {
            _currentAnim = value;
            foreach (var facing in Facings) facing.GameObject.SetActive(facing == value);
        }
    }

    IEnumerable<SkeletonAnimation> Facings => new[] { duckLeftUp, duckRightUp, duckRight, duckLeft }.OfType<SkeletonAnimation>();

    /// <summary>The mother keeps her own drawing order; her position does not sort her.</summary>
    public override void SetOrder(int order) { }

    public override Vector3 CheckPositon() => Transform.Position;

    protected override void Awake()
    {
        duckObj ??= Transform.Find(BodyChild)?.GameObject;
        var body = duckObj?.Transform;
        duckCollider ??= body?.Find(ColliderChild)?.GameObject;
        duckLeftUp ??= body?.Find(nameof(duckLeftUp))?.GameObject.GetComponent<SkeletonAnimation>();
        duckRightUp ??= body?.Find(nameof(duckRightUp))?.GameObject.GetComponent<SkeletonAnimation>();
        duckRight ??= body?.Find(nameof(duckRight))?.GameObject.GetComponent<SkeletonAnimation>();
        duckLeft ??= body?.Find(nameof(duckLeft))?.GameObject.GetComponent<SkeletonAnimation>();
        if (_duckPaths.Length == 0) AutoFindDuckPoints();
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChange);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChange);
        _listening = true;
    }

    protected override void Start()
    {
        if (!HasMap()) return;
        Init();
        SetPause(KelEnvController.Current is { } home && home.Status != KelEnvStatus.Normal);
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChange);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChange);
    }

    public void Init()
    {
        if (!HasMap()) return;
        if (duckCollider != null) EventTriggerListener.Get(duckCollider).onDown += OnPointerDown;
        InitDuckMom();
    }

    public void OnKelEnvStatusChange(KelEnvStatus status) => SetPause(status != KelEnvStatus.Normal);

    public void OnMapChange() => InitDuckMom();

    public void SetPause(bool pause)
    {
        _isPause = pause;
        duckObj?.SetActive(!pause);
    }

    public void InitDuckMom()
    {
        CurrentAnim = duckLeftUp;
        if (duckLeftUp is { } first && first.HasAnimation(_feedBackAnim)) _clickFeedBackAnimTime = first.GetAnimationDuration(_feedBackAnim);
        if (duckLeftUp is { } again && again.HasAnimation(_stillAnim)) _stillAnimTime = again.GetAnimationDuration(_stillAnim);
        _currentPathIndex = 0;
        _nextPosIndex = 0;
        if (PointAt(0, 0) is { } start) Body.Position = start.Position;
        RandomNextAction();
    }

    Transform? PointAt(int path, int index)
        => path < _duckPaths.Length && _duckPaths[path].path is { } points && index >= 0 && index < points.Length ? points[index] : null;

    Transform? Target => PointAt(_currentPathIndex, _nextPosIndex);

    float DistanceTo(Transform point) => Vector3.Distance(Body.Position, point.Position);

    public void SetState(DuckState state)
    {
        if (state == _currentState) return;
        _currentState = state;
        switch (state)
        {
            case DuckState.ClickFeedBack:
                Loop(_feedBackAnim);
                _lastTime = _clickFeedBackAnimTime;
                SoundManager.Instance?.PlaySound(FindDucksActivityMapDucksManager.MOM_DUCK_SOUND);
                break;
            case DuckState.Walk:
                Loop(_walkAnim);
                _lastTime = Target is { } walkTo ? DistanceTo(walkTo) / _speed : 0;
                break;
            case DuckState.Run:
                Loop(_runAnim);
                _lastTime = Target is { } runTo ? DistanceTo(runTo) / _runSpeed : 0;
                break;
            case DuckState.Still:
                Loop(_stillAnim);
                _lastTime = _stillAnimTime;
                break;
            default:
                _lastTime = 0;
                break;
        }
    }

    void Loop(string animation) => _currentAnim?.AnimationState?.SetAnimation(0, animation, true);

    public void RandomNextAction()
    {
        int next;
        do next = SharedRandom.Range(3, 6);
        while (next == (int)_currentState);
        if (next != (int)DuckState.Walk)
        {
            SetState(DuckState.Still);
            return;
        }
        int length = _currentPathIndex < _duckPaths.Length ? _duckPaths[_currentPathIndex].path.Length : 0;
        _nextPosIndex = length == 0 ? 0 : (_nextPosIndex + 1) % length;
        if (SharedRandom.Value <= _changePathRate) TakeNearbyPath();
        HeadFor(Target);
        SetState(DuckState.Walk);
    }

    void TakeNearbyPath()
    {
        var near = new List<(int path, int point)>();
        for (int p = 0; p < _duckPaths.Length; p++)
        {
            if (p == _currentPathIndex) continue;
            var points = _duckPaths[p].path;
            for (int i = 0; i < points.Length; i++)
                if (DistanceTo(points[i]) <= _foundRadius) near.Add((p, i));
        }
        if (near.Count == 0) return;
        (_currentPathIndex, _nextPosIndex) = near[SharedRandom.Range(0, near.Count)];
    }

    void HeadFor(Transform? point)
    {
        _moveDir = point == null ? Vector3.Zero : Normalised(point.Position - Body.Position);
        UpdateAnimDir();
    }

    static Vector3 Normalised(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>The facing for the move direction, read a quarter turn off the map's axes.</summary>
    public void UpdateAnimDir() => CurrentAnim = FacingFor(_moveDir);

    /// <summary>The facing for a direction on the map's ground, read a quarter turn off its axes as the map's walkers read it.</summary>
    public SkeletonAnimation? FacingFor(Vector3 dir) => MapNPCController.FacingOf(dir) switch
    {
        MapNPCObject.NPCAnimType.NPCRightUp => duckRightUp,
        MapNPCObject.NPCAnimType.NPCRight => duckRight,
        MapNPCObject.NPCAnimType.NPCLeftUp => duckLeftUp,
        _ => duckLeft,
    };

    /// <summary><paramref name="center"/> plus (<paramref name="position"/> − <paramref name="center"/>) turned by <paramref name="angle"/> degrees about <paramref name="axis"/>.</summary>
    public static Vector3 RotateRound(Vector3 position, Vector3 center, Vector3 axis, float angle)
        => center + Vector3.Transform(position - center, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathF.PI / 180f));

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(double delta)
    {
        if (_isPause || !HasMap()) return;
        switch (_currentState)
        {
            case DuckState.ClickFeedBack or DuckState.Still:
                _lastTime -= delta;
                if (_lastTime <= 0) RandomNextAction();
                break;
            case DuckState.Walk or DuckState.Run:
                float speed = _currentState == DuckState.Walk ? _speed : _runSpeed;
                Body.Position += _moveDir * (float)(speed * delta);
                _lastTime -= delta;
                if (_lastTime > 0) break;
                if (Target is { } arrived) Body.Position = arrived.Position;
                RandomNextAction();
                break;
        }
    }

    /// <summary>A tap on her: she stops where she is and quacks.</summary>
    public void OnPointerDown(GameObject? go) => SetState(DuckState.ClickFeedBack);

    /// <summary>The player's character came near: she runs to the farthest valid point within reach.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!HasMap() || !other.GameObject.CompareTag(PlayerTag)) return;
        var threat = other.Transform.Position - Body.Position;
        float best = Target is { } target && IsVaildDir(threat, target.Position - Body.Position) ? DistanceTo(target) : 0;
        int length = _currentPathIndex < _duckPaths.Length ? _duckPaths[_currentPathIndex].path.Length : 0;
        int previous = _nextPosIndex == 0 ? length - 1 : _nextPosIndex - 1;
        if (PointAt(_currentPathIndex, previous) is { } back && IsVaildDir(threat, back.Position - Body.Position) && DistanceTo(back) > best)
        {
            _nextPosIndex = previous;
            best = DistanceTo(back);
        }
        for (int p = 0; p < _duckPaths.Length; p++)
        {
            if (p == _currentPathIndex) continue;
            var points = _duckPaths[p].path;
            for (int i = 0; i < points.Length; i++)
            {
                float distance = DistanceTo(points[i]);
                if (!IsVaildDir(threat, points[i].Position - Body.Position) || distance <= best || distance > _foundRadius) continue;
                (_currentPathIndex, _nextPosIndex, best) = (p, i, distance);
            }
        }
        HeadFor(Target);
        SetState(DuckState.Run);
    }

    /// <summary>A direction leads away when it lies more than 45° off the threat's.</summary>
    public static bool IsVaildDir(Vector3 obstacleDir, Vector3 moveDir)
    {
        if (obstacleDir.LengthSquared() < 1e-12f || moveDir.LengthSquared() < 1e-12f) return true;
        return Vector3.Dot(Vector3.Normalize(obstacleDir), Vector3.Normalize(moveDir)) < ValidAngleCos;
    }

    /// <summary>Authoring aid: the path points are the children of "DuckPoint"; the paths follow from their names.</summary>
    public void AutoFindDuckPoints()
    {
        if (Transform.Find(PointsChild) is not { } holder) return;
        _duckPoints = holder.Children.ToArray();
        AutoFindDuckPaths();
    }

    public void AutoFindDuckPaths()
    {
        if (Transform.Find(PointsChild) is not { } holder) return;
        var paths = new List<DuckPath>();
        for (int p = 0; p < MaxPaths; p++)
        {
            string prefix = p.ToString(CultureInfo.InvariantCulture) + "_";
            if (holder.Find(prefix + "0") is not { } first) break;
            var points = new List<Transform> { first };
            for (int i = 1; i < MaxPointsInPath && holder.Find(prefix + i.ToString(CultureInfo.InvariantCulture)) is { } next; i++) points.Add(next);
            paths.Add(new DuckPath(points.ToArray()));
        }
        _duckPaths = paths.ToArray();
    }

    /// <summary>Authoring aid: logs every point with one or no other point within reach.</summary>
    public void CheckDuckPointVaild() => CheckDuckPoints(_duckPoints);

    public void CheckDuckPoints(Transform[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            int near = points.Count(other => other != points[i] && Vector3.Distance(other.Position, points[i].Position) <= _foundRadius);
            if (near <= 1) QDDebug.LogErrorFormat("index{0}， 点{1}周围仅有{2}个有效点", i, points[i].GameObject.Name, near);
        }
    }
}
