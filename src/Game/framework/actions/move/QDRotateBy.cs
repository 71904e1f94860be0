/*
 * Turns an object by adding a share of three angles to the local Euler angles it had at the start.
 * The state reads those start angles once, and each update writes all three from them. Rotation
 * applied by others in between is therefore overwritten, unlike with the relative moves.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Turns the object by Euler angles (degrees) from its start orientation.</summary>
public class QDRotateBy : QDFiniteTimeAction
{
    public float AngleX { get; set; }
    public float AngleY { get; set; }
    public float AngleZ { get; set; }

    public QDRotateBy(float duration, float deltaAngleX, float deltaAngleY, float deltaAngleZ) : base(duration)
    {
        AngleX = deltaAngleX;
        AngleY = deltaAngleY;
        AngleZ = deltaAngleZ;
    }

    public QDRotateBy(float duration, float deltaAngle) : this(duration, deltaAngle, deltaAngle, deltaAngle) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRotateByState(this, target);

    /// <summary>
    /// Negated angles undo the turn when played from the orientation where the forward run ended.
    /// </summary>
    public override QDRotateBy Reverse() => new(Duration, -AngleX, -AngleY, -AngleZ);
}

public class QDRotateByState : QDFiniteTimeActionState
{
    public float AngleX { get; }
    public float AngleY { get; }
    public float AngleZ { get; }
    public float StartAngleX { get; }
    public float StartAngleY { get; }
    public float StartAngleZ { get; }

    public QDRotateByState(QDRotateBy action, GameObject target) : base(action, target)
    {
        AngleX = action.AngleX;
        AngleY = action.AngleY;
        AngleZ = action.AngleZ;
        var start = target.Transform.LocalEulerAngles;
        (StartAngleX, StartAngleY, StartAngleZ) = (start.X, start.Y, start.Z);
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        // The angles are scaled as plain numbers, so turns beyond 360 degrees are played in full:
        // an AngleZ of 720 stands 180 degrees past the start at time 0.25.
        transform.LocalEulerAngles = new Vector3(StartAngleX + AngleX * time, StartAngleY + AngleY * time, StartAngleZ + AngleZ * time);
    }
}
