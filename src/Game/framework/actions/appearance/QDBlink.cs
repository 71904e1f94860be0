using Platform;

namespace QDRuna.Actions;

/// <summary>Blinks the object's renderer: each blink is hidden in the first half of its slice and visible in the second; the visibility of the start comes back at the end.</summary>
public class QDBlink : QDFiniteTimeAction
{
    public uint Times { get; set; }

    public QDBlink(float duration, uint numOfBlinks) : base(duration) => Times = numOfBlinks;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDBlinkState(this, target);

    public override QDBlink Reverse() => new(Duration, Times);
}

public class QDBlinkState : QDFiniteTimeActionState
{
    public uint Times { get; set; }
    public bool OriginalState { get; set; }

    public QDBlinkState(QDBlink action, GameObject target) : base(action, target)
    {
        Times = action.Times;
        OriginalState = target.getVisible();
    }

    public override void Update(float time)
    {
        if (Target == null || IsDone) return;
        float slice = 1f / Times;
        float m = time % slice;
        Target.setVisible(m > slice / 2f);
    }

    public override void Stop()
    {
        Target.setVisible(OriginalState);
        base.Stop();
    }
}
