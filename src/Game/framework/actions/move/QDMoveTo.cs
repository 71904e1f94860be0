/*
 * Moves an object in a straight line to a fixed point, in local or world space. The state lets the
 * base class read its start values, then replaces start and offset with ones measured in the
 * chosen space. Updates write the position directly instead of going through RelativeMove.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Moves the object to a local or world point; movements made by others meanwhile are overwritten.</summary>
public class QDMoveTo : QDMoveBy
{
    Vector3 endPosition;
    internal readonly bool _isWorld;

    public QDMoveTo(float duration, Vector3 position, bool isWorld) : base(duration, position)
    {
        endPosition = position;
        _isWorld = isWorld;
    }

    /// <summary>The point moved to. Set anew, it is also the offset a reverse plays, as when built with it.</summary>
    public Vector3 EndPosition
    {
        get => endPosition;
        // Both values change together because the state aims at EndPosition; setting PositionDelta
        // alone does not move the destination.
        set => endPosition = PositionDelta = value;
    }

    public QDMoveTo(float duration, float x, float y, float z, bool isWorld) : this(duration, new Vector3(x, y, z), isWorld) { }

    public Vector3 PositionEnd => EndPosition;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDMoveToState(this, target);
}

public class QDMoveToState : QDMoveByState
{
    public bool IsWorld { get; private set; }

    public QDMoveToState(QDMoveTo action, GameObject target) : base(action, target) => ReadEnd(action, target);

    void ReadEnd(QDMoveTo action, GameObject target)
    {
        IsWorld = action._isWorld;
        if (target == null) return;
        StartPosition = IsWorld ? target.Transform.Position : target.Transform.LocalPosition;
        PositionDelta = action.EndPosition - StartPosition;
    }

    internal override bool BeginAgain()
    {
        // Must run before ReadEnd: it stores the end point as the offset and a local start, and
        // ReadEnd overwrites both.
        base.BeginAgain();
        ReadEnd((QDMoveTo)Action, OriginalTarget);
        return true;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        // From 2 to 10 the offset is 8, so time 0.5 gives 6.
        var position = StartPosition + PositionDelta * time;
        if (IsWorld) transform.Position = position;
        else transform.LocalPosition = position;
        PreviousPosition = position;
    }
}
