using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>Fade out with a scale: shrinks to <see cref="scaleTo"/> of its scale while fading; a stop leaves the opacity where it is.</summary>
public sealed class UIElementEffectFadeOutAction : UIElementEffectSequenceAction
{
    public float scaleDurtaion = 0.1f;
    public float scaleTo = 0.9f;
    public float fadeDurtaion = 0.1f;
    public float delayTime;

    protected override float StartDelay => delayTime;

    protected override QDFiniteTimeAction[] BuildParts(Transform target) =>
        [new QDSpawn(new QDScaleTo(scaleDurtaion, target.LocalScale * scaleTo), new QDFadeOut(fadeDurtaion))];
}
