using QDRuna.Level;

namespace QDRuna.Home;

/// <summary>
/// Once the home is idle on a normal map, lets the bonus-level manager check its state (the bonus box, a waiting
/// bird, the end of bonus mode), then leaves the queue.
/// </summary>
public sealed class OrderActionBonusLevel : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.BonusLevel;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy() || OrderActionGuard.OnEventMap()) return false;
        OrderActionManager.UnRegisterAction(this);
        BonusDataManager.Instance.CheckBonusState();
        return true;
    }
}
