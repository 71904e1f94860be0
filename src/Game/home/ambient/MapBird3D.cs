/*
 * Moves an animator-driven bird between idling, jumping and flying, with _birdStep naming the
 * current step. Step runs the idle timer and, when it expires, RandomAction picks the next action;
 * during a flight or jump it only turns the model and keeps the animation in line with the curve.
 * Fly and Move start a curve and leave its end callback to settle the bird, after which it idles
 * again. A flight splits the bird in two: the root waits at the origin while the model travels,
 * and FlyFinish joins them. Init must come first, since it supplies the area and the first landing
 * point.
 */
using QDRuna.Level;
using QDRuna.Actions;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A bird of an animal area, a model driven by an animator. It idles on its point, now and then jumps to another
/// spot of the same point or flies to another free point of its type: it takes off, glides along a bent curve
/// drawn in the camera's plane high above the map, and lands. A tap, or a character or duck walking into it, makes
/// it fly off at once; a bird that lands on the area's south point is removed.
/// </summary>
public sealed class MapBird3D : Behaviour, ITriggerHandler
{
    /// <summary>
    /// The numbers are sent to the animator and also index StepNames, so they must run from 0
    /// without gaps, and the names must match the animator's states.
    /// </summary>
    public enum BirdStep { None = 0, Idle = 1, TakeOff = 2, Fly = 3, Jump = 4, Eat = 5, Fall = 6 }

    /// <summary>Flights shorter than this are short straight flights half of the time.</summary>
    public const float IgnoreGlideLength = 5;
    /// <summary>Height of the flight plane above the camera's z.</summary>
    public const float FlyZOffset = 20;
    const float TurnRate = 30;
    /// <summary>
    /// In the last 0.2 of the curve's time the model stops following its path and turns to its
    /// landing rotation.
    /// </summary>
    const float LandingTurnTime = 0.2f;
    /// <summary>The animator's state of each step, by the step's number.</summary>
    static readonly string[] StepNames = [.. Enum.GetNames<BirdStep>()];

    public string[] perchedAnims = ["di_1", "di_2", "di_3"];
    /// <summary>
    /// One index picks from all four glide arrays, so their entries must stay matched; entry 0 also
    /// serves the short direct flights.
    /// </summary>
    public string[] glidePathes = ["Bird_Glide_2d", "Bird_Glide_2d_8", "Bird_Glide_2d_o", "Bird_Glide_2d_c"];
    public float[] glideTimeRates = [0.25f, 2, 1.5f, 0.5f];
    public float[] glidePathMinRates = [0.3f, 0.9f, 0.8f, 0.3f];
    public float[] glidePathMaxRates = [1.2f, 1.1f, 1.2f, 1.2f];
    public string[] movePathes = ["Bird_Jump"];
    public float[] moveScale = [1];
    public float spineScale = 0.9f;
    public Vector3 spinePosition = new(0, 0.1f, 0);
    /// <summary>
    /// An idle lasts idleStillTime plus or minus up to idleTimeRate: 4 and 1 give 3 to 5 seconds.
    /// </summary>
    public float idleStillTime;
    public float idleTimeRate;
    public float _flyRate = 0.25f;
    public float _moveRate = 0.25f;
    public Transform? _birdTransform;
    public Animator? _birdAni;

    double _idleTime;
    double _curIdleTime;
    CurveTemplate? _currCurveTemplate;
    MapBirdPoint? _currPoint;
    Vector3 _groudPosition;
    Quaternion _groudRotation = Quaternion.Identity;
    Vector3 _flyPosition;
    /// <summary>
    /// The model's world position at the end of the last step, from which the next step derives the
    /// direction of motion.
    /// </summary>
    Vector3 _lastFlyPosition;
    bool _isInAir;
    double _takeoffTimeCount;
    double _fallTimeCount;
    BirdType _birdType;
    MapAnimalArea? _mapAnimalArea;
    MapAnimalGenerateSource _generateSouce;
    bool _isAction;
    MapBirdPoint? _nextMapBirdPoint;
    BirdStep _birdStep;
    // The ends of a flight and a jump, made once for this bird (a copy makes its own): a bird takes off or jumps every few seconds.
    [NonCopied] readonly Action _flyFinished, _moveFinished;

