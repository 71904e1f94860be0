/*
 * Plays a two-stage reward flight: a copy of the picture jumps to a target and rests, then the
 * base class sends it on to its counter. The component asked to fly stays in State.None and hands
 * its callbacks to the copy, whose Update drives the stages through Enter. The copy sits in a
 * holder, and the jump moves and scales that holder rather than the picture.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// A reward picture that first jumps out to <see cref="jumpOutTarget"/> along its position and scale curves,
/// rests a moment, then takes the ordinary flight to its counter.
/// </summary>
public sealed class FlyPropJumpOut : FlyProp
{
    public const string JumpCurvesTemplate = "PropJumpOut";

    public enum State { None = 0, JumpOut = 1, StillBeforeFly = 2, Flying = 3 }

    public Transform? jumpOutTarget;
    public Vector3 jumpOutTargetScale = Vector3.One;
    public float jumpOutTime = 0.6f;
    public float stillTimeBeforeFly = 1f;

    Action? _flyItemGenerateOver, _flyOver;
    Vector3 _posBeforeJump;
    AnimationCurve? _jumpCurve, _scaleCurve;
    State _state;
    double _stateTime;

    public State CurrentState => _state;

    /// <summary>Keeps the callbacks for the flight that follows the jump.</summary>
    public override void Fly(Action? flyItemGenerateOver, Action? flyOver)
    {
        _flyItemGenerateOver = flyItemGenerateOver;
        _flyOver = flyOver;
        Fly();
    }

    /// <summary>A copy of the picture jumps out in its own holder and takes over the kept callbacks.</summary>
    public override void Fly()
    {
        var manager = FlyPropsManager.current;
        var holder = manager.NewHolder();
        var copy = Instantiate(GameObject, Transform.Parent, false);
        copy.SetActive(true);
        var t = copy.Transform;
        t.Position = Transform.Position;
        t.LocalPosition = Transform.LocalPosition;
        t.LocalScale = Transform.LocalScale;
        t.LocalRotation = Transform.LocalRotation;
        // Keeps the world position while reparenting; the offset then moves from the copy to the
        // holder, so the holder's scaling pivots on the picture.
        t.SetParent(holder, true);
        holder.LocalPosition = t.LocalPosition;
        t.LocalPosition = Vector3.Zero;
        var jumper = copy.GetComponent<FlyPropJumpOut>()!;
        jumper.item = item == null ? null : new SystemAwardItem(item);
        (jumper._flyItemGenerateOver, jumper._flyOver) = (_flyItemGenerateOver, _flyOver);
        (_flyItemGenerateOver, _flyOver) = (null, null);
        // Comes after the holder is placed, because Enter records the holder's position as the
        // start of the jump.
        jumper.Enter(State.JumpOut);
    }

    void Enter(State state)
    {
        _state = state;
        _stateTime = 0;
        if (state == State.JumpOut)
        {
            _posBeforeJump = Transform.Parent?.LocalPosition ?? Vector3.Zero;
            LoadCurves();
        }
        // The base version goes straight to the manager; this class's override would start another
        // jump.
        if (state == State.Flying) base.Fly(_flyItemGenerateOver, _flyOver);
    }

    void LoadCurves()
    {
        // Jump evaluates both curves without a null check, so a missing or empty one becomes a
        // straight line.
        if (_jumpCurve != null) return;
        var asset = CurveTemplateAsset.Load(JumpCurvesTemplate);
        _jumpCurve = asset?.AnimX is { KeyCount: > 0 } jump ? jump : Linear();
        _scaleCurve = asset?.AnimScaleX is { KeyCount: > 0 } scale ? scale : Linear();
    }

    static AnimationCurve Linear() => new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));

    protected override void Update()
    {
        if (_state is State.None or State.Flying) return;
        _stateTime += Time.DeltaTime;
        if (_state == State.JumpOut) Jump();
        else if (_stateTime > stillTimeBeforeFly) Enter(State.Flying);
    }

    void Jump()
    {
        // Clamping ends the curves at exactly 1: with 0.6 s, 0.3 gives t = 0.5 and an overshoot to
        // 0.65 still gives 1. A jump time of 0 arrives on the first update.
        _stateTime = Math.Min(_stateTime, jumpOutTime);
        var t = jumpOutTime > 0 ? (float)(_stateTime / jumpOutTime) : 1;
        if (Transform.Parent is { } holder && holder.Parent is { } manager)
        {
            // Converted on every update into the space of the holder's LocalPosition, so a moving
            // target is followed; without a target only the scale changes.
            var to = jumpOutTarget != null ? manager.InverseTransformPoint(jumpOutTarget.Position) : _posBeforeJump;
            holder.LocalPosition = _posBeforeJump + (to - _posBeforeJump) * _jumpCurve!.Evaluate(t);
            holder.LocalScale = Vector3.One + (jumpOutTargetScale - Vector3.One) * _scaleCurve!.Evaluate(t);
        }
        if (_stateTime >= jumpOutTime - TimeState.Tolerance) Enter(State.StillBeforeFly);
    }
}
