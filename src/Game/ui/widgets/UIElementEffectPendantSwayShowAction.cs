using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>A pendant swinging in: jumps 22.2° aside and swings back and forth to its start turn (29/30 s).</summary>
public sealed class UIElementEffectPendantSwayShowAction : UIElementEffectSequenceAction
{
    public float delayTime;

    protected override float StartDelay => delayTime;

    protected override QDFiniteTimeAction[] BuildParts(Transform target)
    {
        var e = target.LocalEulerAngles;
        QDFiniteTimeAction To(float seconds, float z) => new QDRotateTo(seconds, e.X, e.Y, z);
        return [To(0, e.Z + 22.2f), To(0.2f, e.Z - 6.5f), To(8f / 30f, e.Z + 5.55f), To(7f / 30f, e.Z - 3.7f), new QDRotateTo(8f / 30f, target.LocalRotation)];
    }
}
