using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the curve that overshoots backwards (Penner's 1.70158).</summary>
public class QDEaseBackIn : QDActionEase
{
    public QDEaseBackIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBackInState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseBackOut(InnerAction.Reverse());
}

public class QDEaseBackInState : QDActionEaseState
{
    public QDEaseBackInState(QDEaseBackIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BackIn(time));
}

/// <summary>An action's progress eased out on the curve that overshoots backwards (Penner's 1.70158).</summary>
public class QDEaseBackOut : QDActionEase
{
    public QDEaseBackOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBackOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseBackIn(InnerAction.Reverse());
}

public class QDEaseBackOutState : QDActionEaseState
{
    public QDEaseBackOutState(QDEaseBackOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BackOut(time));
}

/// <summary>An action's progress eased in and out on the curve that overshoots backwards (Penner's 1.70158).</summary>
public class QDEaseBackInOut : QDActionEase
{
    public QDEaseBackInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBackInOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseBackInOut(InnerAction.Reverse());
}

public class QDEaseBackInOutState : QDActionEaseState
{
    public QDEaseBackInOutState(QDEaseBackInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BackInOut(time));
}
