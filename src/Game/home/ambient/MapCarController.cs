/*
 * Moves one car along a path of waypoints, with a countdown for each straight leg or corner curve.
 * StartMove checks the path, builds completePath on the first drive and sets off; Step then moves
 * the car and calls MoveToNextPos whenever the countdown runs out. _currentIndex names the point
 * the car is heading for, and the point's name tells MoveToNextPos whether a curve begins there.
 * After the last point the state becomes Hide, which hides the car and reports to the manager,
 * whose list of active cars must empty before it sends the next pair.
 */
using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// One path of a road. It drives one car from its first waypoint to its last in straight legs and takes each corner
/// on a quadratic Bézier curve through the point on the incoming leg, the corner and the point on the outgoing leg,
/// <see cref="rotateRadius"/> away from the corner. A blocking story cutscene makes its car vanish in place; it drives
/// on along the same leg or curve when the cutscene finishes or is cancelled.
/// </summary>
public class MapCarController : Behaviour
{
    public enum ActionState
    {
        Hide = 0,
        GoStraigth = 1,
        TurnAround = 2,
        Hiding = 3,
    }

    public const string RotatePosName = "rotatePos";

    public Transform[] path = [];
    public ActivityType[] unActiveActivitys = [];
    public float moveSpeed = 10f;
    public float rotateRadius = 2f;

    /// <summary>
    /// Holds the waypoints with a corner point on either side of each interior one, so three
    /// waypoints give five entries: start, before, corner, after, end. Two waypoints stay two and
    /// are driven as a single straight leg.
    /// </summary>
    public readonly List<Transform> completePath = [];
    bool _hasInitPath;
    ActionState _currentState = ActionState.Hide;
    bool _isPause;
    GameObject? _carObj;
    MapCarManager? _manager;
    int _currentIndex;
    Vector3 _moveDir;
    /// <summary>
    /// Time left on the current leg or curve, counting down; _rotateTime keeps the curve's full
    /// time, so that the two together give the progress along it.
    /// </summary>
    double _lastTime;
    double _rotateTime;
    Vector3 _rotateStartPos, _rotateMiddlePos, _rotateEndPos;

    public ActionState CurrentState => _currentState;
    public string CarName => _carObj != null && !_carObj.IsDestroyed ? _carObj.Name : "";
    public GameObject? Car => _carObj;
    public bool IsPause => _isPause;
    /// <summary>The way the car points: the current leg's direction, or on a curve its last step.</summary>
    public Vector3 Forward { get; private set; }

    protected override void Awake()
    {
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
    }

    protected override void OnDestroy()
    {
        // Each registration made in Awake is taken back with the same event and handler; keep the
        // two lists in step when adding one.
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
    }

    /// <summary>Takes the car and starts it; answers whether it drives.</summary>
    public bool StartMove(GameObject car, MapCarManager? manager)
    {
        _carObj = car;
        _manager = manager;
        return Move();
    }

    public bool Move()
    {
        if (!CheckPathVaild()) return false;
        if (_carObj == null || _carObj.IsDestroyed)
        {
            QDDebug.LogError("_carObj is null!");
            return false;
        }
        InitRotateKeyPos();
        SetCarVisible(true);
        _carObj.GetComponent<MapCarObject>()?.SetWheelRotate(true);
        _currentIndex = 0;
        _carObj.Transform.Position = completePath[0].Position;
        // The state must leave Hide before MoveToNextPos runs, because SetState ignores an
        // unchanged state and a failure there could then not hide the car or tell the manager.
        _currentState = ActionState.GoStraigth;
        MoveToNextPos(false);
        return _currentState != ActionState.Hide;
    }

