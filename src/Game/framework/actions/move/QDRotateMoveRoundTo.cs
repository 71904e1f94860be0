using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Travels on a circle whose radius shrinks from <see cref="RadiusOri"/> to <see cref="Radius"/> over 85 % of
/// the time and then grows back at 1.5 times that rate, turning towards the outward direction by at most
/// 0.3 degrees a frame. Runs on a clock of its own, like <see cref="QDRotateRoundTo"/>.
/// </summary>
public class QDRotateMoveRoundTo : QDFiniteTimeAction
{
    /// <summary>The inner radius.</summary>
    public float Radius { get; set; }
    /// <summary>The outer radius the path starts on.</summary>
    public float RadiusOri { get; set; }
    public float StartAngle { get; set; }
    public float AngleDuration { get; set; }
    public Vector3 Center { get; set; }

    public QDRotateMoveRoundTo(float duration, float radius, float radiusOri, Vector3 center, float startAngle, float angleDuration) : base(duration)
    {
        Radius = radius;
        RadiusOri = radiusOri;
        Center = center;
        StartAngle = startAngle;
        AngleDuration = angleDuration;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRotateMoveRoundToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDRotateMoveRoundTo has no reverse.");
}

public class QDRotateMoveRoundToState : QDFiniteTimeActionState
{
    const float InwardShare = 0.85f;
    const float OutwardRate = 1.5f;
    const float MaxTurnDegrees = 0.3f;

    public Vector3 Center { get; }
    public float FromAngle { get; }
    public float ToAngle { get; }
    public float Radius { get; }
    /// <summary>The current radius.</summary>
    public float RadiusOri { get; private set; }
    public float RadiusDis { get; }
    public float InTime { get; }
    /// <summary>Summed in double, like every run's elapsed time.</summary>
    public double curTime { get; private set; }

    public QDRotateMoveRoundToState(QDRotateMoveRoundTo action, GameObject target) : base(action, target)
    {
        FromAngle = action.StartAngle;
        ToAngle = action.AngleDuration;
        Radius = action.Radius;
        RadiusOri = action.RadiusOri;
        RadiusDis = RadiusOri - Radius;
        InTime = action.Duration;
        Center = action.Center;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        float dt = Platform.Time.DeltaTime;
        float p = (float)(curTime / InTime);
        RadiusOri += p < InwardShare
            ? RadiusDis * dt / InTime / -InwardShare
            : RadiusDis * dt / InTime * OutwardRate;
        var position = CirclePath.PointAt(Center, RadiusOri, p * ToAngle + FromAngle);
        transform.LocalPosition = position;
        transform.Rotation = CirclePath.RotateTowards(transform.LocalRotation, CirclePath.FacingAway(Center, position), MaxTurnDegrees);
        curTime += dt;
    }
}
