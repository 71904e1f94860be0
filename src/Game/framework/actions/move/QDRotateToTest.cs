using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Turns the object to Euler angles on a clock of its own: the clock starts at 0 on the first update and
/// adds the frame time after each update, so the pose lags the run by one frame.
/// </summary>
public class QDRotateToTest : QDFiniteTimeAction
{
    public Vector3 TargetAngle { get; set; }

    public QDRotateToTest(float duration, Vector3 toAngle) : base(duration) => TargetAngle = toAngle;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRotateToStateTest(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDRotateToTest has no reverse.");
}

public class QDRotateToStateTest : QDFiniteTimeActionState
{
    public Vector3 FromAngle { get; }
    public Vector3 ToAngle { get; }
    public float InTime { get; }
    public float curTime { get; private set; }

    public QDRotateToStateTest(QDRotateToTest action, GameObject target) : base(action, target)
    {
        if (target == null) return;
        FromAngle = target.Transform.LocalEulerAngles;
        ToAngle = action.TargetAngle;
        InTime = action.Duration;
    }

    public override void Update(float time)
    {
        if (LiveTransform is { } transform)
        {
            float a = Math.Clamp(curTime / InTime, 0f, 1f);
            transform.LocalEulerAngles = Vector3.Lerp(FromAngle, ToAngle, a);
        }
        curTime += Platform.Time.DeltaTime;
    }
}
