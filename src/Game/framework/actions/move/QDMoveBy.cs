/*
 * Adds a share of a fixed offset to the start position on each update, through RelativeMove. The
 * start values are read when the state is built and again when it is restarted, so one state can
 * serve several runs.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Moves the object's local position by an offset; moves by several actions add up.</summary>
public class QDMoveBy : QDFiniteTimeAction
{
    public Vector3 PositionDelta { get; set; }

    public QDMoveBy(float duration, Vector3 position) : base(duration) => PositionDelta = position;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDMoveByState(this, target);

    public override QDMoveBy Reverse() => new(Duration, -PositionDelta);
}

public class QDMoveByState : QDFiniteTimeActionState
{
    public Vector3 PreviousPosition { get; protected set; }
    public Vector3 PositionDelta { get; protected set; }
    public Vector3 StartPosition { get; protected set; }

    public QDMoveByState(QDMoveBy action, GameObject target) : base(action, target) => ReadStart(action, target);

    void ReadStart(QDMoveBy action, GameObject target)
    {
        PositionDelta = action.PositionDelta;
        StartPosition = PreviousPosition = target.Transform.LocalPosition;
    }

    /// <summary>
    /// Restarts this state in place: the clock is reset, then the action's offset and the object's
    /// present position are read afresh, so a second run continues from where the first one ended.
    /// </summary>
    internal override bool BeginAgain()
    {
        BeginTimeAgain();
        ReadStart((QDMoveBy)Action, OriginalTarget);
        return true;
    }

    /// <summary>
    /// With an offset of 10, time 0.5 puts the object 5 from its start.
    /// </summary>
    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        (StartPosition, PreviousPosition) = RelativeMove.Apply(transform, StartPosition, PreviousPosition, PositionDelta * time);
    }
}
