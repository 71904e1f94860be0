using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "Duck energy" popup: it shows its layout and closes with its close button or the back key. Once it has gone,
/// the lives counter shows the hours of unlimited lives the ducks paid.
/// </summary>
public class FindDucksActivityMapEnergyUI : ClosablePopup
{
    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        ActivityManager.Instance?.GetController<FindDucksActivityController>(ActivityType.DailyEvent_Ducks)?.ClearDelayInfos();
    }
}
