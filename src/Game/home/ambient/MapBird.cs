/*
 * Drives a skeletal bird as a small state machine held in _isAction and _isInAir. Init ties the
 * bird to its area, claims a landing point and hooks the animation and tap events; before that
 * Step has no skeleton to drive. Whenever no action runs, Step starts one: a flight to a point set
 * from outside, or a draw in RandomAction. Flights and jumps hand their motion to a curve whose
 * end callback clears the action, while a perched action ends when its loop completes. Flight
 * times and limits come from MapBird3D, so changes there reach this bird too.
 */
using QDRuna.Level;
using QDRuna.Actions;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A bird drawn with a skeletal animation, living as the modelled bird does: perched animations in place of an idle
/// timer (each completed loop lets it decide again), and in the air it turns its skeleton along the motion on screen.
/// </summary>
public sealed class MapBird : MapSortingOrderItem, ITriggerHandler
{
    public const string TakeOffAnim = "qifei";
    public const string GlideAnim = "fei";
    public const string FallAnim = "luo";
    const int InAirOrder = 10000;

    public string[] perchedAnims = ["di_1", "di_2", "di_3"];
    public string[] moveAnims = ["di_yidong"];
    /// <summary>
    /// The four glide arrays are read with one shared index, so they must keep the same length and
    /// order. Short flights use entry 0, so the arrays cannot be empty.
    /// </summary>
    public string[] glidePathes = ["Bird_Glide_2d", "Bird_Glide_2d_8", "Bird_Glide_2d_o", "Bird_Glide_2d_c"];
    public float[] glideTimeRates = [0.25f, 2, 1.5f, 0.5f];
    public float[] glidePathMinRates = [0.3f, 0.9f, 0.8f, 0.3f];
    public float[] glidePathMaxRates = [1.2f, 1.1f, 1.2f, 1.2f];
    public string[] movePathes = ["Bird_Jump"];
    public float[] moveScale = [1];
    public float spineScale = 0.9f;
    public Vector3 spinePosition = new(0, 0.1f, 0);
    public float _flyRate = 0.25f;
    public float _moveRate = 0.25f;

    SortingGroup? _sortingGroup;
    SkeletonAnimation? _skeleton;
    CurveTemplate? _currCurveTemplate;
    MapBirdPoint? _currPoint;
    MapBirdPoint? _nextMapBirdPoint;
    MapAnimalArea? _mapAnimalArea;
    MapAnimalGenerateSource _generateSouce;
    BirdType _birdType;
    Vector3 _groudPosition;
    Vector3 _flyPosition;
    bool _isInAir;
    /// <summary>
    /// Set for the whole of a perch, jump or flight. Step chooses a new action only once this is
    /// false, so each action needs something that clears it.
    /// </summary>
    bool _isAction;
    /// <summary>
    /// Both counts are compared with the curve's elapsed time: take-off plays before the first, the
    /// fall after the second, and the glide between them.
    /// </summary>
    double _takeoffTimeCount;
    double _fallTimeCount;
    // The ends of a flight and a jump, made once for this bird (a copy makes its own): a bird takes off or jumps every few seconds.
    [NonCopied] readonly Action _flyFinished, _moveEnded;

    public MapBird()
    {
        _flyFinished = FlyFinish;
        _moveEnded = () => SetAction(false);
    }

    public bool IsInAir => _isInAir;
    public bool IsAction => _isAction;
    public MapBirdPoint? NextMapBirdPoint { set => _nextMapBirdPoint = value; }
    public string CurrentAnim => _skeleton?.AnimationState?.GetCurrent(0)?.Name ?? "";

    public override void SetOrder(int order)
    {
        if (_sortingGroup != null) _sortingGroup.SortingOrder = order;
    }

    public override Vector3 CheckPositon() => Transform.Position;

    public void Init(MapAnimalArea area, BirdType type, MapAnimalGenerateSource source)
    {
        _mapAnimalArea = area;
        _birdType = type;
        _generateSouce = source;
        GameObject.Name = type.ToString();
        _sortingGroup = GameObject.GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        _skeleton = GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        if (_skeleton?.AnimationState is { } state) state.Complete += OnComplete;
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        // Any point held from before is given back first, so a repeated Init does not leave it
        // marked. If the area offers no point, the bird stays where it is.
        _currPoint?.SetUsedStatus(false);
        _currPoint = area.GetRandomMapBirdPoint(_currPoint, type);
        if (_currPoint == null) return;
        _currPoint.SetUsedStatus(true);
        _groudPosition = _currPoint.GetRandomPosition();
        Transform.Position = _groudPosition;
    }

