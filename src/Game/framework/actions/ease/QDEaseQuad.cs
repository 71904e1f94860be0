/*
 * Applies a squared curve to the progress of an inner action, the mildest of the whole-power eases
 * that QDEaseMath offers. An action describes the ease and can be started for a target, which
 * yields a state; from then on the state's Update maps each time value and lets the inner state do
 * the actual work. Reversing builds new action objects around the inner action's own reverse.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the quadratic curve.</summary>
public class QDEaseQuadIn : QDActionEase
{
    public QDEaseQuadIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuadInState(this, target);

    /// <summary>
    /// The inner reverse alone would start fast and end slow in the wrong places; pairing it with
    /// QuadOut retraces the run, as QuadOut(t) = 1 - QuadIn(1 - t).
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseQuadOut(InnerAction.Reverse());
}

public class QDEaseQuadInState : QDActionEaseState
{
    public QDEaseQuadInState(QDEaseQuadIn action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Time 0.5 becomes 0.25, so three quarters of the motion falls in the second half.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuadIn(time));
}

/// <summary>An action's progress eased out on the quadratic curve.</summary>
public class QDEaseQuadOut : QDActionEase
{
    public QDEaseQuadOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuadOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseQuadIn(InnerAction.Reverse());
}

public class QDEaseQuadOutState : QDActionEaseState
{
    public QDEaseQuadOutState(QDEaseQuadOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuadOut(time));
}

/// <summary>An action's progress eased in and out on the quadratic curve.</summary>
public class QDEaseQuadInOut : QDActionEase
{
    public QDEaseQuadInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuadInOutState(this, target);

    /// <summary>
    /// The in-out curve gives 0.125 at 0.25 and 0.875 at 0.75, so it needs no opposite class.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseQuadInOut(InnerAction.Reverse());
}

public class QDEaseQuadInOutState : QDActionEaseState
{
    public QDEaseQuadInOutState(QDEaseQuadInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuadInOut(time));
}
