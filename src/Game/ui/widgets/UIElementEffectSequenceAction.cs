using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>
/// Base of the element effect actions that play one action-library sequence on the target: the member sets its
/// start pose and gives the sequence's parts; a delay step comes first and a call of the finish step last.
/// </summary>
public abstract class UIElementEffectSequenceAction : UIElementEffectBaseAction
{
    protected QDActionState? _action;

    /// <summary>Seconds before the movement; 0 for members that have no delay step.</summary>
    protected abstract float StartDelay { get; }

    /// <summary>Sets what changes at once and answers the movement that follows the delay.</summary>
    protected abstract QDFiniteTimeAction[] BuildParts(Transform target);

    public override float StartAction(Transform target, Action? finishCallback)
    {
        base.StartAction(target, finishCallback);
        var parts = new List<QDFiniteTimeAction>();
        if (HasDelayStep) parts.Add(new QDDelayTime(StartDelay));
        parts.AddRange(BuildParts(target));
        parts.Add(new QDCallFunc(FinishAction));
        var sequence = new QDSequence([.. parts]);
        _action = target.GameObject.RunAction(sequence);
        return sequence.Duration;
    }

    protected virtual bool HasDelayStep => true;

    public override void StopAction()
    {
        QDActionManager.StopAction(_action);
        _action = null;
    }
}
