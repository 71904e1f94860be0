/*
 * Follows purchases from the game's Buy call through the store dialog to the receiver's OnSuccess
 * or OnFail. A paid order stays in PendingOrders until the game acknowledges it, and one that was
 * not granted is offered again after a restart as a missed order. Tests answer the dialog either
 * by clicking its buttons or by calling Choose directly. Frames must be run after a call or a
 * choice, since the dialog and the answers appear only then.
 */
using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;
using Platform.UI.Widgets;

namespace Engine.Tests.Phone;

public sealed class PaymentTests : IDisposable
{
    const string Pay = """{"cId":"5","month":0,"type":"gp","code":"coins_5","price":"0.99","name":"Coins"}""";
    readonly SdkFixture f = new();

    public void Dispose() => f.Dispose();

    PurchaseDialogView Dialog() => GameObject.FindObjectOfType<PurchaseDialogView>()!;

    /// <summary>
    /// Creates the receiver before the call, because the answer is sent to it by name, and runs one
    /// frame so that the dialog is open on return.
    /// </summary>
    Receiver Buy(string name, string pay = Pay)
    {
        var receiver = Receiver.Create(name);
        f.Call(PaymentClass.ClassName, "Buy", pay, false, name);
        f.Runtime.RunFrames(1);
        return receiver;
    }

    [Fact]
    public void A_confirmed_purchase_answers_OnSuccess_and_its_order_is_released_once_the_game_acknowledges_it()
    {
        var receiver = Buy("U3DPayCallback_1DoCharge_5");
        Assert.True(f.Sdk.Payment.Dialog.IsOpen);
        Assert.Empty(receiver.Got);

        f.Click(Dialog().PayPoint);
        f.Runtime.RunFrames(2);

        var paid = JsonNode.Parse(receiver.Last("OnSuccess"))!;
        Assert.Equal("coins_5", (string)paid["goodsId"]!);
        Assert.False(f.Sdk.Payment.Dialog.IsOpen);
        // OnSuccess alone does not release the order. It stays pending under the id the game was
        // given until acknowledge is called with that id.
        Assert.Equal((string)paid["orderId"]!, (string)f.Sdk.Payment.PendingOrders.Single()!["orderId"]!);
        Assert.Null(GameObject.FindObjectOfType<PurchaseDialogView>());

        f.Call(PaymentClass.ClassName, "acknowledge", (string)paid["orderId"]!);
        Assert.Empty(f.Sdk.Payment.PendingOrders);
    }

    /// <summary>A game object whose purchase handler fails before granting.</summary>
    sealed class FailingReceiver : Behaviour
    {
        /// <summary>
        /// Called by name when the purchase succeeds. Throwing here stands for a game that was told
        /// of the payment but did not grant the goods.
        /// </summary>
        void OnSuccess(string text) => throw new InvalidOperationException("grant failed");
    }

    /// <summary>Counts what the game sees of the pointer while a dialog is open.</summary>
    sealed class TouchCounter : Behaviour
    {
        public int Touches, Presses;
        protected override void Update()
        {
            // Adds up over frames, so one touch held for two frames counts 2, while a press counts
            // only in the frame it goes down.
            Touches += Runtime.Input.TouchCount;
            if (Runtime.Input.GetMouseButtonDown(0)) Presses++;
        }
    }

    [Fact]
    public void The_open_dialog_takes_the_touches_and_the_game_sees_them_again_once_it_closes()
    {
        var counter = new GameObject("Game").AddComponent<TouchCounter>();
        Buy("modal");
        // This point is on no button, so the dialog stays open and the game still must not see the
        // click.
        f.Click(Dialog().ScreenPointOf(new System.Numerics.Vector2(0, 1f)));
        Assert.True(f.Sdk.Payment.Dialog.IsOpen);
        f.Click(Dialog().CancelPoint);
        Assert.False(f.Sdk.Payment.Dialog.IsOpen);
        // The click that closed the dialog is hidden from the game too.
        Assert.Equal((0, 0), (counter.Touches, counter.Presses));

        f.Runtime.RunFrames(1);
        f.Click(new System.Numerics.Vector2(10, 10));
        // One click outside any dialog lasts two frames as a touch and is one press, hence 2 and
        // 1.
        Assert.Equal((2, 1), (counter.Touches, counter.Presses));
    }