    protected override void OnDestroy()
    {
        if (_skeleton?.AnimationState is { } state) state.Complete -= OnComplete;
    }

    void Play(string name) => _skeleton?.AnimationState?.Play(0, name, true);

    public void Step(bool pause, double delta)
    {
        if (pause || _skeleton == null)
        {
            if (GameObject.ActiveSelf) UpdateOrder();
            return;
        }
        if (!_isAction)
        {
            if (_nextMapBirdPoint != null) Fly();
            else RandomAction();
            return;
        }
        if (_isInAir && MapCreatureCurve.Runs(_currCurveTemplate)) StepInAir(_currCurveTemplate!);
        else StepOnGround();
    }

    void StepInAir(CurveTemplate curve)
    {
        var skeleton = _skeleton!.Transform;
        // The step's motion is the change since the last stored position, so it must be read
        // before _flyPosition is overwritten below.
        var d = skeleton.LocalPosition - _flyPosition;
        double t = MapCreatureCurve.Elapsed(curve);
        bool takeOff = t < _takeoffTimeCount, falling = t > _fallTimeCount;
        if (takeOff || falling)
        {
            var anim = takeOff ? TakeOffAnim : FallAnim;
            if (CurrentAnim != anim)
            {
                Play(anim);
                // The glide leaves the skeleton turned. Take-off and fall show direction by
                // mirroring alone, so the turn is cleared once as either begins.
                skeleton.LocalRotation = Quaternion.Identity;
            }
            skeleton.LocalScale = new Vector3(d.X > 0 ? -1 : 1, 1, 1) * spineScale;
        }
        else
        {
            if (CurrentAnim != GlideAnim) Play(GlideAnim);
            float alpha = AngleFromUp(d.X, d.Y);
            // Turns the skeleton's up axis onto the motion. Moving right, (1, 0), gives alpha 90
            // and a turn of 270; moving left, (-1, 0), also gives alpha 90 but a turn of 90.
            skeleton.LocalEulerAngles = new Vector3(0, 0, d.X > 0 ? 360 - alpha : alpha);
        }
        _flyPosition = skeleton.LocalPosition;
        // In flight the root sits at the origin, so CheckPositon does not tell where the bird is
        // seen; a fixed order is set instead.
        SetOrder(InAirOrder);
    }

    /// <summary>The angle in degrees between (0, 1) and (x, y); 0 for no motion.</summary>
    public static float AngleFromUp(float x, float y)
    {
        float length = MathF.Sqrt(x * x + y * y);
        return length < 1e-9f ? 0 : MathF.Acos(Math.Clamp(y / length, -1, 1)) * 180 / MathF.PI;
    }

    void StepOnGround()
    {
        UpdateOrder();
        // Only a jump moves the root on the ground. The facing is taken from the root's shift
        // since the last step, measured in the camera's view.
        if (Array.IndexOf(moveAnims, CurrentAnim) < 0) return;
        var before = MapAnimalArea.CameraPoint(_groudPosition);
        _groudPosition = Transform.Position;
        bool right = MapAnimalArea.CameraPoint(_groudPosition).X > before.X;
        _skeleton!.Transform.LocalScale = new Vector3(right ? -spineScale : spineScale, spineScale, spineScale);
    }

    public void RandomAction()
    {
        float r = QDRandom.GetRandomFloat(0, 1);
        // One draw serves both tests. With rates of 0.25 each, below 0.25 flies, up to 0.5 jumps
        // and the rest perches; a bonus level bird cannot fly, so a draw below 0.25 falls through
        // to the jump test.
        if (r < _flyRate && !_isInAir && _generateSouce != MapAnimalGenerateSource.BonusLevel) Fly();
        else if (r < _flyRate + _moveRate && _currPoint != null && _currPoint.Jumpable()) Move();
        else Idel();
    }

    public void SetAction(bool value)
    {
        _isAction = value;
        // The field is emptied before the curve is stopped, so code reached from within Stop finds
        // no current curve.
        var curve = _currCurveTemplate;
        _currCurveTemplate = null;
        MapCreatureCurve.Stop(curve);
    }

    public void Idel()
    {
        SetAction(true);
        if (perchedAnims.Length > 0) Play(perchedAnims[SharedRandom.Range(0, perchedAnims.Length)]);
        // One draw in a hundred mirrors the perched bird; the others reset the mirroring left by a
        // flight or jump.
        if (_skeleton != null) _skeleton.Transform.LocalScale = new Vector3(SharedRandom.Range(0, 100) == 2 ? -1 : 1, 1, 1) * spineScale;
    }

