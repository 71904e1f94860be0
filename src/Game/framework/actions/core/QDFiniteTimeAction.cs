using Platform;

namespace QDRuna.Actions;

/// <summary>Base of every action with a duration in seconds. A zero duration is stored as the smallest positive float.</summary>
public abstract class QDFiniteTimeAction : QDAction
{
    float duration;

    protected QDFiniteTimeAction() : this(0f) { }

    protected QDFiniteTimeAction(float duration) => Duration = duration;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new(this, target);

    /// <summary>The duration; never 0, so every division by it is safe.</summary>
    public virtual float Duration
    {
        get => duration;
        set => duration = value == 0f ? float.Epsilon : value;
    }

    /// <summary>
    /// Takes again the duration this action took from its parts when it was built, after a part's duration was set
    /// anew; parts that take theirs from parts take it first. Sequences and eases take it; an action whose duration is
    /// its own, and the other composites, keep the duration they have.
    /// </summary>
    public virtual void RetakeDuration() { }

    /// <summary>A new action that plays this one backwards; none where a reverse has no meaning.</summary>
    public abstract QDFiniteTimeAction? Reverse();
}
