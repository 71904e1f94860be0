/*
 * Recovers a missed season pass while its event runs: the order is put into the store, a payment
 * restart hands it over, and the map entry gives the pass to the event model and the user. RunPass
 * comes before Execute because the pass goes to the running season, and Settle lets the queued
 * work finish before the windows are checked.
 */
using System.Text.Json.Nodes;
using Game.Tests.Economy.Shop;
using Pelk;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Purchase;

/// <summary>A season pass bought and never rewarded, granted at the map entry while its season runs.</summary>
public sealed class MissedPassOrderTests : IDisposable
{
    readonly ShopFixture shop = new();

    public MissedPassOrderTests() => new GameObject("SDKBaseLink").AddComponent<SDKBaseLink>();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_pass_only_purchase_owns_the_pass_and_presents_it_without_the_reward_window()
    {
        var model = shop.RunPass(ActivityType.PassCard);
        var pack = shop.p.Item((int)SDKItemID.PassCard);
        shop.p.f.Sdk!.Payment.PendingOrders.Add(new JsonObject { ["orderId"] = "GPA.pass", ["goodsId"] = "pass", ["cId"] = pack.chargeId.ToString() });
        PelkSDK.payment!.Init();
        shop.Settle(2);

        Assert.True(new OrderActionMissionOrders().Execute());
        shop.Settle();

        Assert.True(model.hasTrafficPermit);
        Assert.True(shop.p.user.isGetPass);
        Assert.Equal(3, shop.p.user.EnergyStatus.ExtraEnergyCount);
        // The pass is presented in GiftWindow3, while GiftWindow1 must stay closed.
        Assert.NotNull(GiftWindow3.Instance);
        Assert.Null(GiftWindow1.Instance);
        Assert.Equal("", SDKBaseLink.PendingOrders);
    }
}
