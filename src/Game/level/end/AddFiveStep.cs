using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "Five more moves" popup: it shows its layout and closes with its close button or the back key. Closed
/// without a pack, it tells the running level that the offer was declined.
/// </summary>
public class AddFiveStep : ClosablePopup
{
    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (LevelController.Current is { PlayStep: LevelPlayStep.Ended } controller) controller.OnAddFiveLevelHide(null);
    }
}