    /// <summary>Adds the corner points once: before and after every interior waypoint, on its two legs.</summary>
    void InitRotateKeyPos()
    {
        // The corner points are new scene objects, so building them on each drive would pile them
        // up. Later changes to path or rotateRadius therefore do not reach a completePath already
        // built.
        if (_hasInitPath) return;
        _hasInitPath = true;
        completePath.Clear();
        completePath.Add(path[0]);
        for (int k = 1; k < path.Length - 1; k++)
        {
            var corner = path[k].Position;
            // With the previous waypoint at (0,0,0), the corner at (10,0,0), the next at (10,0,10)
            // and a radius of 2, the points fall at (8,0,0) and (10,0,2).
            completePath.Add(CornerPoint(path[k - 1], corner + Vector3.Normalize(path[k - 1].Position - corner) * rotateRadius));
            completePath.Add(path[k]);
            completePath.Add(CornerPoint(path[k - 1], corner + Vector3.Normalize(path[k + 1].Position - corner) * rotateRadius));
        }
        completePath.Add(path[^1]);
    }

    static Transform CornerPoint(Transform neighbour, Vector3 position)
    {
        var point = new GameObject(RotatePosName).Transform;
        point.SetParent(neighbour.Parent, false);
        point.Position = position;
        return point;
    }

    void MoveToNextPos(bool rotateComplete)
    {
        if (!InRange(_currentIndex, "The _currentIndex :[{0}] is out of the completePath range : [{1}].")) return;
        // Corner points are recognised by name alone, so a waypoint called rotatePos would be
        // taken for one. This reads the point just reached and must come before the index moves
        // on.
        bool leavingCorner = completePath[_currentIndex].Name == RotatePosName;
        if (_currentIndex >= completePath.Count - 1)
        {
            SetState(ActionState.Hide);
            return;
        }
        _currentIndex++;
        var car = _carObj!.Transform;
        // Reaching the point before a corner starts a curve, but the point after it has the same
        // name; rotateComplete tells them apart, so that the car leaves the curve on a straight
        // leg.
        if (!leavingCorner || rotateComplete)
        {
            // Measured from where the car really is, not from the previous point, so a small
            // overshoot in one frame is not carried along the path. A leg of 20 at speed 10 takes
            // 2 seconds.
            var offset = completePath[_currentIndex].Position - car.Position;
            _lastTime = offset.Length() / moveSpeed;
            _moveDir = Normalized(offset);
            Face(_moveDir);
            return;
        }
        // A curve uses up two more points, the corner and the one after it, so both must exist
        // before either is read.
        if (!InRange(_currentIndex, "The startIndex :[{0}] is out of the completePath range : [{1}].")
            || !InRange(_currentIndex + 1, "The endIndex :[{0}] is out of the completePath range : [{1}].")) return;
        _rotateStartPos = car.Position;
        _rotateMiddlePos = completePath[_currentIndex].Position;
        _currentIndex++;
        _rotateEndPos = completePath[_currentIndex].Position;
        var chord = _rotateEndPos - _rotateStartPos;
        // The time comes from the straight chord, which is shorter than the curve, so the car
        // covers the bend a little faster than moveSpeed. For a right angle with radius 2 the
        // chord is about 2.83, or 0.283 seconds at speed 10.
        _lastTime = _rotateTime = chord.Length() / moveSpeed;
        _moveDir = Normalized(chord);
        SetState(ActionState.TurnAround);
    }

