/*
 * Plays an inner action with its progress bent by a bouncing curve at the start, at the end or at
 * both. StartAction pairs the action with a new state for the target, and that state's Update
 * sends linear progress through QDEaseMath before passing it to the inner state. Reverse wraps the
 * reversed inner action in the ease that mirrors this one.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the bouncing curve.</summary>
public class QDEaseBounceIn : QDActionEase
{
    public QDEaseBounceIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBounceInState(this, target);

    /// <summary>
    /// BounceOut(t) equals 1 - BounceIn(1 - t), so the way back needs the opposite ease to retrace
    /// the same values.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseBounceOut(InnerAction.Reverse());
}

public class QDEaseBounceInState : QDActionEaseState
{
    public QDEaseBounceInState(QDEaseBounceIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BounceIn(time));
}

/// <summary>An action's progress eased out on the bouncing curve.</summary>
public class QDEaseBounceOut : QDActionEase
{
    public QDEaseBounceOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBounceOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseBounceIn(InnerAction.Reverse());
}

public class QDEaseBounceOutState : QDActionEaseState
{
    public QDEaseBounceOutState(QDEaseBounceOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Halfway through, the inner action receives 0.765625; the In state would pass 0.234375, and
    /// the two add up to 1.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BounceOut(time));
}

/// <summary>An action's progress eased in and out on the bouncing curve.</summary>
public class QDEaseBounceInOut : QDActionEase
{
    public QDEaseBounceInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseBounceInOutState(this, target);

    /// <summary>
    /// The curve is its own mirror, f(1 - t) = 1 - f(t), so the same class serves both directions.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseBounceInOut(InnerAction.Reverse());
}

public class QDEaseBounceInOutState : QDActionEaseState
{
    public QDEaseBounceInOutState(QDEaseBounceInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.BounceInOut(time));
}