    public MapBird3D()
    {
        _flyFinished = FlyFinish;
        _moveFinished = MoveFinish;
    }

    public MapAnimalGenerateSource MapAnimalGenerateSource => _generateSouce;
    public MapBirdPoint? NextMapBirdPoint { set => _nextMapBirdPoint = value; }
    public MapBirdPoint? CurrPoint => _currPoint;
    public BirdType Type => _birdType;
    public BirdStep Step_ => _birdStep;
    public bool IsInAir => _isInAir;
    public bool IsAction => _isAction;
    public CurveTemplate? CurrCurve => _currCurveTemplate;
    public double TakeoffTimeCount => _takeoffTimeCount;
    public double FallTimeCount => _fallTimeCount;
    public Vector3 GroundPosition => _groudPosition;

    protected override void Awake()
    {
        // Parts already assigned are kept; only missing ones are looked up among the children.
        _birdTransform ??= Transform.Find("Model");
        _birdAni ??= GameObject.GetComponentInChildren<Animator>(true);
    }

    public void Init(MapAnimalArea area, BirdType type, MapAnimalGenerateSource source)
    {
        _mapAnimalArea = area;
        _birdType = type;
        _generateSouce = source;
        GameObject.Name = type.ToString();
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        _currPoint?.SetUsedStatus(false);
        _currPoint = area.GetRandomMapBirdPoint(_currPoint, type);
        // With no point to land on the bird stays where it is, though the tap is already hooked.
        if (_currPoint == null) return;
        _currPoint.SetUsedStatus(true);
        _groudPosition = _currPoint.GetRandomPosition();
        Transform.Position = _groudPosition;
    }

    static double Now => Time.ScaledTimeAsDouble;

    public void Step(bool pause, double delta)
    {
        if (pause || _birdAni == null) return;
        if (!_isAction)
        {
            // A point set from outside skips the idle timer, but only between actions; during an
            // action it waits for the next call of Fly.
            if (_nextMapBirdPoint != null)
            {
                Fly();
                return;
            }
        }
        else
        {
            var state = _birdAni.GetCurrentAnimatorStateInfo(0);
            // The animator's own state is tested for the jump, not _birdStep, so the turning
            // starts once the animator has really entered it.
            if (_isInAir && MapCreatureCurve.Runs(_currCurveTemplate)) StepInAir(state, delta);
            else if (state.IsName("Jump") && _birdTransform != null)
            {
                // The root moves during a jump, so the ground position follows it.
                _groudPosition = Transform.Position;
                _birdTransform.Rotation = MapFacing.Blend(_birdTransform.Rotation, MapFacing.Along(_birdTransform.Position - _lastFlyPosition), delta * TurnRate);
            }
            // Stored after the turn, so that the next difference covers one step of motion.
            if (_birdTransform != null) _lastFlyPosition = _birdTransform.Position;
            // Jumps and flights end through their curves, so the timer below is kept from cutting
            // them short.
            if (_birdStep != BirdStep.Idle) return;
        }
        if (Now > _curIdleTime + _idleTime)
        {
            _curIdleTime = Now;
            RandomAction();
        }
    }

    void StepInAir(AnimatorStateInfo state, double delta)
    {
        var curve = _currCurveTemplate!;
        if (_birdTransform != null)
        {
            // Near the end the direction of travel gives way to the point's rotation, so the bird
            // lands facing as the point asks.
            var target = MapCreatureCurve.Remaining(curve) <= LandingTurnTime ? _groudRotation : MapFacing.Along(_birdTransform.Position - _lastFlyPosition);
            _birdTransform.Rotation = MapFacing.Blend(_birdTransform.Rotation, target, delta * TurnRate);
        }
        var wanted = PhaseAt(MapCreatureCurve.Elapsed(curve));
        // The step is sent again until the animator reports the matching state, which covers the
        // time a transition takes.
        if (!state.IsName(StepNames[(int)wanted])) PlayAnim(wanted);
        if (_birdTransform != null) _flyPosition = _birdTransform.LocalPosition;
    }

