using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>A stamp: lands from three times its size, undershoots, overshoots and settles while fading in (14/30 s).</summary>
public sealed class UIElementEffectTagAction : UIElementEffectSequenceAction
{
    public float delayTime;

    protected override float StartDelay => delayTime;

    protected override QDFiniteTimeAction[] BuildParts(Transform target)
    {
        var scale = target.LocalScale;
        target.LocalScale = scale * 3;
        target.GameObject.setOpacity(0);
        var stamp = new QDSequence(new QDScaleTo(4f / 30f, scale * 0.8f), new QDScaleTo(5f / 30f, scale * 1.05f), new QDScaleTo(5f / 30f, scale));
        return [new QDSpawn(stamp, new QDFadeIn(0.1f))];
    }
}
