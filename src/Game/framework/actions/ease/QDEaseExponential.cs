/*
 * Drives an inner action along a power-of-two curve, giving a very slow start, a very slow finish
 * or both. StartAction creates the state that belongs to the chosen ease, and its Update replaces
 * linear time with the QDEaseMath result before calling the inner state. The curves do not all
 * begin at exactly 0 or end at exactly 1, so the inner action's last value depends on the variant.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An action's progress eased in on the exponential curve.</summary>
public class QDEaseExponentialIn : QDActionEase
{
    public QDEaseExponentialIn(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseExponentialInState(this, target);

    /// <summary>
    /// Apart from t = 0, ExpoIn lies 0.001 below the exact mirror of ExpoOut, so the way back
    /// matches the way out to within that amount.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseExponentialOut(InnerAction.Reverse());
}

public class QDEaseExponentialInState : QDActionEaseState
{
    public QDEaseExponentialInState(QDEaseExponentialIn action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ExpoIn(time));
}

/// <summary>An action's progress eased out on the exponential curve.</summary>
public class QDEaseExponentialOut : QDActionEase
{
    public QDEaseExponentialOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseExponentialOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseExponentialIn(InnerAction.Reverse());
}

public class QDEaseExponentialOutState : QDActionEaseState
{
    public QDEaseExponentialOutState(QDEaseExponentialOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// Time 0.5 already gives 0.96875, leaving about 3 percent of the motion for the second half.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ExpoOut(time));
}

/// <summary>An action's progress eased in and out on the exponential curve.</summary>
public class QDEaseExponentialInOut : QDActionEase
{
    public QDEaseExponentialInOut(QDFiniteTimeAction? action) : base(action) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseExponentialInOutState(this, target);

    /// <summary>
    /// 0.25 maps to 0.015625 and 0.75 to 0.984375, equally far from the two ends, so the curve
    /// reverses into itself.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseExponentialInOut(InnerAction.Reverse());
}

public class QDEaseExponentialInOutState : QDActionEaseState
{
    public QDEaseExponentialInOutState(QDEaseExponentialInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ExpoInOut(time));
}