    void OnComplete(TrackEntry entry)
    {
        // Jump and flight animations loop too, but their actions end with the curve, so only a
        // perched loop on the ground may end an action here.
        if (!_isInAir && Array.IndexOf(perchedAnims, entry.Name) >= 0) SetAction(false);
    }

    public void Fly()
    {
        SetAction(true);
        // A point set from outside goes before the random choice and serves for one flight only.
        if (_nextMapBirdPoint != null)
        {
            _currPoint?.SetUsedStatus(false);
            _currPoint = _nextMapBirdPoint;
            _nextMapBirdPoint = null;
        }
        else if (_mapAnimalArea != null)
        {
            _currPoint?.SetUsedStatus(false);
            _currPoint = _mapAnimalArea.GetRandomMapBirdPoint(_currPoint, _birdType);
            _currPoint?.SetUsedStatus(true);
        }
        // Without a new point the old ground position stays as the target.
        if (_currPoint != null) _groudPosition = _currPoint.GetRandomPosition();
        if (_skeleton == null) return;
        var s = MapAnimalArea.CameraPoint(Transform.Position);
        var d = MapAnimalArea.CameraPoint(_groudPosition) - s;
        _flyPosition = (s + spinePosition * spineScale) with { Z = MapAnimalArea.CameraZ + MapBird3D.FlyZOffset };
        // The root moves to the origin and the skeleton alone carries the flight, starting from
        // the spot just computed in the camera's plane.
        Transform.Position = Vector3.Zero;
        _skeleton.Transform.LocalPosition = _flyPosition;
        float m = d.Length();
        int a;
        double duration;
        // Long flights use a random glide path with all three phases; shorter ones do so half of
        // the time and otherwise take path 0 directly.
        if (m >= MapBird3D.IgnoreGlideLength || SharedRandom.Range(0, 100) % 2 == 1)
        {
            a = SharedRandom.Range(0, glidePathes.Length);
            float takeoff = SharedRandom.Range(0.5f, 1f), fall = SharedRandom.Range(0.5f, 1f);
            (duration, _fallTimeCount) = MapBird3D.GlideTimes(m, glideTimeRates[a], takeoff, fall);
            _takeoffTimeCount = takeoff;
        }
        else
        {
            a = 0;
            duration = m * glideTimeRates[0];
            // One phase fills a short flight. At distance 3 and rate 0.25 it lasts 0.75: going up,
            // both counts are 1.75 and take-off never ends; going down, both are -1 and the fall
            // plays from the start.
            _takeoffTimeCount = _fallTimeCount = d.Y < 0 ? -1 : duration + 1;
        }
        var curve = MapCreatureCurve.Create(this, glidePathes[a], d, _skeleton.Transform, _flyFinished);
        _isInAir = true;
        if (curve == null) return;
        _currCurveTemplate = curve;
        MapCreatureCurve.Fly(curve, duration, glidePathMinRates[a], glidePathMaxRates[a]);
    }

    public void FlyFinish()
    {
        // The root takes over the landing spot and the skeleton returns to its resting offset,
        // undoing the split made in Fly. Clearing the action last lets the next Step choose again.
        Transform.Position = _groudPosition;
        if (_skeleton != null)
        {
            _skeleton.Transform.LocalPosition = spinePosition * spineScale;
            _skeleton.Transform.LocalRotation = Quaternion.Identity;
        }
        _isInAir = false;
        SetAction(false);
    }

    public void Move()
    {
        SetAction(true);
        if (moveAnims.Length > 0) Play(moveAnims[SharedRandom.Range(0, moveAnims.Length)]);
        // A jump stays within the current point and moves the root itself, unlike a flight. It
        // lasts 1 to 1.2 times the distance.
        var d = _currPoint != null ? _currPoint.GetRandomPosition() - Transform.Position : Vector3.Zero;
        int a = SharedRandom.Range(0, movePathes.Length);
        float duration = d.Length() * SharedRandom.Range(1f, 1.2f);
        var curve = MapCreatureCurve.Create(this, movePathes[a], d, Transform, _moveEnded);
        if (curve == null) return;
        // An index past the end uses the last scale, so moveScale may be shorter than movePathes
        // but not empty.
        curve.info.scale = moveScale[Math.Min(a, moveScale.Length - 1)];
        curve.info.duration = duration;
        _currCurveTemplate = curve;
        curve.isExecute = true;
    }

    public void OnPointerDown(GameObject go) => Scare();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") || other.GameObject.CompareTag("Duck")) Scare();
    }

    void Scare()
    {
        // A flying bird is left alone because Fly measures its start from the root, which is at
        // the origin during a flight. A jump may be broken off, as SetAction stops its curve.
        if (_isAction && !_isInAir) Fly();
    }
}
