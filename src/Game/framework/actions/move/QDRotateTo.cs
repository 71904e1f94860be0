/*
 * Blends an object's local rotation from the one it had at the start to a target quaternion. Euler
 * input is converted when the action is built, so the state works with quaternions alone.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Turns the object to an orientation, interpolating the two rotations linearly (normalised).</summary>
public class QDRotateTo : QDFiniteTimeAction
{
    public Quaternion TargetQuaternion { get; set; }

    public QDRotateTo(float duration, float x, float y, float z) : this(duration, EulerMath.FromEuler(x, y, z)) { }

    public QDRotateTo(float duration, Vector3 toAngle) : this(duration, EulerMath.FromEuler(toAngle)) { }

    public QDRotateTo(float duration, Quaternion toQuater) : base(duration) => TargetQuaternion = toQuater;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRotateToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDRotateTo has no reverse.");
}

public class QDRotateToState : QDFiniteTimeActionState
{
    public Quaternion FromAngle { get; }
    public Quaternion ToAngle { get; }

    public QDRotateToState(QDRotateTo action, GameObject target) : base(action, target)
    {
        ToAngle = action.TargetQuaternion;
        if (target != null) FromAngle = target.Transform.LocalRotation;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        // Lerp takes the shorter way round, so a target 270 degrees ahead is reached by turning 90
        // degrees back. The clamp holds the end rotation if time overshoots: 1.2 counts as 1.
        transform.LocalRotation = Quaternion.Lerp(FromAngle, ToAngle, Math.Clamp(time, 0f, 1f));
    }
}
