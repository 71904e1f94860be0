/*
 * Eases an inner action with a delegate; the action holds the curve, and each state keeps its own
 * reference to it, taken when it is built and again when it begins again.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>An ease with a curve given by the caller.</summary>
public class QDEaseCustom : QDActionEase
{
    public Func<float, float> EaseFunc { get; set; }

    public QDEaseCustom(QDFiniteTimeAction? action, Func<float, float> easeFunc) : base(action) => EaseFunc = easeFunc;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDEaseCustomState(this, target);

    /// <summary>Plays this custom-eased run backwards.</summary>
    public override QDFiniteTimeAction Reverse() => new QDReverseTime(this);
}

public class QDEaseCustomState : QDActionEaseState
{
    public Func<float, float> EaseFunc { get; set; }

    /// <summary>
    /// Replacing EaseFunc on the action later leaves this state on the old curve until BeginAgain
    /// runs.
    /// </summary>
    public QDEaseCustomState(QDEaseCustom action, GameObject target) : base(action, target) => EaseFunc = action.EaseFunc;

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        // Picks up a curve set on the action since the last run; the cast relies on the
        // constructor accepting only a QDEaseCustom.
        EaseFunc = ((QDEaseCustom)Action).EaseFunc;
        return true;
    }

    public override void Update(float time) => InnerActionState.Update(EaseFunc(time));
}
