using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>The release: starts from 85 % of the node's scale and grows back to it in 0.1 s.</summary>
public sealed class UIElementEffectClickUpAction : UIElementEffectBaseAction
{
    const float Duration = 0.1f;
    QDActionState? _action;

    public override float StartAction(Transform target, Action? finishCallback)
    {
        StopAction();
        _finishCallback = finishCallback;
        var scale = target.LocalScale;
        target.LocalScale = scale * 0.85f;
        _action = target.GameObject.RunAction(new QDSequence(new QDScaleTo(Duration, scale), new QDCallFunc(FinishAction)));
        return Duration;
    }

    public override void StopAction()
    {
        QDActionManager.StopAction(_action);
        _action = null;
    }
}
