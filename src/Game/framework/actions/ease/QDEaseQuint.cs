/*
 * Slows the start, the finish or both ends of an inner action with a fifth-power curve. Every
 * started run gets its own state object, which receives linear time in Update, converts it and
 * passes the result down to the inner state. Because an eased action is itself an action, the
 * reversed inner action can be wrapped again in the same way.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the quintic curve.</summary>
public class QDEaseQuintIn : QDActionEase
{
    public QDEaseQuintIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuintInState(this, target);

    /// <summary>
    /// The opposite ease is required here: with QuintIn on both, the return would be slow at the
    /// wrong end.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseQuintOut(InnerAction.Reverse());
}

public class QDEaseQuintInState : QDActionEaseState
{
    public QDEaseQuintInState(QDEaseQuintIn action, GameObject target) : base(action, target) { }

    /// <summary>
    /// The inner action has covered only 0.03125 of its progress at half time, so nearly all the
    /// motion comes late.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuintIn(time));
}

/// <summary>An action's progress eased out on the quintic curve.</summary>
public class QDEaseQuintOut : QDActionEase
{
    public QDEaseQuintOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuintOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseQuintIn(InnerAction.Reverse());
}

public class QDEaseQuintOutState : QDActionEaseState
{
    public QDEaseQuintOutState(QDEaseQuintOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuintOut(time));
}

/// <summary>An action's progress eased in and out on the quintic curve.</summary>
public class QDEaseQuintInOut : QDActionEase
{
    public QDEaseQuintInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseQuintInOutState(this, target);

    /// <summary>
    /// Keeps the class because 0.25 and 0.75 map to 0.015625 and 0.984375, which add up to 1.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseQuintInOut(InnerAction.Reverse());
}

public class QDEaseQuintInOutState : QDActionEaseState
{
    public QDEaseQuintInOutState(QDEaseQuintInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.QuintInOut(time));
}
