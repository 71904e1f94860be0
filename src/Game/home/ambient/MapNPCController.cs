/*
 * Moves or places the walkers that a MapNPCManager hands over, one path or still place per
 * controller. A walk begins in StartMove: Move puts the walker on one end, NextLeg aims it at the
 * next waypoint, Step carries it there frame by frame, and after the last leg the state passes
 * through Hiding to Hide. A still walker is placed once by Still and stays until Reset. Entering
 * Hide reports back to the manager, which frees the walkers by name. The manager asks IsActive and
 * the matching idle check before using a still place, while a walk checks its path itself.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using static QDRuna.Home.MapNPCObject;

namespace QDRuna.Home;

/// <summary>
/// One walk path or still place of the walkers. On a path it walks one walker from one end to the other (either
/// way) and fades it out; at a place it puts one walker standing, sitting or playing its special animation, or two
/// chatting face to face. It is used only while its task window holds and none of its events runs.
/// </summary>
public class MapNPCController : Behaviour
{
    public enum ActionState
    {
        Hide = 0,
        GoStraigth = 1,
        TurnAround = 2,
        SitStill = 3,
        StandStill = 4,
        ChatStill = 5,
        SpecialStill = 6,
        Hiding = 7,
    }

    public Transform[] path = [];
    public MapNPCIdlePoint[] idlePath = [];
    public string activeTask = "";
    public string unActiveTask = "";
    public ActivityType[] unActiveActivitys = [];
    /// <summary>
    /// Map units per second; it divides the leg's length, so it must be above 0 for a leg to end.
    /// </summary>
    public float moveSpeed = 10f;
    /// <summary>
    /// Length of the fade-out in seconds, also the divisor that turns the time left into an alpha.
    /// </summary>
    public float hindingAnimTime = 1f;
    public string moveAnimName = "";
    public string sitStillAnimName = "";
    public string standStillName = "";
    public string chatStillName = "";

    ActionState _currentState = ActionState.Hide;
    bool _isPause;
    MapNPCObject? _NPCObj, _NPCObj2;
    MapNPCManager? _manager;
    /// <summary>
    /// Index of the waypoint being walked to; until the first NextLeg, the end the walker starts
    /// from.
    /// </summary>
    int _currentIndex;
    bool _isReverse;
    /// <summary>
    /// Unit direction of the current leg or facing, or zero when there is none; Step moves the
    /// walker along it only in GoStraigth.
    /// </summary>
    Vector3 _moveDir;
    double _lastTime;
    string[] _activeTasks = [], _unActiveTasks = [];
    /// <summary>
    /// The id strings the two lists were last built from; null at first, so the first check builds
    /// them.
    /// </summary>
    string? _listedActive, _listedUnActive;

    public ActionState CurrentState => _currentState;
    /// <summary>
    /// Empty for a missing or destroyed walker; the manager looks up its pool and in-use list by
    /// this name.
    /// </summary>
    public string NPCName => Alive(_NPCObj) ? _NPCObj!.GameObject.Name : "";
    public string NPCName2 => Alive(_NPCObj2) ? _NPCObj2!.GameObject.Name : "";
    public MapNPCObject? NPC => _NPCObj;
    public MapNPCObject? NPC2 => _NPCObj2;
    public bool IsPause => _isPause;
    public bool IsReverse => _isReverse;
    /// <summary>Seconds left on the current leg or of the fade.</summary>
    public double LastTime => _lastTime;

    static bool Alive(MapNPCObject? npc) => npc != null && !npc.IsDestroyed;

    /// <summary>Takes one walker and starts its walk; answers whether it walks.</summary>
    public bool StartMove(MapNPCObject npc, MapNPCManager? manager)
    {
        _NPCObj = npc;
        _NPCObj2 = null;
        _manager = manager;
        return Move();
    }

    public void StartStill(MapNPCIdlePoint idlePoint, MapNPCManager? manager, MapNPCObject npc1, MapNPCObject? npc2)
    {
        _NPCObj = npc1;
        _NPCObj2 = npc2;
        _manager = manager;
        Still(idlePoint, "");
    }

    public void StartSpecialStill(MapNPCIdlePoint idlePoint, MapNPCManager? manager, MapNPCObject npc)
    {
        _NPCObj = npc;
        _NPCObj2 = null;
        _manager = manager;
        Still(idlePoint, idlePoint.specialAnimName);
    }

    /// <summary>
    /// Returns false before touching the walker when the path or walker is unusable, so the caller
    /// can give the walker back. NextLeg comes before SetState because it sets the first leg's
    /// direction and time, which Step relies on.
    /// </summary>
    public bool Move()
    {
        if (!CheckPathVaild() || !Alive(_NPCObj)) return false;
        _NPCObj!.SetVisible(true);
        _isReverse = QDRandom.GetRandomInt(0, 1) == 1;
        _currentIndex = _isReverse ? path.Length - 1 : 0;
        _NPCObj.Transform.Position = path[_currentIndex].Position;
        NextLeg();
        SetState(ActionState.GoStraigth);
        HideWhilePaused();
        return true;
    }

    /// <summary>Walkers placed while the map is paused stay hidden until it resumes.</summary>
    void HideWhilePaused()
    {
        if (!_isPause) return;
        if (Alive(_NPCObj)) _NPCObj!.SetVisible(false);
        if (Alive(_NPCObj2)) _NPCObj2!.SetVisible(false);
    }

    void NextLeg()
    {
        // Checks for the last waypoint in the walking direction: with 3 points a forward walk ends
        // at index 2, a reversed one at index 0.
        if (_isReverse ? _currentIndex < 1 : _currentIndex >= path.Length - 1)
        {
            SetState(ActionState.Hiding);
            return;
        }
        _currentIndex += _isReverse ? -1 : 1;
        // Measured from where the walker really stands, not from the previous waypoint, so an
        // overshoot in the last frame of a leg does not add up over the path.
        var offset = path[_currentIndex].Position - _NPCObj!.Transform.Position;
        // A leg of 25 units at speed 10 takes 2.5 seconds.
        _lastTime = offset.Length() / moveSpeed;
        // Two waypoints on the same spot give a zero offset, which Normalize would turn into NaN;
        // the leg then has no time left and ends on the next Step.
        _moveDir = offset.LengthSquared() > 0 ? Vector3.Normalize(offset) : Vector3.Zero;
        _NPCObj.SetAnimType(FacingOf(_moveDir));
        _NPCObj.PlayAnim(moveAnimName, true);
    }

    /// <summary>
    /// The direction animation of a ground direction: turned by −45° about the up axis, the right-hand ones have
    /// x ≥ 0 (so x = 0 counts as right) and the upward ones depth ≥ 0.
    /// </summary>
    public static NPCAnimType FacingOf(Vector3 direction)
    {
        float x = direction.X, z = MapGroundDirection.Depth(direction);
        float turnedX = x - z, turnedZ = x + z;
        return turnedX >= 0 ? (turnedZ >= 0 ? NPCAnimType.NPCRightUp : NPCAnimType.NPCRight)
            : (turnedZ >= 0 ? NPCAnimType.NPCLeftUp : NPCAnimType.NPCLeft);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        // Pausing also stops the countdown, so a leg or fade resumes where it halted.
        if (_isPause || !Alive(_NPCObj)) return;
        if (_currentState == ActionState.GoStraigth)
        {
            _lastTime -= deltaTime;
            _NPCObj!.Transform.Position += _moveDir * (float)(moveSpeed * deltaTime);
            if (_lastTime <= TimeState.Tolerance) NextLeg();
        }
        else if (_currentState == ActionState.Hiding)
        {
            _lastTime -= deltaTime;
            // Alpha falls linearly: with a 1 second fade and 0.25 seconds left it is 0.25. The
            // last frame can take the time below 0, hence the lower bound.
            _NPCObj!.SetAlpha((float)Math.Max(_lastTime / hindingAnimTime, 0));
            if (_lastTime <= TimeState.Tolerance) SetState(ActionState.Hide);
        }
    }

    void Still(MapNPCIdlePoint idlePoint, string specialAnimName)
    {
        if (!Alive(_NPCObj)) return;
        _NPCObj!.SetVisible(true);
        switch (idlePoint.PointType)
        {
            case MapNPCIdlePoint.IdlePointType.IdleChat:
                if (!Alive(_NPCObj2)) return;
                _NPCObj2!.SetVisible(true);
                // Both places must be set; CheckPointVaild, reached through the idle path checks,
                // ensures it for chat points.
                var place1 = idlePoint.ChatStandPos1!.Position;
                var place2 = idlePoint.ChatStandPos2!.Position;
                // Each walker faces the other's place, so the two directions are opposite.
                Place(_NPCObj, place1, place2 - place1, chatStillName);
                Place(_NPCObj2, place2, place1 - place2, chatStillName);
                _currentState = ActionState.ChatStill;
                break;
            case MapNPCIdlePoint.IdlePointType.IdleSit:
                Place(_NPCObj, idlePoint.Transform.Position, MapGroundDirection.Facing(idlePoint.Transform), sitStillAnimName);
                _currentState = ActionState.SitStill;
                break;
            case MapNPCIdlePoint.IdlePointType.IdleSpecial:
                Place(_NPCObj, idlePoint.Transform.Position, MapGroundDirection.Facing(idlePoint.Transform), specialAnimName);
                _currentState = ActionState.SpecialStill;
                break;
            default:
                Place(_NPCObj, idlePoint.Transform.Position, MapGroundDirection.Facing(idlePoint.Transform), standStillName);
                _currentState = ActionState.StandStill;
                break;
        }
        HideWhilePaused();
    }

    void Place(MapNPCObject npc, Vector3 position, Vector3 facing, string anim)
    {
        _moveDir = facing.LengthSquared() > 0 ? Vector3.Normalize(facing) : Vector3.Zero;
        npc.SetAnimType(FacingOf(_moveDir));
        npc.PlayAnim(anim, true);
        npc.Transform.Position = position;
    }

    /// <summary>
    /// Entering the current state again does nothing, so a Reset on an idle controller does not
    /// report to the manager a second time.
    /// </summary>
    public void SetState(ActionState state)
    {
        if (state == _currentState) return;
        _currentState = state;
        switch (state)
        {
            case ActionState.Hiding:
                _lastTime = hindingAnimTime;
                break;
            case ActionState.GoStraigth:
                _NPCObj?.PlayAnim(moveAnimName, true);
                break;
            case ActionState.Hide:
                if (Alive(_NPCObj)) _NPCObj!.SetVisible(false);
                if (Alive(_NPCObj2)) _NPCObj2!.SetVisible(false);
                // The manager reads NPCName and NPCName2 from this controller during the call, so
                // the walker references must still be set here.
                _manager?.UnActivePath(this);
                break;
        }
    }

    /// <summary>
    /// Ends a walk or stay at once, without the fade; the manager does this to each controller
    /// before it draws new numbers.
    /// </summary>
    public void Reset() => SetState(ActionState.Hide);

    public void SetPause(bool isPause)
    {
        // Acts only on a change, which is why walkers placed during a pause are hidden by
        // HideWhilePaused instead.
        if (isPause == _isPause) return;
        _isPause = isPause;
        // A controller out of use leaves its last walkers alone: another controller may be driving them now.
        if (_currentState == ActionState.Hide) return;
        if (Alive(_NPCObj)) _NPCObj!.SetVisible(!isPause);
        if (Alive(_NPCObj2)) _NPCObj2!.SetVisible(!isPause);
    }

    /// <summary>
    /// False as long as no user is loaded. It is asked when a walker is about to be assigned; Step
    /// does not ask it, so a walk under way goes on to its end.
    /// </summary>
    public bool IsActive()
    {
        if (GameManager.Instance?.User is not { } user || AmbientConditions.AnyRunning(unActiveActivitys)) return false;
        UpdateTaskLists();
        return user.IsAllActive(_activeTasks, _unActiveTasks);
    }

    /// <summary>The task window as the two lists, an empty id left out; made again only when an id changes.</summary>
    void UpdateTaskLists()
    {
        // Compares references, which is cheap; an equal text in another string object only causes
        // a harmless rebuild.
        if (ReferenceEquals(_listedActive, activeTask) && ReferenceEquals(_listedUnActive, unActiveTask)) return;
        _listedActive = activeTask;
        _listedUnActive = unActiveTask;
        _activeTasks = activeTask.Length == 0 ? [] : [activeTask];
        _unActiveTasks = unActiveTask.Length == 0 ? [] : [unActiveTask];
    }

    /// <summary>
    /// A walk needs a start and an end, hence two waypoints, and each must still exist because
    /// NextLeg reads their positions unchecked.
    /// </summary>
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
        return true;
    }

    public bool CheckIdlePathVaild()
    {
        if (idlePath.Length < 2)
        {
            QDDebug.LogError("idlePath's length <= 1 !!");
            return false;
        }
        return CheckPoints("idlePath's index [{0}] is null!", "idlePath's index [{0}] is inVaild!");
    }

    /// <summary>
    /// A special place may consist of a single point, unlike an ordinary one, which needs at least
    /// two.
    /// </summary>
    public bool CheckSpecialPathVaild()
    {
        if (idlePath.Length < 1)
        {
            QDDebug.LogError("special idlePath's length < 1 !!");
            return false;
        }
        return CheckPoints("special idlePath's index [{0}] is null!", "special idlePath's index [{0}] is inVaild!");
    }

    /// <summary>
    /// Stops at the first bad point and logs its index; one bad point rules out the whole place.
    /// </summary>
    bool CheckPoints(string missing, string invalid)
    {
        for (int i = 0; i < idlePath.Length; i++)
        {
            if (idlePath[i] == null || idlePath[i].IsDestroyed)
            {
                QDDebug.LogErrorFormat(missing, i);
                return false;
            }
            if (idlePath[i].CheckPointVaild()) continue;
            QDDebug.LogErrorFormat(invalid, i);
            return false;
        }
        return true;
    }

    /// <summary>Takes the direct children as the waypoints and the idle points on its object and active descendants.</summary>
    public void AutoAddPathPoints()
    {
        path = [.. Transform.Children];
        var points = GameObject.GetComponentsInChildren<MapNPCIdlePoint>(false);
        // Without idle points among the children, an idlePath set beforehand is kept, while path
        // has already been replaced.
        if (points.Length == 0) return;
        idlePath = points;
        foreach (var point in points)
            if (point.PointType == MapNPCIdlePoint.IdlePointType.IdleChat && point.ChatStandPos1 == null) point.AutoReference();
    }
}
