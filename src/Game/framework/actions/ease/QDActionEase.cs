using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Wraps a timed action and reshapes its progress; used directly it is the linear ease. The ease's own
/// elapsed time decides the end: the inner run is only updated, never stepped.
/// </summary>
public class QDActionEase : QDFiniteTimeAction
{
    public QDFiniteTimeAction InnerAction { get; }

    /// <summary>Takes the inner action's duration of this moment; a later change of it reaches the ease through <see cref="RetakeDuration"/>.</summary>
    public QDActionEase(QDFiniteTimeAction? action)
    {
        InnerAction = ActionParts.OrEmpty(action, GetType().Name);
        Duration = InnerAction.Duration;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDActionEaseState(this, target);

    public override void RetakeDuration()
    {
        InnerAction.RetakeDuration();
        Duration = InnerAction.Duration;
    }

    public override QDFiniteTimeAction? Reverse() => new QDActionEase(InnerAction.Reverse());
}

public class QDActionEaseState : QDFiniteTimeActionState
{
    public QDFiniteTimeActionState InnerActionState { get; private set; }

    public QDActionEaseState(QDActionEase action, GameObject target) : base(action, target)
    {
        InnerActionState = action.InnerAction.StartAction(target);
    }

    /// <summary>Begins the ease again with its inner run begun again too.</summary>
    internal override bool BeginAgain()
    {
        BeginTimeAgain();
        InnerActionState = RunOfPart(((QDActionEase)Action).InnerAction, OriginalTarget, InnerActionState);
        return true;
    }

    public override void Update(float time) => InnerActionState.Update(time);

    public override void Stop()
    {
        InnerActionState.Stop();
        base.Stop();
    }
}
