/*
 * Fills time without touching the target: the duration is all that matters and Update does
 * nothing, which lets QDSpawn and QDParallel append it to a shorter action to make the lengths
 * equal.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Only takes time.</summary>
public class QDDelayTime : QDFiniteTimeAction
{
    public QDDelayTime(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDDelayTimeState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDDelayTime(Duration);
}

public class QDDelayTimeState : QDFiniteTimeActionState
{
    public QDDelayTimeState(QDDelayTime action, GameObject target) : base(action, target) { }

    internal override bool BeginAgain()
    {
        BeginTimeAgain();
        return true;
    }

    public override void Update(float time) { }
}