    [Fact]
    public void An_order_whose_receiver_failed_comes_back_as_a_missed_order_until_acknowledged()
    {
        new GameObject("failing").AddComponent<FailingReceiver>();
        f.Call(PaymentClass.ClassName, "Buy", Pay, false, "failing");
        f.Runtime.RunFrames(1);
        f.Sdk.Payment.Dialog.Choose(PurchaseOutcome.Paid);
        f.Runtime.RunFrames(2);
        var orderId = (string)f.Sdk.Payment.PendingOrders.Single()!["orderId"]!;

        f.Restart();
        // The object with this name has to exist before setProducts, the call that hands over
        // missed orders.
        var link = Receiver.Create(PaymentClass.MissedOrdersReceiver);
        f.Call(PaymentClass.ClassName, "setProducts", new[] { "coins_5" }, Array.Empty<string>());
        f.Runtime.RunFrames(1);
        Assert.Equal(orderId, (string)JsonNode.Parse(link.Last("PelkMissionOrders"))!.AsArray().Single()!["orderId"]!);
        // Handing the order over does not clear it; it would come again until it is acknowledged.
        Assert.Single(f.Sdk.Payment.PendingOrders);

        f.Call(PaymentClass.ClassName, "acknowledge", orderId);
        Assert.Empty(f.Sdk.Payment.PendingOrders);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled, "cancelled")]
    [InlineData(PurchaseOutcome.Failed, "payment failed")]
    public void A_cancelled_or_failed_purchase_answers_OnFail_with_the_goods_id(PurchaseOutcome outcome, string message)
    {
        var receiver = Buy("U3DPayCallback_2DoCharge_5");
        var dialog = Dialog();
        f.Click(outcome == PurchaseOutcome.Cancelled ? dialog.CancelPoint : dialog.ScreenPointOf(PurchaseDialogView.FailAt));
        f.Runtime.RunFrames(1);

        var fail = JsonNode.Parse(receiver.Last("OnFail"))!;
        Assert.Equal("coins_5", (string)fail["goodsId"]!);
        Assert.Equal(message, (string)fail["msg"]!);
        // No money was taken, so no order may be left to hand over later.
        Assert.Empty(f.Sdk.Payment.PendingOrders);
    }

    /// <summary>
    /// Where the host turns the tester's answer off (the release game), the dialog is a store's: Pay and Cancel only,
    /// side by side around the middle.
    /// </summary>
    [Fact]
    public void Without_the_testers_answer_the_dialog_offers_pay_and_cancel_only()
    {
        // Has to be set before the purchase, as the dialog is built with or without its failure
        // button when it opens.
        f.Sdk.Context.StoreOffersFailure = false;
        var receiver = Buy("U3DPayCallback_3DoCharge_5");
        var dialog = Dialog();

        Assert.Equal(["CancelButton", "PayButton"], dialog.GetComponentsInChildren<Button>().Select(b => b.GameObject.Name).Order());
        Assert.Equal(-dialog.PayAt.X, dialog.CancelAt.X);
        f.Click(dialog.PayPoint);
        f.Runtime.RunFrames(2);
        Assert.Equal("coins_5", (string)JsonNode.Parse(receiver.Last("OnSuccess"))!["goodsId"]!);
    }

    [Fact]
    public void A_second_purchase_while_the_dialog_is_open_fails_as_busy()
    {
        Buy("first");
        var second = Buy("second");

        // The second receiver gets the busy failure at once, and the first purchase keeps its
        // dialog.
        Assert.Equal(PaymentClass.BusyCode, (int)JsonNode.Parse(second.Last("OnFail"))!["code"]!);
        Assert.True(f.Sdk.Payment.Dialog.IsOpen);
    }

    [Fact]
    public void An_order_the_game_never_received_is_handed_over_as_a_missed_order_after_a_restart()
    {
        var receiver = Buy("closing");
        // Destroyed at once, before the choice, so that the success message finds no object to
        // take it.
        EngineObject.DestroyImmediate(receiver.GameObject);
        f.Sdk.Payment.Dialog.Choose(PurchaseOutcome.Paid);
        f.Runtime.RunFrames(1);
        Assert.Single(f.Sdk.Payment.PendingOrders);

        f.Restart();
        var link = Receiver.Create(PaymentClass.MissedOrdersReceiver);
        f.Call(PaymentClass.ClassName, "setProducts", new[] { "coins_5" }, Array.Empty<string>());
        f.Runtime.RunFrames(1);

        var orders = JsonNode.Parse(link.Last("PelkMissionOrders"))!.AsArray();
        Assert.Equal("coins_5", (string)orders.Single()!["goodsId"]!);
        Assert.Single(f.Sdk.Payment.PendingOrders);
    }

    [Fact]
    public void Monthly_products_become_subscriptions_and_details_carry_the_store_price()
    {
        const string monthly = """{"cId":"7","month":1,"type":"gp","code":"vip_month","price":"4.99","name":"VIP"}""";
        // This purchase is of the coins, with month 0, and is cancelled. No frame runs between the
        // choice and the next Buy, so Choose must free the dialog at once or the second purchase
        // would fail as busy.
        Buy("month");
        f.Sdk.Payment.Dialog.Choose(PurchaseOutcome.Cancelled);
        Buy("month2", monthly);
        f.Sdk.Payment.Dialog.Choose(PurchaseOutcome.Paid);
        var check = Receiver.Create("check");

        f.Call(PaymentClass.ClassName, "CheckMulMonthValidate", $"[{monthly},{Pay}]", "check");
        f.Call(PaymentClass.ClassName, "GetChargesDetail", $"[{monthly}]", "check");
        f.Runtime.RunFrames(1);

        // Only the paid monthly product is reported, by its cId 7. The two answers arrive in the
        // order of the calls, so Got[0] belongs to the check and Got[1] to the details.
        Assert.Equal("7", check.Got[0].Text);
        var detail = JsonNode.Parse(check.Got[1].Text)!["7"]!;
        // The price is given in millionths: 4.99 times 1,000,000 is 4,990,000.
        Assert.Equal(4_990_000, (long)detail["price_amount_micros"]!);
        Assert.True((bool)detail["is_sub"]!);
        Assert.Contains("4.99", f.Call<string>(PaymentClass.ClassName, "getChargeDetailImmediate", "vip_month"));
        // A product code not seen before gives an empty text, not null or an exception.
        Assert.Equal("", f.Call<string>(PaymentClass.ClassName, "getChargeDetailImmediate", "unknown"));
    }
}
