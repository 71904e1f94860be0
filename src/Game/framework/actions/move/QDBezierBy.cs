/*
 * Moves a target along a cubic curve laid out relative to where it stood when the action started;
 * each update computes an offset on the curve and lets RelativeMove apply it to the transform.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Follows a cubic Bezier path whose points are relative to the start.</summary>
public class QDBezierBy : QDFiniteTimeAction
{
    public QDBezierConfig BezierConfig { get; set; }

    public QDBezierBy(float t, QDBezierConfig config) : base(t) => BezierConfig = config;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDBezierByState(this, target);

    public override QDBezierBy Reverse()
    {
        var c = BezierConfig;
        // Shifts the origin to the old end and swaps the control points: (1,2), (3,2), (4,0)
        // become (-1,2), (-3,2), (-4,0).
        return new QDBezierBy(Duration, new QDBezierConfig(c.ControlPoint2 - c.EndPosition, c.ControlPoint1 - c.EndPosition, -c.EndPosition));
    }
}

public class QDBezierByState : QDFiniteTimeActionState
{
    public QDBezierConfig BezierConfig { get; protected set; }
    public Vector3 StartPosition { get; protected set; }
    public Vector3 PreviousPosition { get; protected set; }

    public QDBezierByState(QDBezierBy action, GameObject target) : base(action, target)
    {
        BezierConfig = action.BezierConfig;
        StartPosition = PreviousPosition = target.Transform.LocalPosition;
    }

    public override void Update(float time)
    {
        // Both positions are stored back because the next update needs them as its input.
        if (LiveTransform is not { } transform) return;
        (StartPosition, PreviousPosition) = RelativeMove.Apply(transform, StartPosition, PreviousPosition, PointAt(time));
    }

    /// <summary>The cubic Bezier from the origin through the two control points to the end.</summary>
    Vector3 PointAt(float t)
    {
        float u = 1f - t;
        var c = BezierConfig;
        // The start point's term is left out as it is the origin; t = 0 gives no offset and t = 1
        // gives EndPosition.
        return 3f * u * u * t * c.ControlPoint1 + 3f * u * t * t * c.ControlPoint2 + t * t * t * c.EndPosition;
    }
}
