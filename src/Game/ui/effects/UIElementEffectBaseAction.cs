using Platform;

namespace QDRuna.UI;

/// <summary>One animation of a UI element effect; it reports its end through the callback given at its start.</summary>
public abstract class UIElementEffectBaseAction : Behaviour
{
    protected Action? _finishCallback;

    /// <summary>Starts on the node to animate and answers the duration in seconds.</summary>
    public virtual float StartAction(Transform target, Action? finishCallback)
    {
        StopAction();
        _finishCallback = finishCallback;
        return 0;
    }

    public virtual void StopAction() { }

    protected virtual void FinishAction()
    {
        _finishCallback?.Invoke();
        StopAction();
    }

    protected override void OnDestroy() => StopAction();
}
