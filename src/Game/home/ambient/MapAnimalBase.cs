/*
 * Drives an animal by a countdown: SetState starts an animation and sets its length, StateUpdate
 * counts it down, and RandomNextAction picks the following state when it runs out. Subclasses
 * supply the playing, the lengths and the facing. Awake must run CheckReference before Init, since
 * both the tap listener and the countdown depend on _checkFinished. Walk targets come from the
 * controller, and the IsBusy flag on points keeps animals of a group from choosing the same one.
 */
using QDRuna.Actions;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A wanderer of the home map: it idles on a free point of its group, plays a tap animation when touched and now
/// and then walks in a straight line to another free point. Each state lasts its full length and its end asks for
/// the next one; a walk ends by time, not by arrival.
/// </summary>
public abstract class MapAnimalBase : Behaviour
{
    public enum AnimalState { None = 0, Idle = 1, Move = 2, Click = 3 }

    public GameObject? _collider;
    public string[] _idleAnimNames = [];
    public bool _showInCutscene;
    public string[] _clickAnimName = [];
    /// <summary>
    /// Fewest idles in a row before a walk may be chosen; at 0 a walk may follow any state.
    /// </summary>
    public int _idleAnimMinTimes;
    public int _idleAnimMaxTimes = 5;
    public float _moveSpeed = 1;

    protected int _idleAnimNum;
    protected int _lastIdleAnimIndex = -1;
    /// <summary>
    /// Unit vector towards the target, or zero when there is nowhere to go.
    /// </summary>
    protected Vector3 _moveDir;
    MapAnimalContorller? _controller;
    protected AnimalState _currentState;
    /// <summary>
    /// Full length of the present state; _lastTime is what remains of it.
    /// </summary>
    protected double _lastTotalTime;
    protected double _lastTime;
    /// <summary>
    /// The point this animal keeps busy: where it idles, or where it is walking to.
    /// </summary>
    protected MapAnimalPoint? _nextPoint;
    protected bool _checkFinished;
    protected bool _isPause;

    readonly List<int> _canRandomList = [];
    bool _isTemplate;

    public AnimalState CurrentState => _currentState;
    public double LastTime => _lastTime;
    public double LastTotalTime => _lastTotalTime;
    public int IdleAnimNum => _idleAnimNum;
    public MapAnimalPoint? NextPoint => _nextPoint;
    public Vector3 MoveDir => _moveDir;
    public bool CheckFinished => _checkFinished;
    public bool IsPause => _isPause;

    /// <summary>Marks the group's hidden template, which stays hidden whatever the map's status.</summary>
    public void MarkTemplate() => _isTemplate = true;

    public MapAnimalContorller? Controller
    {
        get
        {
            if (_controller == null) QDDebug.LogError("_controller is null!!");
            return _controller;
        }
        set => _controller = value;
    }

