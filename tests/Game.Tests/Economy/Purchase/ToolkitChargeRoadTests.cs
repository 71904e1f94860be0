/*
 * Holds the toolkit charge table, the pack table and the store table to each other, then buys one
 * pack through all three. A charge missing from one table or priced differently in another fails
 * the first test. The second shows that the toolkit only takes the payment, while the manager
 * records it and the rewards are left to the caller.
 */
using Pelk;
using Platform.Phone.Dialogs;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Purchase;

/// <summary>The shipped toolkit charge table against the pack and store tables, and a pack bought through it on the store road.</summary>
public sealed class ToolkitChargeRoadTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public void Dispose() => p.Dispose();

    [Fact]
    public void Every_pack_has_a_toolkit_row_of_its_charge_at_the_store_price_with_no_rewards_of_its_own()
    {
        var packs = QDRuna.Economy.IAPConfig.Current!.items;
        Assert.NotEmpty(packs);
        foreach (var pack in packs)
        {
            var row = USDKUtils.UPay.GetPayConfigItem(pack.iapID, 1, UDealPayReason.Buy, false);
            Assert.True(row != null, $"pack {pack.iapID} has no toolkit row");
            // The pack id stands on both sides so that a failure message names the pack.
            Assert.Equal((pack.iapID, pack.chargeId), (pack.iapID, row.chargeId));
            Assert.Empty(row.GetRewards());
            // The store list may hold null entries, hence the null-conditional access.
            var store = U3DPayConfig.Instance!.GPPayItems.FirstOrDefault(i => i?.chargeId == pack.chargeId);
            Assert.True(store != null, $"charge {pack.chargeId} is not in the store table");
            Assert.Equal(store.gpPrice, USDKUtils.UPay.GetCharge(pack.chargeId)!.money, 3);
        }
        var discounts = packs.Where(x => x.discountChargeId > 0).Select(x => x.discountChargeId).ToList();
        Assert.NotEmpty(discounts);
        foreach (var charge in discounts)
            Assert.Equal(U3DPayConfig.Instance!.GPPayItems.Single(i => i?.chargeId == charge).gpPrice, USDKUtils.UPay.GetCharge(charge)!.money, 3);
        var packCharges = packs.Select(x => x.chargeId).Concat(discounts).ToHashSet();
        // This is the reverse check: the toolkit may hold no charge that no pack uses, plain or
        // discounted.
        Assert.All(UPaymentConfigManager.charges.Keys, id => Assert.Contains(id, packCharges));
    }

    [Fact]
    public void A_pack_paid_in_the_store_dialog_is_recorded_once_the_toolkit_gives_nothing_itself_and_the_next_purchase_is_free()
    {
        int before = p.user.Cash;
        p.Buy(901);
        // An open dialog blocks further payments; the toolkit is free again only after the answer
        // is delivered.
        Assert.False(USDKUtils.UPay.IsCanPay);
        p.Choose(PurchaseOutcome.Paid);
        // Extra deliveries give a late second answer or reward the chance to show up in the log or
        // in Cash.
        p.f.Deliver(5);

        Assert.Equal(["buy 901 False 1", "purchase 901 1 1", "answer Succ 1", "upload 901"], p.log);
        // The fixture's callback only logs, so any change in Cash would have come from the
        // toolkit.
        Assert.Equal(before, p.user.Cash);
        Assert.True(USDKUtils.UPay.IsCanPay);
        // Successes are counted per charge id, not per pack id.
        Assert.Equal(1, UPlayerUtils.GetInt(UPayment.SuccessCountKey + p.Item(901).chargeId, 0));
    }
}
