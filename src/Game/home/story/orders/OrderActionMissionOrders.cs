using Pelk;
using QDRuna.App;
using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>
/// Delivers the purchases the store charged and the game never delivered: at the map entry every missed order
/// whose charge id names a pack of the purchase table is credited once (its rewards with the purchase source, the
/// pack marked bought), the user is saved, and only then is the order released at the store, so it is neither
/// handed over nor credited again. The rewards show on the reward window. An order whose pack the table lacks is
/// logged and stays pending at the store.
/// </summary>
public sealed class OrderActionMissionOrders : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.MissionOrders;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy() || GameManager.Instance is not { User: { } user } manager) return false;
        OrderActionManager.UnRegisterAction(this);
        var credited = MissedOrders.Pending.ToArray().Where(order => Credit(order, user)).ToList();
        if (credited.Count == 0) return false;
        Sdk.SDKBaseLink.Refresh();
        manager.SaveData();
        foreach (var order in credited) PelkSDK.AcknowledgeOrder(order.Key);
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, [.. credited.SelectMany(Rewards)], null));
        return true;
    }

    static bool Credit(MissedOrder order, Data.UserModel user)
    {
        if (Pack(order) is not { } pack)
        {
            if (!order.Reported) QDDebug.LogError($"[OrderActionMissionOrders] No pack of charge id {order.ChargeId} for the missed order {order.Key}; it stays pending.");
            order.Reported = true;
            return false;
        }
        foreach (var reward in pack.awardItems) user.GetAward(reward, TrackGotSource.IAP);
        pack.SetBuy();
        MissedOrders.Remove(order);
        return true;
    }

    static IAPItem? Pack(MissedOrder order) => IAPConfig.Current?.GetIAPItemByChargeID(order.ChargeId);

    static IEnumerable<SystemAwardItem> Rewards(MissedOrder order) => Pack(order)?.awardItems ?? [];
}
