using Platform;

namespace QDRuna.Actions;

/// <summary>A timed run: elapsed seconds turned into a progress from 0 to 1.</summary>
public class QDFiniteTimeActionState : QDActionState
{
    /// <summary>Copied from the action at start; a later change of the action does not reach this run.</summary>
    public virtual float Duration { get; set; }

    /// <summary>Summed in double: float sums of common frame times fall short of whole seconds.</summary>
    public double Elapsed { get; protected set; }

    /// <summary>Set until the first step, which always applies progress 0.</summary>
    protected bool firstTick = true;

    public QDFiniteTimeActionState(QDFiniteTimeAction action, GameObject target) : base(action, target)
    {
        Duration = action.Duration;
    }

    public override bool IsDone => ReachedDuration;

    /// <summary>Starts the timing over as the constructor began it: the target back, the action's duration read again, no time elapsed.</summary>
    protected void BeginTimeAgain()
    {
        TakeTargetAgain();
        Duration = ((QDFiniteTimeAction)Action).Duration;
        Elapsed = 0;
        firstTick = true;
    }

    /// <summary>
    /// Whether the elapsed time has reached the duration, within <see cref="TimeState.Tolerance"/>: a frame time
    /// handed over as float (1/50 s is 0.0199999996) leaves a whole second a hair short however it is summed.
    /// </summary>
    protected bool ReachedDuration => Elapsed + ToleranceSeconds >= Duration;

    /// <summary>
    /// <see cref="TimeState.Tolerance"/>, or half the duration where that is shorter, so even a run of (almost)
    /// no length shows progress 0 in its first frame.
    /// </summary>
    double ToleranceSeconds => Math.Min(TimeState.Tolerance, Duration / 2.0);

    /// <summary>
    /// The first step discards its frame time and applies progress 0; later steps add the frame time and apply
    /// elapsed / duration, clamped to [0, 1], and exactly 1 once the duration is reached.
    /// </summary>
    public override void Step(double dt)
    {
        if (firstTick)
        {
            firstTick = false;
            Elapsed = 0;
        }
        else
        {
            Elapsed += dt;
        }
        UpdateExact(ReachedDuration ? 1 : Math.Clamp(Elapsed / Math.Max(Duration, float.Epsilon), 0, 1));
    }

    /// <summary>The tolerance of <see cref="ReachedDuration"/> as a share of this run's progress.</summary>
    protected double ProgressTolerance => ToleranceSeconds / Math.Max(Duration, float.Epsilon);
}
