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

    /// <summary>A new action that plays this one backwards; none where a reverse has no meaning.</summary>
    public abstract QDFiniteTimeAction? Reverse();
}
