using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A bee of an animal area: it rests ("tingzhi") or hovers ("fei") at a bee point for 3 to 6 seconds, then flies in
/// a smooth straight line to another bee point and hovers there as long as the flight took before settling. A tap or
/// a character touching it sends it off at once; a flying bee ignores both.
/// </summary>
public sealed class MapBee : MapSortingOrderItem, ITriggerHandler
{
    public enum BeeState { Idle = 0, Fly = 1, FlyIdle = 2 }

    public const string IdelAnim = "tingzhi";
    public const string FlyAnim = "fei";
    public const float FlyIdleMinTime = 3;
    public const float FlyIdelMaxTime = 6;
    public const float FlyTimeRate = 1;

    BeeState _currState;
    double _flyRemainTime;
    SortingGroup? _sortingGroup;
    SkeletonAnimation? _skeletonAnimation;
    MapBeeFlyPoint? _currPoint;
    Vector3 _groudPosition;
    MapAnimalArea? _mapAnimalArea;
    Vector3? _orderCheckedAt;
    // A flight is made once for this creature (a copy makes its own) and only given its end point and time at each
    // take-off, which comes only once the last flight has ended: the move, its ease, the hover and the call at its
    // end, with the run they last made.
    [NonCopied] readonly QDMoveTo _flight = new(0, Vector3.Zero, false);
    [NonCopied] readonly QDDelayTime _hover = new(0);
    [NonCopied] readonly QDSequence _flightAndHover;
    [NonCopied] QDActionState? _flightRun;

    public MapBee() => _flightAndHover = new QDSequence(new QDEaseSineInOut(_flight), _hover, new QDCallFunc(FlyFinish));

    public MapBeeFlyPoint? CurrPoint => _currPoint;
    public double FlyRemainTime => _flyRemainTime;
    public string CurrentAnim => _skeletonAnimation?.AnimationState?.GetCurrent(0)?.Name ?? "";

    public BeeState CurrState
    {
        get => _currState;
        set
        {
            _currState = value;
            switch (value)
            {
                case BeeState.Idle:
                    PlayAnim(IdelAnim);
                    _flyRemainTime = QDRandom.GetRandomFloat(FlyIdleMinTime, FlyIdelMaxTime);
                    break;
                case BeeState.FlyIdle:
                    PlayAnim(FlyAnim);
                    _flyRemainTime = QDRandom.GetRandomFloat(FlyIdleMinTime, FlyIdelMaxTime);
                    break;
                default:
                    PlayAnim(FlyAnim);
                    break;
            }
        }
    }

    public bool IsIdel() => _currState is BeeState.Idle or BeeState.FlyIdle;

    public override void SetOrder(int order)
    {
        if (_sortingGroup != null) _sortingGroup.SortingOrder = order;
    }

    public override Vector3 CheckPositon() => _groudPosition;

    public void Init(MapAnimalArea area)
    {
        _mapAnimalArea = area;
        _sortingGroup = GameObject.GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        _skeletonAnimation = GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        _currPoint = area.GetRandomMapBeePoint(_currPoint);
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        Transform.Position = _groudPosition;
        bool mirrored = QDRandom.GetRandomInt(0, 1) == 1;
        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.Transform.LocalRotation = EulerMath.FromEuler(0, 0, mirrored ? 75 : -75);
            _skeletonAnimation.Transform.LocalScale = mirrored ? new Vector3(-1, 1, 1) : Vector3.One;
        }
        if (_currPoint is { isIdlePoint: true }) CurrState = BeeState.FlyIdle;
        else Fly();
    }

    protected override void OnDestroy() => GameObject.StopAllActions();

    public void PlayAnim(string name) => _skeletonAnimation?.AnimationState?.Play(0, name, true);

    public void Step(double delta)
    {
        // The order follows the spot the bee is at or flying to; the tags over a spot never move, so the order is
        // looked up again only when the spot changes.
        if (GameObject.ActiveSelf && _orderCheckedAt != _groudPosition)
        {
            UpdateOrder();
            _orderCheckedAt = _groudPosition;
        }
        if (!IsIdel()) return;
        if (_flyRemainTime > TimeState.Tolerance) _flyRemainTime -= delta;
        else Fly();
    }

    public void Fly()
    {
        CurrState = BeeState.Fly;
        _currPoint = _mapAnimalArea?.GetRandomMapBeePoint(_currPoint);
        var target = _currPoint?.GetRandomPosition() ?? _groudPosition;
        _groudPosition = target;
        float t = FlyTimeRate * Vector3.Distance(Transform.Position, target);
        (_flight.Duration, _flight.EndPosition, _hover.Duration) = (t, target, t);
        _flightAndHover.RetakeDuration();
        _flightRun = GameObject.RunAction(_flightAndHover, _flightRun);
    }

    public void FlyFinish() => CurrState = _currPoint is { isIdlePoint: true } ? BeeState.Idle : BeeState.FlyIdle;

    public void OnPointerDown(GameObject go) => Scare();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Scare();
    }

    void Scare()
    {
        if (IsIdel()) Fly();
    }
}
