using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>Once per map entry: the gift manager may open one pack window, or the lives-lack window, after a failed level.</summary>
public sealed class OrderActionAutoPopGift : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.GiftPackage;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        return GiftManager.Instance.AutoPopUpPackage();
    }
}
