using Platform;

namespace QDRuna.UI;

/// <summary>No movement: the action finishes inside its start and lasts 0 s.</summary>
public sealed class UIElementEffectNoneAction : UIElementEffectBaseAction
{
    public override float StartAction(Transform target, Action? finishCallback)
    {
        base.StartAction(target, finishCallback);
        FinishAction();
        return 0;
    }
}
