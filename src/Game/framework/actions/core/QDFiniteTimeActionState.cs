using Platform;

namespace QDRuna.Actions;

/// <summary>A timed run: elapsed seconds turned into a progress from 0 to 1.</summary>
public class QDFiniteTimeActionState : QDActionState
{
    /// <summary>Copied from the action at start; a later change of the action does not reach this run.</summary>
    public virtual float Duration { get; set; }

    public float Elapsed { get; protected set; }

    /// <summary>Set until the first step, which always applies progress 0.</summary>
    protected bool firstTick = true;

    public QDFiniteTimeActionState(QDFiniteTimeAction action, GameObject target) : base(action, target)
    {
        Duration = action.Duration;
    }

    public override bool IsDone => Elapsed >= Duration;

    /// <summary>
    /// The first step discards its frame time and applies progress 0; later steps add the frame time and apply
    /// elapsed / duration, clamped to [0, 1].
    /// </summary>
    public override void Step(float dt)
    {
        if (firstTick)
        {
            firstTick = false;
            Elapsed = 0f;
        }
        else
        {
            Elapsed += dt;
        }
        float time = Elapsed / MathF.Max(Duration, float.Epsilon);
        Update(MathF.Max(0f, MathF.Min(1f, time)));
    }
}
