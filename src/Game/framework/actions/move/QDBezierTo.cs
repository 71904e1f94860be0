using Platform;

namespace QDRuna.Actions;

/// <summary>Follows a cubic Bezier path given in local positions; runs as a relative path from the start.</summary>
public class QDBezierTo : QDBezierBy
{
    public QDBezierTo(float t, QDBezierConfig c) : base(t, c) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDBezierToState(this, target);
}

public class QDBezierToState : QDBezierByState
{
    public QDBezierToState(QDBezierTo action, GameObject target) : base(action, target)
    {
        var c = BezierConfig;
        BezierConfig = new QDBezierConfig(c.ControlPoint1 - StartPosition, c.ControlPoint2 - StartPosition, c.EndPosition - StartPosition);
    }
}
