/*
 * Eases an inner action by raising progress to a power chosen by the caller. The base action and
 * state store the rate, and the derived pairs override StartAction and Update to apply it. A state
 * works from its own copy of the rate, read when it is built and once more in BeginAgain, so
 * changing the action does not affect a run already under way.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Base of the eases shaped by a power; a plain rate ease applies the exponential-out curve and ignores its rate.</summary>
public class QDEaseRateAction : QDActionEase
{
    public float Rate { get; set; }

    public QDEaseRateAction(QDFiniteTimeAction? action, float rate) : base(action) => Rate = rate;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseRateActionState(this, target);

    /// <summary>
    /// The reciprocal is a float division, so a rate of 0 gives infinity and not an exception.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseRateAction(InnerAction.Reverse(), 1f / Rate);
}

public class QDEaseRateActionState : QDActionEaseState
{
    public float Rate { get; set; }

    public QDEaseRateActionState(QDEaseRateAction action, GameObject target) : base(action, target) => Rate = action.Rate;

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        // Serves the derived states too, as their actions all inherit Rate from QDEaseRateAction.
        Rate = ((QDEaseRateAction)Action).Rate;
        return true;
    }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ExpoOut(time));
}

/// <summary>Progress raised to the rate: t^r.</summary>
public class QDEaseIn : QDEaseRateAction
{
    public QDEaseIn(QDFiniteTimeAction? action, float rate) : base(action, rate) { }

    /// <summary>
    /// Has to be overridden along with the state's Update; the inherited version would start the
    /// plain rate state and its exponential curve.
    /// </summary>
    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseInState(this, target);

    /// <summary>
    /// Rate 2 turns into 0.5, and reversing once more brings back 2.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseIn(InnerAction.Reverse(), 1f / Rate);
}

public class QDEaseInState : QDEaseRateActionState
{
    public QDEaseInState(QDEaseIn action, GameObject target) : base(action, target) { }

    /// <summary>
    /// With rate 2, time 0.5 gives 0.25, a slow start; a rate below 1 gives a fast start instead,
    /// and 1 leaves progress linear.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update((float)Math.Pow(time, Rate));
}

/// <summary>Progress raised to the inverse rate: t^(1/r).</summary>
public class QDEaseOut : QDEaseRateAction
{
    public QDEaseOut(QDFiniteTimeAction? action, float rate) : base(action, rate) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseOut(InnerAction.Reverse(), 1f / Rate);
}

public class QDEaseOutState : QDEaseRateActionState
{
    public QDEaseOutState(QDEaseOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// With rate 2, time 0.25 gives 0.5, so this undoes what QDEaseIn does at the same rate.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update((float)Math.Pow(time, 1f / Rate));
}

/// <summary>The power curve on both halves: 0.5 × (2t)^r, then mirrored.</summary>
public class QDEaseInOut : QDEaseRateAction
{
    public QDEaseInOut(QDFiniteTimeAction? action, float rate) : base(action, rate) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseInOutState(this, target);

    /// <summary>
    /// Keeps the rate as it is, unlike the other rate eases, because this curve is symmetric about
    /// its midpoint.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseInOut(InnerAction.Reverse(), Rate);
}

public class QDEaseInOutState : QDEaseRateActionState
{
    public QDEaseInOutState(QDEaseInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time)
    {
        float t2 = time * 2f;
        // With rate 2, time 0.25 gives 0.5 × 0.5^2 = 0.125 and time 0.75 gives 1 - 0.125 = 0.875;
        // at 0.5 the second branch gives 0.5, so the halves join.
        float eased = t2 < 1f
            ? 0.5f * (float)Math.Pow(t2, Rate)
            : 1f - 0.5f * (float)Math.Pow(2f - t2, Rate);
        InnerActionState.Update(eased);
    }
}
