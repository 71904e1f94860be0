/*
 * Runs the shrink and the finish report as one sequence, so stopping it early drops the report
 * too.
 */
using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>The press: shrinks the node to 85 % of its scale in 1/6 s.</summary>
public sealed class UIElementEffectClickDownAction : UIElementEffectBaseAction
{
    const float Duration = 1f / 6f;
    QDActionState? _action;

    public override float StartAction(Transform target, Action? finishCallback)
    {
        StopAction();
        _finishCallback = finishCallback;
        // Relative to the scale at the start: a node at 2 shrinks to 1.7.
        _action = target.GameObject.RunAction(new QDSequence(new QDScaleTo(Duration, target.LocalScale * 0.85f), new QDCallFunc(FinishAction)));
        return Duration;
    }

    public override void StopAction()
    {
        QDActionManager.StopAction(_action);
        _action = null;
    }
}