    /// <summary>The flight phase at a curve time: take-off until its count, fall after the fall count, glide between.</summary>
    public BirdStep PhaseAt(double t) => t < _takeoffTimeCount ? BirdStep.TakeOff : t > _fallTimeCount ? BirdStep.Fall : BirdStep.Fly;

    public void RandomAction()
    {
        float r = QDRandom.GetRandomFloat(0, 1);
        // The flight and jump rates share one draw: at 0.25 each, a quarter flies, a quarter jumps
        // and half idles. Where flying is barred, the lowest quarter goes to the jump test as
        // well.
        if (r < _flyRate && !_isInAir && _generateSouce != MapAnimalGenerateSource.BonusLevel) Fly();
        else if (r < _flyRate + _moveRate && _currPoint != null && _currPoint.Jumpable()) Move();
        else Idel();
    }

    public void SetAction(bool value)
    {
        // Each change of action restarts the timer with a fresh draw, so no idle inherits time
        // from the action before it.
        UpdateIdleTime();
        _isAction = value;
        // The curve is detached from the bird before it is stopped, so nothing called from Stop
        // can find it here.
        var curve = _currCurveTemplate;
        _currCurveTemplate = null;
        MapCreatureCurve.Stop(curve);
    }

    public void UpdateIdleTime()
    {
        _curIdleTime = Now;
        _idleTime = idleStillTime + SharedRandom.Range(-idleTimeRate, idleTimeRate);
    }

    public void Idel()
    {
        SetAction(true);
        PlayAnim(BirdStep.Idle);
        // About one idle in a hundred mirrors the model; any other restores the normal scale.
        if (_birdTransform != null) _birdTransform.LocalScale = (SharedRandom.Range(0, 100) == 2 ? new Vector3(-1, 1, 1) : Vector3.One) * spineScale;
        UpdateIdleTime();
    }

    /// <summary>Glide times: the flight lasts the distance times the curve's rate plus both draws; the fall is its last part.</summary>
    public static (double duration, double fallStart) GlideTimes(float distance, float rate, float takeoff, float fall)
    {
        // Distance 10 at rate 0.5 with draws of 0.6 for take-off and 0.8 for the fall lasts 5 +
        // 0.8 + 0.6 = 6.4, and the fall starts at 5.6. MapBird uses this too.
        double duration = (double)distance * rate + fall + takeoff;
        return (duration, duration - fall);
    }

    public void Fly()
    {
        SetAction(true);
        var area = _mapAnimalArea;
        if (_nextMapBirdPoint != null)
        {
            // The point left is released: a forced flight never comes back to it.
            _currPoint?.SetUsedStatus(false);
            _currPoint = _nextMapBirdPoint;
            _nextMapBirdPoint = null;
        }
        else if (area != null)
        {
            // The held point is released before the search and the found one is marked after it,
            // so the bird holds one point at a time.
            _currPoint?.SetUsedStatus(false);
            _currPoint = area.GetRandomMapBirdPoint(_currPoint, _birdType);
            _currPoint?.SetUsedStatus(true);
        }
        if (_currPoint != null)
        {
            _groudPosition = _currPoint.GetRandomPosition();
            _groudRotation = _currPoint.GetRandomRotation();
        }
        if (_birdTransform == null) return;
        // Start and target are both brought into the camera's view, so length and direction are
        // those seen on screen.
        var s = MapAnimalArea.CameraPoint(Transform.Position);
        var d = MapAnimalArea.CameraPoint(_groudPosition) - s;
        _flyPosition = (s + spinePosition * spineScale) with { Z = MapAnimalArea.CameraZ + FlyZOffset };
        Transform.Position = Vector3.Zero;
        _birdTransform.LocalPosition = _flyPosition;
        // Taken after the model has moved to the flight plane; otherwise the first turn would
        // follow the leap from the ground to that plane.
        _lastFlyPosition = _birdTransform.Position;
        float m = d.Length();
        int a;
        double duration;
        if (m >= IgnoreGlideLength || SharedRandom.Range(0, 100) % 2 == 1)
        {
            a = SharedRandom.Range(0, glidePathes.Length);
            float takeoff = SharedRandom.Range(0.5f, 1f), fall = SharedRandom.Range(0.5f, 1f);
            (duration, _fallTimeCount) = GlideTimes(m, glideTimeRates[a], takeoff, fall);
            _takeoffTimeCount = takeoff;
            PlayAnim(BirdStep.TakeOff);
        }
        else
        {
            a = 0;
            duration = m * glideTimeRates[0];
            bool down = d.Y < 0;
            // One phase covers the whole short flight. At distance 4 and rate 0.25 it lasts 1:
            // upward the counts are 2, so PhaseAt stays at take-off, and downward they are -1, so
            // it stays at fall.
            _takeoffTimeCount = _fallTimeCount = down ? -1 : duration + 1;
            PlayAnim(down ? BirdStep.Fall : BirdStep.TakeOff);
        }
        var curve = MapCreatureCurve.Create(this, glidePathes[a], d, _birdTransform, _flyFinished);
        _isInAir = true;
        if (curve == null) return;
        // The curve is stored before it starts, so that its end callback has it to clear.
        _currCurveTemplate = curve;
        MapCreatureCurve.Fly(curve, duration, glidePathMinRates[a], glidePathMaxRates[a]);
    }

