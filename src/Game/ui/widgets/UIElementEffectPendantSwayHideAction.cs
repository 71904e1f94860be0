using Platform;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>A pendant swinging out: turns −7.5° in <see cref="act1Time"/>, swings 16.9° the other way and back (act1Time + 14/30 s).</summary>
public sealed class UIElementEffectPendantSwayHideAction : UIElementEffectSequenceAction
{
    public float act1Time;

    protected override float StartDelay => 0;

    protected override bool HasDelayStep => false;

    protected override QDFiniteTimeAction[] BuildParts(Transform target)
    {
        var e = target.LocalEulerAngles;
        return [new QDRotateTo(act1Time, e.X, e.Y, e.Z - 7.5f), new QDRotateTo(0.2f, e.X, e.Y, e.Z + 16.9f), new QDRotateTo(8f / 30f, target.LocalRotation)];
    }
}
