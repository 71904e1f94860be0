/*
 * Follows purchases through the facade, from DoCharge through the simulated store's dialog to the
 * callback, the paid totals and the pending order. A store purchase takes steps in order: DoCharge
 * asks, Deliver opens the dialog, and Choose ends it and delivers the answer. The other tests
 * cover upgrades, the change of day, requests refused at once, and the parsing of store replies.
 */
using Pelk;
using Platform.Phone.Dialogs;

namespace Game.Tests.Sdk.Facade;

public class PaymentTests
{
    [Fact]
    public void A_paid_purchase_adds_to_both_totals_before_the_callback_and_a_failed_one_adds_nothing()
    {
        using var p = new PelkFixture();
        p.Init();
        var seen = new List<(bool ok, float total, float today)>();
        // The totals are read while the callback runs, which shows that they were raised before
        // it.
        Action<bool> callback = ok => seen.Add((ok, PelkSDK.TotalPay, PelkSDK.TodayPay));

        PelkSDK.DoCharge(2, true, 12, 3, callback);
        p.f.Deliver();
        Assert.True(p.f.Sdk!.Payment.Dialog.IsOpen);
        p.Choose(PurchaseOutcome.Paid);
        PelkSDK.DoCharge(2, true, 12, 3, callback);
        p.f.Deliver();
        p.Choose(PurchaseOutcome.Failed);
        PelkSDK.DoCharge(2, true, 12, 3, callback);
        p.f.Deliver();
        // Cancelling answers false, just as a failure does.
        p.Choose(PurchaseOutcome.Cancelled);

        Assert.Equal([(true, 4.99f, 4.99f), (false, 4.99f, 4.99f), (false, 4.99f, 4.99f)], seen);
        // Each purchase has its own receiver object, and none may outlive its answer.
        Assert.Empty(Platform.GameObject.FindObjectsOfType<U3DPayCallback_>());
    }

    [Fact]
    public void A_paid_answer_names_its_store_order_while_it_runs_and_the_order_is_released_after()
    {
        using var p = new PelkFixture();
        p.Init();
        var seen = new List<(bool ok, string order, int pending)>();
        // The snapshot is taken inside the callback: the order still counts as pending there, 1,
        // and is gone once the callback has returned.
        PelkSDK.DoCharge(2, true, 0, 0, ok => seen.Add((ok, PelkSDK.OrderInDelivery, p.f.Sdk!.Payment.PendingOrders.Count)));
        p.f.Deliver();
        p.Choose(PurchaseOutcome.Paid);

        var (ok, order, pending) = Assert.Single(seen);
        Assert.True(ok);
        Assert.StartsWith("GPA.", order);
        Assert.Equal(1, pending);
        Assert.Empty(p.f.Sdk!.Payment.PendingOrders);
        Assert.Equal("", PelkSDK.OrderInDelivery);
    }

    /// <summary>
    /// A reply that is not JSON serves as the key itself; an empty reply or one with neither id
    /// falls back to the product.
    /// </summary>
    [Theory]
    [InlineData("{\"orderId\":\"GPA.7\",\"goodsId\":\"coins_1\"}", "GPA.7")]
    [InlineData("{\"goodsId\":\"coins_1\"}", "coins_1")]
    [InlineData("{}", "product")]
    [InlineData("coins_1", "coins_1")]
    [InlineData("", "product")]
    public void The_order_key_is_the_order_id_else_the_goods_id_else_the_product(string reply, string key)
        => Assert.Equal(key, Payment_GP.PaidOrderKey(reply, "product"));

    [Fact]
    public void An_upgrade_from_9_99_to_4_99_lowers_both_totals_by_5()
    {
        using var p = new PelkFixture();
        p.Init();
        var answers = new List<bool>();
        PelkSDK.DoCharge(7, true, 0, 0, answers.Add);
        p.f.Deliver();
        p.Choose(PurchaseOutcome.Paid);
        // The upgrade needs no choice in the dialog. It books the difference: 9.99 + (4.99 - 9.99)
        // = 4.99.
        PelkSDK.upgardeChargeTo(8, 7, 0, 0, answers.Add);
        p.f.Deliver(2);

        Assert.Equal([true, true], answers);
        Assert.Equal(4.99f, PelkSDK.TotalPay, 4);
        Assert.Equal(4.99f, PelkSDK.TodayPay, 4);
        var valid = new List<bool>();
        // After the upgrade only the new month card is valid.
        PelkSDK.CheckMonthValidate(8, valid.Add);
        PelkSDK.CheckMonthValidate(7, valid.Add);
        p.f.Deliver(2);
        Assert.Equal([true, false], valid);
    }

    [Fact]
    public void The_first_purchase_after_local_midnight_starts_a_new_day_s_total()
    {
        using var p = new PelkFixture();
        // 11.99 hours and the later 2 minutes make 12 h 1 min 24 s, which passes midnight between
        // the purchases when the clock starts at noon. The fixture sets the local zone to UTC.
        p.f.Clock.Advance(TimeSpan.FromHours(11.99).TotalSeconds);
        p.Init();
        PelkSDK.DoCharge(5, true, 0, 0, null);
        p.f.Deliver();
        p.Choose(PurchaseOutcome.Paid);
        p.f.Clock.Advance(TimeSpan.FromMinutes(2).TotalSeconds);
        // Today's total reads 0 once the date has changed, before any new purchase.
        Assert.Equal(0f, PelkSDK.TodayPay);

        PelkSDK.DoCharge(2, true, 0, 0, null);
        p.f.Deliver();
        p.Choose(PurchaseOutcome.Paid);

        Assert.Equal(4.99f, PelkSDK.TodayPay);
        Assert.Equal(5.98f, PelkSDK.TotalPay, 4);
    }

    [Fact]
    public void Before_start_up_a_purchase_answers_false_and_an_unknown_charge_id_fails_at_once()
    {
        using var p = new PelkFixture();
        var answers = new List<bool>();
        PelkSDK.DoCharge(2, true, 0, 0, answers.Add);
        p.Init();
        PelkSDK.DoCharge(404, true, 0, 0, answers.Add);
        // Nothing was delivered after either request, so both answers came within the call itself.
        Assert.Equal([false, false], answers);
        Assert.False(p.f.Sdk!.Payment.Dialog.IsOpen);
    }

    [Fact]
    public void A_store_failure_that_is_not_JSON_gives_an_empty_goods_id_and_message()
    {
        using var p = new PelkFixture();
        var receiver = U3DPayCallback_.Create("DoCharge_1");
        (string, string)? failed = null;
        receiver.OnFailEvt += (goods, msg) => failed = (goods, msg);
        receiver.OnFail("not json");
        // Only the first answer is raised; a second one would have replaced the stored pair with
        // goods id "x".
        receiver.OnFail("{\"goodsId\":\"x\"}");
        Assert.Equal(("", ""), failed);
    }
}
