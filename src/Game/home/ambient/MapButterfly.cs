/*
 * Runs one map butterfly as a small state machine driven by Step, with a tap or a touch by the
 * player starting Fly. _isAction says that an action is in progress and _isInAir that it is a
 * flight; Step begins a new action only once _isAction is false. In flight the root stands at the
 * world origin and the skeleton's local position carries the motion, driven by a MapCreatureCurve
 * until FlyFinish moves the root to the landing point. Init must run first, since it finds the
 * skeleton and keeps the area that the flights use.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A butterfly drawn with a skeletal animation. It idles loop after loop with no flight of its own and takes off
/// only when tapped or touched; it flies in the map camera's frame like the birds, turning its skeleton along the
/// motion on screen and choosing the upright or sideways animations by how it moves.
/// </summary>
public sealed class MapButterfly : MapSortingOrderItem, ITriggerHandler
{
    public const float FlyZ = -70;
    const int InAirOrder = 10000;
    public static readonly string[] Skins = ["hudie_1", "hudie_2", "hudie_3", "hudie_4"];
    public const string IdelAnimV = "moren_0", IdelAnimH = "moren_90";
    public const string QuicklyFlyAnimV = "qiluo_0", QuicklyFlyAnimH = "qiluo_90";
    public const string FlyAnimV = "fei_0", FlyAnimH = "fei_90";

    static readonly RuntimeScoped<Counter> skinCounter = new(() => new Counter());
    /// <summary>
    /// A value of -1 means that no skin has been handed out yet. With four skins and a first random
    /// index of 2, the following calls give 3, 0 and 1. As a class, it lets GenerateSkinIndex write
    /// to the shared object and not to a copy.
    /// </summary>
    sealed class Counter { public int value = -1; }

    SortingGroup? _sortingGroup;
    SkeletonAnimation? _skeleton;
    CurveTemplate? _currCurveTemplate;
    MapButterflyPoint? _currPoint;
    MapAnimalArea? _mapAnimalArea;
    Vector3 _groudPosition;
    /// <summary>
    /// Skeleton's local position at the previous step; StepInAir subtracts it from the present one
    /// to get the direction of motion.
    /// </summary>
    Vector3 _flyPosition;
    bool _isV;
    bool _isInAir;
    bool _isAction;
    /// <summary>
    /// Two marks on the curve's elapsed time: before the first and after the second, StepInAir
    /// plays the quick animations, and between them the plain flying ones. With marks of 0.3 and
    /// 2.0, an elapsed time of 1.0 lies between them.
    /// </summary>
    double _takeoffTimeCount;
    double _fallTimeCount;
    [NonCopied] readonly Action _flyFinished;

    /// <summary>The end of a flight is made once for this creature (a copy makes its own), not at each take-off.</summary>
    public MapButterfly() => _flyFinished = FlyFinish;

    public bool IsInAir => _isInAir;
    public bool IsAction => _isAction;
    public string CurrentAnim => _skeleton?.AnimationState?.GetCurrent(0)?.Name ?? "";

    public override void SetOrder(int order)
    {
        if (_sortingGroup != null) _sortingGroup.SortingOrder = order;
    }

    /// <summary>
    /// Answers with the ground spot and not the transform's position, which is the origin during a
    /// flight.
    /// </summary>
    public override Vector3 CheckPositon() => _groudPosition;

    /// <summary>The next skeleton skin: random for the first 2D butterfly, then each next one in order, wrapping.</summary>
    public static int GenerateSkinIndex()
    {
        var counter = skinCounter.Value;
        counter.value = counter.value == -1 ? SharedRandom.Range(0, Skins.Length) : (counter.value + 1) % Skins.Length;
        return counter.value;
    }

    /// <summary>
    /// Call it once per butterfly, because a second call would subscribe the handlers again.
    /// </summary>
    public void Init(MapAnimalArea area)
    {
        _mapAnimalArea = area;
        _sortingGroup = GameObject.GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        _skeleton = GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        _skeleton?.SetSkin(Skins[GenerateSkinIndex()]);
        if (_skeleton?.AnimationState is { } state) state.Complete += OnComplete;
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        _isV = SharedRandom.Range(0, 100) % 2 == 0;
        _currPoint = area.GetRandomMapButterflyPoint(_currPoint);
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        Transform.Position = _groudPosition;
        RandomAction();
    }

    protected override void OnDestroy()
    {
        if (_skeleton?.AnimationState is { } state) state.Complete -= OnComplete;
    }

    void Play(string name) => _skeleton?.AnimationState?.Play(0, name, true);

    public void RandomAction()
    {
        // On the ground the _isInAir test fails whatever number is drawn, so the method goes on to
        // the idle animation.
        if (SharedRandom.Range(0, 50) <= 24 && _isInAir)
        {
            Fly();
            return;
        }
        UpdateOrder();
        _isAction = true;
        Play(_isV ? IdelAnimV : IdelAnimH);
    }

    public void StopAction()
    {
        _isAction = false;
        var curve = _currCurveTemplate;
        // The field is cleared before Stop runs, so anything that Stop might call back into finds
        // no current curve.
        _currCurveTemplate = null;
        MapCreatureCurve.Stop(curve);
    }

    void OnComplete(TrackEntry entry)
    {
        // The end of an idle loop only clears _isAction; the next Step then starts another through
        // RandomAction. Loops that end in flight are ignored, as FlyFinish closes the flight.
        if (!_isInAir && entry.Name is IdelAnimV or IdelAnimH) StopAction();
    }

    public void Step(double delta)
    {
        if (!_isAction)
        {
            RandomAction();
            return;
        }
        if (_isInAir && MapCreatureCurve.Runs(_currCurveTemplate) && _skeleton != null) StepInAir(_currCurveTemplate!, _skeleton.Transform);
    }

    void StepInAir(CurveTemplate curve, Transform skeleton)
    {
        var d = skeleton.LocalPosition - _flyPosition;
        float alpha = MapBird.AngleFromUp(d.X, d.Y);
        // A move to the right mirrors the angle: an alpha of 90 becomes 270, while a move to the
        // left keeps 90.
        skeleton.LocalEulerAngles = new Vector3(0, 0, d.X > 0 ? 360 - alpha : alpha);
        _flyPosition = skeleton.LocalPosition;
        bool upright = MathF.Abs(d.Y) > MathF.Abs(d.X);
        double t = MapCreatureCurve.Elapsed(curve);
        var current = CurrentAnim;
        if (t < _takeoffTimeCount || t > _fallTimeCount)
        {
            if (_isV != upright || current is not (QuicklyFlyAnimV or QuicklyFlyAnimH)) Play(_isV ? QuicklyFlyAnimV : QuicklyFlyAnimH);
        }
        else if (_isV != upright || current is not (FlyAnimV or FlyAnimH)) Play(_isV ? FlyAnimV : FlyAnimH);
        _isV = upright;
    }

    public void Fly()
    {
        if (_skeleton == null) return;
        _isAction = true;
        _currPoint = _mapAnimalArea?.GetRandomMapButterflyPoint(_currPoint);
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        // Start and landing point both go through CameraPoint before the subtraction, so d is a
        // distance within one frame. The position must be read here, before the root is set to
        // zero below.
        var s = MapAnimalArea.CameraPoint(Transform.Position);
        var d = MapAnimalArea.CameraPoint(_groudPosition) - s;
        // This is also the baseline for StepInAir, so its first difference is measured from the
        // take-off point and not from where the last flight ended.
        _flyPosition = (s + MapButter3DFly.SpinePosition * MapButter3DFly.SpineScale) with { Z = FlyZ };
        Transform.Position = Vector3.Zero;
        _skeleton.Transform.LocalPosition = _flyPosition;
        SetOrder(InAirOrder);
        Play(_isV ? QuicklyFlyAnimV : QuicklyFlyAnimH);
        int a = SharedRandom.Range(0, MapButter3DFly.FlyPathes.Length);
        float takeoff = SharedRandom.Range(0.2f, 0.5f), fall = SharedRandom.Range(0.2f, 0.5f);
        (double duration, _fallTimeCount) = MapButter3DFly.FlightTimes(d.Length(), MapButter3DFly.FlyTimeRates[a], takeoff, fall);
        _takeoffTimeCount = takeoff;
        var curve = MapCreatureCurve.Create(this, MapButter3DFly.FlyPathes[a], d, _skeleton.Transform, _flyFinished);
        _isInAir = true;
        if (curve == null) return;
        _currCurveTemplate = curve;
        MapCreatureCurve.Fly(curve, duration, MapButter3DFly.FlyPathMinRates[a], MapButter3DFly.FlyPathMaxRates[a]);
    }

    public void FlyFinish()
    {
        Transform.Position = _groudPosition;
        if (_skeleton != null) _skeleton.Transform.LocalPosition = MapButter3DFly.SpinePosition * MapButter3DFly.SpineScale;
        // With both flags cleared, the next Step starts an idle loop; were this one left true,
        // RandomAction could begin another flight.
        _isInAir = false;
        UpdateOrder();
        StopAction();
    }

    public void OnPointerDown(GameObject go) => Scare();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Scare();
    }

    void Scare()
    {
        // Only an idle loop in progress can be interrupted, so a touch in flight does not replace
        // the running curve.
        if (_isAction && !_isInAir) Fly();
    }
}
