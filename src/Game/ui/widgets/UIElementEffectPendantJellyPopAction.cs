using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>A jelly pop from nothing: five eased scale steps around the start scale (0.6586 s); the z scale ends at 1.</summary>
public sealed class UIElementEffectPendantJellyPopAction : UIElementEffectSequenceAction
{
    static readonly (float Seconds, float X, float Y)[] Steps =
        [(0.2f, 1.1f, 1.05f), (0.0833f, 0.95f, 0.85f), (0.0833f, 1f, 1.05f), (0.125f, 0.95f, 0.95f), (0.167f, 1f, 1f)];

    public float delayTime;

    protected override float StartDelay => delayTime;

    protected override QDFiniteTimeAction[] BuildParts(Transform target)
    {
        var (x, y) = (target.LocalScale.X, target.LocalScale.Y);
        target.LocalScale = System.Numerics.Vector3.Zero;
        return [.. Steps.Select(s => (QDFiniteTimeAction)new QDEaseIn(new QDScaleTo(s.Seconds, s.X * x, s.Y * y, 1), 1f))];
    }
}
