using Platform;

namespace QDRuna.Actions;

/// <summary>Runs an action again and again; it never finishes by itself.</summary>
public class QDRepeatForever : QDFiniteTimeAction
{
    public QDFiniteTimeAction InnerAction { get; }

    public QDRepeatForever(QDFiniteTimeAction action) => InnerAction = action;

    public QDRepeatForever(params QDFiniteTimeAction[] actions) : this(new QDSequence(actions)) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRepeatForeverState(this, target);

    public override QDFiniteTimeAction Reverse()
        => new QDRepeatForever(ActionParts.OrEmpty(InnerAction.Reverse(), nameof(QDRepeatForever)));
}

/// <summary>Steps its inner run; when a repetition ends, the next one starts with the time that overran it.</summary>
public class QDRepeatForeverState : QDFiniteTimeActionState
{
    public QDFiniteTimeAction InnerAction { get; }
    public QDFiniteTimeActionState InnerActionState { get; private set; }

    public QDRepeatForeverState(QDRepeatForever action, GameObject target) : base(action, target)
    {
        InnerAction = action.InnerAction;
        InnerActionState = InnerAction.StartAction(target);
    }

    public override bool IsDone => false;

    public override void Step(double dt)
    {
        InnerActionState.Step(dt);
        if (!InnerActionState.IsDone) return;
        double carry = InnerActionState.Elapsed - InnerActionState.Duration;
        InnerActionState = InnerAction.StartAction(Target!);
        InnerActionState.Step(0f);
        InnerActionState.Step(Math.Max(0, carry));
    }
}
