/*
 * Shapes the pace of an inner action with a third-power curve, leaving the inner action itself
 * unaware of the easing. Each action starts a state of its own kind, and only that state's Update
 * differs between the variants, by the QDEaseMath function it calls. The state holds no curve data
 * of its own here, since the curve depends on time alone.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the cubic curve.</summary>
public class QDEaseCubicIn : QDActionEase
{
    public QDEaseCubicIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCubicInState(this, target);

    /// <summary>
    /// A slow start played backwards is a slow finish, so the reversed inner action is wrapped in
    /// the Out ease.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseCubicOut(InnerAction.Reverse());
}

public class QDEaseCubicInState : QDActionEaseState
{
    public QDEaseCubicInState(QDEaseCubicIn action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Half the time yields only 0.125 of the inner progress; the Out state yields 0.875 at the
    /// same moment.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CubicIn(time));
}

/// <summary>An action's progress eased out on the cubic curve.</summary>
public class QDEaseCubicOut : QDActionEase
{
    public QDEaseCubicOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCubicOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseCubicIn(InnerAction.Reverse());
}

public class QDEaseCubicOutState : QDActionEaseState
{
    public QDEaseCubicOutState(QDEaseCubicOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CubicOut(time));
}

/// <summary>An action's progress eased in and out on the cubic curve.</summary>
public class QDEaseCubicInOut : QDActionEase
{
    public QDEaseCubicInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCubicInOutState(this, target);

    /// <summary>
    /// Both halves have the same shape (0.25 gives 0.0625, 0.75 gives 0.9375), so only the inner
    /// action has to be reversed.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseCubicInOut(InnerAction.Reverse());
}

public class QDEaseCubicInOutState : QDActionEaseState
{
    public QDEaseCubicInOutState(QDEaseCubicInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.CubicInOut(time));
}
