/*
 * Drives purchases through QDPurchaseManager and the simulated store's dialog, and compares the
 * fixture's log with the expected sequence. Buy asks for a pack and opens the dialog, Choose ends
 * it and delivers the answer, so each Buy that reaches the store needs a Choose to complete. Every
 * event and answer is logged with the pack's buy count at that moment, which is how the tests see
 * whether the record came first.
 */
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Economy.Purchase;

/// <summary>The purchase road end to end against the simulated store: what is recorded, raised and answered, and in which order.</summary>
public sealed class PurchaseManagerTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public void Dispose() => p.Dispose();

    [Fact]
    public void A_paid_once_pack_is_recorded_before_the_events_and_the_answer_and_the_upload_comes_last()
    {
        p.Buy(921);
        Assert.True(p.DialogOpen);
        Assert.Empty(p.log);
        p.Choose(PurchaseOutcome.Paid);

        // The count is already 1 in the first entry, so the purchase was recorded before any event
        // was raised. True marks the pack as used up.
        Assert.Equal(["buy 921 True 1", "purchase 921 1 1", "answer Succ 1", "upload 921"], p.log);
        Assert.False(p.Item(921).CanBuy());
        Assert.Equal(1.99f, p.user.allCost, 3);
        Assert.Empty(p.f.Sdk!.Payment.PendingOrders);
    }

    [Fact]
    public void A_paid_still_pack_stays_buyable()
    {
        p.Buy(901);
        p.Choose(PurchaseOutcome.Paid);
        Assert.Equal(["buy 901 False 1", "purchase 901 1 1", "answer Succ 1", "upload 901"], p.log);
        Assert.True(p.Item(901).CanBuy());
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled)]
    [InlineData(PurchaseOutcome.Failed)]
    public void An_unpaid_answer_raises_only_the_purchase_event_and_fails(PurchaseOutcome outcome)
    {
        p.Buy(921);
        p.Choose(outcome);
        // Cancelling and failing both give code 4 with a count of 0, and neither a buy event nor
        // an upload follows.
        Assert.Equal(["purchase 921 4 0", "answer Failed 0"], p.log);
        Assert.Equal(0f, p.user.allCost);
    }

    [Fact]
    public void A_second_purchase_while_one_runs_is_answered_busy_at_once_and_the_first_still_completes()
    {
        p.Buy(921);
        p.Buy(902);
        // Code 2 is the busy answer, and it arrives while the dialog of pack 921 is still open.
        Assert.Equal(["purchase 902 2 0", "answer Failed 0"], p.log);
        p.Choose(PurchaseOutcome.Paid);
        Assert.Equal(["purchase 902 2 0", "answer Failed 0", "buy 921 True 1", "purchase 921 1 1", "answer Succ 1", "upload 921"], p.log);
        Assert.Equal(0, p.Item(902).buyTimes);
    }

    [Fact]
    public void A_charge_that_outlives_the_busy_timeout_still_answers_its_own_purchase()
    {
        p.Buy(921);
        // Past the timeout the second purchase is no longer refused as busy: it gets code 4
        // instead of 2. The dialog still belongs to pack 921, so the paid answer must reach that
        // purchase.
        p.f.Clock.Advance(UPayment.BusyTimeout);
        p.Buy(902);
        p.Choose(PurchaseOutcome.Paid);
        Assert.Equal(["purchase 902 4 0", "answer Failed 0", "buy 921 True 1", "purchase 921 1 1", "answer Succ 1", "upload 921"], p.log);
        Assert.Equal(0, p.Item(902).buyTimes);
    }

    [Fact]
    public void The_test_application_id_fails_without_opening_the_store()
    {
        USDKLinker.Instance.appId = FairyUIManager.TestAppId;
        p.Buy(921);
        // No purchase event is raised on this path; the caller gets only the failed answer.
        Assert.Equal(["answer Failed 0"], p.log);
        Assert.False(p.DialogOpen);
    }

    [Fact]
    public void A_paid_id_missing_from_the_pack_table_is_announced_and_answered_without_a_record()
    {
        p.Buy(1901);
        p.Choose(PurchaseOutcome.Paid);
        // The dash is the fixture's mark for an id without a table row. With no row there is no
        // count to raise and no price to add to allCost.
        Assert.Equal(["buy 1901 False -", "purchase 1901 1 -", "answer Succ -", "upload 1901"], p.log);
        Assert.Equal(0f, p.user.allCost);
    }

    [Theory]
    [InlineData(BuildProfile.Development, true)]
    [InlineData(BuildProfile.Release, false)]
    public void The_test_payment_switch_answers_at_once_only_in_development(BuildProfile profile, bool free)
    {
        GameBaseInit.Profile = profile;
        // The switch is on in both cases, so the profile alone decides. In Development the answer
        // is Succ with a count of 0: no dialog, no events and no record.
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beTestPayment = true;
        p.Buy(921);
        Assert.Equal(free, !p.DialogOpen);
        Assert.Equal(free ? ["answer Succ 0"] : [], p.log);
        Assert.Equal(0, p.Item(921).buyTimes);
    }

    [Fact]
    public void Price_texts_show_the_store_price_or_the_yuan_price()
    {
        Assert.Equal("USD 0.99", p.manager.PriceStringOfItem(901));
        Assert.Equal("USD 0.99", p.Item(901).GetPriceString(1));
        // The language code alone changes the form, from currency code and amount to amount and
        // yuan sign.
        LangConfig.Current.CurLangCode = "cn";
        Assert.Equal("0.99元", p.manager.PriceStringOfItem(901));
        Assert.False(p.manager.PriceCentsAndCurrencyOfItem("Gold1000", out int cents, out string currency));
        // When the lookup returns false the out values are still set, to 0 cents and USD.
        Assert.Equal((0, "USD"), (cents, currency));
    }
}
