using QDRuna.Actions;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A butterfly of an animal area, a model driven by an animator and wearing one of several wing colourings. It sits
/// at a butterfly point for its idle time, then rises, flies to another point along a bent curve, lands and turns to
/// the point's orientation. A tap or a character touching it while it idles sends it off at once.
/// </summary>
public sealed class MapButter3DFly : Behaviour, ITriggerHandler
{
    public enum ButterFlyStep { None = 0, Idle = 1, Up = 2, Fly = 3, Fall = 4 }

    public const float SpineScale = 0.9f;
    public static readonly Vector3 SpinePosition = new(0, 0.1f, 0);
    public static readonly string[] FlyPathes = ["Butterfly_Glide_2d"];
    public static readonly float[] FlyTimeRates = [0.5f];
    public static readonly float[] FlyPathMinRates = [0.3f];
    public static readonly float[] FlyPathMaxRates = [1.2f];

    /// <summary>The wing colourings, given to the butterflies in turn.</summary>
    public Color[] _skins = [];
    public float idleStillTime;
    public float idleTimeRate;
    public float flyAngleSpeed;
    public float fallAngleSpeed;
    public Animator? butterAni;

    static readonly RuntimeScoped<StrongBoxInt> generateSkinIndex = new(() => new StrongBoxInt());
    sealed class StrongBoxInt { public int value = -1; }

    ButterFlyStep _flyStep;
    CurveTemplate? _currCurveTemplate;
    MapButterflyPoint? _currPoint;
    Vector3 _groudPosition;
    Vector3 _flyPosition;
    double _idleTime;
    double _curIdleTime;
    bool _isInAir;
    double _takeoffTimeCount;
    double _fallTimeCount;
    MapAnimalArea? _mapAnimalArea;
    bool _isAction;
    int _skinIndex = -1;
    [NonCopied] readonly Action _flyFinished;

    /// <summary>The end of a flight is made once for this creature (a copy makes its own), not at each take-off.</summary>
    public MapButter3DFly() => _flyFinished = FlyFinish;

    public ButterFlyStep FlyStep => _flyStep;
    public bool IsInAir => _isInAir;
    public bool IsAction => _isAction;
    public int SkinIndex => _skinIndex;
    public CurveTemplate? CurrCurve => _currCurveTemplate;
    public MapButterflyPoint? CurrPoint => _currPoint;
    public double FallTimeCount => _fallTimeCount;
    Transform? Model => butterAni?.Transform;

    /// <summary>The next wing colouring: random for the first butterfly, then each next one in order, wrapping.</summary>
    public int GenerateSkinIndex
    {
        get
        {
            var counter = generateSkinIndex.Value;
            int n = Math.Max(1, _skins.Length);
            counter.value = counter.value == -1 ? SharedRandom.Range(0, n) : (counter.value + 1) % n;
            return counter.value;
        }
    }

    public void Init(MapAnimalArea area)
    {
        _mapAnimalArea = area;
        butterAni ??= GameObject.GetComponentInChildren<Animator>(true);
        var wings = butterAni?.GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        if (wings is { Length: > 0 } && _skins.Length > 0)
        {
            _skinIndex = GenerateSkinIndex;
            foreach (var wing in wings)
                if (wing.GameObject.Name.StartsWith("Wing", StringComparison.Ordinal)) wing.Color = _skins[_skinIndex];
        }
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        _currPoint = area.GetRandomMapButterflyPoint(_currPoint);
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        Transform.Position = _groudPosition;
        RandomAction();
    }

    static double Now => Time.ScaledTimeAsDouble;

    public void RandomAction()
    {
        if (SharedRandom.Range(0, 50) <= 24 && _isInAir) Fly();
        else Idel();
    }

    public void Idel()
    {
        UpdateIdleTime();
        _isAction = true;
        PlayAnim(ButterFlyStep.Idle);
    }

    public void UpdateIdleTime()
    {
        _curIdleTime = Now;
        _idleTime = idleStillTime + SharedRandom.Range(-idleTimeRate, idleTimeRate);
    }

    public void StartAction() => _isAction = true;

    public void StopAction()
    {
        _isAction = false;
        var curve = _currCurveTemplate;
        _currCurveTemplate = null;
        MapCreatureCurve.Stop(curve);
    }

    public void PlayAnim(ButterFlyStep step)
    {
        _flyStep = step;
        butterAni?.SetInteger("State", (int)step);
    }

    /// <summary>Flight time: the distance times the curve's rate plus the take-off and fall draws; the fall is its last part.</summary>
    public static (double duration, double fallStart) FlightTimes(float distance, float rate, float takeoff, float fall)
    {
        double duration = (double)distance * rate + fall + takeoff;
        return (duration, duration - fall);
    }

    public void Fly()
    {
        if (butterAni == null || Model is not { } model) return;
        _isAction = true;
        _currPoint = _mapAnimalArea?.GetRandomMapButterflyPoint(_currPoint);
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        var old = Transform.Position;
        var d = _groudPosition - old;
        Transform.Position = Vector3.Zero;
        model.Position = old;
        _flyPosition = old + SpinePosition * SpineScale;
        float m = d.Length();
        int a = SharedRandom.Range(0, FlyPathes.Length);
        float takeoff = SharedRandom.Range(0.2f, 0.5f), fall = SharedRandom.Range(0.2f, 0.5f);
        (double duration, _fallTimeCount) = FlightTimes(m, FlyTimeRates[a], takeoff, fall);
        _takeoffTimeCount = takeoff;
        PlayAnim(ButterFlyStep.Up);
        var curve = MapCreatureCurve.Create(this, FlyPathes[a], d, model, _flyFinished);
        _isInAir = true;
        if (curve == null) return;
        _currCurveTemplate = curve;
        MapCreatureCurve.Fly(curve, duration, FlyPathMinRates[a], FlyPathMaxRates[a]);
    }

    public void FlyFinish()
    {
        Transform.Position = _groudPosition;
        if (Model is { } model) model.LocalPosition = SpinePosition * SpineScale;
        _isInAir = false;
        StopAction();
        PlayAnim(ButterFlyStep.Fall);
    }

    public void Step(double delta)
    {
        switch (_flyStep)
        {
            case ButterFlyStep.Fall when Model is { } model:
                var before = model.EulerAngles;
                var to = _currPoint?.Transform.Rotation ?? Quaternion.Identity;
                model.Rotation = MapFacing.Blend(model.Rotation, to, delta * fallAngleSpeed);
                if (Vector3.DistanceSquared(before, model.EulerAngles) < 1e-10f) Idel();
                break;
            case ButterFlyStep.Up when butterAni != null:
                var state = butterAni.GetCurrentAnimatorStateInfo(0);
                if (state.IsName("Up") && state.NormalizedTime >= 1) PlayAnim(ButterFlyStep.Fly);
                break;
            case ButterFlyStep.Idle:
                if (Now > _curIdleTime + _idleTime) Fly();
                break;
        }
        if (_isAction && _isInAir && MapCreatureCurve.Runs(_currCurveTemplate) && Model is { } flying)
        {
            flying.Rotation = MapFacing.Blend(flying.Rotation, MapFacing.Along(flying.Position - _flyPosition), delta * flyAngleSpeed);
            _flyPosition = flying.Position;
        }
    }

    public void OnPointerDown(GameObject go) => Scare();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Scare();
    }

    /// <summary>Only an idling butterfly takes off at a touch: not one in the air, nor one settling after a landing.</summary>
    void Scare()
    {
        if (_isAction && !_isInAir) Fly();
    }
}
