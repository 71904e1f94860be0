using Platform;

namespace QDRuna.Actions;

/// <summary>Base of actions that act at once: the first step applies progress 1 and the run is done.</summary>
public class QDActionInstant : QDFiniteTimeAction
{
    public QDActionInstant() { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDActionInstantState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDActionInstant();
}

public class QDActionInstantState : QDFiniteTimeActionState
{
    public QDActionInstantState(QDActionInstant action, GameObject target) : base(action, target) { }

    public override bool IsDone => true;

    public override void Step(double dt) => Update(1f);
}
