using Platform;

namespace QDRuna.Actions;

/// <summary>One run of an action on one target.</summary>
public class QDActionState
{
    /// <summary>The object being animated; cleared by <see cref="Stop"/>.</summary>
    public GameObject? Target { get; protected set; }

    /// <summary>The target's transform, read once at construction; cleared by <see cref="Stop"/>.</summary>
    public Transform? TargetTF { get; protected set; }

    /// <summary>The object the run was started on; never cleared, so the manager can find the run's entry.</summary>
    public GameObject OriginalTarget { get; }

    public QDAction Action { get; }

    public QDActionState(QDAction action, GameObject target)
    {
        Action = action;
        Target = target;
        TargetTF = target.Transform;
        OriginalTarget = target;
    }

    public virtual bool IsDone => true;

    /// <summary>
    /// Begins this run again in place, as its constructor began it: what it read from its action and its target at
    /// the start is read again, and its time starts over. Answers false, changing nothing, where the type cannot;
    /// a new run is made then. A type that can declares this itself wherever it adds fields of its own.
    /// </summary>
    internal virtual bool BeginAgain() => false;

    /// <summary>Whether this run was made by the action on the target, so it may be begun again as its run.</summary>
    internal bool IsRunOf(QDAction action, GameObject target)
        => ReferenceEquals(Action, action) && ReferenceEquals(OriginalTarget, target);

    /// <summary>
    /// The run of a part on the target: the part's kept run begun again where it is that part's run on the target
    /// and its type can, a new run otherwise.
    /// </summary>
    protected static QDFiniteTimeActionState RunOfPart(QDFiniteTimeAction part, GameObject target, QDFiniteTimeActionState? kept)
        => kept != null && kept.IsRunOf(part, target) && kept.BeginAgain() ? kept : part.StartAction(target);

    /// <summary>Takes the target back as the constructor took it, after a <see cref="Stop"/> released it.</summary>
    protected void TakeTargetAgain()
    {
        Target = OriginalTarget;
        TargetTF = OriginalTarget.Transform;
    }

    /// <summary>Ends the run: releases the target references.</summary>
    public virtual void Stop()
    {
        Target = null;
        TargetTF = null;
    }

    /// <summary>Advances the run by a frame time in seconds.</summary>
    public virtual void Step(double dt) { }

    /// <summary>Applies the effect for a progress value (0 at the start, 1 at the end).</summary>
    public virtual void Update(float time) { }

    /// <summary>
    /// Applies the effect for a progress kept in double. Runs that split their time among parts (sequences,
    /// repeats) take it so their boundaries fall on the exact frame; the others see it as <see cref="Update"/>.
    /// </summary>
    public virtual void UpdateExact(double time) => Update((float)time);

    /// <summary>The target's transform while the target exists (neither destroyed nor released by <see cref="Stop"/>); none otherwise.</summary>
    protected Transform? LiveTransform => Target != null ? TargetTF : null;
}
