using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Moves the object to a local or world point; movements made by others meanwhile are overwritten.</summary>
public class QDMoveTo : QDMoveBy
{
    public Vector3 EndPosition { get; }
    internal readonly bool _isWorld;

    public QDMoveTo(float duration, Vector3 position, bool isWorld) : base(duration, position)
    {
        EndPosition = position;
        _isWorld = isWorld;
    }

    public QDMoveTo(float duration, float x, float y, float z, bool isWorld) : this(duration, new Vector3(x, y, z), isWorld) { }

    public Vector3 PositionEnd => EndPosition;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDMoveToState(this, target);
}

public class QDMoveToState : QDMoveByState
{
    public bool IsWorld { get; }

    public QDMoveToState(QDMoveTo action, GameObject target) : base(action, target)
    {
        IsWorld = action._isWorld;
        if (target == null) return;
        StartPosition = IsWorld ? target.Transform.Position : target.Transform.LocalPosition;
        PositionDelta = action.EndPosition - StartPosition;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        var position = StartPosition + PositionDelta * time;
        if (IsWorld) transform.Position = position;
        else transform.LocalPosition = position;
        PreviousPosition = position;
    }
}
