/*
 * Swings an inner action's progress around its start, its end or its middle like a spring, with a
 * period that sets the length of one swing. The base action and base state carry the period, and
 * the derived pairs add the curve in Update. A state copies the period from its action when built
 * and refreshes it in BeginAgain, so a run in progress does not follow later changes to the
 * action. Progress handed to the inner state can leave the range 0 to 1.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Base of the elastic eases, with the period of the swing (0.3 unless given). Used alone it passes progress unchanged.</summary>
public class QDEaseElastic : QDActionEase
{
    public const float DefaultPeriod = 0.3f;

    public float Period { get; set; }

    public QDEaseElastic(QDFiniteTimeAction? action) : this(action, DefaultPeriod) { }

    public QDEaseElastic(QDFiniteTimeAction? action, float period) : base(action) => Period = period;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseElasticState(this, target);

    /// <summary>A plain elastic ease has no reverse.</summary>
    public override QDFiniteTimeAction? Reverse() => null;
}

public class QDEaseElasticState : QDActionEaseState
{
    public float Period { get; set; }

    public QDEaseElasticState(QDEaseElastic action, GameObject target) : base(action, target) => Period = action.Period;

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        // Derived states inherit this refresh, so a reused state takes the action's current period
        // without an override of its own.
        Period = ((QDEaseElastic)Action).Period;
        return true;
    }
}

public class QDEaseElasticIn : QDEaseElastic
{
    public QDEaseElasticIn(QDFiniteTimeAction? action) : base(action) { }

    public QDEaseElasticIn(QDFiniteTimeAction? action, float period) : base(action, period) { }

    /// <summary>
    /// Without this override the base state would run, and progress would reach the inner action
    /// without any swing.
    /// </summary>
    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseElasticInState(this, target);

    /// <summary>
    /// Passes Period on, since the mirrored curve only retraces the same swings when both use the
    /// same period.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseElasticOut(InnerAction.Reverse(), Period);
}

public class QDEaseElasticInState : QDEaseElasticState
{
    public QDEaseElasticInState(QDEaseElasticIn action, GameObject target) : base(action, target) { }

    /// <summary>
    /// With period 0.3, time 0.85 gives about -0.354, so the inner action is driven backwards past
    /// its start before it sets off.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ElasticIn(time, Period));
}

public class QDEaseElasticOut : QDEaseElastic
{
    public QDEaseElasticOut(QDFiniteTimeAction? action) : base(action) { }

    public QDEaseElasticOut(QDFiniteTimeAction? action, float period) : base(action, period) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseElasticOutState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDEaseElasticIn(InnerAction.Reverse(), Period);
}

public class QDEaseElasticOutState : QDEaseElasticState
{
    public QDEaseElasticOutState(QDEaseElasticOut action, GameObject target) : base(action, target) { }

    /// <summary>
    /// With period 0.3, time 0.15 gives about 1.354: the inner action shoots past its end early and
    /// then settles.
    /// </summary>
    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ElasticOut(time, Period));
}

public class QDEaseElasticInOut : QDEaseElastic
{
    public QDEaseElasticInOut(QDFiniteTimeAction? action) : base(action) { }

    public QDEaseElasticInOut(QDFiniteTimeAction? action, float period) : base(action, period) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseElasticInOutState(this, target);

    /// <summary>
    /// The two halves mirror each other about 0.5, so the type stays the same and only the inner
    /// action turns round.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDEaseElasticInOut(InnerAction.Reverse(), Period);
}

public class QDEaseElasticInOutState : QDEaseElasticState
{
    public QDEaseElasticInOutState(QDEaseElasticInOut action, GameObject target) : base(action, target) { }

    public override void Update(float time) => InnerActionState.Update(QDEaseMath.ElasticInOut(time, Period));
}
