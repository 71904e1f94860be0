using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "Guitar streak" popup: it shows its layout and closes with its close button or the back key. As it shows
/// it plays the guitar and records the streak and round it showed, so it opens by itself only after a change.
/// </summary>
public class GuitarStreakActivityMainUI : ClosablePopup
{
    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SoundManager.Instance?.PlayGuitarSound();
        ActivityManager.Instance?.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak)?.OnMainUIShown();
    }
}
