/*
 * Runs a fish as a small state machine that `Update` advances through `Step`. `Appear` scales it
 * up and ends in `Idle`, `Idle` picks a target and enters `Move`, and `Move` swims until arrival
 * or timeout, then returns to `Idle`. `SetEndPoint` is the way into `Move` both for the fish's own
 * choice and for outside callers, and its click flag decides which speed the fish drifts towards.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>
/// A fish in a fish-bowl decor: it grows in when it appears, then swims from target point to target point, and
/// swims fast towards a point the player touches. It faces along its own x axis and swims in the bowl's plane,
/// so the depth of a target does not count.
/// </summary>
public sealed class MapBowlFish : Behaviour
{
    public enum FishState { None = 0, Appear = 1, Idle = 2, Move = 3 }

    public const string FastParameter = "fast";
    public const string BornPointsName = "BornPoints", EndPointsName = "EndPoints";
    public const float ArriveDistance = 0.5f;

    public List<Transform> bornPointTFs = [];
    public List<Transform> endPointTFs = [];
    public float moveSpeed = 0.3f;
    public float fastSpeed = 0.9f;
    public float fastA = 1f;
    /// <summary>
    /// Share of the remaining turn taken on each `Step`, not an angle per second: 0.01 closes 1% of
    /// the gap.
    /// </summary>
    public float angleSpeed = 0.01f;
    /// <summary>
    /// Seconds after which a target not reached is given up.
    /// </summary>
    public double moveStillTime = 20;
    public double appearTime = 0.6;
    public AnimationCurve appearScaleX = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve appearScaleY = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve appearScaleZ = AnimationCurve.Linear(0, 0, 1, 1);
    public float angleDis = 2, angleF = 2, bezierF;

    public Transform? thisTF;
    public Animator? animator;
    public float curSpeed;
    public double curMoveTime;
    public Vector3 bornPointPosV3, endPointPosV3, lastEndPointPosV3;
    public bool clickEndPoint;
    public bool isRotate = true;
    double _appTime;
    Vector3 localScale;
    FishState _state = FishState.None;

    public FishState State => _state;

    protected override void Awake()
    {
        thisTF = Transform;
        curSpeed = moveSpeed;
        // Must run before `OnEnable`, whose `ResetBornPoint` draws from the list filled here.
        FindPoints();
        animator = GetComponentInChildren<Animator>(true);
        animator?.GameObject.SetActive(false);
        SetAppear();
    }

    protected override void OnEnable() => ResetBornPoint();

    /// <summary>Points not set on the fish come from the bowl's "BornPoints" and "EndPoints" children.</summary>
    void FindPoints()
    {
        if (Transform.Parent is not { } bowl) return;
        if (bornPointTFs.Count == 0 && bowl.Find(BornPointsName) is { } born) bornPointTFs.AddRange(born.Children);
        if (endPointTFs.Count == 0 && bowl.Find(EndPointsName) is { } end) endPointTFs.AddRange(end.Children);
    }

    public void SetAppear()
    {
        _state = FishState.Appear;
        animator?.GameObject.SetActive(true);
        _appTime = 0;
        localScale = Vector3.Zero;
        Transform.LocalScale = localScale;
    }

    public void ResetBornPoint()
    {
        // Without birth points the fish goes to whatever position `bornPointPosV3` holds.
        if (bornPointTFs.Count == 0)
        {
            Transform.Position = bornPointPosV3;
            return;
        }
        bornPointPosV3 = bornPointTFs[SharedRandom.Range(0, bornPointTFs.Count)].Position;
        Transform.Position = bornPointPosV3;
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble, Time.ScaledTimeAsDouble);

    /// <summary>One frame of the fish: <paramref name="now"/> is the game time.</summary>
    public void Step(double delta, double now)
    {
        switch (_state)
        {
            case FishState.Appear: GrowIn(delta); break;
            case FishState.Idle: PickTarget(now); break;
            case FishState.Move:
                ChangeSpeed(delta);
                Swim(delta, now);
                break;
        }
    }

    void GrowIn(double delta)
    {
        _appTime += delta;
        // With `appearTime` 0.6, 0.3 seconds gives t = 0.5. The cap makes the last frame land
        // exactly on 1, and a zero or negative time skips the division and finishes at once.
        float t = appearTime > 0 ? (float)Math.Min(_appTime / appearTime, 1) : 1;
        localScale = new Vector3(appearScaleX.Evaluate(t), appearScaleY.Evaluate(t), appearScaleZ.Evaluate(t));
        Transform.LocalScale = localScale;
        if (t >= 1) _state = FishState.Idle;
    }

    void PickTarget(double now)
    {
        if (endPointTFs.Count == 0) return;
        int index = SharedRandom.Range(0, endPointTFs.Count);
        // Steps to the next entry, wrapping round, when the draw repeats the current target: with
        // three points, index 2 becomes 0. A single point is simply chosen again.
        if (CheckSamePoint(endPointTFs[index].Position)) index = (index + 1) % endPointTFs.Count;
        SetEndPoint(endPointTFs[index].Position, false, now);
    }

    /// <summary>
    /// Exact comparison; the touch controller uses it to avoid setting the same target, and so
    /// restarting its timeout, every frame.
    /// </summary>
    public bool CheckSamePoint(Vector3 point) => point == endPointPosV3;

    public void SetEndPoint(Vector3 point, bool click) => SetEndPoint(point, click, Time.ScaledTimeAsDouble);

    public void SetEndPoint(Vector3 point, bool click, double now)
    {
        lastEndPointPosV3 = endPointPosV3;
        endPointPosV3 = point;
        // The animator is written only when the flag flips. `curSpeed` is left alone here because
        // `ChangeSpeed` ramps it.
        if (click != clickEndPoint)
        {
            clickEndPoint = click;
            animator?.SetBool(FastParameter, click);
        }
        _state = FishState.Move;
        isRotate = true;
        curMoveTime = now;
    }

    void ChangeSpeed(double delta)
    {
        float step = (float)(fastA * delta);
        // At the default values, going from 0.3 to 0.9 takes 0.6 seconds, and so does slowing down
        // again after a touch.
        curSpeed = clickEndPoint ? Math.Min(curSpeed + step, fastSpeed) : Math.Max(curSpeed - step, moveSpeed);
    }

    void Swim(double delta, double now)
    {
        var here = Transform.Position;
        var toTarget = new Vector2(endPointPosV3.X - here.X, endPointPosV3.Y - here.Y);
        // A zero vector has no direction, so the heading is kept.
        if (isRotate && toTarget.LengthSquared() > 0)
        {
            var world = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(toTarget.Y, toTarget.X));
            // The heading is computed in world space, but `LocalRotation` is relative to the
            // parent, whose rotation is therefore taken out first.
            var target = Transform.Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * world : world;
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, target, angleSpeed);
        }
        // Moves along the fish's own heading rather than straight at the target, so the path
        // curves while it is still turning.
        Transform.Position = here + Transform.Right * (float)(curSpeed * delta);
        var after = Transform.Position;
        if (new Vector2(endPointPosV3.X - after.X, endPointPosV3.Y - after.Y).Length() <= ArriveDistance) _state = FishState.Idle;
        else if (now - curMoveTime > moveStillTime) _state = FishState.Idle;
    }
}
