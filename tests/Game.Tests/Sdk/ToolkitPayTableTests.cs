/*
 * Installs a hand-written charge table and reads it back through row and charge lookups. An item's
 * content holds rows split by a bar, each with parts split by underscores. UPaymentConfigManager
 * keeps the table statically, so the constructor installs it anew for each test and stops the test
 * if it is not accepted.
 */
using QDRuna.Sdk;

namespace Game.Tests.Sdk;

/// <summary>The toolkit charge table: its price rows, the row chosen for a count and reason, and its charges.</summary>
public sealed class ToolkitPayTableTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);

    public ToolkitPayTableTests() => Assert.True(UPaymentConfigManager.Install("""
        {"items":[
          {"itemId":901,"content":"1_1_0_0__0_0_12_"},
          {"itemId":50,"content":"1_3_0_0__0_0_0_|1_1_100_0__0_0_0__7|0_2_0_5__0_0_0_"},
          {"itemId":60,"content":"1_1_x_0__0_0_0_"}],
         "charges":[{"cId":12,"money":"1.5","isGift":0},{"cId":12,"money":"2.5","isGift":1},{"cId":13,"isGift":-1}]}
        """));

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_store_row_reads_its_charge_and_prices_from_the_later_charge_of_that_id()
    {
        var row = UPaymentConfigManager.GetPayConfigItem(901, 1, UDealPayReason.Buy, false)!;
        // Charge 12 is listed twice and the later price, 2.5, wins. The row has only nine parts,
        // so its id stays at -2.
        Assert.Equal((1, 1, 12, -2, 2.5f), (row.isBuy, row.count, row.chargeId, row.id, row.priceInRMB));
        Assert.Empty(row.GetRewards());
        Assert.Null(row.priceInFragments);
        Assert.Equal((true, false), (UPaymentConfigManager.GetCharge(12)!.isGift, UPaymentConfigManager.GetCharge(13)!.isGift));
    }

    /// <summary>
    /// Item 50 has buy rows for 3 and 1. Count 1 takes the row of 1 at 100 coins and count 2 the
    /// row of 3. Count 5 falls back to the row of 3 unless an exact match is asked for. The upgrade
    /// row covers 2, so 3 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 1, UDealPayReason.Buy, false, 100)]
    [InlineData(50, 2, UDealPayReason.Buy, false, 0)]
    [InlineData(50, 5, UDealPayReason.Buy, false, 0)]
    [InlineData(50, 5, UDealPayReason.Buy, true, -1)]
    [InlineData(50, 3, UDealPayReason.Upgrade, false, -1)]
    [InlineData(404, 1, UDealPayReason.Buy, false, -1)]
    public void A_count_takes_the_first_row_reaching_it_or_the_largest_buy_row(int item, int count, UDealPayReason reason, bool exact, int coins)
        => Assert.Equal(coins, UPaymentConfigManager.GetPayConfigItem(item, count, reason, exact)?.priceInCoin ?? -1);

    [Fact]
    public void A_row_id_is_read_from_the_tenth_part_and_a_bad_number_keeps_what_was_read()
    {
        Assert.Equal(7, UPaymentConfigManager.GetPayConfigItem(50, 1, UDealPayReason.Buy, true)!.id);
        // Reading stops at the x: the buy flag and count before it stay, and the parts after it
        // keep zero.
        var bad = UPaymentConfigManager.GetPayConfigItem(60, 1, UDealPayReason.Buy, false)!;
        Assert.Equal((1, 1, 0, 0), (bad.isBuy, bad.count, bad.priceInCoin, bad.chargeId));
    }

    [Fact]
    public void A_missing_table_leaves_every_lookup_empty_and_a_purchase_answers_config_not_found()
    {
        // A JSON array is refused, and the table installed by the constructor is gone as well, as
        // the lookups below show.
        Assert.False(UPaymentConfigManager.Install("[]"));
        UPayResult? answer = null;
        USDKUtils.UPay.Buy(null, 901, 1, USDKUtils.UCommon.TopChargePageId, true, (r, _, _) => answer = r, true);
        Assert.Equal(UPayResultCode.ConfigNotFound, answer!.code);
        Assert.Null(UPaymentConfigManager.GetCharge(12));
    }
}
