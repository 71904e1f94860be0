using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Shows the unlimited start-prop box once, when the player first holds an unlimited start prop. It waits for an
/// idle home (an event map counts as idle) and stays queued; its own condition turns false once shown.
/// </summary>
public sealed class OrderActionUnlockPropUnlimited : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.UnlockUnlimitedProp;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy() && KelEnvController.Current?.IsActivityStatus != true) return false;
        if (GameManager.Instance?.User?.GetDataModel<UnlimitedStartPropModel>() is not { } model || !model.CanShowTutor()) return false;
        model.tutorialShowed = true;
        PopupPanelManager.Current?.ShowUnlimitedPropBox();
        return true;
    }
}