    bool InRange(int index, string format)
    {
        if (index >= 0 && index < completePath.Count) return true;
        QDDebug.LogErrorFormat(format, index, completePath.Count);
        SetState(ActionState.Hide);
        return false;
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN and spoil the car's position, so a leg without
    /// length gets a zero direction.
    /// </summary>
    static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;

    void Face(Vector3 direction)
    {
        Forward = direction;
        if (_carObj != null) MapGroundDirection.FaceAlong(_carObj.Transform, direction);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        if (_isPause || _carObj == null) return;
        if (_currentState == ActionState.GoStraigth)
        {
            _lastTime -= deltaTime;
            _carObj.Transform.Position += _moveDir * (float)(moveSpeed * deltaTime);
            if (_lastTime <= TimeState.Tolerance) MoveToNextPos(false);
        }
        else if (_currentState == ActionState.TurnAround)
        {
            _lastTime -= deltaTime;
            if (_lastTime > TimeState.Tolerance)
            {
                var car = _carObj.Transform;
                var old = car.Position;
                // Progress runs from 0 to 1 as the time runs out: with 0.1 of 0.4 seconds left, t
                // is 0.75. The division is reached only while time remains, so the full time is
                // not zero.
                car.Position = Bezier(_rotateStartPos, _rotateMiddlePos, _rotateEndPos, (float)(1 - _lastTime / _rotateTime));
                Face(Normalized(car.Position - old));
                return;
            }
            MoveToNextPos(true);
            // MoveToNextPos may have ended the drive with Hide; the test keeps that from being
            // overwritten by a straight leg.
            if (_currentState == ActionState.TurnAround) SetState(ActionState.GoStraigth);
        }
    }

    /// <summary>The quadratic Bézier point of start, middle and end at t.</summary>
    public static Vector3 Bezier(Vector3 start, Vector3 middle, Vector3 end, float t)
        => (1 - t) * ((1 - t) * start + t * middle) + t * ((1 - t) * middle + t * end);

    public void SetState(ActionState state)
    {
        // Setting Hide twice is harmless: the manager is told only on the change into it, which
        // frees the car's name for another drive.
        if (state == _currentState) return;
        _currentState = state;
        if (state != ActionState.Hide) return;
        SetCarVisible(false);
        _manager?.UnActivePath(this);
    }

    public void Reset() => SetState(ActionState.Hide);

    /// <summary>
    /// Asked by the manager when it picks a road; Step does not ask again, so a car already under
    /// way finishes its path.
    /// </summary>
    public bool IsActive() => AmbientConditions.HasUser && !AmbientConditions.AnyRunning(unActiveActivitys);

    public bool CheckPathVaild()
    {
        if (path.Length < 2)
        {
            QDDebug.LogError("Path's length <= 1 !!");
            return false;
        }
        for (int i = 0; i < path.Length; i++)
        {
            if (path[i] != null && !path[i].IsDestroyed) continue;
            QDDebug.LogErrorFormat("path's index [{0}] is null!", i);
            return false;
        }
        bool valid = true;
        // The loop does not stop at the first short leg, so each one it finds is logged. A path of
        // two points has no corner, and nothing is compared.
        for (int j = 0; j + 2 < path.Length; j++)
        {
            if (Vector3.Distance(path[j].Position, path[j + 1].Position) >= rotateRadius) continue;
            QDDebug.LogErrorFormat("Path distance between index [{0}] with index [{1}] is less than rotateRadius", j, j + 1);
            valid = false;
        }
        return valid;
    }

    public void ChangePause()
    {
        _isPause = !_isPause;
        if (_currentState != ActionState.Hide) SetCarVisible(!_isPause);
    }

    void OnCutsceneStart(Cutscene cutscene, CutsceneStartType startType)
    {
        if (!IsBlocking(startType) || (_currentState != ActionState.GoStraigth && _currentState != ActionState.TurnAround)) return;
        // Only the flag and the visibility change; state, index and remaining time stay as they
        // are, which lets Step carry on from the same spot.
        _isPause = true;
        SetCarVisible(false);
    }

    void OnCutsceneEnd(Cutscene cutscene, CutsceneStartType startType)
    {
        if (!IsBlocking(startType)) return;
        _isPause = false;
        // A controller whose drive is over keeps its car hidden, since the manager may already
        // have given that car to another path.
        if (_currentState != ActionState.Hide) SetCarVisible(true);
    }

    /// <summary>
    /// True when no bit other than Block is set, so a value of zero counts as blocking too, while
    /// Block combined with another flag does not.
    /// </summary>
    static bool IsBlocking(CutsceneStartType startType) => (startType & ~CutsceneStartType.Block) == 0;

    void SetCarVisible(bool visible)
    {
        if (_carObj != null && !_carObj.IsDestroyed) _carObj.SetActive(visible);
    }

    /// <summary>Takes the direct children as the waypoints, in order.</summary>
    public void AutoAddPathPoints() => path = [.. Transform.Children.Where(c => c.Name != RotatePosName)];
}