    public void FlyFinish()
    {
        // The root goes to the landing spot first and the model then returns to its small offset
        // above it, so the two are joined again before the bird idles.
        Transform.Position = _groudPosition;
        if (_birdTransform != null) _birdTransform.LocalPosition = spinePosition * spineScale;
        _isInAir = false;
        SetAction(false);
        _curIdleTime = Now;
        // The area's south point is matched by reference, so another point at the same place does
        // not count.
        if (_mapAnimalArea != null && _currPoint != null && ReferenceEquals(_currPoint, _mapAnimalArea.southPoint)) _mapAnimalArea.RemoveMapBird(this);
        Idel();
    }

    public void Move()
    {
        SetAction(true);
        PlayAnim(BirdStep.Jump);
        // The target is another spot of the same point, and the root itself travels there. Without
        // a point the jump has no length.
        var d = _currPoint != null ? _currPoint.GetRandomPosition() - Transform.Position : Vector3.Zero;
        int a = SharedRandom.Range(0, movePathes.Length);
        float duration = d.Length() * SharedRandom.Range(1f, 1.2f);
        var curve = MapCreatureCurve.Create(this, movePathes[a], d, Transform, _moveFinished);
        // The jump's first turn needs a starting position from before the curve moves the root.
        if (_birdTransform != null) _lastFlyPosition = _birdTransform.Position;
        if (curve == null) return;
        curve.info.scale = moveScale[Math.Min(a, moveScale.Length - 1)];
        curve.info.duration = duration;
        _currCurveTemplate = curve;
        // Started last, once scale and duration are set.
        curve.isExecute = true;
    }

    public void MoveFinish()
    {
        // The jump's curve is dropped first, then the bird idles at once, without waiting for Step
        // to choose.
        SetAction(false);
        Idel();
    }

    public void PlayAnim(BirdStep step)
    {
        // Recorded even without an animator, because Step reads it to decide whether the idle
        // timer may run.
        _birdStep = step;
        _birdAni?.SetInteger("State", (int)step);
    }

    public bool IsPerched(string name) => Array.IndexOf(perchedAnims, name) >= 0;

    public bool IsMoving(string name) => false;

    /// <summary>Idling or jumping birds take off at a touch; a flying bird ignores it.</summary>
    public void OnPointerDown(GameObject go) => Scare();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") || other.GameObject.CompareTag("Duck")) Scare();
    }

    void Scare()
    {
        // Fly takes its start from the root, which is at the origin in flight, so a touch in the
        // air must not start another. An interrupted jump is stopped by SetAction inside Fly.
        if (_isAction && !_isInAir) Fly();
    }
}
