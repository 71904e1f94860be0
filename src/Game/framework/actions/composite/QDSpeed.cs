using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Runs a timed action faster or slower. Not itself timed, so it is started directly on a target and cannot be
/// part of a sequence, spawn or repeat.
/// </summary>
public class QDSpeed : QDAction
{
    internal const string ReverseWarning = "这里转换有问题，调用需注意";

    public float Speed { get; set; }
    public QDFiniteTimeAction InnerAction { get; }

    public QDSpeed(QDFiniteTimeAction action, float speed)
    {
        InnerAction = action;
        Speed = speed;
    }

    public override QDActionState StartAction(GameObject target) => new QDSpeedState(this, target);

    /// <summary>The inner action reversed, without the speed: a speed action is not timed, so it cannot reverse into itself.</summary>
    public QDFiniteTimeAction? Reverse()
    {
        Log.Error(ReverseWarning);
        return InnerAction.Reverse();
    }
}

public class QDSpeedState : QDActionState
{
    /// <summary>Takes effect from the next step; 0 freezes the run.</summary>
    public float Speed { get; set; }
    public QDFiniteTimeActionState InnerActionState { get; private set; }

    public QDSpeedState(QDSpeed action, GameObject target) : base(action, target)
    {
        Speed = action.Speed;
        InnerActionState = action.InnerAction.StartAction(target);
    }

    /// <summary>Begins the run again at the action's speed, with its inner run begun again too.</summary>
    internal override bool BeginAgain()
    {
        TakeTargetAgain();
        var action = (QDSpeed)Action;
        Speed = action.Speed;
        InnerActionState = RunOfPart(action.InnerAction, OriginalTarget, InnerActionState);
        return true;
    }

    public override bool IsDone => InnerActionState.IsDone;

    public override void Step(double dt) => InnerActionState.Step(dt * Speed);

    public override void Stop()
    {
        InnerActionState.Stop();
        base.Stop();
    }
}
