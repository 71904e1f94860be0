/*
 * Runs an inner action along a quarter-circle curve, so that it starts gently, lands gently or
 * does both. The action objects hold the inner action and act as factories: StartAction gives a
 * state for one target, and Reverse gives a new eased action. During the run the state's Update
 * turns linear time into curved time and forwards it to the inner state.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the circular curve.</summary>
public class QDEaseCircIn : QDActionEase
{
    public QDEaseCircIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCircInState(this, target);

    /// <summary>
    /// Swaps In for Out because the reversed run reads the curve from its far end: CircIn(0.6) =
    /// 0.2 and CircOut(0.4) = 0.8 are the same point seen from either side.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseCircOut(InnerAction.Reverse());
}

public class QDEaseCircInState : QDActionEaseState
{
    public QDEaseCircInState(QDEaseCircIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CircIn(time));
}

/// <summary>An action's progress eased out on the circular curve.</summary>
public class QDEaseCircOut : QDActionEase
{
    public QDEaseCircOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCircOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseCircIn(InnerAction.Reverse());
}

public class QDEaseCircOutState : QDActionEaseState
{
    public QDEaseCircOutState(QDEaseCircOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CircOut(time));
}

/// <summary>An action's progress eased in and out on the circular curve.</summary>
public class QDEaseCircInOut : QDActionEase
{
    public QDEaseCircInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCircInOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseCircInOut(InnerAction.Reverse());
}

public class QDEaseCircInOutState : QDActionEaseState
{
    public QDEaseCircInOutState(QDEaseCircInOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Time 0.3 becomes 0.1 and time 0.7 becomes 0.9; this symmetry about 0.5 is what lets Reverse
    /// keep the in-out class.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CircInOut(time));
}
