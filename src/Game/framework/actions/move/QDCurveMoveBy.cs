/*
 * Moves an object to its start position plus a direction scaled by a curve's value. The state
 * copies the curve reference and direction when the action starts, then each update passes the
 * whole offset to RelativeMove, which keeps the start in step with outside movement.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Actions;

/// <summary>Moves along a direction by an animation curve's value at the elapsed seconds; adds up with other relative moves.</summary>
public class QDCurveMoveBy : QDFiniteTimeAction
{
    /// <summary>Shared with the caller, not copied.</summary>
    public AnimationCurve Curve { get; set; }
    public Vector3 Direction { get; set; }

    public QDCurveMoveBy(AnimationCurve curve, float duration, Vector3 direction) : base(duration)
    {
        Curve = curve;
        Direction = direction;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCurveMoveByState(this, target);

    public override QDCurveMoveBy Reverse() => new(Curve, Duration, Direction);
}

public class QDCurveMoveByState : QDFiniteTimeActionState
{
    public Vector3 PreviousPosition { get; private set; }
    public AnimationCurve Curve { get; }
    public Vector3 Direction { get; }
    public Vector3 StartPosition { get; private set; }

    public QDCurveMoveByState(QDCurveMoveBy action, GameObject target) : base(action, target)
    {
        Curve = action.Curve;
        Direction = action.Direction;
        if (!Runs) return;
        StartPosition = PreviousPosition = target.Transform.LocalPosition;
    }

    /// <summary>
    /// With no target or a zero duration the start is not read and updates write nothing.
    /// </summary>
    bool Runs => Target != null && Duration > 0f;

    public override void Update(float time)
    {
        if (!Runs || LiveTransform is not { } transform) return;
        // The curve's keys are in seconds: with Duration 2 and time 0.25 it is sampled at 0.5. Its
        // value is the total offset so far, not a step.
        var offset = Direction * Curve.Evaluate(Duration * time);
        (StartPosition, PreviousPosition) = RelativeMove.Apply(transform, StartPosition, PreviousPosition, offset);
    }
}
