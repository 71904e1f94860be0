/*
 * Carries an amplitude from a timed action into each run it starts, while timing comes from the
 * base classes and applying the amplitude is left to subclasses.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>A timed action with an amplitude, for effects that swing around their path.</summary>
public abstract class QDAmplitudeAction : QDFiniteTimeAction
{
    public float Amplitude { get; set; }

    protected QDAmplitudeAction(float duration, float amplitude) : base(duration) => Amplitude = amplitude;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDAmplitudeActionState(this, target);
}

public class QDAmplitudeActionState : QDFiniteTimeActionState
{
    public float Amplitude { get; set; }
    public float AmplitudeRate { get; set; } = 1f;

    public QDAmplitudeActionState(QDAmplitudeAction action, GameObject target) : base(action, target)
    {
        // Copied once, so setting the action's amplitude later does not reach this run, and
        // changing the run's leaves the action alone.
        Amplitude = action.Amplitude;
    }
}
