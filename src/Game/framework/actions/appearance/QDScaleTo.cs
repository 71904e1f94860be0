/*
 * Moves an object's local scale to absolute end values, each axis on its own. StartAction builds a
 * state that stores the start scale and the difference to the end, and Update computes the scale
 * from these. QDScaleBy builds on both classes and changes only how the differences are derived.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Scales the object's local scale to an end scale.</summary>
public class QDScaleTo : QDFiniteTimeAction
{
    public float EndScaleX { get; set; }
    public float EndScaleY { get; set; }
    public float EndScaleZ { get; set; }

    public QDScaleTo(float duration, float scale) : this(duration, scale, scale, scale) { }

    public QDScaleTo(float duration, Vector3 scale) : this(duration, scale.X, scale.Y, scale.Z) { }

    public QDScaleTo(float duration, float scaleX, float scaleY, float scaleZ) : base(duration)
    {
        EndScaleX = scaleX;
        EndScaleY = scaleY;
        EndScaleZ = scaleZ;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDScaleToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDScaleTo has no reverse.");
}

public class QDScaleToState : QDFiniteTimeActionState
{
    /// <summary>
    /// The deltas can be set by derived states because Update reads only the start and the deltas,
    /// not the end scales; QDScaleByState relies on this.
    /// </summary>
    public float DeltaX { get; protected set; }
    public float DeltaY { get; protected set; }
    public float DeltaZ { get; protected set; }
    public float EndScaleX { get; }
    public float EndScaleY { get; }
    public float EndScaleZ { get; }
    public float StartScaleX { get; }
    public float StartScaleY { get; }
    public float StartScaleZ { get; }

    public QDScaleToState(QDScaleTo action, GameObject target) : base(action, target)
    {
        // Without a target the start, end and delta values all stay 0.
        if (target == null) return;
        var start = target.Transform.LocalScale;
        (StartScaleX, StartScaleY, StartScaleZ) = (start.X, start.Y, start.Z);
        (EndScaleX, EndScaleY, EndScaleZ) = (action.EndScaleX, action.EndScaleY, action.EndScaleZ);
        (DeltaX, DeltaY, DeltaZ) = (EndScaleX - StartScaleX, EndScaleY - StartScaleY, EndScaleZ - StartScaleZ);
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        // Computed from the stored start each time, so nothing accumulates between updates: from 1
        // to 3, a time of 0.25 gives 1.5.
        transform.LocalScale = new Vector3(StartScaleX + DeltaX * time, StartScaleY + DeltaY * time, StartScaleZ + DeltaZ * time);
    }
}