    protected override void Awake()
    {
        _collider ??= Transform.Find("Collider")?.GameObject;
        // These events reach the animal while it is hidden, which is how UpdatePauseStatus can
        // show it again. They are therefore dropped in OnDestroy and not when the object is
        // switched off.
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnEnvStatusUpdate);
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdatePauseStatus);
        EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnterMap);
        CheckReference();
        UpdatePauseStatus();
        Init();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnEnvStatusUpdate);
        EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdatePauseStatus);
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnterMap);
    }

    void OnEnvStatusUpdate(KelEnvStatus status) => UpdatePauseStatus();

    void OnAfterEnterMap(bool sceneChanged) => UpdatePauseStatus();

    public void Init()
    {
        if (_checkFinished && _collider != null) EventTriggerListener.Get(_collider).onDown += OnPointerDown;
    }

    public void OnPointerDown(GameObject go) => SetState(AnimalState.Click);

    public bool ShowInCutcene() => KelEnvController.Current is { } env && _showInCutscene && env.Status == KelEnvStatus.Cutscene;

    /// <summary>Paused, and hidden, unless the map scene is up in a status that shows animals and no window covers the map.</summary>
    public void UpdatePauseStatus()
    {
        // Without a map controller the present pause and visibility are left as they are.
        if (_isTemplate || KelEnvController.Current is not { } env) return;
        bool mapUp = GameManager.Instance?.IsActiveMapScene == true;
        bool status = env.Status == KelEnvStatus.Normal || env.IsActivityStatus || ShowInCutcene();
        _isPause = !(mapUp && status) || UIBoxOverlay.HasBox();
        GameObject.SetActive(!_isPause);
    }

    /// <summary>
    /// Claims the point as well as moving there, so that no other animal is sent to it.
    /// </summary>
    public void InitPos(MapAnimalPoint point)
    {
        _nextPoint = point;
        point.IsBusy = true;
        Transform.Position = point.Position;
    }

    public void SetState(AnimalState state)
    {
        if (state == AnimalState.Click)
        {
            // Without tap animations a tap changes nothing, and the present state runs on.
            if (_clickAnimName.Length == 0) return;
            _currentState = AnimalState.Click;
            // A tap starts the idle count afresh. It keeps _nextPoint, so an animal stopped on its
            // way still holds its target until the next walk.
            _idleAnimNum = 0;
            int i = QDRandom.GetRandomInt(0, _clickAnimName.Length - 1);
            PlayAnim(_clickAnimName[i], true);
            _lastTotalTime = GetClickAnimDuration(i);
        }
        else
        {
            _currentState = state;
            if (state == AnimalState.Idle) EnterIdle();
            else if (state == AnimalState.Move) EnterMove();
        }
        _lastTime = _lastTotalTime;
        OnStateChanged();
    }

    void EnterIdle()
    {
        _canRandomList.Clear();
        // Leaves out the idle just played: with three names and last index 1, the choice is
        // between 0 and 2.
        for (int i = 0; i < _idleAnimNames.Length; i++)
            if (i != _lastIdleAnimIndex) _canRandomList.Add(i);
        if (_canRandomList.Count == 0)
        {
            QDDebug.LogError("canRandomList.Count is 0!!");
            return;
        }
        int index = _canRandomList[QDRandom.GetRandomInt(0, _canRandomList.Count - 1)];
        _idleAnimNum++;
        _lastIdleAnimIndex = index;
        PlayAnim(_idleAnimNames[index], true);
        _lastTotalTime = GetIdleAnimDuration(index);
    }

    void EnterMove()
    {
        _idleAnimNum = 0;
        var old = _nextPoint;
        if (old != null) old.IsBusy = false;
        // The old point was released above but is passed along, so the animal is not sent back to
        // where it already is.
        _nextPoint = Controller?.GetNewPoint(old);
        if (_nextPoint != null)
        {
            _nextPoint.IsBusy = true;
            // A distance of 6 at speed 2 gives a walk of 3 seconds, measured from where the animal
            // really stands.
            _lastTotalTime = Vector3.Distance(Transform.Position, _nextPoint.Position) / _moveSpeed;
        }
        else _lastTotalTime = 0;
        // Needs the new _nextPoint, from which the direction is taken.
        UpdateAnimDir();
        // After a walk any idle may come first, since −1 matches no index.
        _lastIdleAnimIndex = -1;
    }

    protected override void Update() => StateUpdate(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the present state; its end chooses the next action.</summary>
    public void StateUpdate(double delta)
    {
        // A pause freezes the countdown, so the state later goes on with the time it had left.
        if (!_checkFinished || _isPause) return;
        _lastTime -= delta;
        // The step that ends a walk does not move the animal, so it can stop slightly short of the
        // point.
        if (_lastTime <= TimeState.Tolerance) RandomNextAction();
        else OnStateUpdate(delta);
    }

    public virtual void CheckReference()
    {
        _checkFinished = false;
        if (_collider == null)
        {
            QDDebug.LogError("_collider is null!!");
            return;
        }
        if (_idleAnimNames.Length == 0)
        {
            QDDebug.LogError("_idleAnimNames's length is 0!!");
            return;
        }
        _checkFinished = true;
    }

    public virtual void PlayAnim(string name, bool isLoop) { }

    public virtual float GetClickAnimDuration(int index) => 0;

    public virtual float GetIdleAnimDuration(int index) => 0;

    /// <summary>
    /// With a minimum of 2 and a maximum of 5, a walk is followed by two idles, then a coin decides
    /// after each one, and the fifth is followed by a walk. The maximum is tested first, so it wins
    /// over a larger minimum.
    /// </summary>
    public virtual void RandomNextAction()
    {
        if (_isPause) return;
        if (_currentState == AnimalState.Idle)
        {
            if (_idleAnimNum >= _idleAnimMaxTimes) SetState(AnimalState.Move);
            else if (_idleAnimMinTimes >= 1 && _idleAnimNum < _idleAnimMinTimes) SetState(AnimalState.Idle);
            else FlipCoin();
        }
        else if (_idleAnimMinTimes >= 1) SetState(AnimalState.Idle);
        else FlipCoin();
    }

    void FlipCoin() => SetState(QDRandom.GetRandomInt(0, 1) == 1 ? AnimalState.Idle : AnimalState.Move);

    public virtual void OnStateUpdate(double delta)
    {
        if (_currentState == AnimalState.Move) Transform.Position += _moveDir * (float)(_moveSpeed * delta);
    }

    public virtual void OnStateChanged() { }

    public virtual void UpdateAnimDir()
    {
        var to = (_nextPoint?.Position ?? Transform.Position) - Transform.Position;
        // The length test keeps a zero vector from being normalized, which would give NaN. An
        // offset of (3, 0, 4) becomes (0.6, 0, 0.8).
        _moveDir = to.LengthSquared() > 0 ? Vector3.Normalize(to) : Vector3.Zero;
    }
}
