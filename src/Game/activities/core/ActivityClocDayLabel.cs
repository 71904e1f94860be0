using System.Numerics;
using Platform;
using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The day clock of the whack-a-mole task view: the event clock with its own template, animation and size,
/// centred in the middle of its loader; the view hands it the loader through <see cref="Init"/>.
/// </summary>
public class ActivityClocDayLabel : Behaviour
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/ActivityDayClock.prefab";
    public const string AnimationName = "animation";
    public const float TargetScale = 1.5f;

    ActivityClockLabel? _clock;

    public GLoader3D? clockSpine => _clock?.clockSpine;

    public void Init(GLoader3D? loader, Vector2 offset) =>
        _clock = new ActivityClockLabel(loader, offset, TargetScale, TemplatePath, AnimationName, true);

    public void Reset() => _clock?.Reset();

    public void ShowClockAni(bool delayShow) => _clock?.ShowClockAni(delayShow);

    public void HideClockAni(bool delayShow) => _clock?.HideClockAni(delayShow);

    public void HideClockAni(float delayShow, float showTime) => _clock?.HideClockAni(delayShow, showTime);
}
