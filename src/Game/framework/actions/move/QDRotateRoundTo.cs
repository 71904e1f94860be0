using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Travels on a circle around a centre, its x axis pointing away from the centre, on a clock of its own
/// (starting at 0 on the first update, advanced by the frame time after each update, not clamped).
/// </summary>
public class QDRotateRoundTo : QDFiniteTimeAction
{
    public float Radius { get; set; }
    public float StartAngle { get; set; }
    /// <summary>The angle swept over the duration, in degrees.</summary>
    public float AngleDuration { get; set; }
    public Vector3 Center { get; set; }

    public QDRotateRoundTo(float duration, float radius, Vector3 center, float startAngle, float angleDuration) : base(duration)
    {
        Radius = radius;
        Center = center;
        StartAngle = startAngle;
        AngleDuration = angleDuration;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRotateRoundToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDRotateRoundTo has no reverse.");
}

public class QDRotateRoundToState : QDFiniteTimeActionState
{
    public Vector3 Center { get; }
    public float FromAngle { get; }
    public float ToAngle { get; }
    public float Radius { get; }
    public float InTime { get; }
    public float curTime { get; private set; }

    public QDRotateRoundToState(QDRotateRoundTo action, GameObject target) : base(action, target)
    {
        FromAngle = action.StartAngle;
        ToAngle = action.AngleDuration;
        Radius = action.Radius;
        InTime = action.Duration;
        Center = action.Center;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        var position = CirclePath.PointAt(Center, Radius, curTime / InTime * ToAngle + FromAngle);
        transform.LocalPosition = position;
        transform.LocalRotation = CirclePath.FacingAway(Center, position);
        curTime += Platform.Time.DeltaTime;
    }
}
