/*
 * Eases an inner action along part of a sine wave, a softer change of pace than the power curves
 * give. The action side only creates things: a state when started, and a new eased action when
 * reversed. The state side does the conversion in Update, and the inner state sees nothing but the
 * eased value.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the sine curve.</summary>
public class QDEaseSineIn : QDActionEase
{
    public QDEaseSineIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseSineInState(this, target);

    /// <summary>
    /// Sine and cosine are a quarter turn apart, which makes SineOut(t) equal 1 - SineIn(1 - t) and
    /// so the right ease for the way back.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseSineOut(InnerAction.Reverse());
}

public class QDEaseSineInState : QDActionEaseState
{
    public QDEaseSineInState(QDEaseSineIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.SineIn(time));
}

/// <summary>An action's progress eased out on the sine curve.</summary>
public class QDEaseSineOut : QDActionEase
{
    public QDEaseSineOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseSineOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseSineIn(InnerAction.Reverse());
}

public class QDEaseSineOutState : QDActionEaseState
{
    public QDEaseSineOutState(QDEaseSineOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// A third of the time gives sin(30°) = 0.5, so half the motion is done by then.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.SineOut(time));
}

/// <summary>An action's progress eased in and out on the sine curve.</summary>
public class QDEaseSineInOut : QDActionEase
{
    public QDEaseSineInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseSineInOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseSineInOut(InnerAction.Reverse());
}

public class QDEaseSineInOutState : QDActionEaseState
{
    public QDEaseSineInOutState(QDEaseSineInOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Uses half a cosine wave: a third of the time gives 0.25 and two thirds give 0.75.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.SineInOut(time));
}
