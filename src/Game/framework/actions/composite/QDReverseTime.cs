/*
 * Mirrors the progress given to a wrapped action. The state starts the wrapped action on the same
 * target as soon as it is built, then feeds it flipped progress; both share one duration, so no
 * scaling is needed.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Plays an action backwards: its progress runs from 1 to 0.</summary>
public class QDReverseTime : QDFiniteTimeAction
{
    public QDFiniteTimeAction Other { get; }

    public QDReverseTime(QDFiniteTimeAction action) : base(action.Duration) => Other = action;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDReverseTimeState(this, target);

    /// <summary>The wrapped action itself.</summary>
    public override QDFiniteTimeAction Reverse() => Other;
}

public class QDReverseTimeState : QDFiniteTimeActionState
{
    public QDFiniteTimeAction Other { get; }
    public QDFiniteTimeActionState OtherState { get; }

    public QDReverseTimeState(QDReverseTime action, GameObject target) : base(action, target)
    {
        Other = action.Other;
        OtherState = Other.StartAction(target);
    }

    /// <summary>
    /// Progress 0.25 here is 0.75 for the wrapped run, which therefore begins at its end state.
    /// </summary>
    public override void Update(float time) => OtherState.Update(1f - time);

    public override void Stop() => OtherState.Stop();
}
