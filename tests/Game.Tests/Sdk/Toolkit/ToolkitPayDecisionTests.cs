/*
 * Runs purchases through UPay.Buy against a small charge table and a recording inventory. The
 * constructor puts both in place and turns on the test confirmation, and Buy writes each answer
 * down as code, p1 and p2. Rows payable from stock answer at once, while those that need a store
 * charge open UTestPayConfirm and answer after Choose. The tests then compare the answers, the
 * recorded changes and whether a new purchase may start.
 */
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>
/// The toolkit's pay decision on the desktop stubs with the test purchase confirmation: how each kind of price row
/// is paid, what the caller hears, the one purchase at a time, and the second pass after a store charge.
/// </summary>
public sealed class ToolkitPayDecisionTests : IDisposable
{
    const int Coins = 2, Diamonds = 1;

    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);
    readonly ToolkitGoods goods = new();
    readonly List<string> answers = [];

    public ToolkitPayDecisionTests()
    {
        UDataSupport.Instance = goods;
        USDKLinker.Instance.useTestPayConfirmPC = true;
        // Parts are split at underscores: the third is the coin price, the fourth diamonds, the
        // fifth materials (7*2#8*1 takes two of 7 and one of 8), the eighth the charge id and the
        // ninth the reward, where 1$3$5 gives five of item 3.
        Assert.True(UPaymentConfigManager.Install("""
            {"items":[
              {"itemId":2,"content":"1_500_0_0__0_0_5_1$2$500$$|1_1000_0_0__0_0_6_1$2$1000$$"},
              {"itemId":10,"content":"1_1_0_0_7*2#8*1_0_0_0_1$3$5$$"},
              {"itemId":11,"content":"1_1_100_0__0_0_0_1$3$1$$"},
              {"itemId":12,"content":"1_1_0_20__0_0_0_1$3$1$$"},
              {"itemId":13,"content":"1_1_100_0__0_800_0_1$3$1$$"},
              {"itemId":14,"content":"1_1_0_0__0_0_0_1$3$1$$"},
              {"itemId":15,"content":"1_1_0_0__0_0_12_"},
              {"itemId":16,"content":"1_1_0_0__0_0_13_1$3$1$$"}],
             "charges":[{"cId":5,"money":"0.99"},{"cId":6,"money":"1.99"},{"cId":12,"money":"2.99"},{"cId":13,"money":"3.99"}]}
            """));
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The last argument decides what a shortage does: false answers with a failure at once, true
    /// offers a store charge for the missing currency.
    /// </summary>
    void Buy(int itemId, bool chargeWhenShort = true)
        => USDKUtils.UPay.Buy(null, itemId, 1, USDKUtils.UCommon.TopChargePageId, true, (r, p1, p2) => answers.Add($"{(int)r.code} {p1} {p2}"), chargeWhenShort);

    static UTestPayConfirm? Dialog => UTestPayConfirm.instance;

    /// <param name="held">Coins, diamonds and materials 7 and 8 held before.</param>
    /// <param name="confirm">The answer to the test purchase confirmation; null when none may open.</param>
    [Theory]
    [InlineData(10, "0,0,2,1", true, null, "1 0 3", "-2x7,-1x8,+5x3")]
    [InlineData(10, "0,0,2,0", true, null, "4 0 3", "")]
    [InlineData(11, "150,0,0,0", false, null, "1 100 1", "-100x2,+1x3")]
    [InlineData(11, "50,0,0,0", false, null, "5 100 0", "")]
    [InlineData(12, "0,30,0,0", false, null, "1 20 2", "-20x1,+1x3")]
    [InlineData(12, "0,5,0,0", false, null, "6 20 0", "")]
    [InlineData(11, "50,0,0,0", true, true, "1 100 1", "+500x2,-100x2,+1x3")]
    [InlineData(11, "50,0,0,0", true, false, "5 5 4", "")]
    [InlineData(13, "50,0,0,0", true, true, "1 100 1", "+1000x2,-100x2,+1x3")]
    [InlineData(14, "0,0,0,0", false, null, "1 0 0", "+1x3")]
    [InlineData(15, "0,0,0,0", false, true, "1 12 4", "")]
    [InlineData(15, "0,0,0,0", false, false, "4 12 4", "")]
    [InlineData(16, "0,0,0,0", false, true, "1 13 4", "+1x3")]
    [InlineData(404, "0,0,0,0", true, null, "3 -1 -1", "")]
    public void Each_price_row_is_paid_its_own_way_and_answered_once(int itemId, string held, bool chargeWhenShort, bool? confirm, string answer, string changes)
    {
        var h = held.Split(',').Select(int.Parse).ToArray();
        (goods.counts[Coins], goods.counts[Diamonds], goods.counts[7], goods.counts[8]) = (h[0], h[1], h[2], h[3]);

        // Item 11 costs 100 coins. With 50 held and a confirmed charge, charge 5 adds 500, the
        // second pass takes 100 and the reward follows, leaving 450. Item 13 has the same price,
        // but its 800 leads to the 1000 coin row instead.
        Buy(itemId, chargeWhenShort);
        Assert.Equal(confirm != null, Dialog != null);
        // Refusing a charge for missing coins answers code 5 with charge id 5, while refusing a
        // row sold directly for money, such as item 15, answers code 4.
        if (confirm is { } ok) Dialog!.Choose(ok);

        // A single entry is allowed, so the charge that covers a shortage must not answer
        // separately from the purchase it serves.
        Assert.Equal([answer], answers);
        Assert.Equal(changes, string.Join(",", goods.changes));
        // The purchase slot is free again after each ending, failures and refusals included.
        Assert.True(USDKUtils.UPay.IsCanPay);
    }

    [Fact]
    public void A_purchase_while_a_charge_runs_is_answered_busy_with_its_charge_id_and_one_after_the_timeout_proceeds()
    {
        Buy(15);
        var first = Dialog!;
        // One hundredth of a second short of the limit, the first purchase still holds the slot.
        f.Clock.Advance(UPayment.BusyTimeout - 0.01);
        UPayResult? busy = null;
        USDKUtils.UPay.Buy(null, 16, 1, -1, true, (r, p1, p2) => { busy = r; answers.Add($"{(int)r.code} {p1} {p2}"); }, true);
        Assert.Equal(["2 -1 -1"], answers);
        Assert.Equal("当前有其他计费点正在调用中，调用的计费点为：12", busy!.message);
        // The purchase turned away must leave the open dialog alone.
        Assert.Same(first, Dialog);

        // This brings the wait to exactly BusyTimeout, which is already enough to let the next
        // purchase in.
        f.Clock.Advance(0.01);
        Buy(16);
        Assert.Equal("是否确认购买计费点:13", Dialog!.title);
        Dialog.Choose(true);
        // Only the busy answer and the new purchase appear: the timed-out first one is not
        // answered here.
        Assert.Equal(["2 -1 -1", "1 13 4"], answers);
        Assert.True(USDKUtils.UPay.IsCanPay);
    }

    /// <summary>
    /// Ids 307 and 342 ask before the charge and id 1 does not, though the switch is on for all
    /// three. A refusal ends like a refused dialog, with 5 5 4; agreement only moves on to the test
    /// dialog, so no answer exists yet.
    /// </summary>
    [Theory]
    [InlineData(307, false, "5 5 4", false)]
    [InlineData(342, true, null, true)]
    [InlineData(1, false, null, true)]
    public void The_special_app_ids_confirm_a_currency_charge_first(int appId, bool confirm, string? answer, bool dialog)
    {
        USDKLinker.Instance.appId = appId;
        USDKUtils.UServerData.isNeedCurrencyConfirm = true;
        goods.confirmCurrency = confirm;
        goods.counts[Coins] = 50;
        Buy(11);
        Assert.Equal(answer == null ? [] : [answer], answers);
        Assert.Equal(dialog, Dialog != null);
        Assert.Equal(appId == 1 ? [] : ["是否花费0.99元购买50item2"], goods.confirmations);
    }
}
