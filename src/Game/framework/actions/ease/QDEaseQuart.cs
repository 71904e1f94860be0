/*
 * Feeds an inner action fourth-power progress in place of linear progress. Control passes from the
 * action's StartAction to a state built for the target, and then from that state's Update through
 * one QDEaseMath call to the inner state. The In and Out classes refer to each other through
 * Reverse, while the in-out class refers to itself.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the quartic curve.</summary>
public class QDEaseQuartIn : QDActionEase
{
    public QDEaseQuartIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuartInState(this, target);

    /// <summary>
    /// Wrapping in QuartOut makes the reversed run linger at its finish, which is where the forward
    /// run lingered at its start.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseQuartOut(InnerAction.Reverse());
}

public class QDEaseQuartInState : QDActionEaseState
{
    public QDEaseQuartInState(QDEaseQuartIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuartIn(time));
}

/// <summary>An action's progress eased out on the quartic curve.</summary>
public class QDEaseQuartOut : QDActionEase
{
    public QDEaseQuartOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuartOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseQuartIn(InnerAction.Reverse());
}

public class QDEaseQuartOutState : QDActionEaseState
{
    public QDEaseQuartOutState(QDEaseQuartOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Time 0.5 gives 0.9375, against 0.0625 from the In state; the pair sums to 1 as mirrored
    /// curves must.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuartOut(time));
}

/// <summary>An action's progress eased in and out on the quartic curve.</summary>
public class QDEaseQuartInOut : QDActionEase
{
    public QDEaseQuartInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuartInOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseQuartInOut(InnerAction.Reverse());
}

public class QDEaseQuartInOutState : QDActionEaseState
{
    public QDEaseQuartInOutState(QDEaseQuartInOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// The halves meet at 0.5: time 0.25 gives 0.03125 and time 0.75 gives 0.96875, so a change to
    /// one half has to be mirrored in the other for Reverse to hold.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuartInOut(time));
}
