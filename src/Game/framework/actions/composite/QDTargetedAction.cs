/*
 * Redirects an action to a fixed object. The state is created for the object the action was
 * started on, but the inner run works on the forced target and receives progress and stop calls
 * unchanged.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Runs an action on another object than the one it is started on.</summary>
public class QDTargetedAction : QDFiniteTimeAction
{
    public QDFiniteTimeAction TargetedAction { get; }
    public GameObject ForcedTarget { get; }

    /// <summary>
    /// Taking over the inner duration lets progress pass through without scaling.
    /// </summary>
    public QDTargetedAction(GameObject target, QDFiniteTimeAction action) : base(action.Duration)
    {
        ForcedTarget = target;
        TargetedAction = action;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDTargetedActionState(this, target);

    /// <summary>
    /// The reversed action keeps the same forced target, and a missing inner reverse becomes an
    /// empty action.
    /// </summary>
    public override QDFiniteTimeAction Reverse()
        => new QDTargetedAction(ForcedTarget, ActionParts.OrEmpty(TargetedAction.Reverse(), nameof(QDTargetedAction)));
}

public class QDTargetedActionState : QDFiniteTimeActionState
{
    public QDFiniteTimeAction TargetedAction { get; }
    public QDFiniteTimeActionState ActionState { get; }
    public GameObject ForcedTarget { get; }

    public QDTargetedActionState(QDTargetedAction action, GameObject target) : base(action, target)
    {
        TargetedAction = action.TargetedAction;
        ForcedTarget = action.ForcedTarget;
        // The target argument went only to the base state; the inner run never sees it.
        ActionState = TargetedAction.StartAction(ForcedTarget);
    }

    public override void Update(float time) => ActionState.Update(time);

    public override void Stop() => ActionState.Stop();
}
