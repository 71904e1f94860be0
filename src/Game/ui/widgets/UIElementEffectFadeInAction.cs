using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>Fade in with a scale: starts transparent at <see cref="scaleIn"/> of its scale and grows and fades back; a stop restores full opacity.</summary>
public sealed class UIElementEffectFadeInAction : UIElementEffectSequenceAction
{
    public float scaleDurtaion = 0.1f;
    public float scaleIn = 0.9f;
    public float fadeDurtaion = 0.1f;
    public float delayTime;
    Transform? _target;

    protected override float StartDelay => delayTime;

    protected override QDFiniteTimeAction[] BuildParts(Transform target)
    {
        _target = target;
        var scale = target.LocalScale;
        target.LocalScale = scale * scaleIn;
        target.GameObject.setOpacity(0);
        return [new QDSpawn(new QDScaleTo(scaleDurtaion, scale), new QDFadeIn(fadeDurtaion))];
    }

    public override void StopAction()
    {
        if (_target != null) _target.GameObject.setOpacity(1);
        base.StopAction();
    }
}
