using System.Text.Json.Nodes;
using Pelk;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Economy.Purchase;

public sealed class MissedOrderTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public MissedOrderTests() => MissedOrders.Listen();

    public void Dispose() => p.Dispose();

    JsonArray StorePending => p.f.Sdk!.Payment.PendingOrders;

    void PendAtStore(string orderId, int chargeId)
        => StorePending.Add(new JsonObject { ["orderId"] = orderId, ["goodsId"] = "goods" + orderId, ["cId"] = chargeId.ToString() });

    /// <summary>The store starts again and hands over its pending orders; the map is entered.</summary>
    bool Restart()
    {
        PelkSDK.payment!.Init();
        p.f.Deliver(2);
        return new OrderActionMissionOrders().Execute();
    }

    [Fact]
    public void A_pending_paid_coin_pack_is_credited_once_marked_bought_and_released_at_the_store()
    {
        var pack = p.Item(901);
        int coins = SystemAwardItem.GetAwardNum(pack.awardItems, SysteItemType.Diamond);
        int before = p.user.Cash;
        PendAtStore("GPA.1", pack.chargeId);

        Assert.True(Restart());
        Assert.Equal(before + coins, p.user.Cash);
        Assert.Equal(1, pack.buyTimes);
        Assert.Empty(StorePending);
        Assert.Empty(MissedOrders.Pending);

        Assert.False(Restart());
        Assert.Equal(before + coins, p.user.Cash);
        Assert.Equal(1, pack.buyTimes);
    }

    [Fact]
    public void An_order_handed_over_twice_is_credited_once_and_one_without_a_pack_stays_pending()
    {
        var pack = p.Item(902);
        int before = p.user.Cash;
        PendAtStore("GPA.2", pack.chargeId);
        PendAtStore("GPA.3", 777);
        PelkSDK.payment!.Init();
        p.f.Deliver(2);

        Assert.True(Restart());
        Assert.True(p.user.Cash > before);
        Assert.Equal(1, pack.buyTimes);
        var kept = Assert.Single(StorePending);
        Assert.Equal("GPA.3", kept!["orderId"]!.ToString());
        Assert.Equal(777, Assert.Single(MissedOrders.Pending).ChargeId);

        Assert.False(Restart());
        Assert.Single(StorePending);
    }
}
